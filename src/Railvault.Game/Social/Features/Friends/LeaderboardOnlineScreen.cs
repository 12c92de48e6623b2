using Railvault.Profile;

namespace Railvault.Social;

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

    /// <summary>
    /// The friends passed by a new best: those at or above the old best and below the new one. A brag is due once a friend lies above the
    /// old best and at or below the new one. The friend below the player stands at the index of the first whose best is not higher.
    /// </summary>
    public static (bool CanBrag, List<Friend> Friends, int IndexBelowPlayer) Passed(
        IReadOnlyList<Friend> sortedByScore,
        int myBest,
        int oldBest
    )
    {
        var canBrag = sortedByScore.Any(friend => myBest >= friend.score && oldBest < friend.score);
        var passed = sortedByScore.Where(friend => oldBest <= friend.score && friend.score < myBest).ToList();
        var below = sortedByScore.TakeWhile(friend => friend.score > myBest).Count();
        return (canBrag, passed, below);
    }

    /// <summary>One row from <paramref name="template"/> for each place, each named by its rank.</summary>
    public static void AddRows(Node grid, Template template, IEnumerable<Friend> sortedByScore, int myBest)
    {
        foreach (var (rank, friend) in Rows(sortedByScore, myBest))
        {
            var row = template.Instantiate(grid);
            row.Name = $"{rank:000}";
            var helper = row.Require<FriendRankRow>();
            if (friend is null)
                helper.InitLocalUser(rank, rank % 2 == 1);
            else
                helper.InitFriend(friend, rank, rank % 2 == 1);
        }
    }
}

/// <summary>
/// One row of a friends' ranking: picture, rank, name and best score, in the player's colour on the player's own row. The picture stands
/// in until the profile's own arrives, and is replaced when it does.
/// </summary>
public abstract class FriendRankRow : Behaviour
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

    public bool _isLocalUser { get; private set; }
    public Friend? _friend { get; private set; }

    public void InitLocalUser(int ranking, bool backgroundActive)
    {
        Fill(ranking, backgroundActive, SocialManager.instance.localUserName, FriendRanking.MyBest);
        _isLocalUser = true;
        friendBackground.Color = Globals.ME_ITEM_BACKGROUND_COLOR;
        friendRank.Color = friendName.Color = friendScore.Color = _localPlayerColor;
        ShowPicture(SocialManager.instance.localUserImage);
        SocialManager.instance.AddLocalUserUpdatedHandler(LocalUserUpdated);
    }

    public virtual void InitFriend(Friend friend, int ranking, bool backgroundActive)
    {
        _friend = friend;
        Fill(ranking, backgroundActive, friend.name ?? "", friend.score);
        ShowPicture(friend.image);
        friend.AddUpdatedHandler(FriendUpdated);
    }

    protected override void OnDestroyed()
    {
        if (_isLocalUser && App.Find<SocialManager>() is { } social)
            social.RemoveLocalUserUpdatedHandler(LocalUserUpdated);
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

/// <summary>A row of the friends' high-score screen, whose friends' words take their own colour.</summary>
public sealed class FriendHelperHighScore : FriendRankRow
{
    public Color _friendColor { get; init; } = Color.White;

    public override void InitFriend(Friend friend, int ranking, bool backgroundActive)
    {
        base.InitFriend(friend, ranking, backgroundActive);
        friendName.Color = friendScore.Color = _friendColor;
    }
}

/// <summary>A row of the game-over friends tab.</summary>
public sealed class FriendHelperBrag : FriendRankRow;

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
        FriendRanking.AddRows(_grid.Node, FriendTemplate, social.FriendsSortedByScore(), playerHighScore);
        title.Text = Strings.Get(StringID.TOPRUN_ZORVIC_GAMEOVER_TAB).ToUpperInvariant();
        _grid.Arrange();
        _scrollPanel.ResetToStart();
    }

    /// <summary>Brings the list back to its top once <paramref name="delayFrames"/> frames have passed, when the list has a bar.</summary>
    public Routine MoveScrollBarAtTop(int delayFrames) => StartRoutine(ScrollBarToTop(delayFrames));

    private IEnumerator<Wait> ScrollBarToTop(int delayFrames)
    {
        for (var frame = 0; frame < delayFrames; frame++)
            yield return Wait.Frame;
        if (_scrollPanel.Thumb is null)
            Log.Info("The friends' high scores have no scroll bar to move to the top.");
        else
            _scrollPanel.ResetToStart();
    }
}
