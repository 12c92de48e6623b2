namespace Railvault.Core;

/// <summary>The second analytics service, which this edition switches off: its calls mark the events and record nothing.</summary>
public static class Flurry
{
    private const string LoginLoggedKey = "flurry_has_logged_fb";
    private const string DailyEventPrefix = "socflurdaily";

    private static readonly ImmutableArray<(int Least, int Most)> FRIEND_BRACKETS =
    [
        (0, 0),
        (1, 1),
        (2, 4),
        (5, 9),
        (10, 24),
        (25, 99),
        (100, 5000),
    ];

    public static void LogEvent(string eventName) { }

    public static void LogEventWithAParameter(string eventName, string argKey, string argValue) { }

    /// <summary>Keys and values are separated by ";".</summary>
    public static void LogEventWithSeveralParameters(string eventName, string argKeys, string argValues) { }

    public static void LogOkPressedOnPopup(string name) { }

    public static void LogClosePressedOnPopup(string name) { }

    public static void LogFacebookLogin() => App.Preferences.SetInt(LoginLoggedKey, 1);

    /// <summary>True for the first call of the day with this name.</summary>
    public static bool ShouldLogDailyEvent(string name)
    {
        var isFirst = App.Preferences.GetInt(DailyEventPrefix + name) != App.Now.DayOfYear;
        App.Preferences.SetInt(DailyEventPrefix + name, App.Now.DayOfYear);
        return isFirst;
    }

    public static string ConvertFriendCountToBracket(int count)
    {
        foreach (var (least, most) in FRIEND_BRACKETS)
        {
            if (least <= count && count <= most)
                return least == most ? $"{count}" : $"{least}-{most}";
        }

        Log.Error("ConvertFriendCountToBracket: Count is outside any brackets: " + count);
        return $"{count}";
    }
}
