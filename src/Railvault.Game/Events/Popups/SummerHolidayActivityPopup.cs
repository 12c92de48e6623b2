/*
 * Shows the seasonal activity to the player and keeps its figures current. Init subscribes to the
 * rank event and to the manager's back event, and both subscriptions last until OnDestroyed, so a
 * refresh can reach a popup that is not showing. Show closes the rules, fills the rank and stage
 * texts, then the title, days and rules from the first entry of
 * SpecificActivity.listActivitySystem, and last wires the rule button. The back key closes nothing
 * itself: it raises the manager's event, which comes back to OnClickCloseButton.
 */
using Railvault.Profile;

namespace Railvault.Events;

/// <summary>
/// Introduces the Veziz Adur weeks: the activity's title, days and rules, the player's stage with the tokens that it still needs and the
/// boxes that it brings, and the ranking, which shows its offline state while it is empty. A ranking reply refreshes it, also while it
/// is closed.
/// </summary>
public sealed class SummerHolidayActivityPopup : UIScreen
{
    public required Label mainTitle { get; init; }
    public required Label missonsCount { get; init; }
    public required Label missonsTitle { get; init; }
    public required Label rawardCount { get; init; }
    public required Label rawardTitle { get; init; }
    public required Label myRank { get; init; }
    public required Label collectTimeTile { get; init; }
    public required Label buttonText { get; init; }
    public required Label ruleTitle { get; init; }
    public required Label ruleText { get; init; }
    public required Button buttonRule { get; init; }
    public required Node grid { get; init; }
    public required Node rulePanel { get; init; }
    public required Node offlineState { get; init; }

    private static SummerHolidayActivityManager Manager => SummerHolidayActivityManager.Instance;

    /// <summary>Offered once for each activity, and not over the challenge's tip.</summary>
    public static void ShowIfNeeded()
    {
        var player = PlayerInfo.Instance;
        if (!player.IfNeedShownACPopup || FrontScreenNotes.shared.isChallengeTipShowing)
            return;
        UIScreenController.Instance.QueuePopup(UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP);
        player.IfNeedShownACPopup = true;
        player.SaveIfDirty();
    }

    /// <summary>
    /// Subscribes with a plain +=, so it must run once for each instance. After a second run one
    /// back press would act twice, closing the rules and the popup together.
    /// </summary>
    public override void Init()
    {
        base.Init();
        ActivityDataManager.instance.greatwallGetRankEventHandler += SetPanelTargetsDependingOnTheState;
        Manager.onClickBackButton += OnClickCloseButton;
    }

    /// <summary>
    /// Takes off both handlers added in Init; the events would otherwise keep the destroyed popup
    /// alive and call into it.
    /// </summary>
    protected override void OnDestroyed()
    {
        ActivityDataManager.instance.greatwallGetRankEventHandler -= SetPanelTargetsDependingOnTheState;
        Manager.onClickBackButton -= OnClickCloseButton;
    }

    public override void Show()
    {
        base.Show();
        // A popup that is shown again can still have its rules open, and OnClickCloseButton would
        // then spend the first press on them.
        rulePanel.ActiveSelf = false;
        SetPanelTargetsDependingOnTheState();
        // With no entry the title, days and rules keep the text they had, while the rest of the
        // popup is still filled.
        if (SpecificActivity.listActivitySystem is [var activity, ..])
        {
            mainTitle.Text = activity.activityTitle;
            var (start, end) = (activity.activityStartTime, activity.activityEndTime);
            // The numbers go in as start month, start day, end month, end day, and the string's
            // placeholders must follow that order: 3 July to 21 August gives 7, 3, 8, 21.
            collectTimeTile.Text = Strings.Get(
                StringID.ACTIVITY_SYSTEM_TIME,
                Number(start.Month),
                Number(start.Day),
                Number(end.Month),
                Number(end.Day)
            );
            ruleText.Text = activity.content;
        }
        ruleTitle.Text = Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_RULE_BUTTON_LABEL);
        updatePrizeState();
    }

    public void SetPanelTargetsDependingOnTheState()
    {
        var own = Manager.myList;
        // Rank 0 stands for no rank and is replaced by a text; another value is written in digits.
        myRank.Text = Strings.Get(
            StringID.SUMMERHOLIDAY_POPUP_MYRANK_TITLE,
            own.rank != 0 ? Number(own.rank) : Strings.Get(StringID.SUMMERHOLIDAY_POPUP_NORANK_TITLE)
        );
        // The first entry's flag switches all four labels together, texts and figures alike. An
        // empty list takes the other branch, the same as an entry whose flag is false.
        if (SpecificActivity.listActivitySystem is [{ bshowGetPrize: true }, ..])
        {
            missonsCount.Text = Strings.Get(StringID.SUMMERHOLIDAY_ACTIVITY_OVER);
            missonsTitle.Text = Strings.Get(StringID.SUMMERHOLIDAY_ACTIVITY_MISSION_FINISH_COUNT, Number(Manager.GetMissonFinishCount()));
            rawardTitle.Text = Strings.Get(StringID.SUMMERHOLIDAY_ACTIVITY_REAWARD_FINISH_COUNT);
            rawardCount.Text = Number(Manager.GetRawardFinishCoins());
        }
        else
        {
            missonsCount.Text = Strings.Get(StringID.SUMMERHOLIDAY_POPUP_MISSONCOUNT_TITLE, Number(Manager.GetMissonCount()));
            missonsTitle.Text = Strings.Get(StringID.SUMMERHOLIDAY_POPUP_MISSON_TITLE, Number(Manager.GetRawardCoinsInNeed()));
            rawardTitle.Text = Strings.Get(StringID.REALRANK_RESULT_BUTTON);
            rawardCount.Text = Number(Manager.GetRawardCoins());
        }
        // Both conditions count: an empty list while connected hides the offline node and leaves
        // the grid as it was, and a filled list hides the node even without a connection.
        var offline = Manager.summerHolidayList.Count == 0 && !Manager.IsNetworkConnected;
        if (offline)
            ClearGrid();
        offlineState.ActiveSelf = offline;
    }

    /// <summary>The reward is never ready, so the button only opens the rules.</summary>
    public void updatePrizeState()
    {
        buttonText.Text = Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_RULE_BUTTON_LABEL);
        // Show comes here at every showing, so the handler is taken off before it is added. With
        // two copies one click would toggle the rules twice and leave them as they were.
        buttonRule.Clicked -= OnClickRuleButton;
        buttonRule.Clicked += OnClickRuleButton;
    }

    public void ClearGrid() => grid.DiscardChildren();

    public void OnClickRuleButton() => rulePanel.ActiveSelf = !rulePanel.ActiveSelf;

    /// <summary>Closes the rules first, then the popup; the back key does the same.</summary>
    public void OnClickCloseButton()
    {
        if (rulePanel.ActiveSelf)
            rulePanel.ActiveSelf = false;
        else
            UIScreenController.Instance.ClosePopup();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        // OnClickCloseButton listens to this event from Init on. The key is reported as taken even
        // when there is no listener.
        SummerHolidayActivityManager.Instance.onClickBackButton?.Invoke();
        return true;
    }
}
