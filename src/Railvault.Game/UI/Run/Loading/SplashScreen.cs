namespace Railvault.UI.Run;

/// <summary>Shows the publisher's logo for a second, then goes on to the loading scene.</summary>
public sealed class SplashScreen : Behaviour
{
    private const float Seconds = 1;

    public required string nextScene { get; init; }

    protected override void OnCreated() => After(Wait.RealSeconds(Seconds), () => App.Scene.Load(nextScene));
}
