namespace Railvault.Events;

/// <summary>The offer of returning characters. This edition makes no such offer, so it never starts and names nobody.</summary>
public static class CharactersAdManager
{
    private sealed class Shared
    {
        public bool hasBought;
        public Action? started;
        public Action? finished;
    }

    public static ref bool isBuyReturnCharacterSuccessful => ref App.Get<Shared>().hasBought;

    public static string lastRandomCharacterName => "";

    /// <summary>The character on offer, while the offer runs.</summary>
    public static Characters.CharacterType? OfferedCharacter =>
        IsAnyEventActive()
        && EnumNames<Characters.CharacterType>.TryParseIgnoringCase(UnlockedElementNameForCurrentEvent(), out var character)
            ? character
            : null;

    public static bool IsAnyEventActive() => false;

    public static RVEventType ActiveEventType() => IsAnyEventActive() ? RVEventType.ExpiredLimitedCharacter : RVEventType.None;

    public static string UnlockedElementNameForCurrentEvent() => lastRandomCharacterName;

    public static long TimeLeftInSeconds() => 0;

    public static void RefreshReturnCharacterName() { }

    public static void getPreCharacterName() { }

    public static void AddOnEventStartedHandler(Action handler) => App.Get<Shared>().started += handler;

    public static void RemoveOnEventStartedHandler(Action handler) => App.Get<Shared>().started -= handler;

    public static void AddOnEventFinishedHandler(Action handler) => App.Get<Shared>().finished += handler;

    public static void RemoveOnEventFinishedHandler(Action handler) => App.Get<Shared>().finished -= handler;
}
