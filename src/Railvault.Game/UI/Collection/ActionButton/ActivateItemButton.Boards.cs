/*
 * Decides what the action button says and does for the board now shown, or for its selected theme.
 * OfferForBoard is the entry: it takes over the shown board, then returns a ButtonStates value for
 * the action together with an ActionLook for the appearance. A theme index other than 0 hands the
 * choice to OfferForTheme; otherwise the first matching case wins. The helpers read _boardType, so
 * they describe the right board only after OfferForBoard has updated it.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Shop;
using static Railvault.Catalog.Hoverboards;
using static Railvault.Core.StringID;

namespace Railvault.UI.Collection;

// What the button offers for a board or one of its themes.
public sealed partial class ActivateItemButton
{
    private BoardType _boardType;

    /// <summary>0 for the board itself, n for its n-th theme.</summary>
    private int _currentThemeIndex;

    /// <summary>
    /// The button must sit below a BoardScreen in the node tree, or the lookup has nothing to
    /// return.
    /// </summary>
    private BoardScreen BoardsScreen => Node.GetInParents<BoardScreen>()!;

    private Board BoardRow => boardData[_boardType];

    private UnlockType boardUnlockType => BoardRow.unlockType;

    private bool IsBoardOwned => Player.isHoverboardUnlocked(_boardType);

    private bool _shouldShowEventIndicatorsForBoards => IsBoardOf(RVEventType.SpecialPowerBoard);

    private bool _shouldShowEventIndicatorsForBuyLimitedBoardsEvent => IsBoardOf(RVEventType.ExpiredLimitedBoard);

    /// <summary>
    /// An ad board counts while the online switch for showing coins is off; a listed board counts
    /// only when Globals.hasSIM() is true. With the switch on, an ad board outside that list falls
    /// through to the later offers.
    /// </summary>
    private bool IsMoneyBoard =>
        (BoardScreen.IsAdBoard(_boardType) && !Online.ShowCoinsToBuyHoverboardAd)
        || (listRmbToBuyBoards.Contains(_boardType) && Globals.hasSIM());

    /// <summary>Takes effect when the board is next shown.</summary>
    public void SetCurrentThemeIndex(int index) => _currentThemeIndex = index;

    /// <summary>
    /// Both the kind of the event and its board must match, so another board shown during the same
    /// event gets its ordinary offer.
    /// </summary>
    private bool IsBoardOf(RVEventType type) =>
        RVEventsManagerController.ActiveEventType() == type && RVEventsManagerController.EventBoard == _boardType;

    private (ButtonStates, ActionLook) OfferForBoard()
    {
        // A theme index belongs to the board it was chosen for, so the screen resets the selection
        // before the index is read below.
        if (_boardType != Models.currentlyShownHoverboard)
        {
            _boardType = Models.currentlyShownHoverboard;
            BoardsScreen.ResetThemeSelection();
        }
        // Index 0 stands for the board, so theme 1 is element 0 of the list.
        if (_currentThemeIndex != 0)
            return OfferForTheme(HoverboardThemes.ThemesOf(_boardType)[_currentThemeIndex - 1]);
        // Egg-hunt and token boards come here even when not owned, because their look shows the
        // progress towards them. The power-board event's board is held back, owned or not, so that
        // it can reach the trial.
        if ((IsBoardOwned || boardUnlockType is UnlockType.eggHunt or UnlockType.boardToken) && !_shouldShowEventIndicatorsForBoards)
            return (ButtonStates.select, SetSelectHoverboardUI());
        // Stands before both event cases: a money board keeps its purchase offer, without a
        // countdown, even while an event features it.
        if (IsMoneyBoard)
            return (ButtonStates.buyWithInapp, SetUIBuyAdHoverboardWithInapp());
        if (_shouldShowEventIndicatorsForBoards)
            return (ButtonStates.trial, SetTryHoverboardUI() with { CountsDown = true });
        if (_shouldShowEventIndicatorsForBuyLimitedBoardsEvent)
            return (ButtonStates.buyWithInapp, BuyHoverboardWithInapp());
        return (ButtonStates.buy, SetBuyHoverboardUI());
    }

    private (ButtonStates, ActionLook) OfferForTheme(HoverboardThemes.HoverboardTheme theme)
    {
        var themes = Player.HoverboardCustomizationData;
        // The state is select, but the Unavailable colours make the look unpressable, so the
        // button takes no touch.
        if (!IsBoardOwned)
            return (ButtonStates.select, SetToNeedsUnlockGreyState(theme));
        if (!themes.IsThemeOwned(_boardType, theme.identifier))
            return (ButtonStates.buy, SetBuyBoardThemeUI(theme));
        return themes.IsThemeActive(_boardType, theme.identifier)
            ? (ButtonStates.unselect, SetToUnselectBlueState(HOVERBOARD_THEME_BUTTON_UNSELECT))
            : (ButtonStates.select, SetToSelectGreenState(HOVERBOARD_THEME_SELECT_BUTTON_TEXT));
    }

    private ActionLook SetBuyBoardThemeUI(HoverboardThemes.HoverboardTheme theme) =>
        Priced(theme.price, inKeys: theme.unlockType != UnlockType.coins);

    /// <summary>A theme waits for its board to be bought first.</summary>
    private ActionLook SetToNeedsUnlockGreyState(HoverboardThemes.HoverboardTheme theme) =>
        SetBuyBoardThemeUI(theme) with
        {
            Colors = ActionLook.Scheme.Unavailable,
            Note = Strings.Get(HOVERBOARD_THEME_UNLOCK_BOARD_FIRST, Strings.Get(BoardRow.name).ToUpperInvariant()),
        };

    private ActionLook SetUIBuyAdHoverboardWithInapp() => SetToSelectGreenState(HOVERBOARD_BUTTON_BUY, BoardRow.replacePrice);

    private ActionLook BuyHoverboardWithInapp() =>
        SetToSelectGreenState(EVENT_LIMITED_BOARD_DEFAULT_BUTTON_BUY, BoardRow.replacePrice) with
        {
            CountsDown = true,
        };

    private ActionLook SetSelectHoverboardUI()
    {
        if (_boardType == Player.currentHoverboard)
            return SetToSelectedBlueState(HOVERBOARD_SELCTECT_BUTTON_SELECTED);
        if (IsBoardOwned)
            return SetToSelectGreenState(HOVERBOARD_SELCTECT_BUTTON_SELECT);
        // OfferForBoard lets an unowned board in here only for egg hunts and tokens, so whatever
        // is not an egg hunt is counted in rice dumplings against the board's price. The note
        // belongs to the token case alone.
        return boardUnlockType == UnlockType.eggHunt
            ? SetToSelectUnavailableState(
                EggHuntManager.GetCurrentNumberOfEggs(),
                EggHuntManager.GetMaximumNumberOfEggs(),
                BoardRow.tokenSprite2dName
            )
            : SetToSelectUnavailableState(Player.AmountOfRiceDumplings, BoardRow.price, BoardRow.tokenSprite2dName) with
            {
                Note = WhereTokensAre,
            };
    }

    /// <summary>
    /// Having tried the event is not enough: if the player has since switched to another board, the
    /// button offers the trial again.
    /// </summary>
    private ActionLook SetTryHoverboardUI() =>
        Events.HasTheCurrentEventBeenTried() && _boardType == Player.currentHoverboard
            ? SetToSelectedBlueState(HOVERBOARD_SELCTECT_BUTTON_SELECTED)
            : SetToSelectGreenState(HOVERBOARD_TRY_BUTTON_SELECT);

    private ActionLook SetBuyHoverboardUI()
    {
        if (boardUnlockType == UnlockType.mysterybox)
        {
            // The price is that of one box, not of the board, which can only be won from it.
            return SetToSelectGreenState(UNLOCK_MYSTERYBOX_BUY_BUTTON, PriceOf(PowerupType.mysterybox)) with
            {
                Icon = face.Icons.Box,
                Currency = face.Icons.Coin,
                CountsDown = BoxOffers.IsFeatured(_boardType),
            };
        }
        var price = PurchaseHandler.PriceOf(_boardType);
        // A money price goes in as the caption's text, while Priced dresses the other prices as
        // coins.
        var look = boardUnlockType == UnlockType.money ? SetToSelectGreenState(HOVERBOARD_BUTTON_BUY, price) : Priced(price, inKeys: false);
        return look with { CountsDown = BoardRow.hasOnlineTimeLimit && !BoardScreen.IsAdBoard(_boardType) };
    }
}
