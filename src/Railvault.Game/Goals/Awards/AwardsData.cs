using Railvault.Profile;
using static Railvault.Goals.AwardId;

namespace Railvault.Goals;

/// <summary>Something to reach. It watches a statistic, or with <see cref="Stat.NotSet"/> the award's own count.</summary>
public sealed record AwardGoal(Stat stat, int goal, string iconName = "");

/// <summary>One step of an award, and the keys that it pays.</summary>
public sealed record AwardTier(ImmutableArray<AwardGoal> goals, int reward);

public sealed record AwardStaticData(AwardId id, IReadOnlyDictionary<AwardTierType, AwardTier> missionTiers)
{
    public StringID title { get; } = Enum.Parse<StringID>($"AWARD_{(int)id + 1}_TITLE");

    /// <summary>Takes seven arguments: colour tags, with the goal as {3}. An award that shows icons instead has none.</summary>
    public StringID description { get; init; } =
        EnumNames<StringID>.TryParse($"AWARD_{(int)id + 1}_DESCRIPTION", out var text) ? text : StringID.NULL;
    public bool hasDescription => description != StringID.NULL;

    /// <summary>Each tier's goal comes on top of those before it, instead of being a record to reach.</summary>
    public bool goalsAddUp { get; init; }

    /// <summary>Locked until the player has logged in to the social network.</summary>
    public bool useFacebook { get; init; }

    /// <summary>False keeps it off every list, for as long as nothing in the game can advance it.</summary>
    public bool isOffered { get; init; } = true;

    public AwardTierType TypeAt(int index) => TypeOf(index, missionTiers.Count);

    public AwardTier TierAt(int index) => missionTiers[TypeAt(index)];

    /// <summary>The last tier is always gold, also where it is the only one.</summary>
    internal static AwardTierType TypeOf(int index, int tierCount) => AwardTierType.Gold - (tierCount - 1 - index);

    /// <summary>The count at which a tier's progress starts.</summary>
    public int BaseOf(int index)
    {
        var sum = 0;
        for (var earlier = 0; goalsAddUp && earlier < index; earlier++)
            sum += TierAt(earlier).goals[0].goal;
        return sum;
    }
}

public static class AwardsData
{
    private static readonly ImmutableArray<int> KeysByTier = [1, 3, 5];

    public static ImmutableArray<AwardStaticData> All { get; } =
    [
        TrophyShelf(COLLECT_OLD_TROPHY_ITEMS_MB, MysteryBox.Type.Normal, keys: 5),
        TrophyShelf(COLLECT_OLD_TROPHY_ITEMS_SMB, MysteryBox.Type.Super, keys: 10),
        Record(COLLECT_X_COINS_SINGLE_RUN, Stat.NotSet, 250, 750, 2_000),
        Tally(COLLECT_X_COINS_IN_FLIGHT, Stat.AllCoinsJetpack, 250, 1_500, 6_000),
        Record(OWN_X_CHARACTERS, Stat.OwnCharacters, 2, 6, 15),
        Tally(COMPLETE_X_MISSION_SETS, Stat.MissionSetCompleted, 3, 10, 16),
        Tally(COMPLETE_X_MISSIONS, Stat.MissionCompleted, 5, 25, 90),
        Record(SPELL_X_DAILY_WORDS_IN_A_ROW, Stat.DailyChallengeInRow, 2, 5, 14),
        Record(OWN_X_BOARDS, Stat.HaveBoards, 3, 6, 15),
        Record(HAVE_X_POWERUPS_ACTIVE, Stat.HavePowerupsActive, 3),
        Record(SCORE_X_WITHOUT_COINS, Stat.ScoreNoCoins, 2_500, 15_000, 60_000),
        Record(FIND_X_HUNT_ITEMS_SINGLE_RUN, Stat.HuntOneRun, 3, 6, 10),
        Tally(PICK_UP_X_POWERUPS, Stat.PickupPowerup, 20, 200, 1_000),
        Record(WEAR_SNEAKERS_X_MINUTES, Stat.TimeSuperSnickers, 1) with
        {
            description = StringID.AWARD_14_DESCRIPTION_ONEITEM_GOAL,
        },
        Tally(PICK_UP_X_KEYS, Stat.KeysCollected, 2, 10, 40),
        Tally(OPEN_X_MYSTERY_BOXES, Stat.MysteryBoxesOpened, 10, 50, 250),
        Record(SCORE_X_SINGLE_RUN, Stat.NotSet, 20_000, 200_000, 1_000_000),
        Tally(JUMP_X_TIMES, Stat.NotSet, 150, 2_000, 15_000),
        Tally(CLEAR_X_BARRIERS, Stat.NotSet, 75, 750, 5_000),
        Tally(RIDE_X_BOARDS, Stat.NotSet, 10, 75, 400),
        Tally(NUDGE_X_FRIENDS, Stat.PokeFriend, 5, 25, 100) with
        {
            useFacebook = true,
            isOffered = false,
        },
        Tally(SPELL_X_NAMES_ONE_WEEKEND, Stat.WordyWeekendChallengesCompletedOneWeekend, 2, 3, 5) with
        {
            isOffered = false,
        },
        Tally(WIN_X_JACKPOTS, Stat.JackpotsWon, 1, 2, 3),
    ];

    /// <summary>Lets each letters event start the running tier afresh. Tiers already reached stay reached.</summary>
    public static void ResetWordyWeekendChallengeOneWeekend()
    {
        const Stat Names = Stat.WordyWeekendChallengesCompletedOneWeekend;
        var (data, stats) = (All[(int)SPELL_X_NAMES_ONE_WEEKEND], PlayerInfo.Instance.stats);
        var tiers = data.missionTiers.Count;
        if (stats[Names] < data.BaseOf(tiers))
            stats[Names] = Enumerable.Range(0, tiers).Select(data.BaseOf).LastOrDefault(reached => reached <= stats[Names]);
    }

    private static AwardStaticData Tally(AwardId id, Stat stat, params int[] goals) => Record(id, stat, goals) with { goalsAddUp = true };

    /// <summary>A single tier is as hard as a gold one, and pays like it.</summary>
    private static AwardStaticData Record(AwardId id, Stat stat, params int[] goals) =>
        WithTiers(id, [.. goals.Select((goal, i) => new AwardTier([new(stat, goal)], KeysByTier[KeysByTier.Length - goals.Length + i]))]);

    private static AwardStaticData TrophyShelf(AwardId id, MysteryBox.Type source, int keys)
    {
        var goals = Trophies
            .trophyData.Where(trophy => trophy.Value.obtainSource == source)
            .Select(trophy => new AwardGoal(Stat.Diamond + (int)trophy.Key, 1, $"trophy_{trophy.Key}"));
        return WithTiers(id, [new AwardTier([.. goals], keys)]);
    }

    private static AwardStaticData WithTiers(AwardId id, AwardTier[] tiers) =>
        new(id, tiers.Index().ToFrozenDictionary(tier => AwardStaticData.TypeOf(tier.Index, tiers.Length), tier => tier.Item));
}
