/*
 * Opens the thank-you popup and fills it from the server's settings, with the local strings as
 * fallback. ShowIfNeeded decides whether and how it opens, and Show reads the texts anew at each
 * showing.
 */
using Railvault.Online;

namespace Railvault.Shop;

/// <summary>Thanks the player for a purchase, in words that the server may change.</summary>
public sealed class PurchaseSuccessPopup : UIScreen
{
    public required Label mainTitle;
    public required Label mainContentLable;
    public required Label buttomLable;

    public static void ShowIfNeeded()
    {
        // Shown by default; the server has to turn it off.
        if (!OnlineSettings.instance.GetValue("isBuyConfirm", true))
            return;

        // Over a coins popup it is pushed rather than queued.
        var screens = UIScreenController.Instance;
        if (screens.CurrentPopup == UIScreens.COINS_POPUP || screens.CurrentPopup == UIScreens.COINS_POPUP_PAUSE)
            screens.PushPopup(UIScreens.PURCHASESUCCESS_POPUP);
        else
            screens.QueuePopup(UIScreens.PURCHASESUCCESS_POPUP);
    }

    public override void Show()
    {
        base.Show();
        var settings = OnlineSettings.instance;
        mainTitle.Text = settings.GetValue("event_purchase_popup_first", Strings.Get(StringID.PURCHASE_SUCCESSS_POPUP));
        mainContentLable.Text = settings.GetValue("event_purchase_popup_second", Strings.Get(StringID.PURCHASE_SUCCESSS_SECOND_POPUP));
        buttomLable.Text = Strings.Get(StringID.SERVICE_TELPHONE);
    }

    /// <summary>
    /// Does nothing once another popup is on top.
    /// </summary>
    public void GoToPurchaseSuccess() => this.CloseIfOnTop();
}
