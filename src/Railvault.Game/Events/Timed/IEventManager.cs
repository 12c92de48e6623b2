namespace Railvault.Events;

/// <summary>The rules of one kind of timed event.</summary>
public interface IEventManager
{
    RVEventType GetEventType();

    long GetEventID();

    bool IsEventActive();

    /// <summary>The event's item, read as a character or a board.</summary>
    T GetEventValue<T>(out bool found)
        where T : struct, Enum;

    void UnHookFromGameEvents();
}
