namespace Railvault.Social;

/// <summary>
/// The weekly challenge: the week and its days left, the prize when one waits, the player's own row, and the top of the ranking or the
/// rows around the player. Without a connection it offers to ask again; when no ranking runs it says so.
/// </summary>
public sealed class RealRankScreen : UIScreen
{
    /// <summary>Below this rank the top of the ranking holds the player's own row.</summary>
    private const int TopRows = 30;

    private int currentRankType;

    public required Label _titleLabel { get; init; }
    public required Label _noRealRank { get; init; }
    public required Node _realRankstate { get; init; }
    public required Node _normalState { get; init; }
    public required Node _resultState { get; init; }
    public required Node _offlineState { get; init; }
    public required RealRankNormalStateHelper _normalBar { get; init; }
    public required TopRunOfflineStateHelper _offlineBar { get; init; }
    public required RealRankPlayerCell _meRank { get; init; }
    public required Scroller _realRankListView { get; init; }
    public required Node _grid { get; init; }
    public required Node goSeeTop30Button { get; init; }
    public required Label labelSeeTop30Button { get; init; }

    /// <summary>Shows that the week's challenge has prizes.</summary>
    public required Node _prizeIcon { get; init; }

    /// <summary>The caption of the way to the quick coin shop.</summary>
    public required Label _treasureLabel { get; init; }

    /// <summary>1 while the top of the ranking is shown, 0 while the rows around the player are.</summary>
    public int CurrentRankType => currentRankType;

    private static ChallengeManager Challenge => ChallengeManager.Instance;

    public override void Init()
    {
        base.Init();
        Challenge.mCallBack += OnActivityStateChanged;
        _offlineBar.Retry = () => SocialManager.instance.GetChallengeAnnouncement();
    }

    protected override void OnDestroyed() => Challenge.mCallBack -= OnActivityStateChanged;

    public override void Show()
    {
        base.Show();
        SetPanelTargetsDependingOnTheState();
        App.Preferences.SetString("LastScreenFromFriendsButton", UIScreens.REALRANK_SCREEN);
    }

    public void OnActivityStateChanged()
    {
        if (Node.IsActive)
            SetPanelTargetsDependingOnTheState();
    }

    public void ConnectNetwork()
    {
        SocialManager.instance.challengeConnectNetworkEventHandler -= ConnectNetwork;
        SetPanelTargetsDependingOnTheState();
    }

    /// <summary>Closes whatever popup is open and offers the quick coin shop.</summary>
    public void GoToTreasure()
    {
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        screens.QueuePopup(UIScreens.COINS_POPUP);
    }

    /// <summary>The title, and the prize's icon while the challenge has prizes.</summary>
    public void SetScreenTop_UI()
    {
        var prizes = HasPrizes;
        _titleLabel.Text =
            prizes && Challenge.IsNetworkConnected && Challenge.ChallengeAnnouncement.Title != ""
                ? Challenge.ChallengeAnnouncement.Title
                : Strings.Get(prizes ? StringID.REALRANK_SCREEN_TITLE : StringID.HIGH_SCORE_SCREEN_TITLE);
        _prizeIcon.ActiveSelf = prizes;
        _treasureLabel.Text = Strings.Get(StringID.COINSUI_TEXT);
    }

    private static bool HasPrizes => Challenge.ActivityState == ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity;

    /// <summary>Lays the whole screen out for what the challenge is now.</summary>
    public void SetPanelTargetsDependingOnTheState()
    {
        var prizes = HasPrizes;
        SetScreenTop_UI();
        if (!Challenge.IsNetworkConnected)
        {
            (_realRankstate.ActiveSelf, _noRealRank.Enabled, _offlineState.ActiveSelf) = (false, false, true);
            SocialManager.instance.challengeConnectNetworkEventHandler -= ConnectNetwork;
            SocialManager.instance.challengeConnectNetworkEventHandler += ConnectNetwork;
            return;
        }
        _offlineState.ActiveSelf = false;
        if (!Challenge.HasChallenge)
        {
            (_noRealRank.Enabled, _noRealRank.Text, _realRankstate.ActiveSelf) = (true, Strings.Get(StringID.NOACTIVITY), false);
            return;
        }
        (_realRankstate.ActiveSelf, _noRealRank.Enabled) = (true, false);
        var me = Challenge.ChallengeLeaderboard.Me;
        goSeeTop30Button.ActiveSelf = me.Rank > TopRows;
        _normalState.ActiveSelf = prizes;
        _resultState.ActiveSelf = prizes && Challenge.HasReward;
        if (prizes)
            _normalBar.InitNormalState();
        _meRank.InitCell();
        if (Challenge.ChallengeLeaderboard.ChallengePlayers.Count == 0)
        {
            _grid.DiscardChildren();
            return;
        }
        ShowList(top: me.Rank <= TopRows);
        labelSeeTop30Button.Text = Strings.Get(StringID.SEE_TOP_30);
    }

    public void OnClickSeeTop30Button()
    {
        var showTop = currentRankType == 0;
        ShowList(showTop);
        labelSeeTop30Button.Text = Strings.Get(showTop ? StringID.SEE_AROUND_ME_30 : StringID.SEE_TOP_30);
    }

    private void ShowList(bool top)
    {
        var board = Challenge.ChallengeLeaderboard;
        currentRankType = top ? 1 : 0;
        IReadOnlyList<ChallengeManager.Entry>? rows = top ? board.ChallengePlayers : board.ChallengePlayersAroundMe30;
        ChallengeRankHelper.Fill(_grid, rows ?? []);
        _realRankListView.ResetToStart();
        if (rows is null)
            return;
        var own = rows.Select((entry, index) => (entry, index)).FirstOrDefault(row => ChallengeManager.IsOwn(row.entry.UserId));
        if (own.entry is not null && _grid.Children.Count > own.index)
            _realRankListView.Reveal(_grid.Children[own.index], instantly: true);
    }
}

/// <summary>The strip over a prize week: its number and the days left, or that it is over.</summary>
public sealed class RealRankNormalStateHelper : Behaviour
{
    public required Label _weekLabel { get; init; }
    public required Label _statusLabel { get; init; }

    public NormalStateType currentState { get; set; }

    /// <summary>The challenge last shown.</summary>
    public ChallengeManager? currentChallengeManager { get; private set; }

    public void InitNormalState()
    {
        currentChallengeManager = ChallengeManager.Instance;
        if (currentChallengeManager.EnteredRewardTime)
            SetOverState(currentChallengeManager);
        else
            SetOngoingState(currentChallengeManager);
    }

    public void SetOverState(ChallengeManager manager)
    {
        currentState = NormalStateType.Over;
        _weekLabel.Text = Strings.Get(StringID.REALRANK_STATE_WEEK, manager.ChallengeLeaderboard.Sequence);
        _statusLabel.Text = Strings.Get(StringID.ACTIVITY_OVER);
    }

    public void SetOngoingState(ChallengeManager manager)
    {
        currentState = NormalStateType.Ongoing;
        var board = manager.ChallengeLeaderboard;
        _weekLabel.Text = Strings.Get(StringID.REALRANK_STATE_WEEK, board.Sequence);
        if (board.DaysLeft > 0)
            _statusLabel.Text = Strings.Get(
                board.DaysLeft == 1 ? StringID.TOPRUN_STATE_DAYS_LEFT_SINGLE : StringID.REALRANK_STATE_DAYS_LEFT,
                TopRunNormalStateHelper.AWARD_IN_PROGRESS_VALUE_HEX_COLOR,
                board.DaysLeft,
                TopRunNormalStateHelper.END_COLOR_SYMBOL
            );
    }
}

/// <summary>The player's own place, name and score, above the ranking.</summary>
public sealed class RealRankPlayerCell : Behaviour
{
    public required Label _rank { get; init; }
    public required Label _name { get; init; }
    public required Label _score { get; init; }
    public required Sprite spriteProfile { get; init; }
    public required Label _initial { get; init; }

    private float? widestName;

    protected override void OnCreated() => NickNamePopup.shared.changedNickNameRefreshUI += ShowName;

    protected override void OnDestroyed() => NickNamePopup.shared.changedNickNameRefreshUI -= ShowName;

    public void InitCell()
    {
        var me = ChallengeManager.Instance.ChallengeLeaderboard.Me;
        TopRunLook.ShowRole(spriteProfile, _initial, me.Profile, ChallengeManager.OwnName);
        if (me.Rank == 0)
            RankIsZero();
        else
            SetMedalForRank(me.Rank);
        ShowName();
    }

    /// <summary>The name, and the badge's letter, as the player last chose them.</summary>
    private void ShowName()
    {
        UILabelLimiter.FitBefore(_name, ChallengeManager.OwnName, _score, widestName ??= _name.MaxWidth);
        TopRunLook.ShowInitial(_initial, ChallengeManager.OwnName);
    }

    /// <summary>A player who has no place yet.</summary>
    public void RankIsZero() => (_rank.Text, _score.Text) = ("-", "0");

    public void SetMedalForRank(int rank)
    {
        _rank.Text = rank.ToString(CultureInfo.InvariantCulture);
        _score.Text = ChallengeManager.Instance.ChallengeLeaderboard.Me.Score.ToString("N0", CultureInfo.InvariantCulture);
    }
}
