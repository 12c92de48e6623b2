/*
 * Switches the game-over screen between its three rankings and reloads them when news arrives.
 * OpenTabs starts each showing on the challenge's ranking and, a frame later, moves to the tab
 * remembered in the preferences. The tap methods select the header, show one content, hide the
 * other two and then call shared.onTabClicked. They don't store the choice: that takes a separate
 * call to one of the RecordLastTab methods. Clearing hasClickedChallengeTab is what makes the next
 * visit to the challenge's tab load its ranking again.
 */
using Railvault.Social;

namespace Railvault.UI.Run;

// The three rankings under the result: the challenge's, the weekly tournament's and the friends'.
public sealed partial class GameOverScreen
{
    /// <summary>
    /// The preferences store these values as numbers, so a changed order would make a remembered
    /// tab open as another one.
    /// </summary>
    public enum ActiveTabState
    {
        leaderBoard,
        topRun,
        friends,
    }

    private const string LastTabKey = "LastTabInGameOverScreen";

    /// <summary>
    /// True once the challenge's tab has been opened since the last reset; while it is false,
    /// LeaderboardTabTapped goes through in full even if the content is already active.
    /// </summary>
    private bool hasClickedChallengeTab;
    private ActiveTabState _currnetActiveTab;
    /// <summary>
    /// The latest reload started by ReloadChallengeRank, kept so that the next one can stop it.
    /// </summary>
    private Routine? rankingReload;

    public required GameOverTabHelper gameOverTabHelper { get; init; }
    public required GameOverChallengeHandler challengeRankHandler { get; init; }
    public required FriendHandlerBrag friendsHandler { get; init; }

    private Node ChallengeContent => challengeRankHandler.Node;
    private Node TopRunContent => gameOverTabHelper.topRunOnlineGameOverScreen.Node;
    private Node FriendsContent => friendsHandler.Node;
    private static ActiveTabState RememberedTab => (ActiveTabState)App.Preferences.GetInt(LastTabKey);

    public void LeaderboardTabTapped()
    {
        gameOverTabHelper.LeaderboardTapped();
        // A repeated tap on the open tab ends here, with neither a reload nor a call to
        // onTabClicked. The content's own state isn't enough for this test, as it may still be
        // active from an earlier showing.
        if (ChallengeContent.ActiveSelf && hasClickedChallengeTab)
            return;
        hasClickedChallengeTab = ChallengeContent.ActiveSelf = true;
        challengeRankHandler.InitializeLeaderboard();
        TopRunContent.ActiveSelf = FriendsContent.ActiveSelf = false;
        shared.onTabClicked?.Invoke();
    }

    public void TopRunTabTapped()
    {
        gameOverTabHelper.TopRunTapped();
        TopRunContent.ActiveSelf = true;
        ChallengeContent.ActiveSelf = FriendsContent.ActiveSelf = false;
        shared.onTabClicked?.Invoke();
    }

    /// <summary>The friends fill their tab each time it is shown.</summary>
    public void FriendsTabTapped()
    {
        gameOverTabHelper.FriendsTapped();
        FriendsContent.ActiveSelf = true;
        ChallengeContent.ActiveSelf = TopRunContent.ActiveSelf = false;
        shared.onTabClicked?.Invoke();
    }

    public void RecordLastTabLeaderboard() => App.Preferences.SetInt(LastTabKey, (int)ActiveTabState.leaderBoard);

    public void RecordLastTabTopRun() => App.Preferences.SetInt(LastTabKey, (int)ActiveTabState.topRun);

    public void RecordLastTabFriends() => App.Preferences.SetInt(LastTabKey, (int)ActiveTabState.friends);

    public void RefreshTopRun() => gameOverTabHelper.RefreshTopRun();

    // The tournament's and the challenge's news redraw the tabs only while this screen is on top.
    private bool IsOnTop =>
        UIScreenController.Instance is var screens
        && screens.GetTopScreenName() == UIScreens.GAMEOVER_SCREEN
        && screens.GetScreenFromCache(UIScreens.GAMEOVER_SCREEN) == this;

    private void RefreshTopRunOnTop()
    {
        if (IsOnTop)
            RefreshTopRun();
    }

    private void ReloadChallengeRankOnTop()
    {
        if (IsOnTop)
            ReloadChallengeRank();
    }

    public ActiveTabState GetActiveTabState(Action? onTabChanged)
    {
        // There is one callback slot: each call replaces the handler before it, and null clears
        // it.
        shared.onTabClicked = onTabChanged;
        if (!ChallengeManager.Instance.HasChallenge)
            _currnetActiveTab = ActiveTabState.topRun;
        return _currnetActiveTab;
    }

    /// <summary>Called when the challenge's ranking has been downloaded anew.</summary>
    public void ReloadChallengeRank()
    {
        // Stopping comes before the checks, so a waiting reload is dropped even if no new one may
        // start. Two calls in quick succession thus load the ranking once.
        rankingReload?.Stop();
        if (UIScreenController.Instance.GetTopScreenName() != UIScreens.GAMEOVER_SCREEN || !ChallengeManager.Instance.HasChallenge)
            return;
        QueueRiseIfAny();
        rankingReload = StartRoutine(ReloadRanking());
    }

    /// <summary>The popup itself clears the rise, so each is shown once.</summary>
    private static void QueueRiseIfAny()
    {
        if (ChallengeManager.Instance.ChallengeLeaderboard.CurrentRise > 0)
            UIScreenController.Instance.QueuePopup(UIScreens.RANKRAISE_POPUP);
    }

    private void OpenTabs()
    {
        hasClickedChallengeTab = false;
        gameOverTabHelper.RefreshTab();
        StartRoutine(ChooseLeaderboardToShow());
    }

    /// <summary>A ranking that the run's score has changed shows the places it climbed.</summary>
    private void OnChallengeRankArrived()
    {
        // Only the popup depends on the screen being on top; the refresh below runs in either
        // case.
        if (UIScreenController.Instance.GetTopScreenName() == UIScreens.GAMEOVER_SCREEN && ChallengeManager.Instance.HasChallenge)
            QueueRiseIfAny();
        StartRoutine(RefreshChallengeRank());
    }

    private void FacebookChangedLoggedIn() => LeaderboardTabTapped();

    private IEnumerator<Wait> ChooseLeaderboardToShow()
    {
        LeaderboardTabTapped();
        yield return Wait.Frame;
        ShowRememberedOther();
    }

    /// <summary>
    /// The challenge's tab needs no branch, since ChooseLeaderboardToShow has already opened it.
    /// </summary>
    private void ShowRememberedOther()
    {
        if (RememberedTab == ActiveTabState.topRun)
            TopRunTabTapped();
        else if (RememberedTab == ActiveTabState.friends)
            FriendsTabTapped();
    }

    // Both contents fill themselves when shown, so passing through the other tab refreshes the pair.
    private IEnumerator<Wait> RefreshChallengeRank()
    {
        // Without this reset, LeaderboardTabTapped could return early and keep the old ranking.
        hasClickedChallengeTab = false;
        yield return Wait.Frame;
        TopRunTabTapped();
        yield return Wait.Frame;
        // If the tournament was remembered, neither branch applies and its tab, opened above,
        // stays. If it was the friends, the flag is still false, so the next tap on the
        // challenge's tab reloads it.
        if (RememberedTab == ActiveTabState.leaderBoard)
            LeaderboardTabTapped();
        else if (RememberedTab == ActiveTabState.friends)
            FriendsTabTapped();
    }

    private IEnumerator<Wait> ReloadRanking()
    {
        if (UIScreenController.ShouldShowOnlineScreen() || CachedLeaderboard.IsAvailable())
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
        challengeRankHandler.InitializeLeaderboard();
    }
}
