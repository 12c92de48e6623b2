/*
 * Advertises the bundle on sale in a popup. ShowDragonPopUpIfNeeded queues it unless the last
 * bundle is sold, and Show fills it from BundleOffer. OnClickBuyButton starts the purchase, and
 * the purchase manager raises SuccessCallBack after the grant, which closes the popup.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The promotion popup that sells the next bundle for money.</summary>
public sealed class PackagePopupAd : UIScreen
{
    /// <summary>The buyers a day that the popup counts, by bundle.</summary>
    private static readonly ImmutableArray<int> Populations = [4432, 3105, 2422];

    public required Label peopleNumLbl;
    public required Label priceLbl;
    public required Sprite bundleIcon;
    public required BundleSlots slots;

    public static void ShowDragonPopUpIfNeeded()
    {
        if (BundleOffer.IsSoldOut)
            return;

        UIScreenController.Instance.QueuePopup(UIScreens.PACKAGE_POPUP_AD);
        PlayerInfo.Instance.SaveIfDirty();
    }

    public override void Show()
    {
        base.Show();
        UpdateButton();
    }

    public void UpdateButton()
    {
        // The last bundle may be sold while the popup waits in the queue; the contents then stay
        // as they were.
        if (BundleOffer.ProductId is not { } id)
            return;

        var bundle = InAppData.inAppData[id];
        bundleIcon.SpriteName = bundle.iconName;
        priceLbl.Text = Strings.Get(StringID.HOVERBOARD_AD_TRIANGLE_LABEL1, bundle.nPrice);
        slots.Show(Goods.Of(bundle));
        // The bundle's place in inAppBundleTiers picks its daily count, so both lists must keep
        // the same order and length. The second bundle after 10 days shows 10 × 3105 = 31,050.
        peopleNumLbl.Text = Strings.Get(
            StringID.HOW_MANY_PEOPLE_USE,
            (long)Globals.DaysPassed * Populations[InAppData.inAppBundleTiers.IndexOf(id)]
        );
    }

    public void OnClickBuyButton()
    {
        if (BundleOffer.ProductId is not { } id)
            return;

        InAppManager.shared.buyBundleTiersSuccessfullyEventHandle = SuccessCallBack;
        this.BuyOffer(id);
    }

    public void SuccessCallBack()
    {
        InAppManager.shared.buyBundleTiersSuccessfullyEventHandle -= SuccessCallBack;
        this.CloseIfOnTop();
    }
}
