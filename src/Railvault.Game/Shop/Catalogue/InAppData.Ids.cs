/*
 * Builds the product ids from shared prefixes and groups them into the lists that the shop works
 * from. CoinScreen walks the pack list, leaves out what its Lists method refuses and gives each
 * row its id and place; CoinButtonHelper then looks the id up in inAppData and passes it to the
 * payment panel. The ids are constants and the groups immutable arrays, so nothing here changes at
 * run time.
 */
namespace Railvault.Shop;

// The product ids. A field's number and the number in its id are unrelated.
public static partial class InAppData
{
    /// <summary>
    /// An edit here changes each id built on it, the discounted ones too. The profile keeps
    /// purchase dates by product id, so dates stored under the old text would no longer be found.
    /// </summary>
    private const string Main = "com.quorvel.railvaultvantlers.";
    private const string Edition = "com.ostrafin.railvaultdravik.";

    public const string inAppTier1 = Main + "coinstier1";
    public const string inAppTier2 = Main + "coinstier2";
    public const string inAppTier3 = Main + "coinstier3";
    /// <summary>
    /// CoinScreen lists this pack only while the online setting shouShowInAppData100 is on.
    /// </summary>
    public const string inAppTier4 = Main + "coinstier4";
    /// <summary>
    /// The coin packs run on from inAppTier4 to here, since inAppTier5 is already the first key
    /// pack: this field ends in coinstier5, that one in keystier1.
    /// </summary>
    public const string inAppTier14 = Main + "coinstier5";
    public const string inAppTier18 = Main + "coinstier6";
    public const string inAppTier5 = Main + "keystier1";
    public const string inAppTier6 = Main + "keystier2";
    public const string inAppTier7 = Main + "keystier3";
    public const string inAppTier8 = Main + "keystier4";
    public const string inAppTier15 = Main + "keystier5";
    public const string inAppTier9 = Main + "hoverboard10";
    /// <summary>
    /// CoinButtonHelper tests for this id to show an original price, struck by a line, while the
    /// pack has neither a sale nor an extra.
    /// </summary>
    public const string inAppTier10 = Main + "hoverboard125";

    /// <summary>
    /// A discounted id is the plain one with the suffix added, so this one ends in
    /// coinstier1discount. inAppTier18, inAppTier9 and inAppTier10 have no such partner here.
    /// </summary>
    public const string inAppTier1Discount = inAppTier1 + DiscountSuffix;
    public const string inAppTier2Discount = inAppTier2 + DiscountSuffix;
    public const string inAppTier3Discount = inAppTier3 + DiscountSuffix;
    public const string inAppTier4Discount = inAppTier4 + DiscountSuffix;
    public const string inAppTier14Discount = inAppTier14 + DiscountSuffix;
    public const string inAppTier5Discount = inAppTier5 + DiscountSuffix;
    public const string inAppTier6Discount = inAppTier6 + DiscountSuffix;
    public const string inAppTier7Discount = inAppTier7 + DiscountSuffix;
    public const string inAppTier8Discount = inAppTier8 + DiscountSuffix;
    public const string inAppTier15Discount = inAppTier15 + DiscountSuffix;
    /// <summary>
    /// Being a constant, it can be used by the fields above its own declaration.
    /// </summary>
    public const string DiscountSuffix = "discount";

    public const string inAppDoubleCoins = Main + "doublecoins";
    public const string inAppDoubleCoinsDiscount = inAppDoubleCoins + DiscountSuffix;
    public const string inAppBundleTier1 = Edition + "FirstGift";
    /// <summary>
    /// The same string as inAppBundleTier1, so the two cannot be separate keys of one dictionary or
    /// separate cases of one switch.
    /// </summary>
    public const string inAppTier16 = inAppBundleTier1;
    public const string inAppBundleTier2 = Main + "bundletier8";
    public const string inAppBundleTier3 = Main + "bundletier15";
    public const string inAppTier22 = Main + "redemptionCode";
    public const string inAppRestorePurchase = Main + "restore";
    public const string inRevive = Edition + "Revive";
    public const string inFirstRevive = Edition + "FirstRevive";
    public const string inAppTier12 = Edition + "ThanksGift";
    public const string inAppTier13 = Edition + "SuperGift";
    public const string inAppTier17 = Edition + "monthcard";
    public const string inAppTier32 = Edition + "parentmode";
    public const string inAppTier21 = Edition + "buyAllButton";

    // A gift package's id ends in its price in yuan.
    public const string inAppTier27 = Edition + "customizationGift0.01";
    public const string inAppTier24 = Edition + "customizationGift0.1";
    public const string inAppTier25 = Edition + "customizationGift02";
    public const string inAppTier33 = Edition + "customizationGift12";
    public const string inAppTier20 = Edition + "customizationGift15";
    public const string inAppTier26 = Edition + "customizationGift30";
    public const string inAppTier28 = Edition + "customizationGift49";
    public const string inAppTier29 = Edition + "customizationGift99";
    public const string inAppTier30 = Edition + "customizationGift199";
    public const string inAppTier31 = Edition + "customizationGift299";

    // A single item's id is a prefix, which carries the price, and the item's name.
    public const string inAppHoverboardPre = "com.quorvel.railvaulthoverboards";
    /// <summary>
    /// Ends in "09." and needs an item's name after it to be a whole id.
    /// </summary>
    public const string inAppHoverboardPrefix = inAppHoverboardPre + "09.";
    public const string inAppHoverboardTheme = "com.quorvel.railvaulthoverboardtheme.";
    private const string DearBoard = inAppHoverboardPre + "15.";
    private const string DearCharacter = "com.quorvel.railvaultcharacter12.";
    private const string CheapCharacter = "com.quorvel.railvaultcharacter6.";

    /// <summary>
    /// Paired by position with inAppCharacterPrice: place 0 is the prefix with 12 and the price 12,
    /// place 1 the prefix with 6 and the price 6. Reorder or extend both together.
    /// </summary>
    public static readonly ImmutableArray<string> inAppCharacterPrefix = [DearCharacter, CheapCharacter];
    public static readonly ImmutableArray<int> inAppCharacterPrice = [12, 6];
    public static readonly ImmutableArray<string> inAppCharacterThemePrefix =
    [
        "com.quorvel.railvaultcharactertheme12.",
        "com.quorvel.railvaultcharactertheme6.",
    ];
    /// <summary>
    /// Follows the order of inAppCharacterThemePrefix, 12 before 6.
    /// </summary>
    public static readonly ImmutableArray<int> inAppCharacterThemePrice = [12, 6];
    public static readonly ImmutableArray<string> inScreenHoverboardPrefix = [inAppHoverboardPrefix, DearBoard];
    /// <summary>
    /// Goes by position with inScreenHoverboardPrefix: 9 belongs to the "09." prefix and 15 to the
    /// "15." one. Here the cheaper comes first, unlike in the character lists.
    /// </summary>
    public static readonly ImmutableArray<int> HoverboardReplacePrice = [9, 15];

    /// <summary>The board, coin and key packs in the order in which the shops list them.</summary>
    public static readonly ImmutableArray<string> inAppTiersAndInAppTiersDiscountWithKeys =
    [
        inAppTier10,
        inAppTier9,
        inAppTier4,
        inAppTier14,
        inAppTier3,
        inAppTier2,
        inAppTier1,
        inAppTier8,
        inAppTier15,
        inAppTier7,
        inAppTier6,
        inAppTier5,
    ];

    /// <summary>
    /// In tier order, so a bundle's place is one less than its number: inAppBundleTier3 is at place
    /// 2.
    /// </summary>
    public static readonly ImmutableArray<string> inAppBundleTiers = [inAppBundleTier1, inAppBundleTier2, inAppBundleTier3];

    /// <summary>The products that the store treats as lasting, and not as used up.</summary>
    public static readonly ImmutableArray<string> LIST_OF_MANAGED_INAPP_IDS = [inAppDoubleCoins, inAppDoubleCoinsDiscount];

    /// <summary>The products whose contents are known only to whoever sells them.</summary>
    public static readonly ImmutableArray<string> rechargePackageTier =
    [
        inAppTier13,
        inAppTier20,
        inAppTier24,
        inAppTier25,
        inAppTier26,
        inAppTier27,
        inAppTier28,
        inAppTier29,
        inAppTier30,
        inAppTier31,
        inAppTier33,
    ];
}
