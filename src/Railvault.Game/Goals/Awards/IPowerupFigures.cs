namespace Railvault.Goals;

/// <summary>What the awards read of the run's power-ups, which stand above them. The start-up registers it as each App is made.</summary>
public interface IPowerupFigures
{
    public static IPowerupFigures Instance => App.Require<IPowerupFigures>();

    /// <summary>The double-coins power-up is on, which doubles each coin again.</summary>
    bool IsDoubleCoinsOn { get; }

    /// <summary>Seconds for which super sneakers have been worn without a break.</summary>
    float SneakersTimeInARow { get; }

    /// <summary>Raised in each frame in which <see cref="SneakersTimeInARow"/> has grown.</summary>
    event Action SneakersTimeGrew;
}
