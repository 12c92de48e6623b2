/*
 * Fills a two-line banner with an award's title and a fixed second line, and picks the icon by
 * tier. SlideIn comes last because it sizes the plate to the text set before it.
 */
namespace Railvault.Framework;

/// <summary>Announces a newly won tier of an award.</summary>
public sealed class UISlideInAwards : UISlideIn
{
    public required Sprite icon { get; init; }
    public required Label textLine1 { get; init; }
    public required Label textLine2 { get; init; }

    public void SetupSlideInAward(string title, AwardTierType tier)
    {
        textLine1.Text = title;
        textLine2.Text = Strings.Get(StringID.AWARD_SLIDEIN_LINE2);
        // AwardTierType.None, like any value not listed, leaves the sprite that the icon already
        // shows.
        icon.SpriteName = tier switch
        {
            AwardTierType.Bronze => "icon_bronze_can",
            AwardTierType.Silver => "icon_silver_can",
            AwardTierType.Gold => "icon_gold_can",
            AwardTierType.SuperMysteryBox => "icon_bigSuperMysteryBox",
            _ => icon.SpriteName,
        };
        SlideIn();
    }
}
