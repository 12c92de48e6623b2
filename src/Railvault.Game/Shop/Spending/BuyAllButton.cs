/*
 * Sells the rest of a power-up's tiers as one product. OnClick subscribes the row to the store's
 * events before paying, and the result either raises the tiers or just ends the wait.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>Buys every remaining tier of one power-up for money. Only the row pressed last waits for the payment.</summary>
public sealed class BuyAllButton : Behaviour
{
    private sealed class Shared
    {
        public BuyAllButton? waiting;
    }

    public IUpgradeRow? updater;

    public PowerupType type { get; private set; }

    /// <summary>
    /// Tiers count from 0, so with 6 tiers and the current one at 2, 6 - 1 - 2 = 3 are left.
    /// </summary>
    private int TiersLeft => Upgrades.upgrades[type].numberOfTiers - 1 - PlayerInfo.Instance.GetCurrentTier(type);

    protected override void OnDestroyed() => StopWaiting();

    public void initBuyButton(PowerupType type) => this.type = type;

    public void OnClick()
    {
        if (TiersLeft <= 0)
            return;

        var shared = App.Get<Shared>();
        // Without this, one payment would upgrade the previously pressed row as well.
        shared.waiting?.StopWaiting();
        shared.waiting = this;
        NimbroSDKController.PurchaseProductSuccessEvent += PurchaseSuccessful;
        NimbroSDKController.PurchaseProductFailEvent += PurchaseFailure;

        // The purchase manager is the only way through the number gate.
        if (ParentsModelManager.Instance.IsOn)
            InAppManager.Instance.BuyInApp(InAppData.inAppTier21);
        else
            Nimbro.PurchaseProduct(InAppData.inAppTier21);
    }

    public void PurchaseSuccessful(string productId)
    {
        // Another product's success leaves the row waiting.
        if (productId != InAppData.inAppTier21)
            return;

        StopWaiting();
        BuyAllButtonSuccess();
        updater?.UpgradePurchased(type);
        PlayerInfo.Instance.SaveIfDirty();
    }

    public void PurchaseFailure(string productId) => StopWaiting();

    public void BuyAllButtonSuccess()
    {
        // The count is read once, because each increase lowers TiersLeft.
        for (var left = TiersLeft; left > 0; left--)
            PlayerInfo.Instance.IncreasePowerupTier(type);
    }

    /// <summary>
    /// Removing a handler that isn't attached is harmless, so this may run repeatedly.
    /// </summary>
    private void StopWaiting()
    {
        NimbroSDKController.PurchaseProductSuccessEvent -= PurchaseSuccessful;
        NimbroSDKController.PurchaseProductFailEvent -= PurchaseFailure;
    }
}
