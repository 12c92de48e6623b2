using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Events;

/// <summary>
/// The offer of returning characters: the server lists them in a promotion entry, and the game offers them one at a time in turn,
/// remembers the one shown last across restarts and drops each one once it has been bought. It has no end date.
/// </summary>
public static class CharactersAdManager
{
    public const string LAST_TIME_SHOWN_RETURN_CHARACTER = ReturnCharacterOffer.LAST_TIME_SHOWN_RETURN_CHARACTER;

    // What the popup shows as time left while the offer runs: the offer has no end, so the number is fixed.
    private const long OfferSeconds = 10;

    private sealed class Shared
    {
        public bool hasBought;
        public Action? started;
        public Action? finished;
    }

    public static RVEventType currentEventType => RVEventType.ExpiredLimitedCharacter;

    public static ref bool isBuyReturnCharacterSuccessful => ref State.hasBought;

    /// <summary>The name of the character on offer; the first read chooses one.</summary>
    public static string lastRandomCharacterName
    {
        get => Offer.lastRandomCharacterName;
        set => Offer.lastRandomCharacterName = value;
    }

    public static string LastTimeShownReturnCharacter => ReturnCharacterOffer.LastTimeShownReturnCharacter;

    /// <summary>The character on offer, while the offer runs.</summary>
    public static CharacterType? OfferedCharacter =>
        IsAnyEventActive() && EnumNames<CharacterType>.TryParseIgnoringCase(UnlockedElementNameForCurrentEvent(), out var character)
            ? character
            : null;

    private static Shared State => App.Get<Shared>();

    private static ReturnCharacterOffer Offer => ReturnCharacterOffer.shared;

    private static List<CharacterType> List => Characters.listCurrentVersionReturnCharacters;

    public static bool IsAnyEventActive() => PopupManager.instance.EntriesOf(PopupManager.PopType.Characters).Any() && List.Count > 0;

    public static RVEventType ActiveEventType() => IsAnyEventActive() ? currentEventType : RVEventType.None;

    public static string UnlockedElementNameForCurrentEvent() => Offer.Current();

    public static T GetEventElementType<T>(out bool found)
        where T : struct, Enum
    {
        var name = UnlockedElementNameForCurrentEvent();
        found = EnumNames<T>.TryParseIgnoringCase(name, out var item);
        if (!found && name != "")
            Log.Error($"The current event does not contain a value of the specified type: {typeof(T).Name}");
        return item;
    }

    public static long TimeLeftInSeconds() => OnlineSettings.instance.AnyCharacterAd ? OfferSeconds : 0;

    public static long EndTimestampForCurrentEventType() => TimeLeftInSeconds();

    public static bool HasTheCurrentEventBeenTried() =>
        IsAnyEventActive() && PlayerInfo.Instance.lastTimeAnEventHasBeenTried == EndTimestampForCurrentEventType();

    public static void ChangeToNextReturnCharacter() => Offer.ChangeToNextReturnCharacter();

    public static void getPreCharacterName() => Offer.getPreCharacterName();

    /// <summary>Drops the character just bought and offers the one after it.</summary>
    public static void RefreshReturnCharacterName() => Offer.RefreshReturnCharacterName();

    /// <summary>Remembers the character on show, so that a restart offers the next one.</summary>
    public static void RememberShown() => Offer.RememberShown();

    /// <summary>The popup's two title lines; the server's "...2" settings replace them.</summary>
    public static void GetCurrentEventPopupTitle(out string firstLine, out string secondLine)
    {
        var active = IsAnyEventActive();
        firstLine = SettingOr(
            "event_popup_title_first2",
            active ? StringID.CHARACTER_RETURN_FIRSTTILE : StringID.EVENTS_POPUP_HOURS_DURATION
        );
        secondLine = SettingOr("event_popup_title_second2", active ? StringID.CHARACTER_RETURN_SECONDTITLE : StringID.EVENTS_POPUP_TITLE);
    }

    public static void GetCurentEventPopupDescription(out string firstTitle, out string secondTitle)
    {
        var name = UnlockedElementNameForCurrentEvent();
        firstTitle =
            EnumNames<CharacterType>.TryParse(name, out var character) && Characters.characterData.TryGetValue(character, out var row)
                ? Strings.Get(StringID.EVENTS_POPUP_DESCRIPTION_TITLE_LIMITED_CHAR, Strings.Get(row.name))
                : "";
        if (firstTitle.Length == 0)
            Log.Warning($"The offered character '{name}' is not in the catalog.");
        secondTitle = Strings.Get(StringID.EVENTS_POPUP_DESCRIPTION_SECOND_TITLE_LIMITED_CHAR);
        firstTitle = RVEventsManagerController.GetStringFromOnlineSettingsWithKey("event_popup_description_first2") is { Length: > 0 } f
            ? f
            : firstTitle;
        secondTitle = RVEventsManagerController.GetStringFromOnlineSettingsWithKey("event_popup_description_second2") is { Length: > 0 } s
            ? s
            : secondTitle;
    }

    public static void AddOnEventStartedHandler(Action handler) => State.started += handler;

    public static void RemoveOnEventStartedHandler(Action handler) => State.started -= handler;

    public static void AddOnEventFinishedHandler(Action handler) => State.finished += handler;

    public static void RemoveOnEventFinishedHandler(Action handler) => State.finished -= handler;

    public static void OnEndedEvent() => State.finished?.Invoke();

    private static string SettingOr(string key, StringID builtIn) =>
        RVEventsManagerController.GetStringFromOnlineSettingsWithKey(key) is { Length: > 0 } text ? text : Strings.Get(builtIn);
}
