using Railvault.Catalog;

namespace Railvault.Run;

/// <summary>The timer of one running power-up. The run's statistics count it down; the power-up keeps it and watches it.</summary>
public sealed class ActivePowerup
{
    public PowerupType type;

    /// <summary>Seconds. It can fall below 0.</summary>
    public float timeLeft;

    /// <summary>Game time.</summary>
    public double timeActivated;
}
