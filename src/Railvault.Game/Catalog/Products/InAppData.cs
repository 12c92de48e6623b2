/*
 * Answers questions about a product from its id. Packs are matched whole against the lists, single
 * items by prefix, with ordinal comparison, so case counts. OfferFor tries the character prefixes,
 * then the board prefixes, then the id itself as a key, and throws a KeyNotFoundException when
 * none has an entry.
 */
namespace Railvault.Catalog;

/// <summary>The product catalogue. Nothing in it ever changes.</summary>
public static partial class InAppData
{
    public enum DataType
    {
        None,
        Coin,
        Key,
        ScoreBooster,
        HeadStart,
        hoverboard,
        /// <summary>
        /// The explicit 7 leaves 6 unused and moves the members after it: FirstGift is 8, Bundle 9
        /// and RedemptionCode 10.
        /// </summary>
        HoverBoardHaveAmount = 7,
        FirstGift,
        Bundle,
        RedemptionCode,
    }

    /// <summary>Saved by name.</summary>
    public enum BundleTier
    {
        None,
        BundleTier1,
        BundleTier2,
        BundleTier3,
        BundleTier4,
        BundleTier5,
    }

    public const int FenPerYuan = 100;

    public const int ThanksGiftCoins = 2000;
    public const int ThanksGiftKeys = 2;
    public const int ThanksGiftHoverboards = 5;
    public const int NewGiftCoins = 6000;
    public const int NewGiftKeys = 3;
    public const int NewGiftBoards = 10;

    // The sizes of the packs that a quick buy chooses from.
    public const int keyNum1 = 1;
    /// <summary>
    /// These sizes repeat the amounts of the key rows in inAppData, here the 8 keys of inAppTier6,
    /// and must change with them.
    /// </summary>
    public const int keyNum2 = 8;
    public const int keyNum3 = 20;
    public const int keyNum4 = 50;
    public const int mostKey = 180;
    public const string mostKeyTier = inAppTier8;
    public const int mostCoins = 70000;
    public const string mostCoinsTier = inAppTier14;

    public static int InAppPurchaseCount => inAppData.Count;
    public static string CommaSeparatedProductIds => string.Join(',', inAppData.Keys);

    public static string GetBundleId(BundleTier tier)
    {
        // Only these three tiers have an id. None, BundleTier4 and BundleTier5 are logged and
        // answered with a text that is no product id, not with an exception.
        if (tier is >= BundleTier.BundleTier1 and <= BundleTier.BundleTier3)
            return inAppBundleTiers[tier - BundleTier.BundleTier1];

        Log.Error($"Bundle ID could notbe found. BundleTier: {tier}");
        return "TierNotFound";
    }

    /// <summary>
    /// Despite the name, the list has no discount ids, so IsTierPack is false for them.
    /// </summary>
    public static ImmutableArray<string> getInAppTiersAndInAppTiersDiscount() => inAppTiersAndInAppTiersDiscountWithKeys;

    public static ImmutableArray<string> getInAppBundleTiers() => inAppBundleTiers;

    public static bool IsTierPack(string id) => inAppTiersAndInAppTiersDiscountWithKeys.Contains(id);

    /// <summary>
    /// Tests the whole list of lasting products, so another product added there would count as
    /// double coins too.
    /// </summary>
    public static bool IsDoubleCoins(string id) => LIST_OF_MANAGED_INAPP_IDS.Contains(id);

    public static bool InappidIsDynamicLimitedItemPurchase(string id) => PrefixOf(id, inAppCharacterPrefix) is not null;

    public static bool InappidIsBuyCharacterThemePurchase(string id) => PrefixOf(id, inAppCharacterThemePrefix) is not null;

    public static bool InAppHoverboardPrefix(string id) => id.StartsWith(inAppHoverboardPre, StringComparison.Ordinal);

    public static bool InAppHoverboardThemePrefix(string id) => id.StartsWith(inAppHoverboardTheme, StringComparison.Ordinal);

    /// <summary>The one of <paramref name="prefixes"/> that the id begins with, if any.</summary>
    public static string? PrefixOf(string id, ImmutableArray<string> prefixes) =>
        prefixes.FirstOrDefault(prefix => id.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The confirmation entry of a product, or of a character or board by its prefix.</summary>
    public static PurcharseProfile OfferFor(string id) =>
        PrefixOf(id, inAppCharacterPrefix) is { } prefix
            ? inPurchaseData[DearCharacter] with
            {
                price = priceData[prefix],
            }
            : inPurchaseData[PrefixOf(id, inScreenHoverboardPrefix) ?? id];
}
