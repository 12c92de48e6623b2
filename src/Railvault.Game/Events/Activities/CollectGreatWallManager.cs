namespace Railvault.Events;

/// <summary>Counts a run's Veziz Adur tokens. This edition has no server for that activity, so none reaches a prize or a ranking.</summary>
public sealed class CollectGreatWallManager
{
    private int collectedThisRun;

    public static CollectGreatWallManager Instance => App.Get<CollectGreatWallManager>();

    public bool IsNetworkConnected { get; set; }

    /// <summary>The activity's id on the server.</summary>
    public int greatwallGameId { get; set; }

    /// <summary>For testers: the collection's prizes follow the test thresholds. This edition has no prizes to follow them.</summary>
    public bool isDebugSystem { get; set; }
    public string titleText { get; set; } = "";

    /// <summary>The player's score in the ranking, without this run.</summary>
    public int RankingScore { get; set; }

    /// <summary>What the back key does on the activity's popup.</summary>
    public Action? onClickBackButton { get; set; }

    public void StartNewRun() => collectedThisRun = 0;

    public int GetCollectNum() => collectedThisRun;

    /// <summary>Returns the prize tier that was reached, or 0.</summary>
    public int AddCollectNum(int amount)
    {
        collectedThisRun += amount;
        return 0;
    }
}
