using Railvault.Profile;

namespace Railvault.Events;

/// <summary>
/// Introduces the heart-collecting activity: its title and days, how many hearts the player has against those of the last prize, and
/// a row for each prize tier.
/// </summary>
public sealed class ValenvtineActivityPopup : UIScreen
{
    /// <summary>The fill is drawn over the track from the first heart on, and under it before.</summary>
    public const int FilledDepth = 5;

    public const int EmptyDepth = 2;

    public required Label mainTitle { get; init; }
    public required Label mainSubtitle { get; init; }
    public required Label valentineTimeTile { get; init; }
    public required ProgressBar heartProgressSlider { get; init; }
    public required Sprite heartProgressFg { get; init; }
    public required Label heartProgressText { get; init; }

    /// <summary>As many as the most tiers an activity has; those past the activity's own are hidden.</summary>
    public required IReadOnlyList<JobHelper> tiers { get; init; }

    /// <summary>The hearts of the last prize; 0 while there are no prizes.</summary>
    public int totalNum { get; private set; }

    /// <summary>The fill's drawing depth: <see cref="FilledDepth"/> or <see cref="EmptyDepth"/>.</summary>
    public int FillDepth { get; private set; }

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>Queues the popup once for each activity, on arrival at the front screen.</summary>
    public static void ShowIfNeeded()
    {
        if (!Player.IfNeedShownACPopup || FrontScreenNotes.shared.isChallengeTipShowing)
            return;
        UIScreenController.Instance.QueuePopup(UIScreens.VALENTINE_ACTIVITY);
        Player.IfNeedShownACPopup = true;
        Player.SaveIfDirty();
    }

    // Read at every showing, so that a popup kept from an earlier activity shows the current one.
    public override void Show()
    {
        base.Show();
        if (SpecificActivity.listActivitySystem is not [var current, ..])
        {
            UIScreenController.Instance.ClosePopup();
            return;
        }
        mainTitle.Text = current.activityTitle;
        mainSubtitle.Text = Strings.Get(StringID.VALENTINE_ACTIVITY_SUBTITLE);
        valentineTimeTile.Text = current.DaysText;
        // With fewer than five tiers the last one there is the top.
        totalNum = ActivityData.Instance.TopPrizeCount ?? 0;
        ShowTiers();
        RefreshHeartProgressBar(Player.curActivityItemNum, totalNum);
    }

    public void RefreshHeartProgressBar(int currentHeartAmount, int totalHeartAmount)
    {
        var filled = currentHeartAmount != 0;
        // A top of no hearts is reached at once.
        heartProgressSlider.Value =
            !filled ? 0
            : totalHeartAmount <= 0 ? 1
            : (float)currentHeartAmount / totalHeartAmount;
        FillDepth = filled ? FilledDepth : EmptyDepth;
        heartProgressFg.Node.ActiveSelf = filled;
        heartProgressText.Text = FormattableString.Invariant($"{currentHeartAmount} / {totalHeartAmount}");
    }

    protected override void Update()
    {
        if (SpecificActivity.Instance.isActivityFinished)
            UIScreenController.Instance.ClosePopup();
    }

    private void ShowTiers()
    {
        var count = ActivityData.Instance.ActivityPrize.Length;
        foreach (var tier in tiers)
        {
            tier.Fill();
            tier.Node.ActiveSelf = tier.activeHeartIndexItem <= count;
            tier.RefreshJob();
        }
    }
}
