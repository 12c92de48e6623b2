namespace Railvault.Events;

// An event's dates stand for midnight in UTC+8, and its timestamps are seconds since 1970 on that clock. The end date is outside the event.
public sealed partial class RVEventsManagerController
{
    private EventTimers? timers;

    private static long Now => (long)GetUnixCurrentTimestamp();

    public static double GetUnixCurrentTimestamp() => GetUnixTimestamp(App.UtcNow + ServerClock.Offset);

    public static double GetUnixTimestamp(DateTime dt) => (dt - DateTime.UnixEpoch).TotalSeconds;

    /// <param name="datetime">A date as the number yyyyMMdd; anything else gives 0.</param>
    public static long ChangeToTimeStamp(long datetime)
    {
        if (DateTime.TryParseExact($"{datetime}", "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return (long)GetUnixTimestamp(date);
        Log.Warning($"ChangeToTimeStamp error:{datetime}");
        return 0;
    }

    /// <summary>0 when the event has no lower bound.</summary>
    public long StartTimestampForCurrentEventType() => TimestampSetting(ONLINE_SETTING_EVENT_START);

    /// <summary>0 when there is no event.</summary>
    public long EndTimestampForCurrentEventType() => TimestampSetting(ONLINE_SETTING_EVENT_END);

    /// <summary>Whether now lies between the event's dates, whatever its kind.</summary>
    public bool CallIsAnyEventActive()
    {
        var now = GetUnixCurrentTimestamp();
        return now < EndTimestampForCurrentEventType() && StartTimestampForCurrentEventType() < now;
    }

    public bool IsAnyEventActive() => CallIsAnyEventActive();

    public bool IsAnyEventEnabled() => CallIsAnyEventActive();

    /// <summary>Negative between the event's end and the next choice of manager.</summary>
    public long TimeLeftInSeconds()
    {
        if (GetActiveEventManager(RVEventType.None) is null)
            return 0;
        if (EndTimestampForCurrentEventType() is > 0 and var end)
            return end - Now;
        Log.Warning("Online setting had a wrong format for an end event");
        return 0;
    }

    /// <summary>Sets both waits by the clock again: they count frames, and so stand still while the game is suspended.</summary>
    public void StartEventTimer()
    {
        var (start, end, now) = (StartTimestampForCurrentEventType(), EndTimestampForCurrentEventType(), Now);
        timers ??= App.Scene.AddPersistent(new EventTimers());
        timers.StopRoutines();
        if (Player.lastTimeAnEventWasStarted < start)
            timers.StartRoutine(After(start - now, AnnounceStart));
        if (end > now)
            timers.StartRoutine(After(end - now, AnnounceFinish));
        SetCurrentEventManager();
    }

    private static long TimestampSetting(string key) => NumberSetting(key) is not 0 and var date ? ChangeToTimeStamp(date) : 0;

    // Counted in a double: a float would stop growing by frames long before a week is over.
    private static IEnumerator<Wait> After(long seconds, Action announce)
    {
        for (double elapsed = 0; elapsed < seconds; elapsed += RealTimeTracker.deltaTime)
            yield return Wait.Frame;
        announce();
    }

    private void AnnounceStart()
    {
        Player.lastTimeAnEventWasStarted = Now;
        SetCurrentEventManager();
        started?.Invoke();
    }

    private void AnnounceFinish()
    {
        SetCurrentEventManager();
        finished?.Invoke();
    }

    private sealed class EventTimers : Behaviour;
}
