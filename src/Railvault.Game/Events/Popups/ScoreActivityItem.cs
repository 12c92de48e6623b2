namespace Railvault.Events;

/// <summary>One target of the score activity's ladder: its score, up to three of its rewards, and its state or claim button.</summary>
public sealed class ScoreActivityItem : Behaviour
{
    private const int ShownRewards = 3;

    public sealed class Shared
    {
        /// <summary>Raised after a claim.</summary>
        public Action? eventRefreshProgressBarStar;
    }

    /// <summary>One reward's place: its icon and its amount.</summary>
    public sealed record RewardSlot(Sprite Icon, Label Amount);

    public required Label labelScoreRequired { get; init; }
    public required IReadOnlyList<RewardSlot> rewards { get; init; }
    public required Label labelState { get; init; }
    public required Sprite spriteBackground { get; init; }
    public required Node goTick { get; init; }
    public required Node goButtonCollect { get; init; }

    /// <summary>The icon of each kind of reward; a kind missing here is not shown.</summary>
    public required IReadOnlyDictionary<int, string> rewardIcons { get; init; }

    /// <summary>Behind every other row, and behind the next target's.</summary>
    public required Color stripeColor { get; init; }
    public required Color nextColor { get; init; }

    private ScoreItem? scoreItem;

    public static event Action? eventRefreshProgressBarStar
    {
        add => App.Get<Shared>().eventRefreshProgressBarStar += value;
        remove => App.Get<Shared>().eventRefreshProgressBarStar -= value;
    }

    public ScoreItem? ScoreItem => scoreItem;

    public void Refresh(ScoreItem target)
    {
        scoreItem = target;
        // "#,###" writes nothing for 0: a target of no points needs no number.
        labelScoreRequired.Text = target.scoreRequired.ToString("#,###", CultureInfo.CurrentCulture);
        for (var i = 0; i < rewards.Count; i++)
        {
            var slot = rewards[i];
            var award = i < ShownRewards ? target.listAward.ElementAtOrDefault(i) : null;
            var icon = award is null ? null : rewardIcons.GetValueOrDefault(award.type);
            slot.Icon.Node.ActiveSelf = icon is not null;
            if (icon is null)
                continue;
            slot.Icon.SpriteName = icon;
            slot.Amount.Text = FormattableString.Invariant($"x{award!.amount:N0}");
        }
        var isNext = target.state == ScoreItem.Next;
        spriteBackground.Node.ActiveSelf = isNext || target.itemId % 2 == 1;
        spriteBackground.Color = isNext ? nextColor : stripeColor;
        RefreshState();
    }

    public void RefreshState()
    {
        if (scoreItem is not { } target)
            return;
        labelState.Text = target.state switch
        {
            ScoreItem.Later => Strings.Get(StringID.SCORE_ACTIVITY_ITEM_STATE_0),
            ScoreItem.Next => Strings.Get(StringID.SCORE_ACTIVITY_ITEM_STATE_1),
            _ => "",
        };
        goButtonCollect.ActiveSelf = target.state == ScoreItem.Reached;
        goTick.ActiveSelf = target.state == ScoreItem.Collected;
    }

    public void OnClickButtonCollectAward()
    {
        if (scoreItem is not { } target || !ScoreActivityManager.Instance.Collect(target))
            return;
        RefreshState();
        App.Get<Shared>().eventRefreshProgressBarStar?.Invoke();
    }
}
