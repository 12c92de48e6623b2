namespace Railvault.Run;

/// <summary>A coin that rolls at the runner.</summary>
public sealed class MovingCoin : Oncoming
{
    public static void ActivateAutoPilot() => ActivateAutoPilot<MovingCoin>();
}
