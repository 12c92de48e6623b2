/*
 * Names the shop's products and gathers their ids into the lists that the class's lookups search.
 * An id is the key that joins the tables: inAppData gives a pack's contents and inPurchaseData its
 * confirmation. A single board or character has no entry of its own; its id starts with one of the
 * prefixes here, and PrefixOf turns it back into that key. Prefix and price lists are parallel, so
 * an entry's position matters. The lists use constants alone, so they do not depend on when the
 * class's other static fields are set.
 */
namespace Railvault.Catalog;

// The product ids. A field's number and the number in its id are unrelated.
public static partial class InAppData
{
    public const string inAppTier1 = "com.quorvel.railvaultvantlers.coinstier1";
    public const string inAppTier2 = "com.quorvel.railvaultvantlers.coinstier2";
    public const string inAppTier3 = "com.quorvel.railvaultvantlers.coinstier3";
    public const string inAppTier4 = "com.quorvel.railvaultvantlers.coinstier4";
    public const string inAppTier14 = "com.quorvel.railvaultvantlers.coinstier5";
    public const string inAppTier18 = "com.quorvel.railvaultvantlers.coinstier6";
    public const string inAppTier5 = "com.quorvel.railvaultvantlers.keystier1";
    public const string inAppTier6 = "com.quorvel.railvaultvantlers.keystier2";
    public const string inAppTier7 = "com.quorvel.railvaultvantlers.keystier3";
    public const string inAppTier8 = "com.quorvel.railvaultvantlers.keystier4";
    public const string inAppTier15 = "com.quorvel.railvaultvantlers.keystier5";
    /// <summary>
    /// The number matches the grant here, 10 boards, but not in the next id, which ends in 125
    /// while its row in inAppData grants 60. Read amounts from the table, not from the id.
    /// </summary>
    public const string inAppTier9 = "com.quorvel.railvaultvantlers.hoverboard10";
    public const string inAppTier10 = "com.quorvel.railvaultvantlers.hoverboard125";

    /// <summary>
    /// A discounted pack has an id of its own, so it can have a separate row in inAppData. Those
    /// rows carry no tier name.
    /// </summary>
    public const string inAppTier1Discount = "com.quorvel.railvaultvantlers.coinstier1discount";
    public const string inAppTier2Discount = "com.quorvel.railvaultvantlers.coinstier2discount";
    public const string inAppTier3Discount = "com.quorvel.railvaultvantlers.coinstier3discount";
    public const string inAppTier4Discount = "com.quorvel.railvaultvantlers.coinstier4discount";
    public const string inAppTier14Discount = "com.quorvel.railvaultvantlers.coinstier5discount";
    public const string inAppTier5Discount = "com.quorvel.railvaultvantlers.keystier1discount";
    public const string inAppTier6Discount = "com.quorvel.railvaultvantlers.keystier2discount";
    public const string inAppTier7Discount = "com.quorvel.railvaultvantlers.keystier3discount";
    public const string inAppTier8Discount = "com.quorvel.railvaultvantlers.keystier4discount";
    public const string inAppTier15Discount = "com.quorvel.railvaultvantlers.keystier5discount";
    /// <summary>
    /// The ending that turns a plain id into its discounted one: coinstier1 becomes
    /// coinstier1discount. The constants above are written out in full, so a change here has to be
    /// repeated in them.
    /// </summary>
    public const string DiscountSuffix = "discount";

    public const string inAppDoubleCoins = "com.quorvel.railvaultvantlers.doublecoins";
    public const string inAppDoubleCoinsDiscount = "com.quorvel.railvaultvantlers.doublecoinsdiscount";
    public const string inAppBundleTier1 = "com.ostrafin.railvaultdravik.FirstGift";
    /// <summary>
    /// The same string as inAppBundleTier1, so both names reach one row. A second row under this
    /// name would replace the bundle's, since the table is filled through its indexer.
    /// </summary>
    public const string inAppTier16 = inAppBundleTier1;
    /// <summary>
    /// The number that ends this id and the next is the bundle's price in yuan, 8 and 15 in
    /// priceData, and not its position among the bundles.
    /// </summary>
    public const string inAppBundleTier2 = "com.quorvel.railvaultvantlers.bundletier8";
    public const string inAppBundleTier3 = "com.quorvel.railvaultvantlers.bundletier15";
    /// <summary>
    /// Its row costs 0 and has no title; it grants 15000 coins, 5 keys and 10 boards, and is marked
    /// by its giftType, while its type stays None.
    /// </summary>
    public const string inAppTier22 = "com.quorvel.railvaultvantlers.redemptionCode";
    public const string inAppRestorePurchase = "com.quorvel.railvaultvantlers.restore";
    public const string inRevive = "com.ostrafin.railvaultdravik.Revive";
    public const string inFirstRevive = "com.ostrafin.railvaultdravik.FirstRevive";
    public const string inAppTier12 = "com.ostrafin.railvaultdravik.ThanksGift";
    public const string inAppTier13 = "com.ostrafin.railvaultdravik.SuperGift";
    public const string inAppTier17 = "com.ostrafin.railvaultdravik.monthcard";
    public const string inAppTier32 = "com.ostrafin.railvaultdravik.parentmode";
    public const string inAppTier21 = "com.ostrafin.railvaultdravik.buyAllButton";

    // A gift package's id ends in its price in yuan.
    public const string inAppTier27 = "com.ostrafin.railvaultdravik.customizationGift0.01";
    public const string inAppTier24 = "com.ostrafin.railvaultdravik.customizationGift0.1";
    /// <summary>
    /// The leading zero is no fraction here: 02 stands for the 2 yuan of its entry in
    /// inPurchaseData, whereas 0.1 and 0.01 above are parts of a yuan.
    /// </summary>
    public const string inAppTier25 = "com.ostrafin.railvaultdravik.customizationGift02";
    public const string inAppTier33 = "com.ostrafin.railvaultdravik.customizationGift12";
    public const string inAppTier20 = "com.ostrafin.railvaultdravik.customizationGift15";
    public const string inAppTier26 = "com.ostrafin.railvaultdravik.customizationGift30";
    public const string inAppTier28 = "com.ostrafin.railvaultdravik.customizationGift49";
    public const string inAppTier29 = "com.ostrafin.railvaultdravik.customizationGift99";
    public const string inAppTier30 = "com.ostrafin.railvaultdravik.customizationGift199";
    public const string inAppTier31 = "com.ostrafin.railvaultdravik.customizationGift299";

    // A single item's id is a prefix, which carries the price, and the item's name.
    public const string inAppHoverboardPre = "com.quorvel.railvaulthoverboards";
    /// <summary>
    /// The 09 is the price of 9 yuan in priceData. Both board prefixes extend inAppHoverboardPre,
    /// so a test against that shorter string accepts boards at either price.
    /// </summary>
    public const string inAppHoverboardPrefix = inAppHoverboardPre + "09.";
    /// <summary>
    /// Differs from inAppHoverboardPre at the letter after "hoverboard", so a theme's id does not
    /// pass for a board's.
    /// </summary>
    public const string inAppHoverboardTheme = "com.quorvel.railvaulthoverboardtheme.";
    private const string DearBoard = inAppHoverboardPre + "15.";
    /// <summary>
    /// The number comes straight after "character", where a theme's id has "theme", so neither kind
    /// matches the other's prefix.
    /// </summary>
    private const string DearCharacter = "com.quorvel.railvaultcharacter12.";
    private const string CheapCharacter = "com.quorvel.railvaultcharacter6.";

    /// <summary>
    /// Entry i is priced by entry i of inAppCharacterPrice: 12 yuan for the first, 6 for the
    /// second. priceData repeats these prices by prefix, and OfferFor reads them there, so change
    /// both together.
    /// </summary>
    public static readonly ImmutableArray<string> inAppCharacterPrefix = [DearCharacter, CheapCharacter];
    public static readonly ImmutableArray<int> inAppCharacterPrice = [12, 6];
    public static readonly ImmutableArray<string> inAppCharacterThemePrefix =
    [
        "com.quorvel.railvaultcharactertheme12.",
        "com.quorvel.railvaultcharactertheme6.",
    ];
    public static readonly ImmutableArray<int> inAppCharacterThemePrice = [12, 6];
    /// <summary>
    /// Parallel to HoverboardReplacePrice: the 09 prefix goes with 9 yuan and the 15 prefix with
    /// 15. OfferFor uses whichever prefix matches as the key into inPurchaseData, so a prefix added
    /// here needs an entry there.
    /// </summary>
    public static readonly ImmutableArray<string> inScreenHoverboardPrefix = [inAppHoverboardPrefix, DearBoard];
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
    /// Must follow the order of BundleTier, because GetBundleId takes the position from the enum:
    /// BundleTier2 minus BundleTier1 is 1, the second id.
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
