namespace Railvault.Events;

public enum CollectActivityType
{
    CollectModel1,
    CollectModel2,
    CollectModel3,
    CollectModel4,
    None,
}

/// <summary>Counts the fragments that a run finds for the collect activity. This edition never hands them in.</summary>
public sealed class CollectActivityManager
{
    private readonly int[] unsubmitted = new int[(int)CollectActivityType.None];

    public static CollectActivityManager Instance => App.Get<CollectActivityManager>();

    public bool IsNetworkConnected { get; set; }

    /// <summary>The goods' kind; "1" is a real prize.</summary>
    public string collectActivityType { get; set; } = "";

    /// <summary>The award lines of the activity list, "level#kind#amount" each.</summary>
    public string awardlist { get; set; } = "";

    public string collectActivityID { get; set; } = "";

    /// <summary>Award tiers by the number of fragments that reaches them.</summary>
    public Dictionary<string, AwardCells> award_dic { get; } = [];

    /// <summary>By model.</summary>
    public IReadOnlyList<int> UnsubmittedFragments => unsubmitted;

    // What the back key does on each of the activity's popups.
    public Action? collectActivityPopupBackBtn { get; set; }
    public Action? collectActivityPutPhoneNumPopupBackBtn { get; set; }
    public Action? collectActivityCheckPhoneNumPopupBackBtn { get; set; }

    /// <summary>The parts that the server holds for the player, by model.</summary>
    public IReadOnlyList<long> HandedIn { get; private set; } = [0, 0, 0, 0];

    /// <summary>The ranking of whole sets, best first.</summary>
    public IReadOnlyList<CollectRankRow> Ranking { get; private set; } = [];

    public void LoadRankData(CollectRankList? list)
    {
        if (list?.userInfo is { } own)
            HandedIn = [.. Enumerable.Range(1, 4).Select(part => own.GetValueOrDefault($"{part}"))];
        Ranking = list?.ranklist ?? [];
    }

    public bool hadGetFragmentsInGame() => unsubmitted.Any(count => count > 0);

    /// <summary>The number of complete sets.</summary>
    public int JudgeColletFinish() => unsubmitted.Min();

    /// <summary>The tiers that the fragments reach.</summary>
    public List<AwardCells> GetCollectActivityAward() =>
        [.. award_dic.Values.Where(tier => int.TryParse(tier.awardLevel, out var needed) && needed <= AmountOfTotalFragments())];

    /// <summary>Tiers that were never downloaded are not kept either.</summary>
    public void SaveAwardListToFiles() { }

    public void AddUnsubmittedFragment(CollectActivityType model) => unsubmitted[(int)model]++;

    public void ClearCollectActivityFragmentNoSubmit() => Array.Clear(unsubmitted);

    public int AmountOfTotalFragments() => unsubmitted.Sum();

    /// <summary>Whether the model's last fragment completed a set.</summary>
    public bool JudgeColletFinishOfType(CollectActivityType model) => unsubmitted[(int)model] <= unsubmitted.Min();

    public sealed class AwardCells
    {
        public string awardLevel = "";
        public string awardType = "";
        public int awardAmount;
        public bool awardHadReceive;
    }
}
