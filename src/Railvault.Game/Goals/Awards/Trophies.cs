/*
 * Ties each trophy to its texts and to the kind of mystery box that holds it.
 * AwardsData.TrophyShelf filters this table by box and makes one goal of each match, so an entry's
 * box decides which of the two trophy awards needs it.
 */
namespace Railvault.Goals;

/// <summary>The keepsakes that mystery boxes hold, four to each kind of box.</summary>
public static class Trophies
{
    /// <summary>
    /// The order of entries becomes the order of an award's goals, and backups pair their numbers
    /// with goals by position.
    /// </summary>
    public static readonly IReadOnlyDictionary<Trophy, TrophyData> trophyData = new OrderedDictionary<Trophy, TrophyData>
    {
        [Trophy.diamond] = new(StringID.TROPHY_GEMSTONE, StringID.TROPHY_GEMSTONE_DESCRIPTION, MysteryBox.Type.Super),
        [Trophy.goldbar] = new(StringID.TROPHY_GOLD_BAR, StringID.TROPHY_GOLD_BAR_DESCRIPTION, MysteryBox.Type.Super),
        [Trophy.goldChainClock] = new(StringID.TROPHY_CLASSY_CLOCK, StringID.TROPHY_CLASSY_CLOCK_DESCRIPTION, MysteryBox.Type.Normal),
        [Trophy.goldChainDollar] = new(StringID.TROPHY_DOLLAR_CHAIN, StringID.TROPHY_DOLLAR_CHAIN_DESCRIPTION, MysteryBox.Type.Super),
        [Trophy.goldSkull] = new(StringID.TROPHY_PAPERWEIGHT, StringID.TROPHY_PAPERWEIGHT_DESCRIPTION, MysteryBox.Type.Super),
        [Trophy.headphones] = new(StringID.TROPHY_HEADPHONES, StringID.TROPHY_HEADPHONES_DESCRIPTION, MysteryBox.Type.Normal),
        [Trophy.lpBlack] = new(StringID.TROPHY_PLATINUM_RECORD, StringID.TROPHY_PLATINUM_RECORD_DESCRIPTION, MysteryBox.Type.Normal),
        [Trophy.tapeBlack] = new(StringID.TROPHY_CASSETTE, StringID.TROPHY_CASSETTE_DESCRIPTION, MysteryBox.Type.Normal),
    };

    /// <summary>Saved by position.</summary>
    public enum Trophy
    {
        /// <summary>
        /// The position is also added to Stat.Diamond to find the trophy's statistic: diamond is 0
        /// and tapeBlack is 7. The member's name goes into the icon name, as in trophy_diamond.
        /// </summary>
        diamond,
        goldbar,
        goldChainClock,
        goldChainDollar,
        goldSkull,
        headphones,
        lpBlack,
        tapeBlack,
    }
}

public readonly record struct TrophyData(StringID name, StringID description, MysteryBox.Type obtainSource);
