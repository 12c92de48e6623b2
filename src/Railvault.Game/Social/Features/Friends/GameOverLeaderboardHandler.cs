namespace Railvault.Social.Features;

/// <summary>
/// The friends tab of the game-over screen: the player ranked among the social login's friends, brought into view, and the friends
/// whose bests the run's new best has just passed.
/// </summary>
public sealed class GameOverLeaderboardHandler : Behaviour
{
    private readonly List<Friend> _bragList = [];
    private bool _hasFirstResetGrid;

    public required Stack _leaderboardGrid { get; init; }
    public required Scroller _scroll { get; init; }
    public required Template friendNoBragTemplate { get; init; }
    public required Template loginFBTemplate { get; init; }
    public required Template facebookLoginNoBonusTemplate { get; init; }

    /// <summary>The distance from one row to the next, in units.</summary>
    public float rowPitch { get; init; } = 36;

    public int _friendIndexOnTopOfPlayer { get; private set; }
    public int _friendsCount { get; private set; }
    public bool _canWeBrag { get; private set; }
    public bool _hasShownFBButton { get; private set; }
    public IReadOnlyList<Friend> bragList => _bragList;

    public void InitializeLeaderboard()
    {
        _leaderboardGrid.Node.ActiveSelf = true;
        ClearGrid();
        var friends = SocialManager.instance.FriendsSortedByScore();
        if (friends.Count > 0)
            Fill(friends);
        else
            AddButtons();
    }

    public void ClearGrid()
    {
        _leaderboardGrid.Node.DiscardChildren();
        _friendsCount = 0;
    }

    public void AddBragFriend(Friend friend)
    {
        if (!_bragList.Contains(friend))
            _bragList.Add(friend);
    }

    public void RemoveBragFriend(Friend friend) => _bragList.Remove(friend);

    /// <summary>A brag done, or a screen left: the same friends are not offered again.</summary>
    public void EndBrag()
    {
        _bragList.Clear();
        _canWeBrag = false;
    }

    /// <summary>How far to scroll for the friend below the player to show with two rows above it; 0 near the top or with few friends.</summary>
    public static float ScrollOffset(int indexBelowPlayer, int friendsCount, float pitch) =>
        indexBelowPlayer < 2 || friendsCount < 5
            ? 0
            : ((friendsCount < indexBelowPlayer + 3 ? friendsCount - 3 : indexBelowPlayer) * pitch) - pitch;

    private void Fill(List<Friend> friends)
    {
        var myBest = FriendRanking.MyBest;
        var passed = FriendRanking.Passed(friends, myBest, PlayerInfo.Instance.oldHighestScore);
        _canWeBrag |= passed.CanBrag;
        foreach (var friend in passed.Friends)
            AddBragFriend(friend);
        FriendRanking.AddRows(_leaderboardGrid.Node, friendNoBragTemplate, friends, myBest);
        (_friendIndexOnTopOfPlayer, _friendsCount) = (passed.IndexBelowPlayer, friends.Count);
        _leaderboardGrid.Arrange();
        _scroll.ResetToStart();
        if (_hasFirstResetGrid)
            return;
        _hasFirstResetGrid = true;
        _scroll.JumpTo(Math.Min(_scroll.Range.Max, ScrollOffset(_friendIndexOnTopOfPlayer, _friendsCount, rowPitch)));
    }

    private void AddButtons()
    {
        var social = SocialManager.instance;
        var consolidated = (social._consolidationState & SocialManager.FACEBOOK_CONSOLIDATED) != 0;
        _hasShownFBButton =
            SocialManager.loginState != SocialManager.FacebookState.LoggedIn && (!consolidated || !social.facebookIsLoggedIn);
        if (_hasShownFBButton)
            (PlayerInfo.Instance.hasPayedOutFacebook ? facebookLoginNoBonusTemplate : loginFBTemplate)
                .Instantiate(_leaderboardGrid.Node)
                .Name = "00loginFB";
        _leaderboardGrid.Arrange();
        _scroll.ResetToStart();
    }
}
