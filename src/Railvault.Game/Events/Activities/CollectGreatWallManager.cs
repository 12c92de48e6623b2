using Railvault.Goals;
using Railvault.Profile;
using Origin = Railvault.Profile.CelebrationRewardOrigin;

namespace Railvault.Events;

/// <summary>
/// The Veziz Adur activity: tokens taken in runs, handed in at each game over and ranked by the server; the player's total grants a super
/// mystery box at each of six levels; in the prize time the server tells whether a prize was won, which is claimed once.
/// </summary>
public sealed class CollectGreatWallManager
{
    public const string GREATWALL_GAME_ID = "GREATWALL_GAME_ID";
    public const string GREATWALL_REWARD_KEY = "GREATWALL_REWARD_KEY";

    private static readonly int[] Levels = [20, 50, 100, 200, 400, 800];
    private static readonly int[] DebugLevels = [2, 4, 6, 8, 10, 12];

    private readonly ActivityPrize[] _totalColletAward = Table(Levels);
    private readonly ActivityPrize[] _totalColletAwardDebug = Table(DebugLevels);
    private int collectedThisRun;

    public static CollectGreatWallManager Instance => App.Get<CollectGreatWallManager>();

    /// <summary>The winner's contact data reached the server: the activity's real prize is claimed.</summary>
    public static void OnContactSent(int awardType)
    {
        if (awardType == CollectGreatWallActivityPopup.GreatWallPrizeKind)
            Instance.HasReward = false;
    }

    /// <summary>For testers: the levels are 2 to 12.</summary>
    public bool isDebugSystem { get; set; }

    /// <summary>The activity runs and is not in its prize time.</summary>
    public bool hasActivity { get; set; }

    /// <summary>The server says that the player won a prize.</summary>
    public bool hasReward { get; set; }

    public GreatWallLeaderboard greatWallLeaderboard { get; } = new();

    /// <summary>The ranking, as the popups read it.</summary>
    public IGreatWallLeaderboard GreatWallLeaderboard_ => greatWallLeaderboard;

    public GreatWallAnnouncement greatWallAnnouncement { get; } = new();

    public string titleText { get; set; } = SpecificActivity.listActivitySystem is [var first, ..] ? first.activityTitle : "";

    /// <summary>What the back key does on the activity's popup.</summary>
    public Action? onClickBackButton { get; set; }

    public bool IsNetworkConnected { get; set; }

    public IGreatWallReward GreatWallReward { get; private set; } = new GreatWallReward();

    /// <summary>The id of the activity that the claimed flag belongs to; a new one clears the flag.</summary>
    public int greatwallGameId
    {
        get => App.Preferences.GetInt(GREATWALL_GAME_ID);
        set
        {
            if (value == greatwallGameId)
                return;
            App.Preferences.SetInt(GREATWALL_GAME_ID, value);
            ResetCollectRewardValue();
        }
    }

    /// <summary>A prize is won and not yet claimed. Setting it false marks it claimed.</summary>
    public bool HasReward
    {
        get => hasReward && App.Preferences.GetInt(GREATWALL_REWARD_KEY) == 0;
        set
        {
            if (!value)
                App.Preferences.SetInt(GREATWALL_REWARD_KEY, 1);
        }
    }

    /// <summary>The levels, with the super mystery boxes that each grants.</summary>
    public IReadOnlyList<ActivityPrize> LevelTable => isDebugSystem ? _totalColletAwardDebug : _totalColletAward;

    public void ResetCollectRewardValue()
    {
        if (App.Preferences.Has(GREATWALL_REWARD_KEY) && App.Preferences.GetInt(GREATWALL_REWARD_KEY) != 0)
            App.Preferences.SetInt(GREATWALL_REWARD_KEY, 0);
    }

    public int GetCollectNum() => collectedThisRun;

    /// <summary>A new run counts from 0, and the profile's total follows the server's.</summary>
    public void StartNewRun()
    {
        if (!hasActivity)
            return;
        collectedThisRun = 0;
        var server = greatWallLeaderboard.Me.Score;
        if (server > 0 && server != PlayerInfo.Instance.TotalHolidayCollect)
            PlayerInfo.Instance.TotalHolidayCollect = server;
    }

    /// <summary>Counts tokens taken; true when that reached a level, whose box is then queued.</summary>
    public bool AddCollectNum(int num)
    {
        collectedThisRun += num;
        if (!Globals.hasSIM() || !IsNetworkConnected)
            return false;
        PlayerInfo.Instance.TotalHolidayCollect += num;
        return AddLaterTotalAwardNum();
    }

    /// <summary>Grants the next level when the total equals it exactly and every earlier level was granted.</summary>
    public bool AddLaterTotalAwardNum()
    {
        var player = PlayerInfo.Instance;
        var table = LevelTable;
        for (var i = 0; i < table.Count; i++)
        {
            if (player.TotalHolidayCollect != table[i].ModelsNum || i != player.RankCollectMaskAward)
                continue;
            player.RankCollectMaskAward += 1;
            for (var box = 0; box < table[i].rewardKeysNum; box++)
                RewardManager.AddRewardToUnlock(Origin.SuperMysteryBox);
            return true;
        }
        return false;
    }

    public void LoadRankData(WallRankList? data) => greatWallLeaderboard.LoadData(data);

    public void LoadRewardData(WallAwardData data)
    {
        hasReward = data.isaward switch
        {
            1 => true,
            2 => false,
            _ => hasReward,
        };
        GreatWallReward =
            data.type == 1
                ? new GreatWallReward
                {
                    Type = 1,
                    VirtualRewardType = data.awardtype,
                    Amount = data.awardnum,
                }
                : new GreatWallReward { Type = data.type };
    }

    private static ActivityPrize[] Table(int[] levels) =>
        [.. levels.Select(level => new ActivityPrize { ModelsNum = level, rewardKeysNum = 1 })];
}
