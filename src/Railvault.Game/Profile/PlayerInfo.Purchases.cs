using Railvault.Catalog;

namespace Railvault.Profile;

// What has been bought for money, and which one-time offers and bonuses are still open.
public sealed partial class PlayerInfo
{
    public int inAppPurchaseCount
    {
        get => Get(Key.InAppPurchaseCount);
        set => Store(Key.InAppPurchaseCount, value);
    }

    /// <summary>The sum of the catalogue prices of all completed purchases.</summary>
    public int inAppPurchaseRMB
    {
        get => Get(Key.InAppPurchaseRMB);
        set => Store(Key.InAppPurchaseRMB, value);
    }

    /// <summary>The earn-currency offers' own record.</summary>
    public string earnCurrenyData
    {
        get => Get(Key.EarnCurrencyData);
        set => Store(Key.EarnCurrencyData, value);
    }

    public bool hasDoubleCoins
    {
        get => Get(Key.DoubleCoins);
        set => Change(Key.DoubleCoins, value);
    }

    /// <summary>Advertising has been switched off by a purchase.</summary>
    public bool hasCloseAd
    {
        get => Get(Key.hasCloseAd);
        set => Change(Key.hasCloseAd, value);
    }

    /// <summary>The bundle offers sell the tier after this one.</summary>
    public InAppData.BundleTier lastPurchasedBundle
    {
        get => Get(Key.LastPurchasedBundle);
        set => Change(Key.LastPurchasedBundle, value);
    }

    public bool canBuyFirstGifts
    {
        get => Get(Key.canBuyFirstGifts);
        set => Change(Key.canBuyFirstGifts, value);
    }

    public bool canBuyThanksGifts
    {
        get => Get(Key.canBuyThanksGifts);
        set => Change(Key.canBuyThanksGifts, value);
    }

    public bool canBuySuperGifts
    {
        get => Get(Key.canBuySuperGifts);
        set => Change(Key.canBuySuperGifts, value);
    }

    public int superGiftexpired
    {
        get => Get(Key.superGiftexpired);
        set => Change(Key.superGiftexpired, value);
    }

    public bool IsFirstPayBuyThirdPayment
    {
        get => Get(Key.IsFirstPayBuyThirdPayment);
        set => Change(Key.IsFirstPayBuyThirdPayment, value);
    }

    /// <summary>The first-revive offer is still open.</summary>
    public bool IsFirstRevive
    {
        get => Get(Key.IsFirstRevive);
        set => Change(Key.IsFirstRevive, value);
    }

    public bool HasUnlockedRestore
    {
        get => Get(Key.HasUnlockedRestore);
        set => Change(Key.HasUnlockedRestore, value);
    }

    /// <summary>The game server has been asked once whether the restore was bought.</summary>
    public bool HasCheckedBuyDataRestore
    {
        get => Get(Key.HasCheckedBuyDataRestore);
        set => Change(Key.HasCheckedBuyDataRestore, value);
    }

    public bool hasPayedOutFacebook
    {
        get => Get(Key.PayBonusFacebook);
        set => Change(Key.PayBonusFacebook, value);
    }

    public bool hasPayedOutGameCenter
    {
        get => Get(Key.PayBonusGameCenter);
        set => Change(Key.PayBonusGameCenter, value);
    }

    /// <summary>For each product, the end of the coin discount during which it was bought.</summary>
    public OrderedDictionary<string, DateTime> rechargeLatestDate => Get(Key.RechargeReturnFlag);

    /// <summary>The gift packages already bought.</summary>
    public List<CustomizationGetFlag> customizationGetFlag => Get(Key.GetCustomizationGiftFlag);

    public DateTime dailyInterstitialsTimeLeft
    {
        get;
        set => Change(ref field, value);
    }

    public DateTime hourlyInterstitialsTimeLeft
    {
        get;
        set => Change(ref field, value);
    }

    public int numberOfInterstitialsPerDay
    {
        get;
        set => Change(ref field, value);
    }

    public int numberOfInterstitialsPerHour
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The end of the gift activity whose information the player has seen.</summary>
    public DateTime LastPackageEndTime
    {
        get => Forms.ReadDay(Get(Key.LastPackageEndTime));
        set => Store(Key.LastPackageEndTime, Forms.Write(value));
    }

    /// <summary>False for an order that is already known, which must not be granted again.</summary>
    public bool AddTransactionToHistory(string orderId, string itemId)
    {
        var added = Get(Key.HistoryOfInapp).TryAdd(WithoutCommas(orderId), WithoutCommas(itemId));
        dirty |= added;
        return added;
    }

    public bool RemoveTransactionFromHistory(string orderId)
    {
        var removed = Get(Key.HistoryOfInapp).Remove(WithoutCommas(orderId));
        dirty |= removed;
        return removed;
    }

    public bool IsTransactionInHistory(string orderId) => Get(Key.HistoryOfInapp).ContainsKey(WithoutCommas(orderId));

    public bool HasTransactionHistoryItemId(string itemId) => Get(Key.HistoryOfInapp).ContainsValue(WithoutCommas(itemId));

    /// <summary>Only the first three bundles are on sale.</summary>
    public void UpdateLastPurchasedBundle()
    {
        if (lastPurchasedBundle < InAppData.BundleTier.BundleTier3)
            lastPurchasedBundle++;
    }

    /// <summary>Records a bought gift package, in place of an earlier version at the same price.</summary>
    public void updateCusomizationFlag(CustomizationGetFlag m)
    {
        var flags = Edit(Key.GetCustomizationGiftFlag);
        var known = flags.FindIndex(flag => flag.price == m.price && flag.priceType == m.priceType);
        if (known >= 0)
            flags[known] = m;
        else
            flags.Add(m);
    }

    /// <summary>Records that a product was bought during the running coin discount.</summary>
    public void updateRechargeData(string key)
    {
        if (IPlayerShop.Instance.DiscountEnd is { } end)
            Edit(Key.RechargeReturnFlag)[key] = end;
        else
            Log.Error("dicount end time is zero , this is wrong.");
    }

    // The history is stored between commas, and the store chooses the ids.
    private static string WithoutCommas(string id) => id.Replace(",", "%2C", StringComparison.Ordinal);
}
