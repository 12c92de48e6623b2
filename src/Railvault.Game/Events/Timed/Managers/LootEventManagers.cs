/*
 * Gives the loot events a common base that reports an error when asked for an item; whether they
 * run is left to EventManager.
 */
namespace Railvault.Events;

/// <summary>An event that changes what can be found, and is about no item.</summary>
public abstract class LootEventManager(RVEventType eventType, long eventID) : EventManager(eventType, eventID)
{
    /// <summary>
    /// The default returned is the enum's zero value, which may be a real member, so callers must
    /// test found.
    /// </summary>
    public override T GetEventValue<T>(out bool found)
    {
        Log.Error($"A {GetEventType()} event has no item.");
        found = false;
        return default;
    }
}

public sealed class SuperMysteryBoxEventManager(RVEventType eventType, long eventID) : LootEventManager(eventType, eventID);

public sealed class BiggerJackpotEventManager(RVEventType eventType, long eventID) : LootEventManager(eventType, eventID);

public sealed class MysteryPowerupEventManager(RVEventType eventType, long eventID) : LootEventManager(eventType, eventID);
