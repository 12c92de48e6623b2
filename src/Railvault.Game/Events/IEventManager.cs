namespace Railvault.Events;

/// <summary>The rules of one kind of timed event.</summary>
public interface IEventManager
{
    RVEventType GetEventType();

    long GetEventID();

    bool IsEventActive();

    string GetEventValue(string key);

    void UnHookFromGameEvents();
}
