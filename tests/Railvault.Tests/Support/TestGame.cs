namespace Railvault.Tests.Support;

/// <summary>The real game, headless. Any fault that it records fails the test when it is disposed.</summary>
public sealed partial class TestGame(int seed = 1, LaunchSettings? settings = null, Action? prepare = null)
    : HeadlessGame(seed, settings, prepare)
{
    public override void Dispose() => TestApp.DisposeWithoutFaults(this, base.Dispose);
}
