using Railvault.Profile;

namespace Railvault.Goals;

/// <summary>
/// The player's standing in one award. Earning may run ahead of collecting: the tier that is shown moves on only when its keys are paid,
/// and may then be collectible again at once.
/// </summary>
public sealed class Award(AwardStaticData data)
{
    private int earnedTiers;
    private int paidTiers;
    private bool isUnseen = true;

    /// <summary>Something that is saved has changed.</summary>
    internal event Action? Changed;
    internal event Action<Award, AwardTierType>? TierEarned;

    public AwardStaticData awardStaticData => data;

    public AwardState awardState =>
        paidTiers == TierCount ? AwardState.Finished
        : earnedTiers > paidTiers ? AwardState.Collectible
        : AwardState.InProgress;

    /// <summary>A finished award keeps its last tier.</summary>
    public AwardTierType activeTierType => data.TypeAt(ShownTier);
    public ImmutableArray<AwardGoal> goals => data.TierAt(ShownTier).goals;

    /// <summary>In keys.</summary>
    public int reward => data.TierAt(ShownTier).reward;

    /// <summary>Its cell is showing the payment; not saved.</summary>
    public bool isInPreview { get; set; }

    public bool isNew
    {
        get => isUnseen;
        set
        {
            if (isUnseen == value)
                return;
            isUnseen = value;
            Changed?.Invoke();
        }
    }

    /// <summary>When its state last changed, in seconds since 1970.</summary>
    internal long ChangedAt { get; private set; }

    /// <summary>The count of an award that watches no statistic.</summary>
    internal int OwnCount { get; private set; }

    private int TierCount => data.missionTiers.Count;
    private int ShownTier => Math.Min(paidTiers, TierCount - 1);

    public bool isGoalAccomplished(AwardGoal goal) => awardState != AwardState.InProgress || ProgressOf(goal, ShownTier) == goal.goal;

    /// <summary>From 0 to 100.</summary>
    public int GetProgressAsPercentage() =>
        awardState == AwardState.InProgress ? (int)goals.Average(goal => 100.0 * ProgressOf(goal, ShownTier) / goal.goal) : 100;

    /// <summary>Records that the shown tier's keys have been handed out. Does nothing unless it is collectible.</summary>
    public void RewardPayedOut()
    {
        if (awardState != AwardState.Collectible)
            return;
        paidTiers++;
        NoteChange();
    }

    /// <summary>The saved form: tiers earned, tiers paid, 1 if new, the time of the last change, and the own count.</summary>
    public override string ToString() =>
        FormattableString.Invariant($"{earnedTiers},{paidTiers},{(isUnseen ? 1 : 0)},{ChangedAt},{OwnCount}");

    internal void Read(string text)
    {
        long[] fields = [.. text.Split(',').Select(part => long.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0)];
        if (fields is not [var earned, var paid, var unseen, var changedAt, var count])
            return;
        paidTiers = (int)Math.Clamp(paid, 0, TierCount);
        earnedTiers = (int)Math.Clamp(earned, paidTiers, TierCount);
        (isUnseen, ChangedAt, OwnCount) = (unseen != 0, changedAt, int.CreateSaturating(count));
    }

    /// <summary>Whether a saved form holds more tiers paid, or as many paid and more earned, than this award.</summary>
    internal bool IsBehind(string saved) =>
        saved.Split(',') is [var earned, var paid, ..]
        && int.TryParse(earned, CultureInfo.InvariantCulture, out var savedEarned)
        && int.TryParse(paid, CultureInfo.InvariantCulture, out var savedPaid)
        && (savedPaid > paidTiers || (savedPaid == paidTiers && savedEarned > earnedTiers));

    /// <summary>Raises the own count to <paramref name="count"/>, unless it is higher already.</summary>
    internal void Reach(int count)
    {
        OwnCount = Math.Max(OwnCount, count);
        Review();
    }

    /// <summary>Earns every tier whose goals are now met.</summary>
    internal void Review()
    {
        while (earnedTiers < TierCount && IsMet(earnedTiers))
        {
            earnedTiers++;
            NoteChange();
            TierEarned?.Invoke(this, data.TypeAt(earnedTiers - 1));
        }
    }

    private bool IsMet(int tier)
    {
        foreach (var goal in data.TierAt(tier).goals)
        {
            if (ProgressOf(goal, tier) < goal.goal)
                return false;
        }
        return true;
    }

    private int ProgressOf(AwardGoal goal, int tier) =>
        Math.Clamp((goal.stat == Stat.NotSet ? OwnCount : PlayerInfo.Instance.stats[goal.stat]) - data.BaseOf(tier), 0, goal.goal);

    private void NoteChange()
    {
        ChangedAt = App.Clock.GetUtcNow().ToUnixTimeSeconds();
        Changed?.Invoke();
    }
}
