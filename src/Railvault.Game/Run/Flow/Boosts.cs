namespace Railvault.Run;

/// <summary>
/// The boosts that the player spends at the start of a run, each up to its third gear. The in-run display raises them as it
/// accepts a press, before the boost takes effect; the runner's looks and sounds answer them.
/// </summary>
public sealed class Boosts
{
    /// <summary>Raised with the new gear, 1 to 3, before the headstart takes effect.</summary>
    public event Action<int>? OnHeadstartActivated;

    /// <summary>Raised with the new gear, 1 to 3, before the booster takes effect.</summary>
    public event Action<int>? OnScoreBoostActivated;

    public static Boosts shared => App.Get<Boosts>();

    internal void RaiseHeadstartActivated(int gear) => OnHeadstartActivated?.Invoke(gear);

    internal void RaiseScoreBoostActivated(int gear) => OnScoreBoostActivated?.Invoke(gear);
}
