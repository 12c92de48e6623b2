/*
 * Keeps a shop row in step with the bundle on sale. UpdateButton reads BundleOffer and fills in
 * the title, icon, prices and slots, or swaps to the inactive contents once the last bundle is
 * sold. Buy opens the payment panel, and the purchase manager raises SuccessCallBack after it has
 * granted the bundle.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The shop row that sells the next bundle for Bramblets.</summary>
public sealed class BundlePurchaseButton : Behaviour
{
    public required HitArea button;
    public required Node activeButtonContents;
    public required Node inactiveButtonContents;
    public required Label titleLabel;
    public required Label nowPriceLabel;
    public required Label oldPriceLabel;
    public required Sprite bundleIcon;
    public required BundleSlots slots;

    /// <summary>
    /// The tier the row was last drawn for. UpdateButton sets it before its early return, so a
    /// sold-out row isn't redrawn on each Update.
    /// </summary>
    private InAppData.BundleTier _lastPurchasedBundle;

    protected override void OnEnabled() => UpdateButton();

    // The bundle may be bought from another row, in a popup over this one.
    protected override void Update()
    {
        if (_lastPurchasedBundle != PlayerInfo.Instance.lastPurchasedBundle)
            UpdateButton();
        if (BundleOffer.ProductId is { } id)
            BrambletPrice.Shade(button, InAppData.inAppData[id].nPrice);
    }

    public void UpdateButton()
    {
        _lastPurchasedBundle = PlayerInfo.Instance.lastPurchasedBundle;
        ShowActiveContents(!BundleOffer.IsSoldOut);
        if (BundleOffer.ProductId is not { } id)
            return;

        var bundle = InAppData.inAppData[id];
        titleLabel.Text = Strings.Get(bundle.title);
        bundleIcon.SpriteName = bundle.iconName;
        nowPriceLabel.Text = Strings.Get(StringID.INAPP_DATA_BUNDLE_TIER_CURRENT_PRICE, bundle.nPrice);
        // nPrice is in fen and originPrice in yuan, so the old price is converted to stand beside
        // the new one.
        oldPriceLabel.Text = Strings.Get(StringID.INAPP_DATA_BUNDLE_TIER_ORIGIN_PRICE, bundle.originPrice * InAppData.FenPerYuan);
        slots.Show(Goods.Of(bundle));
    }

    public void ShowActiveContents(bool active)
    {
        activeButtonContents.ActiveSelf = button.Enabled = active;
        inactiveButtonContents.ActiveSelf = !active;
    }

    public void Buy()
    {
        UpdateButton();
        if (BundleOffer.ProductId is not { } id)
            return;

        InAppManager.shared.buyBundleTiersSuccessfullyEventHandle = SuccessCallBack;
        Log.Info("OnClick");
        InAppManager.OpenPaymentPanel(id);
    }

    public void SuccessCallBack()
    {
        // Detached before the check, so a row destroyed during the payment lets go of the handler
        // too.
        InAppManager.shared.buyBundleTiersSuccessfullyEventHandle -= SuccessCallBack;
        if (IsDestroyed)
            return;

        UIScreenController.Instance.ClosePopup();
        UpdateButton();
    }
}
