using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Events;

/// <summary>
/// The score activity: a ladder of targets that the runs of the activity's days add up to. Each target reached is claimed once in the
/// activity's popup. The total and the claims are kept on this device for the activity's id, and start again with a new id.
/// </summary>
public sealed class ScoreActivityManager
{
    // Values of ActivityId.
    public const int TotalScoreActivity = 0;
    public const int MagnetCoinsActivity = 1;

    public const string SAVE_COLLECT_AWARD_KEY = "HasCollectedScoreActivityAward";
    public const string SLIDE_IN_MESSAGE_KEY = "ScoreActivitySlideInMessage";
    public const string CURRENT_SCORE_KEY = "ScoreActivityCurrentScore";
    public const string ACTIVITY_ID_KEY = "ScoreActivityId";

    public static ScoreActivityManager Instance => App.Get<ScoreActivityManager>();

    /// <summary>In ascending order of their scores, numbered from 0 in that order.</summary>
    public List<ScoreItem> listScoreItem { get; } = [];

    public IReadOnlyList<ScoreItem> ListScoreItem => listScoreItem;

    /// <summary>The current activity is a score activity.</summary>
    public bool HasActivityData => SpecificActivity.IsCurrent(SpecificActivitySystem.MoonCakes);

    /// <summary>What the runs count: <see cref="TotalScoreActivity"/> or <see cref="MagnetCoinsActivity"/>.</summary>
    public int ActivityId => HasActivityData ? SpecificActivity.listActivitySystem[0].activityId : 0;

    public bool IsActivityActive =>
        HasActivityData && SpecificActivity.Instance.IsNewActivityActive(SpecificActivity.listActivitySystem[0]);

    /// <summary>The total of the activity's runs so far.</summary>
    public int CurrentScore
    {
        get => Prefs.GetInt(CURRENT_SCORE_KEY);
        set => Prefs.SetInt(CURRENT_SCORE_KEY, value);
    }

    /// <summary>The activity to which the stored total and claims belong.</summary>
    public int LastId
    {
        get => Prefs.GetInt(ACTIVITY_ID_KEY);
        set => Prefs.SetInt(ACTIVITY_ID_KEY, value);
    }

    /// <summary>The total reaches the last target. A ladder without targets has nothing left to reach, so runs count for nothing.</summary>
    public bool HasReachedTopScore => listScoreItem.Count == 0 || CurrentScore >= listScoreItem[^1].scoreRequired;

    /// <summary>Whether runs still count towards a target.</summary>
    public bool IsCollecting => IsActivityActive && !HasReachedTopScore;

    /// <summary>The highest target that has been claimed; -1 when none has.</summary>
    public int HasCollectedAwardIndex => listScoreItem.LastOrDefault(item => item.IsCollected)?.itemId ?? -1;

    /// <summary>Some target is reached and waits to be claimed.</summary>
    public bool CanCollectAward
    {
        get
        {
            if (!HasActivityData)
                return false;
            RefreshItemState();
            return listScoreItem.Exists(item => item.state == ScoreItem.Reached);
        }
    }

    private static Preferences Prefs => App.Preferences;

    /// <summary>
    /// Rebuilds the ladder from the activity's "actlist": one target for each score, with every reward listed for that score. A new
    /// activity id starts the total and the claims again.
    /// </summary>
    public void LoadData(IEnumerable<LenientJson> actlist, int gameId)
    {
        var targets = new Dictionary<int, ScoreItem>();
        foreach (var element in actlist)
        {
            var score = element.Member("integral").AsInt() ?? throw new FormatException("a score target's \"integral\" is no whole number");
            var award = new ScoreItem.Award(element.Int("awardtype"), element.Int("awardnum"));
            if (!targets.TryGetValue(score, out var target))
                targets[score] = target = new ScoreItem { scoreRequired = score };
            target.listAward.Add(award);
        }
        listScoreItem.Clear();
        listScoreItem.AddRange(targets.Values.OrderBy(target => target.scoreRequired));
        for (var i = 0; i < listScoreItem.Count; i++)
            listScoreItem[i].itemId = i;
        if (gameId == LastId)
            return;
        LastId = gameId;
        CurrentScore = 0;
        foreach (var target in listScoreItem)
        {
            Prefs.SetInt(SAVE_COLLECT_AWARD_KEY + target.itemId, 0);
            Prefs.SetInt(SLIDE_IN_MESSAGE_KEY + target.itemId, 0);
        }
        Prefs.Save();
    }

    /// <summary>Collected, reached, next or later, by the total and the claims.</summary>
    public void RefreshItemState()
    {
        var progress = CurrentScore;
        var below = 0;
        foreach (var target in listScoreItem)
        {
            target.state =
                target.IsCollected ? ScoreItem.Collected
                : progress >= target.scoreRequired ? ScoreItem.Reached
                : progress >= below ? ScoreItem.Next
                : ScoreItem.Later;
            below = target.scoreRequired;
        }
    }

    /// <summary>
    /// Claims a reached target: marks it first, so that a second press finds it claimed and pays nothing, then pays its rewards. False
    /// when it was not waiting to be claimed.
    /// </summary>
    public bool Collect(ScoreItem target)
    {
        RefreshItemState();
        if (target.state != ScoreItem.Reached)
            return false;
        target.state = ScoreItem.Collected;
        Prefs.SetInt(SAVE_COLLECT_AWARD_KEY + target.itemId, 1);
        Prefs.Save();
        target.CollectAward();
        return true;
    }
}

/// <summary>One target of the score activity: the total that reaches it and what claiming it pays.</summary>
public sealed class ScoreItem
{
    // Values of state.
    public const int Later = 0;
    public const int Next = 1;
    public const int Reached = 2;
    public const int Collected = 3;

    // Kinds of reward.
    public const int Keys = 1;
    public const int Hoverboards = 2;
    public const int Coins = 3;
    public const int SuperMysteryBoxes = 7;

    public int itemId;
    public int state;
    public int scoreRequired;
    public List<Award> listAward { get; } = [];

    public sealed record Award(int type, int amount);

    public bool IsCollected => App.Preferences.GetInt(ScoreActivityManager.SAVE_COLLECT_AWARD_KEY + itemId) == 1;

    /// <summary>Pays every reward in order and shows them in one notice; a kind that this game has not is shown and pays nothing.</summary>
    public void CollectAward()
    {
        var player = PlayerInfo.Instance;
        var noted = new List<Vector2>();
        foreach (var award in listAward)
        {
            noted.Add(new(award.type, award.amount));
            switch (award.type)
            {
                case Keys:
                    player.amountOfKeys += award.amount;
                    break;
                case Hoverboards:
                    player.IncreaseUpgradeAmount(PowerupType.hoverboard, award.amount);
                    break;
                case Coins:
                    player.amountOfCoins += award.amount;
                    break;
                case SuperMysteryBoxes:
                    for (var box = 0; box < award.amount; box++)
                        RewardManager.AddRewardToUnlock(CelebrationRewardOrigin.SuperMysteryBox);
                    RewardManager.QueuePendingMysteryboxesIfNeeded();
                    UIScreenController.Instance.QueueMysteryBox();
                    break;
            }
        }
        player.SaveIfDirty();
        if (noted.Count == 0)
            return;
        var text =
            ScoreActivityManager.Instance.ActivityId == ScoreActivityManager.MagnetCoinsActivity
                ? StringID.SCORE_ACTIVITY_COLLECT_AWARD_1
                : StringID.SCORE_ACTIVITY_COLLECT_AWARD_0;
        UIScreenController.Instance.QueueSlideIn(new(UIScreenController.SlideInType.MonthCard, Strings.Get(text)) { awards = noted });
    }
}
