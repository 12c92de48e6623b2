namespace Railvault.Events;

/// <summary>What all kinds of timed event share. An event needs an id above 0 to run.</summary>
public abstract class EventManager(RVEventType eventType, long eventID) : IEventManager
{
    public RVEventType GetEventType() => eventType;

    public long GetEventID() => eventID;

    /// <summary>Asked afresh each time, so acquiring an event's item ends the event for this player without any notice.</summary>
    public bool IsEventActive() => eventID > 0 && ShouldEventBeAvailable();

    public virtual bool ShouldEventBeAvailable() => RVEventsManagerController.ShouldEventBeAvailable(eventType);

    public virtual T GetEventValue<T>(out bool found)
        where T : struct, Enum => RVEventsManagerController.GetEventElementType<T>(out found);

    // No kind of event listens to the game.
    public void UnHookFromGameEvents() { }
}
