namespace Railvault.Account;

/// <summary>The layers that the main camera shows for the flat runner and for the round one.</summary>
public sealed class GameMainCamera : Behaviour
{
    public required int Game2DMode { get; init; }
    public required int Game3DMode { get; init; }
}
