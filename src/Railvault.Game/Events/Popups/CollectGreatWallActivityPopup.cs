using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.Events;

/// <summary>
/// The Veziz Adur activity: its title and days, the days left, the player's place and total, the ranking and the rules. In the prize
/// time its main button claims the prize that the server awarded, once.
/// </summary>
public sealed class CollectGreatWallActivityPopup : UIScreen
{
    /// <summary>A ranking row as wide as the popup.</summary>
    public const string RowPath = "Prefabs/GreatWall/Row";

    public required Label mainTitle { get; init; }
    public required Label collectTimeTile { get; init; }
    public required Label mainSubtitle { get; init; }
    public required Label _myScore { get; init; }
    public required Label restDaysText { get; init; }
    public required Node buttonRule { get; init; }
    public required Label buttonText { get; init; }

    /// <summary>Gives the main button the look of a claim, or of the rules.</summary>
    public Action<bool>? claimLook { get; init; }
    public required Node _rulePanel { get; init; }
    public required Label _ruleTitle { get; init; }
    public required Label _ruleText { get; init; }

    /// <summary>What the rules take the place of.</summary>
    public required Node rankingArea { get; init; }
    public required Node _grid { get; init; }
    public required Node _offlineState { get; init; }

    private bool claimable;

    private static CollectGreatWallManager Wall => CollectGreatWallManager.Instance;

    public override void Init()
    {
        base.Init();
        ActivityDataManager.instance.greatwallGetRankEventHandler += SetPanelTargetsDependingOnTheState;
        ActivityDataManager.instance.greatwallConnectNetworkEventHandler += updatePrizeState;
        Wall.onClickBackButton += OnClickCloseButton;
    }

    protected override void OnDestroyed()
    {
        ActivityDataManager.instance.greatwallGetRankEventHandler -= SetPanelTargetsDependingOnTheState;
        ActivityDataManager.instance.greatwallConnectNetworkEventHandler -= updatePrizeState;
        Wall.onClickBackButton -= OnClickCloseButton;
    }

    public override void Show()
    {
        base.Show();
        if (SpecificActivity.listActivitySystem is not [{ sortId: SpecificActivitySystem.GreatWall } current, ..])
        {
            UIScreenController.Instance.ClosePopup();
            return;
        }
        SetPanelTargetsDependingOnTheState();
        mainTitle.Text = current.activityTitle;
        var (start, end) = (current.activityStartTime, current.activityEndTime);
        collectTimeTile.Text = Strings.Get(StringID.ACTIVITY_SYSTEM_TIME, start.Month, start.Day, end.Month, end.Day);
        restDaysText.Text = current.bshowGetPrize
            ? Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_OVER_LABEL)
            : Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_REST_DAY_TEXT, DaysLeft(SpecificActivity.Instance.serverTime, end));
        _ruleText.Text = current.content;
        _ruleTitle.Text = Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_RULE_BUTTON_LABEL);
        updatePrizeState();
        ShowRules(false);
    }

    /// <summary>A runner's tokens, as the ranking shows them.</summary>
    public static string Tokens(int score) => "× " + score.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The days from the server's date to the end, both ends counted.</summary>
    public static int DaysLeft(DateTime serverTime, DateTime end) => (int)(end.Date - serverTime.Date).TotalDays + 1;

    public void SetPanelTargetsDependingOnTheState()
    {
        var board = Wall.greatWallLeaderboard;
        // A player who has handed in nothing has no place yet.
        var place = board.Me.Rank > 0 ? board.Me.Rank.ToString(CultureInfo.InvariantCulture) : "–";
        mainSubtitle.Text = Strings.Get(StringID.DUEL_MYRANK) + " " + place;
        _myScore.Text = board.Me.Score.ToString("N0", CultureInfo.InvariantCulture);
        var listed = board.GreatWallPlayers.Count > 0 || Wall.IsNetworkConnected;
        _grid.DiscardChildren();
        if (listed)
            foreach (var (player, index) in board.GreatWallPlayers.Select((player, index) => (player, index)))
            {
                var row = App.Resources.Load<Template>(RowPath)!.Instantiate(_grid);
                row.Name = index.ToString("000", CultureInfo.InvariantCulture);
                var helper = row.Require<ChallengeRankHelper>();
                helper.InitFriend(new ChallengeManager.Entry(player.Score, player.Rank, "", player.Name, player.UserId));
                helper.ShowScore(Tokens(player.Score));
                // The server names no runner: the badge bears the player's initial.
                helper._initial.Text = helper.friendName.Text is [var initial, ..] ? char.ToUpperInvariant(initial).ToString() : "";
            }
        _grid.ActiveSelf = listed;
        _offlineState.ActiveSelf = !listed;
    }

    /// <summary>The main button claims a prize in the prize time while one waits, and opens the rules otherwise.</summary>
    public void updatePrizeState()
    {
        claimable = IsClaimable();
        claimLook?.Invoke(claimable);
        buttonText.Text = Strings.Get(
            claimable ? StringID.COLLECT_GREAT_WALL_ACTIVITY_GET_PRIZE : StringID.COLLECT_GREAT_WALL_ACTIVITY_RULE_BUTTON_LABEL
        );
    }

    /// <summary>What the main button does, as <see cref="updatePrizeState"/> last set it.</summary>
    public void OnClickMainButton()
    {
        if (claimable)
            OnClickGetPrizeButton();
        else
            OnClickRuleButton();
    }

    public void OnClickRuleButton() => ShowRules(!_rulePanel.ActiveSelf);

    public void OnClickCloseButton()
    {
        if (_rulePanel.ActiveSelf)
            ShowRules(false);
        else
            UIScreenController.Instance.ClosePopup();
    }

    private void ShowRules(bool shown) => (_rulePanel.ActiveSelf, rankingArea.ActiveSelf) = (shown, !shown);

    public void OnClickGetPrizeButton()
    {
        if (_rulePanel.ActiveSelf)
            return;
        if (!Wall.HasReward)
        {
            Log.Error("Veziz Adur: no prize waits to be claimed");
            return;
        }
        var reward = Wall.GreatWallReward;
        var screens = UIScreenController.Instance;
        switch (reward.Type)
        {
            case 1:
                screens.ClosePopup();
                // Marked first, so that however the payout ends it cannot be claimed again.
                Wall.HasReward = false;
                GamePrize.Pay(CelebrationRewardOrigin.GreatWall, reward.VirtualRewardType, reward.Amount, next: true);
                PlayerInfo.Instance.SaveIfDirty();
                break;
            case 2:
                screens.ClosePopup();
                LotteryManager.Instance.award.Enqueue(GreatWallPrizeKind);
                screens.QueuePopup(UIScreens.PHONENUMBER_POPUP);
                break;
        }
    }

    /// <summary>The kind of won prize that the Veziz Adur's real prize is, among those that wait for contact data.</summary>
    public const int GreatWallPrizeKind = 5;

    private static bool IsClaimable() => SpecificActivity.listActivitySystem is [{ bshowGetPrize: true }, ..] && Wall.HasReward;

    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        (CollectGreatWallManager.Instance.onClickBackButton ?? screens.ClosePopup)();
        return true;
    }
}
