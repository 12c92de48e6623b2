namespace Railvault.Run;

/// <summary>A coin that rolls at the runner.</summary>
public sealed class MovingCoin : Oncoming
{
    protected override string NoChildMessage => "No coin child";

    public static void ActivateAutoPilot() => ActivateAutoPilot<MovingCoin>();
}
