namespace Railvault.Shop;

// PENDING: shop
public sealed partial class InAppManager
{
    public static InAppManager Instance => App.Get<InAppManager>();

    public static void Init() => _ = Instance;

    public void PayWithBramblets(string productId, int price) => PlayerInfo.Instance.amountOfBramblets -= price;

    public void BuyInApp(string productId) => SaveMeManager.SkipReviveIfPurchaseFailed();

    public Action? onPurchaseSuccess { get; set; }

    public void PurchaseSuccess(string productId) => onPurchaseSuccess?.Invoke();
}
