using Railvault.Profile;

namespace Railvault.Events;

/// <summary>One line of the summer holiday's ranking.</summary>
public sealed record SummerHolidayData(string nickname, int num, int rank);

/// <summary>
/// The figures of the Veziz Adur greeting: the player's stages, which are the activity's levels, the tokens that the next one still
/// needs and the super mystery boxes that it brings. Nothing fills its ranking, so its panel shows the ranking's try-again state.
/// </summary>
public sealed class SummerHolidayActivityManager
{
    public static SummerHolidayActivityManager Instance => App.Get<SummerHolidayActivityManager>();

    public List<SummerHolidayData> summerHolidayList { get; } = [];

    /// <summary>The player's own line, named by the chosen nickname or "ME"; its steps are the activity's levels reached.</summary>
    public SummerHolidayData myList =>
        new(
            PlayerInfo.Instance.hadChangeNickName ? PlayerInfo.Instance.playerNickName : Strings.Get(StringID.ME),
            num: Math.Min(PlayerInfo.Instance.RankCollectMaskAward, Levels.Count),
            rank: 0
        );

    public bool IsNetworkConnected { get; set; }
    public bool hasReward { get; set; }

    /// <summary>What the back key does on the activity's popup.</summary>
    public Action? onClickBackButton { get; set; }

    private static IReadOnlyList<ActivityPrize> Levels => CollectGreatWallManager.Instance.LevelTable;

    /// <summary>The stage under way, or the last one once all are cleared.</summary>
    public int GetMissonCount() => Math.Min(myList.num + 1, Levels.Count);

    /// <summary>The tokens that the stage under way still needs; 0 once all are cleared.</summary>
    public int GetRawardCoinsInNeed() =>
        myList.num < Levels.Count ? Math.Max(0, Levels[myList.num].ModelsNum - PlayerInfo.Instance.TotalHolidayCollect) : 0;

    /// <summary>The super mystery boxes that the stage under way brings.</summary>
    public int GetRawardCoins() => Levels[GetMissonCount() - 1].rewardKeysNum;

    public int GetMissonFinishCount() => myList.num;

    /// <summary>The super mystery boxes of the stages cleared.</summary>
    public int GetRawardFinishCoins() => Levels.Take(myList.num).Sum(level => level.rewardKeysNum);
}
