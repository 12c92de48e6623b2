namespace Railvault.Events;

/// <summary>
/// The score activity's ladder: a bar that climbs from target to target with the activity's total, and a row for each target with what it
/// pays and its claim button.
/// </summary>
public sealed class ScoreActivityPopup : UIScreen
{
    /// <summary>Where the bar stands at each target, for a ladder of five.</summary>
    public static readonly ImmutableArray<float> BarAtTarget = [0.25f, 0.438f, 0.62f, 0.808f, 1.0f];

    public required Label mainTitle { get; init; }
    public required Label timeTitle { get; init; }
    public required Label labelDescription { get; init; }
    public required ProgressBar slider { get; init; }

    /// <summary>The total so far, written on the bar.</summary>
    public required Label labelProgress { get; init; }

    /// <summary>Marks the highest target claimed; it stands on the bar, whose left end is x = 0.</summary>
    public required Node goProgressBarStar { get; init; }

    /// <summary>The badges of the two variants: points, and coins pulled in by the magnet.</summary>
    public required Node scoreBadge { get; init; }
    public required Node magnetBadge { get; init; }

    /// <summary>In ladder order; those past the ladder are hidden.</summary>
    public required IReadOnlyList<ScoreActivityItem> scoreActivityItems { get; init; }

    private static ScoreActivityManager Activity => ScoreActivityManager.Instance;

    /// <summary>Queued on arrival at the front screen, once for each activity.</summary>
    public static void ShowIfNeeded()
    {
        if (!Activity.HasActivityData || !Activity.IsActivityActive || FrontScreenNotes.shared.isChallengeTipShowing)
            return;
        ActivityPopup.ShowIfNeeded();
    }

    public override void Show()
    {
        base.Show();
        ScoreActivityItem.eventRefreshProgressBarStar -= RefreshProgressBarStar;
        ScoreActivityItem.eventRefreshProgressBarStar += RefreshProgressBarStar;
        if (SpecificActivity.listActivitySystem is not [var current, ..])
        {
            UIScreenController.Instance.ClosePopup();
            return;
        }
        mainTitle.Text = current.activityTitle;
        timeTitle.Text = current.DaysText;
        var magnet = Activity.ActivityId == ScoreActivityManager.MagnetCoinsActivity;
        labelDescription.Text = Strings.Get(magnet ? StringID.SCORE_ACTIVITY_DESCRIPTION1 : StringID.SCORE_ACTIVITY_DESCRIPTION0);
        (scoreBadge.ActiveSelf, magnetBadge.ActiveSelf) = (!magnet, magnet);
        Activity.RefreshItemState();
        var targets = Activity.ListScoreItem;
        for (var i = 0; i < scoreActivityItems.Count; i++)
        {
            var row = scoreActivityItems[i];
            row.Node.ActiveSelf = i < targets.Count;
            if (i < targets.Count)
                row.Refresh(targets[i]);
        }
        RefreshProgressBar();
        RefreshProgressBarStar();
    }

    public override void Hide()
    {
        base.Hide();
        ScoreActivityItem.eventRefreshProgressBarStar -= RefreshProgressBarStar;
    }

    public void RefreshProgressBar()
    {
        slider.Value = BarValue(Activity.ListScoreItem, Activity.CurrentScore);
        labelProgress.SetNumber(Activity.CurrentScore);
    }

    /// <summary>
    /// Between the marks of the two targets around the total. A ladder whose every target is reached, also one shorter than five or one
    /// with no target at all, shows a full bar.
    /// </summary>
    public static float BarValue(IReadOnlyList<ScoreItem> targets, int progress)
    {
        var reached = targets.TakeWhile(target => target.scoreRequired <= progress).Count();
        if (reached >= targets.Count || reached >= BarAtTarget.Length)
            return 1;
        var (lowValue, lowScore) = reached == 0 ? (0f, 0) : (BarAtTarget[reached - 1], targets[reached - 1].scoreRequired);
        var span = targets[reached].scoreRequired - lowScore;
        var part = span <= 0 ? 0 : (float)(progress - lowScore) / span;
        return lowValue + part * (BarAtTarget[reached] - lowValue);
    }

    public void RefreshProgressBarStar()
    {
        var claimed = Activity.HasCollectedAwardIndex;
        goProgressBarStar.ActiveSelf = claimed >= 0;
        if (claimed >= 0 && claimed < BarAtTarget.Length)
            goProgressBarStar.LocalPosition = goProgressBarStar.LocalPosition with { X = BarAtTarget[claimed] * slider.FullWidth };
    }
}
