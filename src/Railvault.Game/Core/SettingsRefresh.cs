namespace Railvault.Core;

/// <summary>
/// Asks for the server's settings and the activity list to be brought up to date, if their refresh interval has passed. The screens ask
/// when the front screen or the game over comes up, and the platform when it reports the player's id; start-up says what a refresh does.
/// </summary>
public sealed class SettingsRefresh
{
    private Action? _refresh;

    /// <summary>What a request runs: set once as the game starts. Before that a request does nothing.</summary>
    public static Action? handler
    {
        get => App.Get<SettingsRefresh>()._refresh;
        set => App.Get<SettingsRefresh>()._refresh = value;
    }

    public static void Request() => handler?.Invoke();
}
