/*
 * Answers questions about timed events as if none were running: the type is None, names and
 * managers are null, and the yes-or-no checks are false. It also keeps three callbacks in the
 * App's instance, reached through static members.
 */
namespace Railvault.Events;

// PENDING: collection
public sealed class RVEventsManagerController
{
    public static RVEventsManagerController instance => App.Get<RVEventsManagerController>();

    public static RVEventType ActiveEventType() => RVEventType.None;

    public static string? UnlockedElementNameForCurrentEvent() => null;

    /// <summary>
    /// The default is an ordinary enum value, so callers must check found first.
    /// </summary>
    public static T GetEventElementType<T>(out bool found)
        where T : struct, Enum
    {
        found = false;
        return default;
    }

    public void Initialize() { }

    public void RestoreBoardAfterEventIfNeeded() { }

    public bool CallIsAnyEventActive() => false;

    public bool HasTheCurrentEventBeenTried() => false;

    public static ref Action? OnRVEventChangedHandler => ref instance.eventChanged;

    public IEventManager? GetActiveEventManager(RVEventType type) => null;

    public static Action? OnRVEventStartedHandler
    {
        get => instance.started;
        set => instance.started = value;
    }

    public static Action? OnRVEventFinishedHandler
    {
        get => instance.finished;
        set => instance.finished = value;
    }

    private Action? eventChanged,
        started,
        finished;
}
