/*
 * Turns a press into a purchase, a trial, a selection or a theme switch, by the State that was
 * last evaluated. StartPurchase raises _purchaseInProgress and then hands over to the purchase
 * handler, a box or a confirmation popup. The answer comes back through PurchaseSuccessful,
 * PurchaseFailure or PurchaseInit, which lower the flag again. Meanwhile unlockCharacter and
 * buyReturnCharacter keep what was pressed, since the shown item and its offer may change before
 * the answer.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using static Railvault.Run.Hoverboard;

namespace Railvault.UI.Collection;

// What a press does.
public sealed partial class ActivateItemButton
{
    /// <summary>
    /// While this is set, a press in either buying state matches no case in OnClick and does
    /// nothing; trying and selecting still work.
    /// </summary>
    private bool _purchaseInProgress;
    /// <summary>
    /// Noted at the press, because the return offer stops matching once the character is owned.
    /// CharacterBought reads it afterwards.
    /// </summary>
    private bool buyReturnCharacter;

    /// <summary>The character whose purchase this button started, who may no longer be the shown one when it is answered.</summary>
    private Characters.CharacterType? unlockCharacter;

    public void OnClick()
    {
        if (!Look.IsPressable)
            return;
        // Registered before the switch, whatever the state. When the handler runs it lowers
        // _purchaseInProgress, so that buying can be pressed again.
        if (ParentsModelManager.Instance.IsOn)
            FamilyModePopup.AddEventOnPopupClose(PurchaseFailure);
        switch (State)
        {
            case ButtonStates.buy or ButtonStates.buyWithInapp when !_purchaseInProgress:
                StartPurchase();
                break;
            case ButtonStates.trial:
                TryBoard();
                break;
            // Menu index 0 is the board without a theme, so index 2 switches off the theme at
            // position 1.
            case ButtonStates.unselect:
                SwitchTheme(_currentThemeIndex - 1, on: false);
                break;
            case ButtonStates.select when IsForBoards:
                SelectShownBoard();
                break;
            case ButtonStates.select:
                SelectShownCharacter();
                break;
        }
    }

    private void StartPurchase()
    {
        // Must come before start(), since some branches call PurchaseInit at once. Raised
        // afterwards, the flag would stay up and block the next purchase.
        _purchaseInProgress = true;
        if (!IsForBoards)
        {
            unlockCharacter = currentlyShownModelType;
            buyReturnCharacter = State == ButtonStates.buyWithInapp || _shouldShowEvent2IndicatorsForCharacters;
            CharacterScreen.shared.needToCenterOnLastSelectedCharacter = false;
        }
        // OnClick lets in only the two buying states, so the discard arms stand for buyWithInapp.
        Action start = (State, IsForBoards) switch
        {
            (ButtonStates.buy, true) => BuyShownBoard,
            (ButtonStates.buy, false) => BuyShownCharacter,
            (_, true) => BuyShownBoardWithMoney,
            (_, false) => BuyShownCharacterWithMoney,
        };
        start();
    }

    /// <summary>
    /// The first matching branch wins, so a theme is bought as a theme even on a mystery box board.
    /// The branch for limited coins starts no purchase and only releases the flag.
    /// </summary>
    private void BuyShownBoard()
    {
        EventLog.Report(EventLogType.clickBuyBoardBackButton, "1");
        if (_currentThemeIndex != 0)
            PurchaseHandler.Instance.PurchaseHoverboardTheme(_boardType, _currentThemeIndex - 1, this);
        else if (boardUnlockType == Hoverboards.UnlockType.mysterybox)
            OnClickBuyBox(PowerupType.mysterybox);
        else if (Online.LimitCoinsBuy && Hoverboards.listBoardTypeCannotBuyWithoutSimCard.Contains(_boardType))
            PurchaseInit();
        else
            PurchaseHandler.Instance.PurchaseHoverboardType(_boardType, this);
    }

    private void BuyShownCharacter()
    {
        EventLog.Report(EventLogType.clickBuyRoleBackButton, "1");
        CharacterScreen.shared.needToRefreshReturnCharacter = false;
        // No shop answers a mission unlock, so the flag is released here by hand.
        if (UnlockWay == Characters.UnlockType.missionlevel)
        {
            PurchaseInit();
            Characters.UnlockCharacterByMissionLevel();
        }
        else if (UnlockWay == Characters.UnlockType.supermysterybox)
            OnClickBuyBox(PowerupType.supermysterybox);
        else if (!IsInPopup && Online.LimitCoinsBuy && MysteryBox.listSuperMysteryBoxCharacters.Contains(currentlyShownModelType))
            PurchaseInit();
        else
            PurchaseHandler.Instance.PurchaseCharacter(currentlyShownModelType, IsInPopup ? 0 : ShownOutfitIndex, this);
    }

    private void BuyShownCharacterWithMoney()
    {
        // True means that the confirmation has been queued, and the purchase must not be started
        // here as well.
        if (!TryAskToConfirm(PurchaseHandler.CharacterPrefixOnSale))
            PurchaseHandler.Instance.StartPurchaseCharacterWithInapp(currentlyShownModelType, this);
    }

    private void BuyShownBoardWithMoney()
    {
        // A price that is not in the list gives -1, for which ElementAtOrDefault returns null.
        // TryAskToConfirm then answers false and the purchase starts without a confirmation.
        var tier = InAppData.HoverboardReplacePrice.IndexOf(BoardRow.replacePrice);
        if (!TryAskToConfirm(InAppData.inScreenHoverboardPrefix.ElementAtOrDefault(tier)))
            PurchaseHandler.Instance.StartPurchaseHoverboardWithInapp(_boardType, this);
    }

    /// <returns>False when the server wants no confirmation, or there is no product to confirm.</returns>
    private bool TryAskToConfirm(string? product)
    {
        if (ThirdPaymentManager.instance.thirdPayment is not { ConfirmsOffers: true } || string.IsNullOrEmpty(product))
            return false;
        var pending = SecondConfirmManager.instance;
        pending.AskToConfirm(product);
        // The pending confirmation gets this button and the item before its popup is queued, so
        // both are in place when it opens.
        pending.btnActivateItemButton = this;
        if (IsForBoards)
            pending.boardName = _boardType;
        else
            pending.characterName = currentlyShownModelType;
        // The |= keeps a true that was set earlier; a press outside the popup does not clear it.
        CharacterScreen.shared.isFormWeeklyActivity |= IsInPopup;
        OpenConfirmation();
        return true;
    }

    /// <summary>The popup that holds this button makes way, and comes back on a cancel.</summary>
    private void OpenConfirmation()
    {
        // Read before ClosePopup, while the current popup is still the one that holds this button.
        SecondConfirmManager.instance.lastPopup = IsInPopup ? Screens.CurrentPopup : default;
        if (IsInPopup)
            Screens.ClosePopup();
        Screens.QueuePopup(UIScreens.SECONDECONFIRM_POPUP);
    }

    /// <summary>The event's board becomes the current one without being unlocked.</summary>
    private void TryBoard()
    {
        (Player.previousHoverboard, Player.shouldRestoreAfterEvent) = (Player.currentHoverboard, true);
        Player.lastEventID = Events.EndTimestampForCurrentEventType();
        Player.lastEventItemID = RVEventsManagerController.UnlockedElementNameForCurrentEvent();
        // Read before the next line marks the event as tried; the other way round, the unlock
        // animation would never be shown.
        var isFirstTry = !Events.HasTheCurrentEventBeenTried();
        Events.CurrentEventHasBeenTriedNow();
        // The selection replaces the current board, so the previous one has to be stored first, as
        // above. The animation below then shows the tried board.
        BoardsScreen.SelectCurrentlyShownBoard();
        if (isFirstTry)
            Screens.ShowUnlockAnimationForHoverboard(Player.currentHoverboard, BoardAbility.None);
        shared.onClickSelectedButton?.Invoke();
    }

    private void SelectShownBoard()
    {
        // Index 0 has no theme to switch on; the board is then just selected.
        if (_currentThemeIndex != 0)
            SwitchTheme(_currentThemeIndex - 1, on: true, showsPower: true);
        BoardsScreen.SelectCurrentlyShownBoard();
    }

    private void SelectShownCharacter()
    {
        // An outfit that is not unlocked falls back to 0, the character's basic look.
        Models.SelectThemeForCurrentModel(
            Player.IsThemeUnlockedForCharacter(currentlyShownModelType, ShownOutfitIndex) ? ShownOutfitIndex : 0
        );
        shared.onClickSelectedButton?.Invoke();
        if (IsInPopup)
            CharacterScreenManager.Instance.SelectCharacter(currentlyShownModelType, ShownOutfitIndex);
    }

    /// <param name="position">From 0. The board's other theme stays as it is.</param>
    private void SwitchTheme(int position, bool on, bool showsPower = false)
    {
        // OnClick and SelectShownBoard subtract one from the menu index to get here, while
        // ThemeBought already holds a position. The theme's state is stored first, and the
        // displays are refreshed after it.
        var theme = HoverboardThemes.ThemesOf(_boardType)[position];
        Player.HoverboardCustomizationData.SetThemeActive(_boardType, theme.identifier, on);
        HoverboardManager.Instance.ChangedDisplayedHoverboard(_boardType);
        BoardsScreen.ShowHoverboardInMenu(updateAnimation: true, showsPower ? theme.power : BoardAbility.None);
        BoardsScreen.ShowHoverboardInScrollList();
    }
}
