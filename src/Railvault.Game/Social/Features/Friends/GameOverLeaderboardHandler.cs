using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// A friends' ranking of the game-over screen that fills itself whenever its panel shows: the player ranked among the social login's
/// friends, brought into view the first time, and the friends whose bests the run's new best has just passed.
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

    protected override void OnEnabled() => InitializeLeaderboard();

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

    /// <summary>Where the panel stands to show the friend at <paramref name="index"/>: the top for the first two, or while every row fits.</summary>
    public float GetPositionOnGrid(int index, float clipHeight) =>
        PositionOnGrid(index, clipHeight, _friendsCount, rowPitch, _hasShownFBButton);

    public static float PositionOnGrid(int index, float clipHeight, int friendsCount, float cellHeight, bool loginRow)
    {
        var cell = (int)Math.Round(cellHeight, MidpointRounding.ToEven);
        var visible = (int)Math.Ceiling(clipHeight / cell);
        var login = loginRow ? cell : 0;
        var top = 140 + clipHeight * 0.5f;
        if (index < 2 || friendsCount <= visible)
            return top + login + cell / 2;
        if (friendsCount - index + 1 < visible)
            return top + (friendsCount - visible + 1) * cell + (visible - clipHeight / cell) * cell + login;
        return top + cell * (index - 1) + login;
    }

    /// <summary>Brings the friend below the player into view: the panel moves as far as that friend stands below the top.</summary>
    private void ScrollToPlayer()
    {
        var clipHeight = _scroll.Viewport.ClipSize?.Y ?? 0;
        var below = GetPositionOnGrid(_friendIndexOnTopOfPlayer, clipHeight) - GetPositionOnGrid(0, clipHeight);
        _scroll.JumpTo(Math.Clamp(below, _scroll.Range.Min, _scroll.Range.Max));
    }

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
        ScrollToPlayer();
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
