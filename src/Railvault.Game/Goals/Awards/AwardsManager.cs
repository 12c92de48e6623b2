using System.Text.Json.Nodes;
using Railvault.Profile;

namespace Railvault.Goals;

/// <summary>Keeps the awards in step with the player's statistics, and their standing in the profile.</summary>
public sealed class AwardsManager
{
    private readonly PlayerInfo player = PlayerInfo.Instance;
    private readonly ImmutableArray<Award> awards = [.. AwardsData.All.Select(data => new Award(data))];
    private bool isWatching;

    // The two awards that count several statistics.
    private static readonly AwardId[] SeveralStatistics = [AwardId.COLLECT_OLD_TROPHY_ITEMS_MB, AwardId.COLLECT_OLD_TROPHY_ITEMS_SMB];

    public AwardsManager()
    {
        foreach (var entry in player.trophyMissionData.Split(';'))
        {
            if (entry.Split('=', 2) is [var name, var progress] && EnumNames<AwardId>.TryParse(name, out var id))
                this[id].Read(progress);
        }
        foreach (var award in awards)
            award.Changed += Store;
    }

    public static AwardsManager Instance => App.Get<AwardsManager>();

    public Award this[AwardId id] => awards[(int)id];

    private IEnumerable<Award> Offered => awards.Where(award => award.awardStaticData.isOffered);

    /// <summary>Starts watching the game. Tiers that the saved statistics have already reached are earned without a banner.</summary>
    public void InitTrophies()
    {
        if (isWatching)
            return;
        isWatching = true;
        App.Set(new AwardTracker(this));
        foreach (var award in awards)
        {
            award.Review();
            award.TierEarned += Announce;
            foreach (var goal in award.awardStaticData.TierAt(0).goals)
                player.stats.AddStatChangedHandler(goal.stat, (_, _) => award.Review());
        }
    }

    public List<Award> GetAwardsForState(AwardState state) => [.. Offered.Where(award => award.awardState == state)];

    /// <summary>
    /// Collectible ones, then those in progress, then finished ones. The first and last group show the latest change first.
    /// </summary>
    public List<Award> GetSortedListAwards()
    {
        var byState = Offered.ToLookup(award => award.isInPreview ? AwardState.Collectible : award.awardState);
        return
        [
            .. byState[AwardState.Collectible].OrderByDescending(award => award.ChangedAt),
            .. byState[AwardState.InProgress],
            .. byState[AwardState.Finished].OrderByDescending(award => award.ChangedAt),
        ];
    }

    public int GetNumberOfNewVisibleAwards() => Offered.Count(award => award.isNew);

    public bool AllowedToInsertGameCenterElement() => true;

    /// <summary>Whether an award still waits for the trophy that this statistic counts.</summary>
    public bool ShouldSpawnOldTrophyForStat(Stat stat) =>
        stat != Stat.NotSet && awards.Any(award => award.goals.Any(goal => goal.stat == stat && !award.isGoalAccomplished(goal)));

    /// <summary>Every award, offered or not, in the order of their ids.</summary>
    internal ImmutableArray<Award> All => awards;

    /// <summary>Takes the saved form of a backed-up award where it is ahead of this device's, without a banner.</summary>
    internal void Restore(AwardId id, string saved)
    {
        if (!this[id].IsBehind(saved))
            return;
        this[id].Read(saved);
        Store();
    }

    /// <summary>
    /// The awards' section of a backup, after their standing is stored in the profile: for each award its tier, its state, its saved
    /// form and the statistic that it counts, or for the two that count several, the statistic of each goal.
    /// </summary>
    public JsonObject CreateAwardsUploadData()
    {
        Store();
        var (section, stats) = (new JsonObject(), player.stats);
        foreach (var award in awards)
        {
            var data = award.awardStaticData;
            var goals = data.TierAt(0).goals;
            var entry = new JsonObject
            {
                ["type"] = (int)award.activeTierType,
                ["status"] = (int)award.awardState,
                ["string"] = string.Format(CultureInfo.InvariantCulture, "{0}={1}", data.id, award),
            };
            if (SeveralStatistics.Contains(data.id))
            {
                entry["state"] = 1;
                entry["num"] = new JsonArray([.. goals.Select(goal => JsonValue.Create(goal.stat == Stat.NotSet ? 0 : stats[goal.stat]))]);
            }
            else
            {
                entry["state"] = 0;
                entry["num"] = goals is [{ stat: not Stat.NotSet } first, ..] ? stats[first.stat] : 0;
            }
            section[$"{data.id}"] = entry;
        }
        return section;
    }

    /// <summary>
    /// Takes each backed-up award whose saved form is ahead of this device's, without a banner, and raises the statistics that it counts
    /// to the backup's.
    /// </summary>
    public void RestoreAwards<TAward>(IReadOnlyDictionary<AwardId, TAward> parsedAwards)
        where TAward : IBackedUpAward
    {
        var stats = player.stats;
        foreach (var (id, award) in parsedAwards)
        {
            foreach (var (goal, number) in this[id].awardStaticData.TierAt(0).goals.Zip(award.nums ?? [award.num]))
            {
                if (goal.stat != Stat.NotSet && number > stats[goal.stat])
                    stats[goal.stat] = number;
            }
            var progress = award.savedString.Split('=', 2) is [var name, var rest] && name == $"{id}" ? rest : "";
            Restore(id, progress);
        }
    }

    internal void Store() => player.trophyMissionData = string.Join(';', awards.Select(award => $"{award.awardStaticData.id}={award}"));

    private static void Announce(Award award, AwardTierType tier)
    {
        if (UIScreenController.isInstanced && award.awardStaticData.isOffered)
            UIScreenController.Instance.QueueSlideIn(
                new(UIScreenController.SlideInType.Awards, Strings.Get(award.awardStaticData.title), tier)
            );
    }
}
