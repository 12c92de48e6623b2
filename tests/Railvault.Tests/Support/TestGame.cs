namespace Railvault.Tests.Support;

/// <summary>The real game, headless. Any fault that it records fails the test when it is disposed.</summary>
public sealed partial class TestGame(int seed = 1, LaunchSettings? settings = null, Action? prepare = null, bool isDevelopment = false)
    : HeadlessGame(seed, settings, prepare, isDevelopment: isDevelopment)
{
    public override void Dispose() => TestApp.DisposeWithoutFaults(this, base.Dispose);
}
