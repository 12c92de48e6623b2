namespace Railvault.Powerups;

/// <summary>The timed event during which mystery power-ups lie on the track. It has no rules of its own.</summary>
public sealed class MysteryPowerupEventManager(RVEventType eventType, long eventSignature) : IEventManager
{
    public RVEventType GetEventType() => eventType;

    public long GetEventID() => eventSignature;

    public bool IsEventActive() => eventSignature > 0;

    public string GetEventValue(string key) => "";

    public void UnHookFromGameEvents() { }
}
