namespace Railvault.Social.Features;

/// <summary>The friends' ranking by best score: the player stands above every friend whose best is equal or lower.</summary>
public static class FriendRanking
{
    /// <summary>The player's best: the higher of the social profile's and the one played on this device.</summary>
    public static int MyBest => Math.Max(SocialManager.instance.localUserScore, PlayerInfo.Instance.highestScore);

    /// <summary>Every row from rank 1: a friend, or null for the player.</summary>
    public static List<(int Rank, Friend? Friend)> Rows(IEnumerable<Friend> sortedByScore, int myBest)
    {
        var rows = new List<(int, Friend?)>();
        var placed = false;
        foreach (var friend in sortedByScore)
        {
            if (!placed && myBest >= friend.score)
            {
                rows.Add((rows.Count + 1, null));
                placed = true;
            }
            rows.Add((rows.Count + 1, friend));
        }
        if (!placed)
            rows.Add((rows.Count + 1, null));
        return rows;
    }
}

/// <summary>
/// One row of the friends' ranking: picture, rank, name and best score, in the player's colour on the player's own row. The picture
/// stands in until the profile's own arrives, and is replaced when it does.
/// </summary>
public sealed class FriendHelperHighScore : Behaviour
{
    public required Label friendRank { get; init; }
    public required Label friendName { get; init; }
    public required Label friendScore { get; init; }
    public required Sprite friendBackground { get; init; }

    /// <summary>The profile's picture, once there is one.</summary>
    public Photo? friendPicture { get; init; }

    /// <summary>Shown while the profile has no picture.</summary>
    public Node? dummyImage { get; init; }

    /// <summary>The player's row stands out by its background, as on the fellows' board, with its words in this colour.</summary>
    public Color _localPlayerColor { get; init; } = Color.White;

    public Color _friendColor { get; init; } = Color.White;

    public bool _isLocalUser { get; private set; }
    public Friend? _friend { get; private set; }

    public void InitLocalUser(int ranking, bool backgroundActive)
    {
        Fill(ranking, backgroundActive, SocialManager.instance.localUserName, FriendRanking.MyBest);
        _isLocalUser = true;
        friendBackground.Color = Globals.ME_ITEM_BACKGROUND_COLOR;
        friendName.Color = friendScore.Color = _localPlayerColor;
        ShowPicture(SocialManager.instance.localUserImage);
        SocialManager.instance.AddLocalUserUpdatedHandler(LocalUserUpdated);
    }

    public void InitFriend(Friend friend, int ranking, bool backgroundActive)
    {
        _friend = friend;
        Fill(ranking, backgroundActive, friend.name ?? "", friend.score);
        friendName.Color = friendScore.Color = _friendColor;
        ShowPicture(friend.image);
        friend.AddUpdatedHandler(FriendUpdated);
    }

    protected override void OnDestroyed()
    {
        if (_isLocalUser)
            SocialManager.instance.RemoveLocalUserUpdatedHandler(LocalUserUpdated);
        _friend?.RemoveUpdatedHandler(FriendUpdated);
    }

    private void LocalUserUpdated()
    {
        if (SocialManager.instance.localUserImage is { } picture)
            ShowPicture(picture);
    }

    private void FriendUpdated()
    {
        if (_friend?.image is { } picture)
            ShowPicture(picture);
    }

    private void ShowPicture(Texture? picture)
    {
        friendPicture?.Picture = picture;
        friendPicture?.Node.ActiveSelf = picture is not null;
        dummyImage?.ActiveSelf = picture is null;
    }

    private void Fill(int ranking, bool backgroundActive, string name, int score)
    {
        friendBackground.Color = friendBackground.Color.WithAlpha(backgroundActive ? 0.2f : 0f);
        friendRank.Text = ranking.ToString(CultureInfo.InvariantCulture);
        friendName.Text = name;
        friendScore.Text = score.ToString("N0", CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// The friends' high scores, with a login row first while no login has brought friends. Showing it asks for fresh scores; a change of
/// the friend list fills it again.
/// </summary>
public sealed class LeaderboardOnlineScreen : UIScreen
{
    public required Template FriendTemplate { get; init; }
    public required Template FacebookLoginTemplate { get; init; }
    public required Template FacebookLoginNoBonusTemplate { get; init; }
    public required Label title { get; init; }
    public required Stack _grid { get; init; }
    public required Scroller _scrollPanel { get; init; }

    /// <summary>The player's best at the last filling.</summary>
    public int playerHighScore { get; private set; }

    public override void Show()
    {
        base.Show();
        SocialManager.instance.RemoveFriendsChangedHandler(ReloadFriends);
        SocialManager.instance.AddFriendsChangedHandler(ReloadFriends);
        SocialManager.instance.getSinaFriendScores();
        ReloadFriends();
    }

    public override void Hide()
    {
        base.Hide();
        SocialManager.instance.RemoveFriendsChangedHandler(ReloadFriends);
        _grid.Node.DiscardChildren();
    }

    public void ReloadFriends()
    {
        _grid.Node.DiscardChildren();
        var social = SocialManager.instance;
        var consolidated = (social._consolidationState & SocialManager.FACEBOOK_CONSOLIDATED) != 0 && social.facebookIsLoggedIn;
        if (SocialManager.loginState != SocialManager.FacebookState.LoggedIn && !consolidated)
        {
            var login = PlayerInfo.Instance.hasPayedOutFacebook ? FacebookLoginNoBonusTemplate : FacebookLoginTemplate;
            login.Instantiate(_grid.Node).Name = "001fb";
        }
        playerHighScore = FriendRanking.MyBest;
        foreach (var (rank, friend) in FriendRanking.Rows(social.FriendsSortedByScore(), playerHighScore))
        {
            var row = FriendTemplate.Instantiate(_grid.Node);
            row.Name = $"{rank:000}";
            var helper = row.Require<FriendHelperHighScore>();
            if (friend is null)
                helper.InitLocalUser(rank, rank % 2 == 1);
            else
                helper.InitFriend(friend, rank, rank % 2 == 1);
        }
        title.Text = Strings.Get(StringID.TOPRUN_ZORVIC_GAMEOVER_TAB).ToUpperInvariant();
        _grid.Arrange();
        _scrollPanel.ResetToStart();
    }
}
