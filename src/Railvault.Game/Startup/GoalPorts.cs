using Railvault.Goals;
using Railvault.Run;

namespace Railvault.Startup;

/// <summary>Fills in what the goals ask of the run above them. Each App gets these as it is made, before any award is counted.</summary>
public static class GoalPorts
{
    public static void Install() => App.Set<IPowerupFigures>(new PowerupFigures());

    private sealed class PowerupFigures : IPowerupFigures
    {
        public bool IsDoubleCoinsOn => DoubleCoins.doubleCoinsEnabled;

        public float SneakersTimeInARow => SuperSneakers.Instance.timeActiveInARow;

        public event Action SneakersTimeGrew
        {
            add => SuperSneakers.shared.OnSupersneakersTimeActiveChange += value;
            remove => SuperSneakers.shared.OnSupersneakersTimeActiveChange -= value;
        }
    }
}
