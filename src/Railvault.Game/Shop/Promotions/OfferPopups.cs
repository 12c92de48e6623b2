namespace Railvault.Shop;

internal static class OfferPopups
{
    /// <summary>Buys a popup's product, or hands it to the confirmation where the payment settings ask for one.</summary>
    /// <param name="confirmNext">Puts the confirmation before any other waiting popup.</param>
    public static void BuyOffer(this UIScreen popup, string productId, bool confirmNext = false)
    {
        if (ThirdPaymentManager.instance.thirdPayment is not { ConfirmsOffers: true })
        {
            InAppManager.Instance.BuyInApp(productId);
            return;
        }

        SecondConfirmManager.instance.AskToConfirm(productId);
        UIScreenController.Instance.QueuePopup(UIScreens.SECONDECONFIRM_POPUP, confirmNext);
        popup.CloseIfOnTop();
    }
}
