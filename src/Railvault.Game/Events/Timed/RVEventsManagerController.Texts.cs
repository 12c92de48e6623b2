/*
 * Builds the two title lines and two description lines of the event popup. Each public method
 * first picks built-in texts for the active event type, with the name of its character or board
 * where there is one, and then lets SettingOr put the server's text in their place. Descriptions
 * about an item go through AboutBoard or AboutCharacter, which need both a valid item in the
 * settings and its row in the catalog.
 */
using Railvault.Catalog;
using static Railvault.Core.StringID;

namespace Railvault.Events;

// What the event's popup says. The server may replace each line.
public sealed partial class RVEventsManagerController
{
    public const string ONLINE_SETTING_TITLE_FIRST = "event_popup_title_first";
    public const string ONLINE_SETTING_TITLE_SECOND = "event_popup_title_second";
    public const string ONLINE_SETTING_DESCRIPTION_FIRST = "event_popup_description_first";
    public const string ONLINE_SETTING_DESCRIPTION_SECOND = "event_popup_description_second";

    public static void GetCurrentEventPopupTitle(out string firstLine, out string secondLine)
    {
        // Both board events take the default title, and so does a character day whose setting
        // names no character, because its "when" test then fails.
        var (first, second) = ActiveEventType() switch
        {
            RVEventType.SuperMysteryBox => Lines(MYSTERY_SUPER_FIRSTTILE, MYSTERY_SUPER_SECONDTITLE),
            RVEventType.ExpiredLimitedCharacter => Lines(CHARACTER_RETURN_FIRSTTILE, CHARACTER_RETURN_SECONDTITLE),
            RVEventType.BiggerJackpot => Lines(BIGGERJACKPOT_FIRSTTILE, BIGGERJACKPOT_SECONDTITLE),
            RVEventType.MysteryPowerup => Lines(MYSTERY_POWERUP_FIRSTTITLE, MYSTERY_POWERUP_SECONDTITLE),
            RVEventType.WechatHongbao => Lines(WECHAT_HONGBAO_FIRSTTILE, EVENTS_POPUP_TITLE),
            RVEventType.CharacterDay when EventCharacter is { } star => Lines(
                EVENTS_POPUP_THURSDAY_EVENT_TITLE_LINE_1,
                EVENTS_POPUP_THURSDAY_EVENT_TITLE_LINE_2,
                Strings.Get(Characters.characterData[star].name).ToUpperInvariant()
            ),
            _ => Lines(EVENTS_POPUP_HOURS_DURATION, EVENTS_POPUP_TITLE),
        };
        firstLine = SettingOr(ONLINE_SETTING_TITLE_FIRST, first);
        secondLine = SettingOr(ONLINE_SETTING_TITLE_SECOND, second);
    }

    public static void GetCurentEventPopupDescription(out string firstTitle, out string secondTitle)
    {
        var type = ActiveEventType();
        // Runs even when the server replaces both lines, so a wrong item setting is logged in that
        // case too.
        var (first, second) = BuiltInDescription(type);
        // For a returning character or board the second line is the catalog's own text for that
        // item, and the server's second line is ignored. The first line can still be replaced.
        var isFromCatalog = type is RVEventType.ExpiredLimitedCharacter or RVEventType.ExpiredLimitedBoard;
        firstTitle = SettingOr(ONLINE_SETTING_DESCRIPTION_FIRST, first);
        secondTitle = isFromCatalog ? second : SettingOr(ONLINE_SETTING_DESCRIPTION_SECOND, second);
    }

    /// <summary>
    /// The returning character is looked up with ExactItem, while the character day uses
    /// EventCharacter, which ignores letter case and also accepts a number. The same setting can
    /// therefore work for one and not for the other.
    /// </summary>
    private static (string, string) BuiltInDescription(RVEventType type) =>
        type switch
        {
            RVEventType.SpecialPowerBoard => AboutBoard(
                "Special Power Board",
                EVENTS_POPUP_DESCRIPTION_TITLE_POWER_BOARD,
                _ => EVENTS_POPUP_DESCRIPTION_SECOND_TITLE_POWER_BOARD
            ),
            RVEventType.ExpiredLimitedBoard => AboutBoard(
                "Expired Limited Board",
                EVENTS_POPUP_DESCRIPTION_TITLE_LIMITED_BOARD,
                row => row.returnBoardPopupDescription
            ),
            RVEventType.ExpiredLimitedCharacter => AboutCharacter(
                ExactItem<Characters.CharacterType>(),
                EVENTS_POPUP_DESCRIPTION_TITLE_LIMITED_CHAR,
                row => row.returnCharacterPopupDescription
            ),
            RVEventType.CharacterDay => AboutCharacter(
                EventCharacter,
                EVENTS_POPUP_DESCRIPTION_TITLE_CHARACTER_DAY,
                _ => EVENTS_POPUP_DESCRIPTION_SECOND_TITLE_CHARACTER_DAY
            ),
            RVEventType.SuperMysteryBox => Lines(EVENTS_POPUP_DESCRIPTION_TITLE_SMB, EVENTS_POPUP_DESCRIPTION_SECOND_TITLE_SMB),
            RVEventType.BiggerJackpot => Lines(EVENTS_POPUP_DESCRIPTION_TITLE_JACKPOT, NULL),
            RVEventType.MysteryPowerup => Lines(MYSTERY_POWERUP_POPUP_DESCRIPTION_TITLE, MYSTERY_POWERUP_POPUP_DESCRIPTION_SECOND_TITLE),
            RVEventType.WechatHongbao => Lines(EVENTS_POPUP_DESCRIPTION_TITLE_HONGBAO, EVENTS_POPUP_DESCRIPTION_SECOND_TITLE_HONGBAO),
            _ => Lines(NULL, NULL),
        };

    /// <summary>
    /// The second line is passed as a function because it may depend on the board's row, which is
    /// known only after the lookup; it is not called when the lookup fails.
    /// </summary>
    private static (string, string) AboutBoard(string eventName, StringID first, Func<Hoverboards.Board, StringID> second)
    {
        // The name must parse as a board and have a catalog row; if either fails, a warning is
        // logged and both lines use NULL.
        if (ExactItem<Hoverboards.BoardType>() is { } board && Hoverboards.boardData.TryGetValue(board, out var row))
            return Lines(first, second(row), Strings.Get(row.name));
        Log.Warning($"Wrong Online Setting for {eventName}");
        return Lines(NULL, NULL);
    }

    /// <summary>
    /// Takes the item already looked up, since its two callers find it in different ways; null ends
    /// in the warning, like a missing row.
    /// </summary>
    private static (string, string) AboutCharacter(Characters.CharacterType? item, StringID first, Func<Characters.Model, StringID> second)
    {
        if (item is { } character && Characters.characterData.TryGetValue(character, out var row))
            return Lines(first, second(row), Strings.Get(row.name));
        Log.Warning($"Wrong Online setting: {UnlockedElementNameForCurrentEvent()}");
        return Lines(NULL, NULL);
    }

    /// <summary>
    /// Both texts receive the same item name, so either line can show it; it is empty for events
    /// without an item.
    /// </summary>
    private static (string, string) Lines(StringID first, StringID second, string itemName = "") =>
        (Strings.Get(first, itemName), Strings.Get(second, itemName));

    /// <summary>
    /// An empty setting counts as not set, so the server can replace a line but cannot blank it.
    /// </summary>
    private static string SettingOr(string key, string builtIn) =>
        GetStringFromOnlineSettingsWithKey(key) is { Length: > 0 } text ? text : builtIn;
}
