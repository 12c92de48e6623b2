using static Railvault.Catalog.Hoverboards;
using static Railvault.Core.StringID;

namespace Railvault.UI.Collection;

// What the button offers for a board or one of its themes.
public sealed partial class ActivateItemButton
{
    private BoardType _boardType;

    /// <summary>0 for the board itself, n for its n-th theme.</summary>
    private int _currentThemeIndex;

    private BoardScreen BoardsScreen => Node.GetInParents<BoardScreen>()!;

    private Board BoardRow => boardData[_boardType];

    private UnlockType boardUnlockType => BoardRow.unlockType;

    private bool IsBoardOwned => Player.isHoverboardUnlocked(_boardType);

    private bool _shouldShowEventIndicatorsForBoards => IsBoardOf(RVEventType.SpecialPowerBoard);

    private bool _shouldShowEventIndicatorsForBuyLimitedBoardsEvent => IsBoardOf(RVEventType.ExpiredLimitedBoard);

    private bool IsMoneyBoard =>
        (BoardScreen.IsAdBoard(_boardType) && !Online.ShowCoinsToBuyHoverboardAd)
        || (listRmbToBuyBoards.Contains(_boardType) && Globals.hasSIM());

    /// <summary>Takes effect when the board is next shown.</summary>
    public void SetCurrentThemeIndex(int index) => _currentThemeIndex = index;

    private bool IsBoardOf(RVEventType type) =>
        RVEventsManagerController.ActiveEventType() == type && RVEventsManagerController.EventBoard == _boardType;

    private (ButtonStates, ActionLook) OfferForBoard()
    {
        if (_boardType != Models.currentlyShownHoverboard)
        {
            _boardType = Models.currentlyShownHoverboard;
            BoardsScreen.ResetThemeSelection();
        }
        if (_currentThemeIndex != 0)
            return OfferForTheme(HoverboardThemes.ThemesOf(_boardType)[_currentThemeIndex - 1]);
        if ((IsBoardOwned || boardUnlockType is UnlockType.eggHunt or UnlockType.boardToken) && !_shouldShowEventIndicatorsForBoards)
            return (ButtonStates.select, SetSelectHoverboardUI());
        if (IsMoneyBoard)
            return (ButtonStates.buyWithInapp, Go(HOVERBOARD_BUTTON_BUY, BoardRow.replacePrice));
        if (_shouldShowEventIndicatorsForBoards)
            return (ButtonStates.trial, SetTryHoverboardUI() with { CountsDown = true });
        if (_shouldShowEventIndicatorsForBuyLimitedBoardsEvent)
            return (
                ButtonStates.buyWithInapp,
                Go(EVENT_LIMITED_BOARD_DEFAULT_BUTTON_BUY, BoardRow.replacePrice) with
                {
                    CountsDown = true,
                }
            );
        return (ButtonStates.buy, SetBuyHoverboardUI());
    }

    private (ButtonStates, ActionLook) OfferForTheme(HoverboardThemes.HoverboardTheme theme)
    {
        var (themes, price) = (Player.HoverboardCustomizationData, Priced(theme.price, inKeys: theme.unlockType != UnlockType.coins));
        if (!IsBoardOwned)
        {
            var advice = Strings.Get(HOVERBOARD_THEME_UNLOCK_BOARD_FIRST, Strings.Get(BoardRow.name).ToUpperInvariant());
            return (ButtonStates.select, price with { Colors = ActionLook.Scheme.Unavailable, Note = advice });
        }
        if (!themes.IsThemeOwned(_boardType, theme.identifier))
            return (ButtonStates.buy, price);
        return themes.IsThemeActive(_boardType, theme.identifier)
            ? (ButtonStates.unselect, new(ActionLook.Scheme.Unselect, Strings.Get(HOVERBOARD_THEME_BUTTON_UNSELECT)))
            : (ButtonStates.select, Go(HOVERBOARD_THEME_SELECT_BUTTON_TEXT));
    }

    private ActionLook SetSelectHoverboardUI()
    {
        if (_boardType == Player.currentHoverboard)
            return Chosen(HOVERBOARD_SELCTECT_BUTTON_SELECTED);
        if (IsBoardOwned)
            return Go(HOVERBOARD_SELCTECT_BUTTON_SELECT);
        return boardUnlockType == UnlockType.eggHunt
            ? Progress(EggHuntManager.GetCurrentNumberOfEggs(), EggHuntManager.GetMaximumNumberOfEggs(), BoardRow.tokenSprite2dName)
            : Progress(Player.AmountOfRiceDumplings, BoardRow.price, BoardRow.tokenSprite2dName) with
            {
                Note = WhereTokensAre,
            };
    }

    private ActionLook SetTryHoverboardUI() =>
        Events.HasTheCurrentEventBeenTried() && _boardType == Player.currentHoverboard
            ? Chosen(HOVERBOARD_SELCTECT_BUTTON_SELECTED)
            : Go(HOVERBOARD_TRY_BUTTON_SELECT);

    private ActionLook SetBuyHoverboardUI()
    {
        if (boardUnlockType == UnlockType.mysterybox)
        {
            return Go(UNLOCK_MYSTERYBOX_BUY_BUTTON, PriceOf(PowerupType.mysterybox)) with
            {
                Icon = face.Icons.Box,
                Currency = face.Icons.Coin,
                CountsDown = BoxOffers.IsFeatured(_boardType),
            };
        }
        var price = PurchaseHandler.PriceOf(_boardType);
        var look = boardUnlockType == UnlockType.money ? Go(HOVERBOARD_BUTTON_BUY, price) : Priced(price, inKeys: false);
        return look with { CountsDown = BoardRow.hasOnlineTimeLimit && !BoardScreen.IsAdBoard(_boardType) };
    }
}
