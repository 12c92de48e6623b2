/*
 * Works out what is said about a board from _currentlyShownBoard and the chosen theme, so both
 * must be up to date before UpdateNamesAndButtons runs. The small properties classify the board as
 * owned, advertised, part of an event or won from a box. Caption, sticker and ribbon each test
 * these in their own order, and the first match wins.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using static Railvault.Core.StringID;
using Look = Railvault.UI.Collection.CornerSticker.Look;

namespace Railvault.UI.Collection;

// What the screen says about the board on the turntable.
public sealed partial class BoardScreen
{
    private Hoverboards.Board Row => Hoverboards.boardData[_currentlyShownBoard];

    private bool IsOwned => Player.isHoverboardUnlocked(_currentlyShownBoard);

    private bool IsEventBoard => RVEventsManagerController.EventBoard == _currentlyShownBoard;

    private bool IsAdvertised => !IsOwned && IsAdBoard(_currentlyShownBoard);

    private bool IsTakingTurnInBox => BoxOffers.AreOn && !IsOwned && BoxOffers.TakesTurns(_currentlyShownBoard);

    /// <summary>
    /// Asks neither whether the offers are on nor whether the board is owned, so callers add those
    /// tests where they matter.
    /// </summary>
    private bool IsAlwaysInBox => MysteryBox.fixedListMysteryBoxHoverboards.Contains(_currentlyShownBoard);

    public void UpdateNamesAndButtons()
    {
        room.Turntable.Present(_currentlyShownBoard);
        UpdateCaption();
        // A chosen theme decides the sticker alone, even when its answer is Look.None. For the
        // plain board, only null from OfferSticker leads on to BoardSticker; Look.None from it
        // ends the search.
        room.Sticker.Show(
            Theme is { } theme ? ThemeSticker(theme) : OfferSticker() ?? BoardSticker(),
            Player.BoardExpirationTimespan(_currentlyShownBoard),
            lastDay: (Strings.Get(BOARD_SCREEN_LAST), $"1{Strings.Get(BOARD_SCREEN_DAY)}")
        );
        UpdateRibbon();
        room.CombineAbility.ActiveSelf = CombineManager.instance.IsHoverboardHasAbility(_currentlyShownBoard) != SpecialAbility.none;
        // A null list and an empty one both switch the theme buttons off.
        if (HoverboardThemes.ThemesOf(_currentlyShownBoard) is { Count: > 0 } themes)
            themeShifter.MakeCustomThemesAvailable(themes);
        else
            themeShifter.DisableCharacterCustomizator();
    }

    private void UpdateCaption()
    {
        // While an event board is running, no board counts as a box prize here, not even one that
        // is on the box lists.
        var isBoxPrize = RVEventsManagerController.EventBoard is null && (IsAlwaysInBox || BoxOffers.TakesTurns(_currentlyShownBoard));
        if (Theme is { } theme)
            ShowCaption(theme.title, theme.unlockDescription, isPower: true);
        else if (Row.description != NULL)
            ShowCaption(Row.name, Row.description, isPower: true);
        else
            ShowCaption(Row.name, Row.hasOnlineTimeLimit || isBoxPrize ? Row.limitedDescription : NULL);
    }

    /// <summary>
    /// IsThemeOwned looks at the current Theme, so the argument must be that same theme.
    /// </summary>
    private Look ThemeSticker(HoverboardThemes.HoverboardTheme theme) =>
        theme.unlockType == Hoverboards.UnlockType.free && IsOwned && !IsThemeOwned ? Look.Gift : Look.None;

    /// <summary>Null unless the board is had from a box, through the advert or for money.</summary>
    private Look? OfferSticker()
    {
        var hasBetterOdds = BoxOffers.HasBetterBoardOdds && !IsOwned;
        if (IsTakingTurnInBox)
            return hasBetterOdds ? Look.BoxOffer : Look.Event;
        // An owned board that is always in the box gets Look.None here, since better odds count
        // only for boards the player lacks.
        if (BoxOffers.AreOn && IsAlwaysInBox)
            return hasBetterOdds ? Look.BoxOffer : Look.None;
        var isForMoney = Hoverboards.listRmbToBuyBoards.Contains(_currentlyShownBoard);
        // A board that is both advertised and for money shows Look.BoxOffer with better odds.
        // Without them it fails this test and ends as Look.None below, not as Look.Event.
        if (IsAdvertised && (hasBetterOdds || !isForMoney))
            return hasBetterOdds ? Look.BoxOffer : Look.Event;
        return isForMoney ? Look.None : null;
    }

    private Look BoardSticker()
    {
        if (IsOwned)
            return Look.None;
        // Once the event has been tried, its board falls through: a free one shows the gift, and
        // another shows nothing, because the days left are kept for boards outside the event.
        if (IsEventBoard && !RVEventsManagerController.instance.HasTheCurrentEventBeenTried())
            return Look.Event;
        if (Row.unlockType == Hoverboards.UnlockType.free)
            return Look.Gift;
        return Row.hasOnlineTimeLimit && !IsEventBoard ? Look.DaysLeft : Look.None;
    }

    private void UpdateRibbon()
    {
        var (ribbon, name) = (room.Ribbon, Strings.Get(Row.name));
        // Offers go before the event, so an event board that is also advertised gets the advert's
        // ribbon. If the board is both advertised and in the box, the advert's third line is used.
        if (IsAdvertised || IsTakingTurnInBox)
            ribbon.Show(
                AD_BOARD_RIBBON_TEXT_0,
                AD_BOARD_RIBBON_TEXT_1,
                IsAdvertised ? AD_BOARD_RIBBON_TEXT_2 : EVENT_CHAR_RIBBON_TEXT_LINE_5
            );
        else if (!IsEventBoard)
            ribbon.Hide();
        else if (RVEventsManagerController.ActiveEventType() == RVEventType.SpecialPowerBoard)
        {
            ribbon.Show(EVENT_BOARD_RIBBON_TEXT_LINE_1, EVENT_BOARD_RIBBON_TEXT_LINE_2, EVENT_BOARD_RIBBON_TEXT_LINE_3);
            ribbon.ApplyOnlineText(nameof(BoardScreen), name);
        }
        else
        {
            ribbon.Show(
                EVENT_EXPIREDBOARD_RIBBON_TEXT_LINE_1,
                EVENT_EXPIREDBOARD_RIBBON_TEXT_LINE_2,
                EVENT_EXPIREDBOARD_RIBBON_TEXT_LINE_3,
                name
            );
            ribbon.ApplyOnlineText(nameof(BoardScreen), name, 2);
        }
    }
}
