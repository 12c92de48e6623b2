/*
 * Draws the challenge ranking on the game-over screen and redraws it from nothing whenever
 * ChallengeManager reports a new state or a finished load. The handler picks the rows, puts a
 * RealRankStates row at the head and lets ChallengeRankHelper add the others below it. While
 * offline it subscribes once to SocialManager's connection event and tries again when that fires.
 */
namespace Railvault.Social;

/// <summary>
/// The challenge tab of the game-over screen: the player's own place first, then the top of the ranking or the rows around the player.
/// Without a connection it waits for one; when no ranking runs it says so.
/// </summary>
public sealed class GameOverChallengeHandler : Behaviour
{
    /// <summary>
    /// The last rank that still shows the top list: 30 gets the top, 31 the rows around the player.
    /// </summary>
    private const int TopRows = 30;

    public required Node _leaderboardGrid { get; init; }
    public required Scroller _scroll { get; init; }
    public required Label noChallengeLabel { get; init; }

    private static ChallengeManager Challenge => ChallengeManager.Instance;

    protected override void OnCreated()
    {
        // Both are needed: LoadRankData changes the state before it refills the list, so only the
        // redraw from mListChange is sure to show the new rows.
        Challenge.mCallBack += InitializeLeaderboard;
        Challenge.mListChange += InitializeLeaderboard;
    }

    protected override void OnDestroyed()
    {
        Challenge.mCallBack -= InitializeLeaderboard;
        Challenge.mListChange -= InitializeLeaderboard;
        // Drops the wait for a connection too, which is still pending if the tab goes away while
        // offline.
        SocialManager.instance.challengeConnectNetworkEventHandler -= ConnectNetwork;
    }

    public void ConnectNetwork()
    {
        // Unsubscribes before redrawing, since the redraw subscribes again if there is still no
        // connection.
        SocialManager.instance.challengeConnectNetworkEventHandler -= ConnectNetwork;
        InitializeLeaderboard();
    }

    public void InitializeLeaderboard()
    {
        // Emptied before the checks, so that no old rows remain when one of them returns early.
        _leaderboardGrid.DiscardChildren();
        if (!Challenge.IsNetworkConnected)
        {
            noChallengeLabel.Enabled = false;
            SocialManager.instance.challengeConnectNetworkEventHandler -= ConnectNetwork;
            SocialManager.instance.challengeConnectNetworkEventHandler += ConnectNetwork;
            return;
        }
        if (!Challenge.HasChallenge)
        {
            (noChallengeLabel.Enabled, noChallengeLabel.Text) = (true, Strings.Get(StringID.NOACTIVITY));
            return;
        }
        noChallengeLabel.Enabled = false;
        var board = Challenge.ChallengeLeaderboard;
        // An unranked player has rank 0 and so gets the top list. The rows around the player may
        // be null; then, as with an empty list, the grid stays empty, without even the head row.
        var rows = board.Me.Rank <= TopRows ? board.ChallengePlayers : board.ChallengePlayersAroundMe30;
        if (rows is not { Count: > 0 })
            return;
        // The head row goes in first, and keep: true stops Fill from discarding it.
        App.Resources.Load<Template>(RealRankStates.Path)!.Instantiate(_leaderboardGrid).Require<RealRankStates>().initMe();
        ChallengeRankHelper.Fill(_leaderboardGrid, rows, keep: true, ChallengeRankHelper.NarrowRowPath);
        _scroll.ResetToStart();
        // Looks for the player's row among the ranking rows; children without a
        // ChallengeRankHelper are passed over. If none matches, the list stays at its start.
        if (_leaderboardGrid.Children.FirstOrDefault(row => row.Get<ChallengeRankHelper>() is { _isLocalUser: true }) is { } own)
            _scroll.Reveal(own, instantly: true);
    }
}

/// <summary>The player's own place at the head of the game-over ranking, with the week and, when one waits, the prize.</summary>
public sealed class RealRankStates : Behaviour
{
    public const string Path = "Prefabs/Challenge/MeRow";

    public required RealRankPlayerCell _me { get; init; }
    public required Label _weekLabel { get; init; }
    public required Label _statusLabel { get; init; }
    public required Node resultState { get; init; }

    public void initMe()
    {
        var challenge = ChallengeManager.Instance;
        var board = challenge.ChallengeLeaderboard;
        _me.InitCell();
        _weekLabel.Text = Strings.Get(StringID.CHALLENGERANK_WEEK, board.Sequence);
        _statusLabel.Text = challenge.EnteredRewardTime
            ? Strings.Get(StringID.ACTIVITY_OVER)
            : Strings.Get(
                StringID.TOPRUN_STATE_DAYS_LEFT,
                TopRunNormalStateHelper.AWARD_IN_PROGRESS_VALUE_HEX_COLOR,
                board.DaysLeft,
                TopRunNormalStateHelper.END_COLOR_SYMBOL
            );
        // Only a week with prizes shows its status. This must be set before the next line, which
        // reads it back to hide the prize in a plain high-score ranking.
        _statusLabel.Enabled = challenge.ActivityState == ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity;
        resultState.ActiveSelf = _statusLabel.Enabled && challenge.HasReward;
    }
}
