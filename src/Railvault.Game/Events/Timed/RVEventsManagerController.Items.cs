using Railvault.Presentation;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Events;

// The character or board that the event is about, and the board that it lends.
public sealed partial class RVEventsManagerController
{
    /// <summary>The board of a running event that lends or sells one.</summary>
    public static BoardType? EventBoard =>
        ActiveEventType() is RVEventType.SpecialPowerBoard or RVEventType.ExpiredLimitedBoard ? Item<BoardType>() : null;

    /// <summary>The character of a running event that features or sells one.</summary>
    public static CharacterType? EventCharacter =>
        ActiveEventType() is RVEventType.ExpiredLimitedCharacter or RVEventType.CharacterDay ? Item<CharacterType>() : null;

    public static bool IsJackpotEvent => ActiveEventType() == RVEventType.BiggerJackpot;

    public static string UnlockedElementNameForCurrentEvent() => GetStringFromOnlineSettingsWithKey(ONLINE_SETTING_EVENT_VALUE);

    /// <summary>
    /// The event's item by its name, in any letter case, or by its number. A number that is no member's, or that is no whole number,
    /// names nothing.
    /// </summary>
    public static T GetEventElementType<T>(out bool found)
        where T : struct, Enum
    {
        var name = UnlockedElementNameForCurrentEvent();
        found = EnumNames<T>.TryParseIgnoringCase(name, out var item) || EnumNames<T>.TryParseNumber(name, out item);
        if (!found && name != "")
            Log.Error(
                $"The current event does not contain a value of the specified type: {typeof(T).Name}, stack trace: {Environment.StackTrace}"
            );
        return item;
    }

    public static bool isEventCharacter(CharacterType charcter) => EventCharacter is not null && ExactItem<CharacterType>() == charcter;

    public static bool CurrentlySelectedItemMatchesEventItem() =>
        ActiveEventType() == RVEventType.SpecialPowerBoard && ExactItem<BoardType>() == Player.currentHoverboard;

    /// <summary>Whether an event of that kind, with the item that the settings name, would have anything for this player.</summary>
    public static bool ShouldEventBeAvailable(RVEventType eventType) =>
        eventType switch
        {
            RVEventType.SpecialPowerBoard or RVEventType.ExpiredLimitedBoard => ItemOrWarning<BoardType>() is { } board
                && !Player.isHoverboardUnlocked(board),
            RVEventType.ExpiredLimitedCharacter => ItemOrWarning<CharacterType>() is { } character
                && !Player.IsCollectionComplete(character),
            RVEventType.CharacterDay => ItemOrWarning<CharacterType>() is not null,
            RVEventType.SuperMysteryBox or RVEventType.BiggerJackpot or RVEventType.MysteryPowerup or RVEventType.WechatHongbao => true,
            _ => false,
        };

    public void CurrentEventHasBeenTriedNow()
    {
        if (_currentEventManager is not null)
            Player.lastTimeAnEventHasBeenTried = EndTimestampForCurrentEventType();
    }

    public bool HasTheCurrentEventBeenTried() =>
        _currentEventManager is not null && Player.lastTimeAnEventHasBeenTried == EndTimestampForCurrentEventType();

    /// <summary>Takes back the board that an event lent, once that event is over. A board acquired meanwhile stays.</summary>
    public void RestoreBoardAfterEventIfNeeded()
    {
        if (!Player.shouldRestoreAfterEvent || (TimeLeftInSeconds() > 0 && Player.lastEventID == EndTimestampForCurrentEventType()))
            return;
        Player.shouldRestoreAfterEvent = false;
        var isStillBorrowed =
            EnumNames<BoardType>.TryParseIgnoringCase(Player.lastEventItemID, out var lent)
            && lent == Player.currentHoverboard
            && !Player.isHoverboardUnlocked(lent);
        if (!isStillBorrowed)
            return;
        Player.currentHoverboard = Player.previousHoverboard;
        App.Find<UIModelController>()?.SelectCurrentlyShownBoard(Player.previousHoverboard);
    }

    private static T? Item<T>()
        where T : struct, Enum => GetEventElementType<T>(out var found) is var item && found ? item : null;

    private static T? ExactItem<T>()
        where T : struct, Enum => EnumNames<T>.TryParse(UnlockedElementNameForCurrentEvent(), out var item) ? item : null;

    private static T? ItemOrWarning<T>()
        where T : struct, Enum
    {
        if (EnumNames<T>.TryParseIgnoringCase(UnlockedElementNameForCurrentEvent(), out var item))
            return item;
        Log.Warning($"Wrong Online setting: {UnlockedElementNameForCurrentEvent()}");
        return null;
    }
}
