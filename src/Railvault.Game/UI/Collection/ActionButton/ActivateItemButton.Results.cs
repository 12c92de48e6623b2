/*
 * Finishes a purchase once the shop has answered. PurchaseSuccessful releases the button, then
 * sorts the answer by the button's origin and the theme flag into CharacterBought, ThemeBought or
 * BoardBought. Each selects the item, logs it and plays its unlock animation, and the player is
 * saved last, so the save covers what they changed.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Online;
using static Railvault.Run.Hoverboard;

namespace Railvault.UI.Collection;

// The shop's answers. What has been bought is selected, saved and celebrated.
public sealed partial class ActivateItemButton
{
    /// <param name="themeIndex">The bought theme's position, from 0.</param>
    public void PurchaseSuccessful(bool isBoardTheme, int themeIndex)
    {
        _purchaseInProgress = false;
        if (!IsForBoards)
            CharacterBought();
        else if (isBoardTheme)
            ThemeBought(themeIndex);
        else
            BoardBought();
        Player.SaveIfDirty();
    }

    public void PurchaseFailure() => (buyReturnCharacter, _purchaseInProgress) = (false, false);

    /// <summary>
    /// Releases the button alone and leaves buyReturnCharacter as it was, unlike a failure.
    /// </summary>
    public void PurchaseInit() => _purchaseInProgress = false;

    private void CharacterBought()
    {
        Screens.ClosePopup();
        CharacterScreen.shared.forceOnGameOverCharacter = false;
        EventLog.Report(EventLogType.clickBuyRoleButtonSuccess, "1");
        var bought = unlockCharacter ?? currentlyShownModelType;
        // The shown outfit index belongs to the shown character. If the player has moved from the
        // bought one to another in outfit 2, the bought one is selected with 0.
        var outfit = IsInPopup || bought != currentlyShownModelType ? 0 : ShownOutfitIndex;
        // Cleared once read, so a later success without a recorded press falls back to the shown
        // character.
        unlockCharacter = null;
        Models.SelectCurrentModel(bought, outfit);
        EventLog.Report(
            outfit == 0 ? EventLogType.BuyCharactor : EventLogType.BuyCharactorTheme,
            outfit == 0 ? $"{bought}" : $"{bought}{outfit}"
        );
        Screens.ShowUnlockAnimationForCharacter(bought, outfit);
        if (!buyReturnCharacter)
            return;
        buyReturnCharacter = false;
        CharactersAdManager.isBuyReturnCharacterSuccessful = true;
        CharactersAdManager.RefreshReturnCharacterName();
    }

    private void ThemeBought(int position)
    {
        BoardsScreen.SelectCurrentlyShownBoard();
        var theme = HoverboardThemes.ThemesOf(_boardType).ElementAtOrDefault(position);
        // The profile decides whether the theme was really bought. If it is not owned, the board
        // stays selected, but no theme is switched on, logged or celebrated.
        if (!Player.HoverboardCustomizationData.IsThemeOwned(_boardType, theme.identifier))
        {
            Log.Error("Purchased theme and current theme differ.");
            return;
        }
        SwitchTheme(position, on: true);
        EventLog.Report(EventLogType.BuyHoverboardTheme, $"{_boardType}{position}");
        Screens.ShowUnlockAnimationForHoverboard(_boardType, theme.power);
    }

    private void BoardBought()
    {
        Screens.ClosePopup();
        // Works once: the flag is cleared before the popup ad is told of the purchase.
        if (BoardScreen.shared.forceCenterOnGameOverBoard)
        {
            BoardScreen.shared.forceCenterOnGameOverBoard = false;
            RVEventsPopupAd.BuyBoardSuccessInScreen();
        }
        EventLog.Report(EventLogType.clickBuyBoardBackButtonSuccess, "1");
        BoardsScreen.SelectCurrentlyShownBoard();
        EventLog.Report(EventLogType.BuyHoverboard, $"{_boardType}");
        Flurry.LogEventWithAParameter("Hoverboard bought", "Id", Strings.Get(BoardRow.name));
        if (boardUnlockType == Hoverboards.UnlockType.free)
            Flurry.LogEventWithAParameter(
                "Bread crumbs before purchasing the free hoverboard",
                "Total",
                $"{Player.numberOfBreadCrumbsShownOnFrontPage}"
            );
        Screens.ShowUnlockAnimationForHoverboard(_boardType, BoardAbility.None);
    }
}
