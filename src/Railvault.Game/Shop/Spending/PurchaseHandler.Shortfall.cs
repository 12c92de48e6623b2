using Railvault.Online;

namespace Railvault.Shop;

// What is offered to a player who cannot pay.
public sealed partial class PurchaseHandler
{
    /// <summary>What becomes of the popup on screen when a shortfall opens the confirmation.</summary>
    private enum Popup
    {
        Stays,

        /// <summary>It closes, and is queued again behind the confirmation.</summary>
        ComesBack,

        /// <summary>The same, and the character offer is told where it comes back from.</summary>
        OfferComesBack,

        /// <summary>It closes, and the board popup is queued behind the confirmation.</summary>
        BoardPopupFollows,

        /// <summary>It closes, and only the confirmation's cancel button brings it back.</summary>
        ComesBackOnCancel,
    }

    /// <summary>Makes what is missing the matter of the next confirmation.</summary>
    internal static void NoteShortfall(Cost cost, string itemName)
    {
        var pending = SecondConfirmManager.instance;
        pending.clearProfile();
        pending.dataName = itemName;
        if (cost.InKeys)
            (pending.confirmType, pending.notEnoughKeys) = (SecondConfirmType.keys, cost.Missing);
        else
            (pending.confirmType, pending.notEnoughCoins) = (SecondConfirmType.coins, cost.Missing);
    }

    /// <summary>For a popup that makes way by itself when the answer is no.</summary>
    internal static bool CanAfford(Cost cost, string itemName) => CanAfford(cost, itemName, Popup.Stays);

    /// <summary>Offers a way to the missing coins or keys when the answer is no, unless the parental lock is on.</summary>
    /// <param name="quickBuyTotal">The balance that a quick buy aims for, where that is not the price.</param>
    private static bool CanAfford(Cost cost, string itemName, Popup popup, int? quickBuyTotal = null)
    {
        if (cost.IsAffordable)
            return true;

        if (OnlineSettings.instance.NeedToPop)
            ExplainShortfall(cost, itemName, popup);
        else if (!ParentsModelManager.Instance.IsOn)
            InAppManager.Instance.SetupNativePopup(quickBuyTotal ?? cost.Amount, itemName, cost.Kind);
        return false;
    }

    private static void ExplainShortfall(Cost cost, string itemName, Popup popup)
    {
        var screens = UIScreenController.Instance;
        var interrupted = popup == Popup.Stays ? default : screens.CurrentPopup;
        NoteShortfall(cost, itemName);

        if (interrupted.Name != "")
        {
            ReturnCharacterOffer.shared.fromSecondConfirm |= popup == Popup.OfferComesBack;
            screens.ClosePopup();
        }

        screens.QueuePopup(UIScreens.SECONDECONFIRM_POPUP);
        if (popup == Popup.ComesBackOnCancel)
            SecondConfirmManager.instance.lastPopup = interrupted;
        else if (popup == Popup.BoardPopupFollows)
            screens.QueuePopup(UIScreens.HOVERBOARD_POPUP);
        else if (interrupted.Name != "")
            screens.QueuePopup(interrupted);
    }
}
