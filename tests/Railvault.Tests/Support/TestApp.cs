namespace Railvault.Tests.Support;

/// <summary>An App with the game's content and an empty scene. Any fault that it records fails the test when it is disposed.</summary>
public class TestApp(ResourceLibrary? resources = null, int seed = 1) : HeadlessApp(resources, seed)
{
    public override void Dispose() => DisposeWithoutFaults(this, base.Dispose);

    internal static void DisposeWithoutFaults(HeadlessApp app, Action dispose)
    {
        var faults = app.Faults;
        dispose();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(5)));
    }
}
