using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>One gift package as the server defines it.</summary>
public sealed record CustomizationDataStruct
{
    public const int FreeType = 2;

    /// <summary>The type that only the popup with the previews sells.</summary>
    public const int PreviewType = 11;

    private enum AwardType
    {
        Keys = 1,
        Boards,
        Coins,
        ScoreBoosters,
        Headstarts,
        Boxes,
        SuperBoxes,
        MysteryCharacter,
        MysteryBoard,
        Character,
        Board,
    }

    /// <summary>By package type.</summary>
    // csharpier-ignore
    private static readonly ImmutableArray<string?> Products =
    [
        InAppData.inAppTier13, InAppData.inAppTier20, null, InAppData.inAppTier24, InAppData.inAppTier25, InAppData.inAppTier26,
        InAppData.inAppTier27, InAppData.inAppTier28, InAppData.inAppTier29, InAppData.inAppTier30, InAppData.inAppTier31,
        InAppData.inAppTier33,
    ];

    public string name { get; init; } = "";

    /// <summary>The package's id.</summary>
    public int version_num { get; init; }
    public int packageType { get; init; }
    public int priceType { get; init; }

    /// <summary>The window, on the wall clock of UTC+8, which the game compares with the device's own.</summary>
    public DateTime activityStartTime { get; init; }
    public DateTime activityEndTime { get; init; }

    public int iGoldNum { get; init; }
    public int iHoverboardNum { get; init; }
    public int iKeyNum { get; init; }
    public int iPlus5ItemNum { get; init; }
    public int iHeadStartNum { get; init; }
    public int normalBoxNum { get; init; }
    public int superBoxNum { get; init; }
    public int mysteryCharacterNum { get; init; }
    public int mysteryHoverboardNum { get; init; }
    public string characterName { get; init; } = "";
    public string boardName { get; init; } = "";

    /// <summary>1 lets it show the front screen's icon.</summary>
    public int showIcon { get; init; }

    /// <summary>1 and 3 let it pop up on the front screen.</summary>
    public int popType { get; init; }

    /// <summary>The payment method that the server suggests; 0 for none.</summary>
    public int payType { get; init; }
    public float discount { get; init; }

    /// <summary>The popups' title, with "#" between its two lines.</summary>
    public string giftSpriteName { get; init; } = "";
    public string giftBgSpriteName { get; init; } = "";
    public string discountText { get; init; } = "";
    public string discountTextColor { get; init; } = "";
    public string discountSpriteColor { get; init; } = "";

    /// <summary>Null for a type that costs nothing.</summary>
    public string? ProductId => Products.ElementAtOrDefault(packageType);

    /// <summary>In yuan.</summary>
    public float price => ProductId is { } id ? InAppData.inPurchaseData[id].price : 0;
    public bool ShowsIcon => showIcon == 1;

    public bool PopsUpInFront => popType is 1 or 3;

    public Goods Goods => new(iGoldNum, iKeyNum, iHoverboardNum, iHeadStartNum, iPlus5ItemNum);
    public CustomizationGetFlag BoughtFlag => new(price, priceType, version_num);

    /// <summary>Records the package as bought, so that it is offered no more.</summary>
    public void markAsBought() => PlayerInfo.Instance.updateCusomizationFlag(BoughtFlag);

    public static DateTime ConvertSecondsToDateTime(int seconds) => new DateTime(1970, 1, 1, 8, 0, 0).AddSeconds(seconds);

    /// <summary>Null for a package without a discount figure or a list of contents.</summary>
    internal static CustomizationDataStruct? Read(LenientJson json)
    {
        var awards = json.Member("actlist");
        if (!awards.IsList || !float.TryParse(json.Text("discount"), CultureInfo.InvariantCulture, out var discount))
            return null;

        return new()
        {
            name = json.Text("title"),
            version_num = json.Int("id"),
            packageType = json.Int("type"),
            activityStartTime = ConvertSecondsToDateTime(json.Int("starttime")),
            activityEndTime = ConvertSecondsToDateTime(json.Int("endtime")),
            iGoldNum = Sum(AwardType.Coins),
            iHoverboardNum = Sum(AwardType.Boards),
            iKeyNum = Sum(AwardType.Keys),
            iPlus5ItemNum = Sum(AwardType.ScoreBoosters),
            iHeadStartNum = Sum(AwardType.Headstarts),
            normalBoxNum = Sum(AwardType.Boxes),
            superBoxNum = Sum(AwardType.SuperBoxes),
            mysteryCharacterNum = Sum(AwardType.MysteryCharacter),
            mysteryHoverboardNum = Sum(AwardType.MysteryBoard),
            characterName = Of(AwardType.Character).LastOrDefault().Text("awardName"),
            boardName = Of(AwardType.Board).LastOrDefault().Text("awardName"),
            showIcon = json.Int("showIcon"),
            popType = json.Int("popType"),
            payType = json.Int("payType"),
            discount = discount,
            giftSpriteName = json.Text("giftSpriteName"),
            giftBgSpriteName = json.Text("giftBgSpriteName"),
            discountText = json.Text("discountText"),
            discountTextColor = json.Text("discountTextColor"),
            discountSpriteColor = json.Text("discountSpriteColor"),
        };

        IEnumerable<LenientJson> Of(AwardType type) => awards.Items().Where(award => award.Int("awardtype") == (int)type);

        int Sum(AwardType type) => int.CreateSaturating(Of(type).Sum(award => (long)award.Int("awardnum")));
    }
}
