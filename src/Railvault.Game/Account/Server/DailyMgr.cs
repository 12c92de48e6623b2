using Railvault.Online;

namespace Railvault.Account;

/// <summary>
/// Sets the daily limits back when a new day begins, by the server's clock where there is one. A day once begun stays used: a clock
/// set back never begins one again.
/// </summary>
public sealed class DailyMgr : Behaviour
{
    public const string DayKey = "lastDayOfYear";

    /// <summary>The last day begun, counted from the first day that a date can hold, so that no year's end makes it smaller.</summary>
    public const string DayNumberKey = "lastDayNumber";
    public const string SubmissionsKey = "BrambletSubLimit";
    public const string WithdrawalsKey = "OnlineBrambletSubLimit";
    public const string NoCoinUnitsKey = "NocoinLimit";
    public const string NoCoinChestsKey = "NocoinEasyLimit";
    public const string DailyLinkKey = "BilibiliFirst";

    private const string UniversalPattern = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
    private const string ZonedPattern = "ddd, dd MMM yyyy HH':'mm':'ss zzz";

    private const float CheckInterval = 5;
    private const int RefreshHour = 5;

    private readonly HashSet<string> noted = [];

    /// <summary>How far the server's clock was ahead of the device's when it last answered.</summary>
    private TimeSpan lead;

    /// <summary>The local time of the last check.</summary>
    public DateTime now { get; private set; }

    private int Today => DayNumber(now);

    // A game from before the count of days kept only the day of the year.
    private int StoredDay =>
        App.Preferences.Has(DayNumberKey) ? App.Preferences.GetInt(DayNumberKey)
        : App.Preferences.GetInt(DayKey, -1) == now.DayOfYear ? Today
        : Today - 2;

    public static void Refresh()
    {
        Log.Info("刷新！");
        foreach (var counter in (ReadOnlySpan<string>)[SubmissionsKey, WithdrawalsKey, NoCoinUnitsKey, NoCoinChestsKey])
            App.Preferences.SetInt(counter, 0);
        App.Preferences.SetBool(DailyLinkKey, false);
    }

    protected override void OnCreated()
    {
        StartRoutine(KeepChecking(CheckRefreshOn0));
        StartRoutine(KeepChecking(CheckRefreshOn5));
    }

    private IEnumerator<Wait> KeepChecking(Action check)
    {
        while (true)
        {
            yield return Wait.For(GetWebTime());
            check();
            yield return Wait.Seconds(CheckInterval);
        }
    }

    private IEnumerator<Wait> GetWebTime()
    {
        if (GameMainMenuPanel.GameSeverUrl != "")
        {
            var call = GameServer.Send(AccountEndpoints.Time);
            yield return call.Done;
            if (call is { Succeeded: true, Date: { } date } && FormattingGMT(date) is var local && local != DateTime.MinValue)
                lead = local - App.Now;
        }
        // Clamped, since a reply may name the first or the last day that a date can hold.
        now = new DateTime(Math.Clamp(App.Now.Ticks + lead.Ticks, DateTime.UnixEpoch.Ticks, DateTime.MaxValue.Ticks));
    }

    /// <summary>
    /// An HTTP date in the device's time, from universal time or a zone such as "GMT+08:00"; the first day that a date can hold when it
    /// cannot be read.
    /// </summary>
    public static DateTime FormattingGMT(string text)
    {
        string? pattern = null;
        if (text.Contains("+0", StringComparison.Ordinal))
        {
            text = text.Replace("GMT", "", StringComparison.Ordinal);
            pattern = ZonedPattern;
        }
        if (text.Contains("GMT", StringComparison.OrdinalIgnoreCase))
            pattern = UniversalPattern;
        const DateTimeStyles Universal = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        var read = pattern is null
            ? DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            : DateTime.TryParseExact(text, pattern, CultureInfo.InvariantCulture, Universal, out time);
        if (!read)
        {
            Log.Warning("The time's date could not be read: " + text);
            return DateTime.MinValue;
        }
        return pattern is null ? time : TimeZoneInfo.ConvertTimeFromUtc(time, App.Clock.LocalTimeZone);
    }

    private static int DayNumber(DateTime time) => (int)(time.Date.Ticks / TimeSpan.TicksPerDay);

    private void CheckRefreshOn0()
    {
        if (Today > StoredDay)
            BeginDay();
        else
            NoteNotYet("未到零点");
    }

    private void CheckRefreshOn5()
    {
        var daysGone = Today - StoredDay;
        if (daysGone > 1 || (daysGone == 1 && now.Hour >= RefreshHour))
            BeginDay();
        else if (daysGone <= 0)
            NoteNotYet("未到五点");
    }

    // Only once: a line every few seconds would crowd everything else out of the log.
    private void NoteNotYet(string line)
    {
        if (noted.Add(line))
            Log.Info(line);
    }

    private void BeginDay()
    {
        App.Preferences.SetInt(DayKey, now.DayOfYear);
        App.Preferences.SetInt(DayNumberKey, Today);
        Refresh();
    }
}
