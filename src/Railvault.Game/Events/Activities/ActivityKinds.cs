/*
 * Takes one entry of the activity list and picks by its sortId where the payload goes. Load also
 * hands the entry to the list and, for the two ranked activities, asks for the ranking once the
 * player's id is known. Target, LoadPrizeTiers and LoadCollect turn the loose JSON into typed
 * values. The last two write to shared instances, so a later entry of the same kind overwrites an
 * earlier one.
 */
using Railvault.Catalog;

namespace Railvault.Events;

/// <summary>Hands each kind's payload of an activity-list entry to the manager of that kind.</summary>
internal static class ActivityKinds
{
    /// <summary>
    /// An entry whose sortId has no case here is passed over: it is neither added nor loaded.
    /// </summary>
    public static void Load(SpecificActivity list, SpecificActivitySystem current, LenientJson entry)
    {
        switch (current.sortId)
        {
            // Each target's own type, not the sortId, decides between character and board. The
            // entry reaches the list only through its targets, so one without a usable target adds
            // nothing.
            case SpecificActivitySystem.CharacterTarget or SpecificActivitySystem.BoardTarget:
                foreach (var target in entry.Member("actlist").Items())
                    if (Target(target) is { } item)
                        list.AddTarget(current, item);
                break;
            case SpecificActivitySystem.ActivityItems:
                list.Add(current);
                LoadPrizeTiers(entry);
                break;
            case SpecificActivitySystem.MoonCakes:
                list.Add(current);
                ScoreActivityManager.Instance.LoadData(entry.Member("actlist").Items(), current.gameId);
                break;
            case SpecificActivitySystem.GreatWall:
                current.bshowGetPrize = entry.Text("isend") == "1";
                current.content = entry.Text("content");
                list.Add(current);
                CollectGreatWallManager.Instance.greatwallGameId = current.gameId;
                CollectGreatWallManager.Instance.titleText = current.activityTitle;
                // An ended activity still asks, because its prize is fetched after the ranking.
                if (current.bshowGetPrize || list.IsNewActivityActive(current))
                {
                    // Copied to a local because the ask may run much later, and must then use the
                    // flag as this list gave it.
                    var callAward = current.bshowGetPrize;
                    ActivityDataManager.instance.WhenTheIdIsKnown(() => ActivityDataManager.instance.GetGreatWallRank(callAward));
                }
                break;
            case SpecificActivitySystem.CollectModels:
                current.content = entry.Text("content");
                // Runs before the entry is added, so an exception in the payload leaves the entry
                // unlisted.
                LoadCollect(entry);
                list.Add(current);
                if (list.IsNewActivityActive(current))
                {
                    CollectActivityAssets.Instance.StartLoadMainCacheAssets();
                    ActivityDataManager.instance.WhenTheIdIsKnown(ActivityDataManager.instance.GetCollectActivityRank);
                }
                break;
            case SpecificActivitySystem.PartnerVideo:
                current.content = entry.Text("content");
                list.Add(current);
                YoukuActivityManager.Instance.LoadData(entry);
                break;
        }
    }

    // Null for a target that names nothing this game has, or that the list marks as ignored.
    private static SpecificActivityItem? Target(LenientJson target)
    {
        var item = new SpecificActivityItem { activityType = (int)SpecificActivity.Whole(target, "type") };
        switch (item.activityType)
        {
            case SpecificActivityItem.ForCharacter when TryName<Characters.CharacterType>(target.Text("role"), out var role):
                item.roleName = role;
                break;
            case SpecificActivityItem.ForBoard when TryName<Hoverboards.BoardType>(target.Text("skids"), out var board):
                item.boardName = board;
                break;
            // Reached by a character or board whose name did not parse. Types other than these
            // three pass through with no name set.
            case SpecificActivityItem.ForCharacter or SpecificActivityItem.ForBoard or SpecificActivityItem.Ignored:
                return null;
        }
        item.scoreRequire = SpecificActivity.TargetScore(target);
        item.prizeType = target.Int("awardtype");
        item.prizeAmount = target.Int("awardnum");
        return item;
    }

    /// <summary>A value's name in any letter case, or the decimal number of a value that exists.</summary>
    public static bool TryName<TEnum>(string text, out TEnum value)
        where TEnum : struct, Enum =>
        Enum.TryParse(text.Trim(), ignoreCase: true, out value) && Enum.IsDefined(value) && !text.Contains('.');

    /// <summary>
    /// Tiers keep the order they arrive in, and TopPrizeCount reads the last, so the list must come
    /// in ascending order. Item counts round half to even, 2.5 to 2 and 3.5 to 4; a missing one
    /// becomes 0. Every load makes new prizes with hasFinished false.
    /// </summary>
    private static void LoadPrizeTiers(LenientJson entry)
    {
        var tiers = entry.Member("actlist").Items().ToList();
        // Checked before the assignment, so a list that is too long leaves the earlier prizes in
        // place.
        if (tiers.Count > SpecificActivity.MaxTiers)
            throw new FormatException("more than five prize tiers");
        ActivityData.Instance.ActivityPrize =
        [
            .. tiers.Select(tier => new ActivityPrize
            {
                ModelsNum = (int)Math.Round(tier.Member("integral").AsDouble() ?? 0, MidpointRounding.ToEven),
                rewardKeysNum = tier.Int("awardnum"),
            }),
        ];
    }

    private static void LoadCollect(LenientJson entry)
    {
        var goods = entry.Member("goods");
        var assets = CollectActivityAssets.Instance;
        // Read whole before anything changes, so that a bad part leaves the last good list.
        var models = goods
            .Member("debris")
            .Items()
            .Select(part => new CollectModelItem(
                part.Text("debrisName"),
                (float)(part.Member("debrisProbability").AsDouble() ?? 0),
                (int)SpecificActivity.Whole(part, "debrisId")
            ))
            .ToList();
        assets.AssetsUrl = goods.Text("imgUrl");
        assets.CollectActivityTitle = goods.Text("name");
        // ToList has already run the query; left lazy, it would be read only after this Clear.
        assets.CollectModelList.Clear();
        assets.CollectModelList.AddRange(models);
        var collect = CollectActivityManager.Instance;
        collect.collectActivityType = goods.Text("type");
        // Award and id are replaced only as a pair; if either is absent, both keep their earlier
        // values.
        if (entry.Has("award") && entry.Has("id"))
            (collect.awardlist, collect.collectActivityID) = (entry.Text("award"), entry.Text("id"));
    }
}
