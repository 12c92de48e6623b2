namespace Railvault.Events;

// PENDING: collection
public sealed class RVEventsManagerController
{
    public static RVEventsManagerController instance => App.Get<RVEventsManagerController>();

    public static RVEventType ActiveEventType() => RVEventType.None;

    public static string? UnlockedElementNameForCurrentEvent() => null;

    public void Initialize() { }

    public bool CallIsAnyEventActive() => false;

    public bool HasTheCurrentEventBeenTried() => false;
}
