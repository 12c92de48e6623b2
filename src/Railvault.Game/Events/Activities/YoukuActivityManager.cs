namespace Railvault.Events;

/// <summary>Counts a run's fragments for the partner-video activity, which this edition never starts.</summary>
public sealed class YoukuActivityManager
{
    private int collectedThisRun;

    public static YoukuActivityManager Instance => App.Get<YoukuActivityManager>();

    public bool IsActivityActive { get; set; }

    /// <summary>The chance of a fragment at a pickup point.</summary>
    public float probability { get; set; }

    /// <summary>Fragments from earlier runs.</summary>
    public int amountOfFragment { get; set; }

    /// <summary>The fragments that one exchange takes.</summary>
    public int collectNum { get; set; }

    /// <summary>What the back key does on the activity's popup.</summary>
    public Action? onClickBackButton { get; set; }

    public void StartNewRun() => collectedThisRun = 0;

    public int GetCurrentRunCollectFragments() => collectedThisRun;

    public void AddCollectNum(int amount) => collectedThisRun += amount;
}
