/*
 * Skips the revive whenever keys are requested for it, whatever their number.
 */
namespace Railvault.Shop;

// PENDING: shop
public sealed partial class PurchaseHandler
{
    public static PurchaseHandler Instance => App.Get<PurchaseHandler>();

    public void PurchaseKeysToSaveMe(int keys) => SaveMeManager.SkipReviveIfPurchaseFailed();
}
