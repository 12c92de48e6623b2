namespace Railvault.Catalog;

/// <summary>One pack of the catalogue: what it grants, how it is shown and what it costs.</summary>
/// <param name="nPrice">In fen, which is also its price in Bramblets.</param>
/// <param name="originPrice">The crossed-out list price in whole yuan; 0 for none.</param>
public sealed record InAppProfile(StringID title, InAppData.DataType type, string iconName, float nPrice, float originPrice = 0)
{
    public int amountOfCoins { get; init; }
    public int amountOfKeys { get; init; }
    public int amountOfHoverboard { get; init; }
    public int amountOfHeadstarts { get; init; }
    public int amountOfScoreboosters { get; init; }
    public StringID description { get; init; }

    /// <summary>The kind of the bonus badge.</summary>
    public InAppData.DataType giftType { get; init; }
    public string giftIconName { get; init; } = "";
    public int giftNum { get; init; }

    /// <summary>The online setting that puts the pack into a discount.</summary>
    public string inAppTierName { get; init; } = "";
    public bool validInApp { get; init; } = true;

    public string price => Strings.Get(StringID.INAPP_BUY);

    /// <summary>Goes before the player's stock on a board pack; empty on any other.</summary>
    public string haveAmountTip => type == InAppData.DataType.hoverboard ? Strings.Get(StringID.UPGRADES_HELPER_YOU_HAVE) : "";

    /// <summary>A copy that is outside every discount and has no head starts or score boosters.</summary>
    public static InAppProfile getInAppProfileClone(InAppProfile source) =>
        source with
        {
            amountOfHeadstarts = 0,
            amountOfScoreboosters = 0,
            inAppTierName = "",
        };
}
