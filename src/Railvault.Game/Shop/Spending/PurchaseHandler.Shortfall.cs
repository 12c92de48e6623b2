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

    /// <summary>The purchase that a shortfall stopped, and that a paid pack which covers it carries out.</summary>
    private (Cost Cost, Action Buy)? stopped;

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
    /// <param name="buyAgain">The purchase, carried out once a pack that covers the shortfall is paid.</param>
    internal static bool CanAfford(Cost cost, string itemName, Action buyAgain) => CanAfford(cost, itemName, Popup.Stays, buyAgain);

    /// <summary>
    /// Carries out the purchase that a shortfall stopped, once the coins or keys that were bought since cover it; or says how many are
    /// still missing.
    /// </summary>
    internal void BuyWhatWasShort()
    {
        if (stopped is not var (cost, buy))
            return;
        if (!cost.IsAffordable)
        {
            var missing = Strings.Get(cost.InKeys ? StringID.NOTENOUGHKEYSDESC2 : StringID.NOTENOUGHCOINSDESC, cost.Missing);
            UIScreenController.Instance.QueueErrorMessageSlidein(missing);
            return;
        }

        stopped = null;
        buy();
    }

    /// <summary>The player turned the offer of the missing coins or keys down, so nothing is bought for them later.</summary>
    internal static void ForgetStoppedPurchase() => Instance.stopped = null;

    internal void WaitForTopUp(Cost cost, Action buyAgain)
    {
        stopped = (cost, buyAgain);
        var screens = UIScreenController.Instance;
        screens.OnPopupClosed -= ForgetOnLeavingShop;
        screens.OnPopupClosed += ForgetOnLeavingShop;
    }

    // The quick shop that the confirmation leads to stays open while the player buys pack after pack; leaving it ends the wait.
    private void ForgetOnLeavingShop(string closed)
    {
        if (closed == UIScreens.COINS_POPUP.Name || closed == UIScreens.COINS_POPUP_PAUSE.Name)
            stopped = null;
    }

    /// <summary>Offers a way to the missing coins or keys when the answer is no, unless the parental lock is on.</summary>
    /// <param name="buyAgain">The purchase, asked once more; it is carried out once a pack that covers the shortfall is paid.</param>
    /// <param name="quickBuyTotal">The balance that a quick buy aims for, where that is not the price.</param>
    private static bool CanAfford(Cost cost, string itemName, Popup popup, Action? buyAgain, int? quickBuyTotal = null)
    {
        Instance.stopped = null;
        if (cost.IsAffordable)
            return true;

        if (OnlineSettings.instance.NeedToPop)
        {
            ExplainShortfall(cost, itemName, popup);
            if (buyAgain is not null)
                Instance.WaitForTopUp(cost, buyAgain);
            return false;
        }

        if (ParentsModelManager.Instance.IsOn)
            return false;
        var total = quickBuyTotal ?? cost.Amount;
        if (InAppManager.PackCovering(total - (cost.Amount - cost.Missing), cost.Kind) == "")
        {
            var noPack = cost.InKeys ? StringID.NO_PACK_COVERS_KEYS : StringID.NO_PACK_COVERS_COINS;
            UIScreenController.Instance.QueueErrorMessageSlidein(Strings.Get(noPack));
            return false;
        }

        // A store that confirms at once has granted the pack by now.
        InAppManager.Instance.SetupNativePopup(total, itemName, cost.Kind);
        return cost.IsAffordable;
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
