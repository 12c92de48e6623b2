/*
 * Redraws a text from the journal on a timer while the stored preference allows it. OnCreated
 * registers the console with the App, which lets the IsWanted setter find it and apply a change at
 * once.
 */
namespace Railvault.Account;

/// <summary>Shows the log's latest lines over the game. It exists for developers: a player's game never shows it.</summary>
public sealed class LogConsole : Behaviour
{
    private const string HiddenKey = "DebugWindowShow";
    private const int Lines = 8;
    private const int LongestLine = 64;
    private const float RefreshSeconds = 0.25f;

    public required Node window { get; init; }
    public required Label text { get; init; }

    public static bool IsWanted
    {
        get => App.IsDevelopment && App.Preferences.GetInt(HiddenKey) != 1;
        set
        {
            App.Preferences.SetBool(HiddenKey, !value);
            App.Find<LogConsole>()?.FollowPreference();
        }
    }

    public void FollowPreference()
    {
        window.ActiveSelf = IsWanted;
        // Stops the running timer first, so that repeated calls do not stack refreshes.
        StopTimers();
        if (IsWanted)
            Every(Wait.Frame, Wait.RealSeconds(RefreshSeconds), ShowLatestLines);
    }

    protected override void OnCreated() => App.Set(this);

    private void ShowLatestLines() => text.Text = string.Join('\n', App.Current.Journal.Recent.TakeLast(Lines).Select(Shortened));

    /// <summary>
    /// Cuts to 64 characters, then turns line breaks into spaces, so each entry stays one row.
    /// </summary>
    private static string Shortened(LogLine line) => line.Message[..Math.Min(line.Message.Length, LongestLine)].ReplaceLineEndings(" ");
}
