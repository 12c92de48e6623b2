namespace Railvault.Social;

/// <summary>
/// The week's tournament as one list of ranks, centred on the player's own row, under a bar that tells the week's state: running,
/// a result to claim, or no connection.
/// </summary>
public sealed class TopRunOnlineScreen : UIScreen
{
    /// <summary>Seconds between two rebuilds that a burst of changes asks for.</summary>
    public const float _refreshLimit = 5;

    private bool _shouldRefresh;
    private bool _refreshAlreadyRunning;
    private TopRunList? list;

    public required Scroller _topRunListView { get; init; }
    public required Node _rows { get; init; }
    public required Label _titleLabel { get; init; }

    /// <summary>Shows the bar of the tournament's state above the list.</summary>
    public required TopRunState _states { get; init; }

    public TopRunStates State { get; private set; }

    public override void Show()
    {
        base.Show();
        _titleLabel.Text = Strings.Get(StringID.TOPRUN_SCREEN_TITLE);
        RefreshAdapterIfDataChanged();
        App.Preferences.SetString("LastScreenFromFriendsButton", UIScreens.TOPRUN_SCREEN);
        CenterOnMe();
        // The standings are read again at each visit, so that a newcomer or a new name shows without waiting for the next run.
        SocialManager.instance.GetTopRunRank();
    }

    /// <summary>Runs when the tournament has changed while the screen is up.</summary>
    public void ActivationRefresh()
    {
        _refreshAlreadyRunning = false;
        TournamentChanged();
    }

    /// <summary>A burst of changes rebuilds the list at once and at most once more after a while.</summary>
    public void TournamentChanged()
    {
        if (!Node.IsActive)
            RefreshAdapterIfDataChanged();
        else if (!_refreshAlreadyRunning)
            StartRoutine(Refresh());
        else
            _shouldRefresh = true;
    }

    public void RefreshAdapterIfDataChanged()
    {
        var tournament = Tournament.Instance;
        State =
            tournament.HasReward ? TopRunStates.RESULTS
            : tournament.IsOffLine ? TopRunStates.OFFLINE
            : TopRunStates.NORMAL;
        var pending = State == TopRunStates.RESULTS;
        _states.SetState(State);
        // A result to claim shows above the week that runs.
        if (pending)
            _states.SetNormalState();
        list = TopRunList.Build(tournament, Top, pending ? 316 : 367, firstHeaderHasWidget: false, loginRow: true, list?.myYPosition ?? 0);
        TopRunListView.Fill(_rows, list.Cells);
    }

    private float Top => State == TopRunStates.RESULTS ? 328 : 379;

    private void CenterOnMe()
    {
        if (list is null || _topRunListView.Viewport.ClipRect is not { } view)
            return;
        _topRunListView.JumpTo(list.CentringOffset(Top, view.Size.Y));
    }

    private IEnumerator<Wait> Refresh()
    {
        _refreshAlreadyRunning = true;
        RefreshAdapterIfDataChanged();
        yield return Wait.RealSeconds(_refreshLimit);
        if (_shouldRefresh)
        {
            _shouldRefresh = false;
            RefreshAdapterIfDataChanged();
        }
        _refreshAlreadyRunning = false;
    }
}
