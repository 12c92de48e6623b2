using Railvault.Catalog;
using Railvault.Run;

namespace Railvault.Shop;

// Buys the pack that covers a shortfall, past the number gate and without the overlay.
public sealed partial class InAppManager
{
    private const string CancelMessage = "0";

    // The smallest pack of each currency is never chosen, and the largest only for a shortfall that no other covers.
    private static readonly ImmutableArray<string> QuickCoinPacks =
    [
        InAppData.inAppTier2,
        InAppData.inAppTier3,
        InAppData.mostCoinsTier,
        InAppData.inAppTier4,
    ];
    private static readonly ImmutableArray<string> QuickKeyPacks =
    [
        InAppData.inAppTier6,
        InAppData.inAppTier7,
        InAppData.inAppTier15,
        InAppData.mostKeyTier,
    ];

    /// <summary>The pack that the last quick buy chose.</summary>
    public string inAppPurchaseKey { get; private set; } = "";

    /// <summary>The item whose price started the last quick buy, for the analytics.</summary>
    public string itemRequested { get; private set; } = "";

    public static OrderedDictionary<string, InAppProfile> GetRunningInappData() =>
        new(InAppData.inAppTiersAndInAppTiersDiscountWithKeys.Select(id => KeyValuePair.Create(id, InAppData.inAppData[id])));

    /// <summary>
    /// The smallest quick-buy pack that covers a shortfall. Empty where none does, since a pack that leaves the item out of reach would
    /// be paid for nothing, and for anything but coins and keys.
    /// </summary>
    public static string PackCovering(int shortfall, InAppData.DataType type)
    {
        if (type is not (InAppData.DataType.Coin or InAppData.DataType.Key))
            return "";

        var packs = type == InAppData.DataType.Coin ? QuickCoinPacks : QuickKeyPacks;
        return packs.FirstOrDefault(id => SizeOf(id) >= shortfall, "");
    }

    /// <summary>The coins or keys in a quick-buy pack; 0 for none.</summary>
    internal static int SizeOf(string packId) =>
        InAppData.inAppData.TryGetValue(packId, out var pack) ? pack.amountOfCoins + pack.amountOfKeys : 0;

    internal static string? QuickPackOfSize(int size) => QuickCoinPacks.Concat(QuickKeyPacks).FirstOrDefault(id => SizeOf(id) == size);

    /// <param name="cost">The whole price of the item, not what is missing of it.</param>
    public void SetupNativePopup(int cost, string senderName, InAppData.DataType type)
    {
        RRInappBillingPluginKit.InitInAppBillingSupport();
        itemRequested = senderName;
        productRequestSucceeded = true;
        var balance = type == InAppData.DataType.Coin ? Player.amountOfCoins : Player.amountOfKeys;
        inAppPurchaseKey = PackCovering(cost - balance, type);
        if (inAppPurchaseKey != "")
            PurchaseProduct(inAppPurchaseKey);
    }

    /// <summary>The platform's answer to its own offer of the chosen pack.</summary>
    public void NativePurchaseInappPack(string message)
    {
        if (message == CancelMessage || !productRequestSucceeded)
            inAppPurchaseKey = "";
        if (message == CancelMessage)
            SaveMeManager.SkipReviveIfPurchaseFailed();
        else if (inAppPurchaseKey != "")
            BuyInApp(inAppPurchaseKey);
    }

    public void NativePurchaseFail(string message)
    {
        inAppPurchaseKey = "";
        if (message == CancelMessage)
            NativePurchaseFinished(false);
    }
}
