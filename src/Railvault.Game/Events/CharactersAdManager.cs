namespace Railvault.Events;

// PENDING: collection
public static class CharactersAdManager
{
    public static string lastRandomCharacterName => "";

    public static void getPreCharacterName() { }

    public static RVEventType ActiveEventType() => RVEventType.None;

    public static string UnlockedElementNameForCurrentEvent() => "";
}
