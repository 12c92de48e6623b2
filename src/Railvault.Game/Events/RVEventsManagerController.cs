namespace Railvault.Events;

// PENDING: collection
public sealed class RVEventsManagerController
{
    public static RVEventsManagerController instance => App.Get<RVEventsManagerController>();

    public static RVEventType ActiveEventType() => RVEventType.None;

    public static string? UnlockedElementNameForCurrentEvent() => null;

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

    private Action? eventChanged;
}
