/*
 * Holds what each pack contains and costs, and how the confirmation presents a product. The small
 * factories below build most rows of inAppData, so that a row lists only what differs; a few rows
 * are then adjusted by a with expression. Money comes in two units: a pack's price is in fen,
 * while its list price, priceData and inPurchaseData are in yuan, so 800 in a bundle's row is the
 * same price as 8 in the others. A price that appears in several tables has to be changed in each.
 * The rows keep their written order, which is also the order of the ids in
 * CommaSeparatedProductIds.
 */
using static Railvault.Core.StringID;

namespace Railvault.Catalog;

public static partial class InAppData
{
    // csharpier-ignore
    public static readonly IReadOnlyDictionary<string, InAppProfile> inAppData = new OrderedDictionary<string, InAppProfile>
    {
        [inAppTier9] =  Boards(UPGRADES_HOVERBOARD10,  10,  200, tier: 9),
        [inAppTier10] = Boards(UPGRADES_HOVERBOARD125, 60, 1000, tier: 10),

        //                    title                       amount  icon               price  list gift tier
        [inAppTier1] =  Coins(INAPP_DATA_STACK_OF_COINS,    3000, "icon_coinPack_1",   200,   0,  0,  1),
        [inAppTier2] =  Coins(INAPP_DATA_PILE_OF_COINS,    15000, "icon_coinPack_2",   800,  10,  1,  2),
        [inAppTier3] =  Coins(INAPP_DATA_BAG_OF_COINS,     38000, "icon_coinPack_3",  1800,  25,  3,  3),
        [inAppTier14] = Coins(INAPP_DATA_BAG_OF_COINS2,    70000, "icon_coinPack_4",  3000,  47,  5, 14),
        [inAppTier4] =  Coins(INAPP_DATA_CHEST_OF_COINS,  250000, "icon_coinPack_5", 10000, 166, 20,  4),
        [inAppTier5] =  Keys(INAPP_DATA_VAULT_OF_COINS,        1, "icon_key",          200,   0,  0,  5),
        [inAppTier6] =  Keys(INAPP_DATA_BUNCH_OF_KEYS,         8, "icon_keyPack_01",   800,  16,  1,  6)
            with { giftType = DataType.ScoreBooster, giftIconName = "icon_upgrades_scorebooster" },
        [inAppTier7] =  Keys(INAPP_DATA_HEAP_OF_KEYS,         20, "icon_keyPack_02",  1800,  40,  3,  7),
        [inAppTier15] = Keys(INAPP_DATA_HEAP_OF_KEYS2,        50, "icon_keyPack_03",  3000, 100,  5, 15),
        [inAppTier8] =  Keys(INAPP_DATA_SACK_OF_KEYS,        180, "icon_keyPack_05", 10000, 200, 20,  8),

        [inAppTier1Discount] =  Coins(INAPP_DATA_STACK_OF_COINS, 3000, "icon_coinPack_1",  200,   0, 0) with { giftType = DataType.Coin },
        [inAppTier2Discount] =  Coins(INAPP_DATA_PILE_OF_COINS, 15000, "icon_coinPack_2",  800,  10, 1),
        [inAppTier3Discount] =  Coins(INAPP_DATA_BAG_OF_COINS,  38000, "icon_coinPack_3", 1800,  25, 3),
        [inAppTier14Discount] = Coins(INAPP_DATA_BAG_OF_COINS2, 70000, "icon_coinPack_4", 3000,  47, 5),
        [inAppTier5Discount] =  Keys(INAPP_DATA_VAULT_OF_COINS,     1, "icon_key",         200,   0, 0),
        [inAppTier7Discount] =  Keys(INAPP_DATA_HEAP_OF_KEYS,      20, "icon_keyPack_01", 1800,  40, 3),
        [inAppTier15Discount] = Keys(INAPP_DATA_HEAP_OF_KEYS2,     50, "icon_keyPack_02", 3000, 100, 5),

        [inAppDoubleCoins] =         DoubleCoins(2000),
        [inAppDoubleCoinsDiscount] = DoubleCoins(0),

        //                          title                         icon             price list  coins keys boards starts boosters
        [inAppBundleTier1] = Bundle(INAPP_DATA_BUNDLE_TIER_ONE,   "icon_bundle_01",  200,  8,  3000,  2,  10,     0,     0),
        [inAppBundleTier2] = Bundle(INAPP_DATA_BUNDLE_TIER_TWO,   "icon_bundle_02",  800, 42, 12000,  8,  20,    10,     0),
        [inAppBundleTier3] = Bundle(INAPP_DATA_BUNDLE_TIER_THREE, "icon_bundle_03", 1500, 90, 24000, 16,  40,    10,    10),

        [inAppTier22] = new(NULL, DataType.None, "", 0)
            { amountOfCoins = 15000, amountOfKeys = 5, amountOfHoverboard = 10, giftType = DataType.RedemptionCode },
        [inAppRestorePurchase] = new(INAPP_DATA_RESTORE, DataType.Coin, "icon_cloud", 2000)
            { description = INAPP_DATA_RESTORE_DESCRIPTION },
    };

    /// <summary>Yuan, for the bundles and for every character or board under a prefix.</summary>
    public static readonly FrozenDictionary<string, int> priceData = new Dictionary<string, int>
    {
        [inAppBundleTier1] = 2,
        [inAppBundleTier2] = 8,
        [inAppBundleTier3] = 15,
        [DearCharacter] = 12,
        [inAppHoverboardPrefix] = 9,
        [CheapCharacter] = 6,
        [DearBoard] = 15,
    }.ToFrozenDictionary();

    /// <summary>
    /// What the confirmation shows, keyed by product id or, for single items, by prefix. Characters
    /// share the one entry under DearCharacter: OfferFor copies it and puts in the price from
    /// priceData, so the 12 here becomes 6 for a cheap character. Boards have an entry for each
    /// prefix, since their descriptions differ. Prices are floats because two of the gift packages
    /// cost less than a yuan. Entries without a third argument have StringID.NULL as their
    /// description.
    /// </summary>
    public static readonly FrozenDictionary<string, PurcharseProfile> inPurchaseData = new Dictionary<string, PurcharseProfile>
    {
        [inAppDoubleCoins] = new(UIScreens.FIRST_PAY_POPUP, 20, DOUBLECOINSPOPUP),
        [DearCharacter] = new(UIScreens.EVENTS_POPUP2, 12, CHARACTERADPOPUP),
        [inAppHoverboardPrefix] = new(UIScreens.RVEVENTSPOPUPAD, 9, HOVERBOARDADPOPUP_9),
        [DearBoard] = new(UIScreens.RVEVENTSPOPUPAD, 15, HOVERBOARDADPOPUP_15),
        [inAppBundleTier1] = new(UIScreens.PACKAGE_POPUP_AD, 2, PACKAGE_POPUP_AD_1),
        [inAppBundleTier2] = new(UIScreens.PACKAGE_POPUP_AD, 8, PACKAGE_POPUP_AD_2),
        [inAppBundleTier3] = new(UIScreens.PACKAGE_POPUP_AD, 15, PACKAGE_POPUP_AD_3),
        [inAppTier13] = new(UIScreens.RECHARGEPACKAGE_POPUP, 8),
        [inAppTier20] = new(UIScreens.RECHARGEPACKAGE_POPUP, 15),
        [inAppTier24] = new(UIScreens.RECHARGEPACKAGE_POPUP, 0.1f),
        [inAppTier25] = new(UIScreens.RECHARGEPACKAGE_POPUP, 2),
        [inAppTier26] = new(UIScreens.RECHARGEPACKAGE_POPUP, 30),
        [inAppTier27] = new(UIScreens.RECHARGEPACKAGE_POPUP, 0.01f),
        [inAppTier28] = new(UIScreens.RECHARGEPACKAGE_POPUP, 49),
        [inAppTier29] = new(UIScreens.RECHARGEPACKAGE_POPUP, 99),
        [inAppTier30] = new(UIScreens.RECHARGEPACKAGE_POPUP, 199),
        [inAppTier31] = new(UIScreens.RECHARGEPACKAGE_POPUP, 299),
        [inAppRestorePurchase] = new(UIScreens.RESTORE_POPUP, 20, RESTORE_POPUP_TITLE),
        [inAppTier32] = new(UIScreens.PARENT_MODE_POPUP, 9, PARENT_MODE_POPUP_PACKAGE),
        [inAppTier33] = new(UIScreens.CUSTOMIZE_NEW_POPUP, 12, CUSTOMIZE_NEW_POPUP_PACKAGE),
    }.ToFrozenDictionary();

    /// <summary>
    /// Board packs get a tier name but no badge: giftType stays None, its zero value. The second
    /// pack, for example, gives 60 boards for 1000 fen, which is 10 yuan, under in_app_tier_10.
    /// </summary>
    private static InAppProfile Boards(StringID title, int amount, int price, int tier) =>
        new(title, DataType.hoverboard, "icon_hoverboard", price) { amountOfHoverboard = amount, inAppTierName = TierName(tier) };

    /// <summary>
    /// Here price is in fen and list in whole yuan: the second coin pack costs 800 fen, 8 yuan,
    /// against a crossed-out 10. Rows of discount ids leave out tier, which clears both the tier
    /// name and the kind of the badge; the first of them then sets giftType back to Coin.
    /// </summary>
    private static InAppProfile Coins(StringID title, int amount, string icon, int price, int list, int gift, int? tier = null) =>
        WithBadge(new(title, DataType.Coin, icon, price, list) { amountOfCoins = amount }, "coin2d", gift, tier);

    /// <summary>
    /// The same scheme as for coins, with the amount stored as keys. The row of 8 keys replaces the
    /// badge's kind and icon afterwards, so its gift of 1 is shown as a score booster and not as a
    /// key.
    /// </summary>
    private static InAppProfile Keys(StringID title, int amount, string icon, int price, int list, int gift, int? tier = null) =>
        WithBadge(new(title, DataType.Key, icon, price, list) { amountOfKeys = amount }, "icon_key", gift, tier);

    /// <summary>
    /// Reads the kind of the badge from the finished pack, so the pack's type must be set before
    /// this runs. Without a tier the kind becomes None, yet icon and count are still filled in: the
    /// discounted pack of 15000 coins keeps coin2d and 1. Code that decides whether there is a
    /// badge should therefore look at giftType.
    /// </summary>
    private static InAppProfile WithBadge(InAppProfile pack, string icon, int gift, int? tier) =>
        pack with
        {
            giftType = tier is null ? DataType.None : pack.type,
            giftIconName = icon,
            giftNum = gift,
            inAppTierName = TierName(tier),
        };

    /// <summary>
    /// A lasting product and not a stock of coins, so amountOfCoins stays 0 although the type is
    /// Coin. The plain row costs 2000 fen, the 20 yuan of its entry in inPurchaseData; the discount
    /// row has a price of 0.
    /// </summary>
    private static InAppProfile DoubleCoins(int price) =>
        new(INAPP_DATA_DOUBLE_COINS, DataType.Coin, "icon_doubleCoins", price) { description = INAPP_DATA_DOUBLE_COINS_DESCRIPTION };

    /// <summary>
    /// Seven integers follow one another, and the compiler cannot notice two that are swapped, so
    /// check a new row against the column heads in the table. The third bundle reads as 1500 fen, a
    /// list price of 90 yuan, 24000 coins, 16 keys, 40 boards, 10 head starts and 10 score
    /// boosters. Bundles have neither badge nor tier name.
    /// </summary>
    private static InAppProfile Bundle(
        StringID title,
        string icon,
        int price,
        int list,
        int coins,
        int keys,
        int boards,
        int starts,
        int boosters
    ) =>
        new(title, DataType.Bundle, icon, price, list)
        {
            amountOfCoins = coins,
            amountOfKeys = keys,
            amountOfHoverboard = boards,
            amountOfHeadstarts = starts,
            amountOfScoreboosters = boosters,
        };

    /// <summary>
    /// The number is the one in the constant's name, not the one in the product id: inAppTier14,
    /// whose id ends in coinstier5, gives in_app_tier_14. No tier gives an empty name.
    /// </summary>
    private static string TierName(int? tier) => tier is null ? "" : $"in_app_tier_{tier}";
}
