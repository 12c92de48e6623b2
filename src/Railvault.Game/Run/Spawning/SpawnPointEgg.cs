using Railvault.Goals;

namespace Railvault.Run;

/// <summary>A place for an egg, used now and then while a weekly hunt runs.</summary>
public sealed class SpawnPointEgg : Selector
{
    /// <summary>Seconds of running after an egg before the next is possible, and before it is certain.</summary>
    private const float SPAWN_MINIMUM_TIME = 5,
        SPAWN_MAXIMUM_TIME = 240;
    private const float SPAWN_PROBABILTY = 0.06f;

    public required Node easterEgg;

    private sealed class Shared
    {
        public double lastSpawn;
    }

    public override void PerformSelection(List<Node> objectsToVisit)
    {
        var now = Game.Instance.ElapsedGameTime;
        var waited = now - App.Get<Shared>().lastSpawn;
        var isDue = waited >= SPAWN_MINIMUM_TIME && (waited > SPAWN_MAXIMUM_TIME || App.Random.Chance(SPAWN_PROBABILTY));
        if (isDue && WeeklyHuntManager.IsAnyPeriodActive())
        {
            objectsToVisit.Add(easterEgg);
            App.Get<Shared>().lastSpawn = now;
        }
        else
        {
            easterEgg.ActiveSelf = false;
        }
    }
}
