using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Social;

/// <summary>
/// The friends panel of the game-over screen, in one of four faces: an invitation to log in while no login has brought friends, the
/// ranking of a live login, which tells the friends that a new best has passed, the day's copy of the last ranking below a login row,
/// and a line while a login is under way. The brag lasts one game-over screen.
/// </summary>
public sealed class FriendHandlerBrag : Behaviour
{
    public const float THREE_QUARTERS_LOGIN_BAR_HEIGHT = 18;
    public const float DISTANCE_BETWEEN_GC_FB = 40;

    /// <summary>How many frames the panel waits for its rows to settle before it scrolls to the player.</summary>
    private const int SettleFrames = 5;

    public sealed class Shared
    {
        public FriendHandlerBrag? instance;
    }

    private readonly List<Friend> _bragList = [];
    private Routine? scrolling;

    public required Template friendNoBragTemplate { get; init; }
    public required Template facebookLoginTemplate { get; init; }
    public required Template facebookLoginNoBonusTemplate { get; init; }

    /// <summary>The login bonuses told by the invitation, hidden once paid.</summary>
    public Node? facebookBonus { get; init; }

    public Node? gameCenterBonus { get; init; }

    public required Node OfflineParent { get; init; }
    public required Node OnlineFacebookParent { get; init; }
    public required Node OnlineGameCenterParent { get; init; }
    public required Node OnlineBothNoBragParent { get; init; }
    public required Stack OnlineFacebookGrid { get; init; }
    public required Stack OnlineGameCenterGrid { get; init; }
    public required Stack OnlineBothNoBragGrid { get; init; }
    public required Node FacebookLoginButtonParent { get; init; }
    public required Node GameCenterLoginButtonParent { get; init; }
    public required Label gettingLabel { get; init; }
    public required ScrollViewHeightResizer heightResizerBothNoBrag { get; init; }

    /// <summary>The height of the tab that the ranking shares with what stands above it.</summary>
    public required float bothGridAreaHeight { get; init; }

    /// <summary>The room above the ranking of a day's copy: the login row's.</summary>
    public required float initialHeightBothGrid { get; init; }

    /// <summary>The words of the pre-brag popup, with {0} for the number of friends passed.</summary>
    public string preBragPopupString { get; init; } = "";

    /// <summary>The pre-brag popup's usual words, also where no panel gives its own.</summary>
    public static string DefaultPreBragPopupString =>
        $"{Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE1)} {Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE2)} ({{0}})\n{Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE3)}";

    /// <summary>The distance from one row to the next, in units.</summary>
    public float height { get; init; } = 33;

    /// <summary>Opens the brag popups while they have something left to do.</summary>
    public required BragButtonHelper bragButton { get; init; }

    /// <summary>Over the live ranking: the friends passed, and whether they have been told; else what the ranking is.</summary>
    public required Label bragNote { get; init; }

    /// <summary>The ribbon of the note and the brag button, shown over a live ranking.</summary>
    public required Node bragRibbon { get; init; }

    /// <summary>Over a day's copy: that its scores are those of the last login.</summary>
    public required Label cachedNote { get; init; }

    /// <summary>The note's room across the ribbon, and beside the brag button, in units.</summary>
    public float noteWidth { get; init; } = 280;

    public float noteWidthBesideButton { get; init; } = 190;

    public Stack? _currentGrid { get; private set; }
    public int _friendIndexOnTopOfPlayer { get; private set; }
    public int _friendsCount { get; private set; }
    public bool canWeBrag { get; private set; }
    public IReadOnlyList<Friend> bragList => _bragList;

    /// <summary>Whether the ranking shown is the day's copy rather than a live login's.</summary>
    public bool showsCachedPlayers { get; private set; }

    public static FriendHandlerBrag? instance
    {
        get
        {
            if (App.Get<Shared>().instance is { } found)
                return found;
            Log.Error("FriendHandlerBrag _instance was null when you tried to access it!");
            return null;
        }
    }

    protected override void OnCreated() => App.Get<Shared>().instance = this;

    protected override void OnDestroyed()
    {
        if (App.Get<Shared>().instance == this)
            App.Get<Shared>().instance = null;
        Unsubscribe();
    }

    protected override void OnEnabled()
    {
        // A panel built hidden is created when it first shows.
        App.Get<Shared>().instance = this;
        Unsubscribe();
        SocialManager.instance.AddFriendsChangedHandler(Refresh);
        SocialManager.instance.onFacebookStateChanged += Refresh;
        Refresh();
    }

    // The game-over screen ends the brag when it is left; a change of tab keeps it.
    protected override void OnDisabled() => Unsubscribe();

    /// <summary>The face for the social login as it stands.</summary>
    public void Refresh()
    {
        if (!Node.IsActive)
            return;
        var social = SocialManager.instance;
        if (social.fbState == SocialManager.FacebookState.LoggingIn)
            ShowGettingReadyLabel();
        else if (social._friends is not null)
            ShowFriendList();
        else if (SocialManager.CanLogIn && CachedLeaderboard.Load() is { Count: > 0 } cached)
            ShowCachedFriendList(cached);
        else
            GoOffline(enableButtons: true);
    }

    /// <summary>The ranking of a live login. It keeps a day's copy, for the runs after a restart that no login follows.</summary>
    public void ShowFriendList()
    {
        ClearEverything();
        var social = SocialManager.instance;
        var friends = social.FriendsSortedByScore();
        var consolidated = (social._consolidationState & SocialManager.FACEBOOK_CONSOLIDATED) != 0;
        if (
            !(Globals.GetLoginState() is Globals.LogInState.Facebook or Globals.LogInState.Both && consolidated)
            && social.fbState == SocialManager.FacebookState.LoggingIn
        )
        {
            SetCurrentGridWhenLoginStateGameCenter();
            Log.Error("Tried to show friends while offline.");
            return;
        }
        SetCurrentGridWhenLoginStateBoth();
        AddRows(friends, withBrag: true);
        SetPropertiesWhenCurrentGridIsOnlineBothNoBragGrid(OnlineBothNoBragGrid.Node);
        if (canWeBrag)
            BragNotifyFriends();
        bragRibbon.ActiveSelf = true;
        ShowBragState();
        if (social.facebookIsLoggedIn && friends.Count > 0)
            CachedLeaderboard.Save(friends);
        ScrollAfterSettling();
    }

    /// <summary>The day's copy of the last ranking, under a login row: nobody is told of a new best from it.</summary>
    public void ShowCachedFriendList(List<Friend> cached)
    {
        ClearEverything();
        SetCurrentGridWhenUsingCachedLeaderboard();
        AddRows([.. cached.OrderByDescending(friend => friend.score)], withBrag: false);
        SetPropertiesWhenCurrentGridIsCachedPlayers(hasGameCenter: false);
        cachedNote.Text = "THE SCORES OF YOUR LAST LOGIN";
        cachedNote.Node.ActiveSelf = true;
        ScrollAfterSettling();
    }

    public void ShowGettingReadyLabel()
    {
        ClearEverything();
        gettingLabel.Text = Strings.Get(StringID.GAMEOVER_UI_GETTING_LEADERBOARD);
        gettingLabel.Node.ActiveSelf = true;
    }

    public void ClearEverything()
    {
        scrolling?.Stop();
        foreach (var grid in (ReadOnlySpan<Stack>)[OnlineFacebookGrid, OnlineGameCenterGrid, OnlineBothNoBragGrid])
            grid.Node.DiscardChildren();
        OfflineParent.ActiveSelf = OnlineFacebookParent.ActiveSelf = OnlineGameCenterParent.ActiveSelf = false;
        OnlineBothNoBragParent.ActiveSelf = gettingLabel.Node.ActiveSelf = false;
        FacebookLoginButtonParent.DiscardChildren();
        GameCenterLoginButtonParent.DiscardChildren();
        bragButton.Node.ActiveSelf = bragRibbon.ActiveSelf = cachedNote.Node.ActiveSelf = false;
        showsCachedPlayers = false;
    }

    public void GoOffline(bool enableButtons)
    {
        ClearEverything();
        OfflineParent.ActiveSelf = true;
        OfflineParent.GetInChildren<GameOverOfflineHelper>()?.HandleColliders(enableButtons);
        var player = PlayerInfo.Instance;
        facebookBonus?.ActiveSelf = !player.hasPayedOutFacebook;
        gameCenterBonus?.ActiveSelf = !player.hasPayedOutGameCenter;
    }

    public void SetCurrentGridWhenLoginStateBoth()
    {
        _currentGrid = OnlineBothNoBragGrid;
        OnlineBothNoBragParent.ActiveSelf = true;
        _currentGrid.Arrange();
        _ScrollGridToUser(_currentGrid);
    }

    public void SetCurrentGridWhenLoginStateFacebook()
    {
        _currentGrid = OnlineFacebookGrid;
        OnlineFacebookParent.ActiveSelf = true;
    }

    /// <summary>The game center's panel, with the social login's row above it while that login has brought no friends.</summary>
    public void SetCurrentGridWhenLoginStateGameCenter()
    {
        _currentGrid = OnlineGameCenterGrid;
        OnlineGameCenterParent.ActiveSelf = true;
        var social = SocialManager.instance;
        var consolidated = (social._consolidationState & SocialManager.FACEBOOK_CONSOLIDATED) != 0;
        if (!(Globals.GetLoginState() is Globals.LogInState.Facebook or Globals.LogInState.Both) || !consolidated)
        {
            var row = (PlayerInfo.Instance.hasPayedOutFacebook ? facebookLoginNoBonusTemplate : facebookLoginTemplate).Instantiate(
                FacebookLoginButtonParent
            );
            row.Name = "facebookLoginButton";
            var below = GameCenterLoginButtonParent.Children.Count > 0 ? DISTANCE_BETWEEN_GC_FB : 0;
            row.LocalPosition = new(0, -THREE_QUARTERS_LOGIN_BAR_HEIGHT - below, 0);
        }
        _currentGrid.Arrange();
        _ScrollGridToUser(_currentGrid);
    }

    public void SetCurrentGridWhenUsingCachedLeaderboard()
    {
        SetCurrentGridWhenLoginStateGameCenter();
        SetCurrentGridWhenLoginStateBoth();
        showsCachedPlayers = true;
    }

    /// <summary>Lays a live ranking out under the brag ribbon, from its start.</summary>
    public void SetPropertiesWhenCurrentGridIsOnlineBothNoBragGrid(Node cursorTransform)
    {
        var grid = OnlineBothNoBragGrid;
        grid.SortByName = false;
        grid.Arrange();
        ScrollOf(grid).ResetToStart();
        FitBothGrid(initialHeightBothGrid - DISTANCE_BETWEEN_GC_FB);
        Log.Info($"The friends' ranking starts at {cursorTransform.Name}");
    }

    /// <summary>A day's copy leaves room above it for the login rows, and tells nobody of a new best.</summary>
    public void SetPropertiesWhenCurrentGridIsCachedPlayers(bool hasGameCenter)
    {
        canWeBrag = false;
        var grid = OnlineBothNoBragGrid;
        grid.Arrange();
        ScrollOf(grid).ResetToStart();
        FitBothGrid(hasGameCenter ? initialHeightBothGrid + DISTANCE_BETWEEN_GC_FB : initialHeightBothGrid);
    }

    /// <summary>Scrolls the grid to keep two rows above the friend below the player, where the list is long enough.</summary>
    public void _ScrollGridToUser(Stack grid)
    {
        var dragPanel = ScrollOf(grid);
        dragPanel.JumpTo(Math.Min(dragPanel.Range.Max, _GetPositionOnGrid(_friendIndexOnTopOfPlayer)));
    }

    /// <summary>The scroll view that holds a grid of rows.</summary>
    private static Scroller ScrollOf(Stack grid) => grid.Node.Parent!.Require<Scroller>();

    /// <summary>How far the grid scrolls for the friend at <paramref name="index"/>: 0 near the top or with few friends.</summary>
    public float _GetPositionOnGrid(int index) => ScrollOffset(index, _friendsCount, height);

    public static float ScrollOffset(int index, int friendsCount, float rowHeight) =>
        index < 2 || friendsCount < 5 ? 0 : ((friendsCount < index + 3 ? friendsCount - 3 : index) * rowHeight) - rowHeight;

    public void AddBragFriend(Friend friend)
    {
        if (!_bragList.Contains(friend))
            _bragList.Add(friend);
    }

    public void RemoveBragFriend(Friend friend) => _bragList.Remove(friend);

    /// <summary>Both brags are done: the old best catches up with the new one, so the same friends are not offered again.</summary>
    public void CompletedBrag()
    {
        _bragList.Clear();
        canWeBrag = false;
        PlayerInfo.Instance.BragCompleted();
        ClearEverything();
        ShowFriendList();
    }

    /// <summary>Leaving the game-over screen ends the brag, told or not.</summary>
    public void MovedAwayFromGameOverScreenClicked()
    {
        PlayerInfo.Instance.BragCompleted();
        _bragList.Clear();
        canWeBrag = false;
    }

    private void AddRows(List<Friend> friends, bool withBrag)
    {
        var grid = _currentGrid!;
        var myBest = FriendRanking.MyBest;
        if (withBrag)
        {
            var passed = FriendRanking.Passed(friends, myBest, PlayerInfo.Instance.oldHighestScore);
            canWeBrag |= passed.CanBrag;
            foreach (var friend in passed.Friends)
                AddBragFriend(friend);
        }
        FriendRanking.AddRows(grid.Node, friendNoBragTemplate, friends, myBest);
        _friendIndexOnTopOfPlayer = FriendRanking.Passed(friends, myBest, myBest).IndexBelowPlayer;
        _friendsCount = friends.Count;
    }

    /// <summary>The ranking takes what the tab leaves below its fixed part, which stands above it.</summary>
    private void FitBothGrid(float fixedHeight)
    {
        var listHeight = bothGridAreaHeight - fixedHeight;
        heightResizerBothNoBrag.staticObjectsHeight = Ui.Height - ScrollViewHeightResizer.Clearance - listHeight;
        heightResizerBothNoBrag.centerOffset = -fixedHeight / 2;
        heightResizerBothNoBrag.RearrangeWidgets();
    }

    private void ScrollAfterSettling()
    {
        scrolling?.Stop();
        scrolling = StartRoutine(ScrollWhenSettled());
    }

    private IEnumerator<Wait> ScrollWhenSettled()
    {
        for (var frame = 0; frame < SettleFrames; frame++)
            yield return Wait.Frame;
        if (_currentGrid is not { } grid)
            yield break;
        grid.Arrange();
        _ScrollGridToUser(grid);
    }

    /// <summary>Once a run, for a new best.</summary>
    private void BragNotifyFriends()
    {
        var player = PlayerInfo.Instance;
        var stats = GameStats.Instance;
        if (player.oldHighestScore >= player.highestScore || stats.bragNotifyDone)
            return;
        SocialManager.instance.BragNotify(player.oldHighestScore, _bragList);
        stats.bragNotifyDone = true;
    }

    private void ShowBragState()
    {
        var stats = GameStats.Instance;
        var passed = _bragList.Count;
        var offered = passed > 0 && BragPopup.HasSomethingToDo(stats);
        bragButton.Node.ActiveSelf = offered;
        // The note gives way to the button while there is one.
        bragNote.MaxWidth = offered ? noteWidthBesideButton : noteWidth;
        if (passed == 0)
        {
            bragNote.Text = "YOUR FRIENDS' BEST SCORES";
            return;
        }
        var more = passed > 1 ? $" +{(passed - 1).ToString(CultureInfo.InvariantCulture)}" : "";
        bragNote.Text =
            $"{Strings.Get(StringID.BRAG_CELEBRATION_JUST_BEAT)} {_bragList[0].name}{more}"
            + (stats.bragNotifyDone && !offered ? $" · {Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE4)}" : "");
    }

    private void Unsubscribe()
    {
        if (App.Find<SocialManager>() is not { } social)
            return;
        social.RemoveFriendsChangedHandler(Refresh);
        social.onFacebookStateChanged -= Refresh;
    }
}

/// <summary>A brag button: pressable while enabled, greyed while not.</summary>
public sealed class BragButtonHelper : Behaviour
{
    public required Button button { get; init; }

    public bool buttonEnabled => button.Interactable;

    public void EnableButton() => button.Interactable = true;

    public void DisableButton() => button.Interactable = false;
}

/// <summary>Asks whether to brag to the friends just passed.</summary>
public sealed class UIPreBragPopupHelper : UIScreen
{
    public required Label description { get; init; }

    public override void Show()
    {
        base.Show();
        var handler = FriendHandlerBrag.instance;
        var passed = handler?.bragList.Count ?? 0;
        var words = handler?.preBragPopupString is { Length: > 0 } given ? given : FriendHandlerBrag.DefaultPreBragPopupString;
        description.Text = string.Format(CultureInfo.InvariantCulture, words, passed);
    }

    public void BragClicked()
    {
        UIScreenController.Instance.QueuePopup(UIScreens.BRAG_POPUP);
        UIScreenController.Instance.ClosePopup();
    }

    public void CloseClicked() => UIScreenController.Instance.ClosePopup();
}

/// <summary>One action of the brag popup: an icon and three lines.</summary>
public sealed class BragSendHelper : Behaviour
{
    public required Button area { get; init; }
    public required Label line1 { get; init; }
    public required Label line2 { get; init; }
    public required Label line3 { get; init; }

    public void Set(bool pressable, string first, string second = "", string third = "")
    {
        area.Interactable = pressable;
        (line1.Text, line2.Text, line3.Text) = (first, second, third);
        foreach (var line in (ReadOnlySpan<Label>)[line1, line2, line3])
            line.Node.ActiveSelf = line.Text != "";
    }
}

/// <summary>
/// Tells the friends passed and posts the new best to the social network's feed, logging in first where needed. When both are done, the
/// brag is complete.
/// </summary>
public sealed class BragPopup : UIScreen
{
    public required BragSendHelper SendMessageButton { get; init; }
    public required BragSendHelper FacebookBragButton { get; init; }

    /// <summary>Whether the social network takes posts of a new best: it is reached through the server.</summary>
    public static bool CanPostToFeed => FriendsOnlineScreen.HasServer;

    private static FriendHandlerBrag? _bragHandler => FriendHandlerBrag.instance;

    /// <summary>Whether the popup has an action left to offer this run.</summary>
    public static bool HasSomethingToDo(GameStats stats) => !stats.bragNotifyDone || (CanPostToFeed && !stats.bragFacebookDone);

    public override void Show()
    {
        base.Show();
        SetUpButtons();
    }

    public void SendMessageButtonClicked()
    {
        SocialManager.instance.BragNotify(PlayerInfo.Instance.oldHighestScore, _bragHandler?.bragList);
        GameStats.Instance.bragNotifyDone = true;
        SendMessageButton.Set(pressable: false, Strings.Get(StringID.BRAG_POPUP_MESSAGE_BUTTON));
        CheckCompleted();
    }

    public void FacebookBragButtonClicked()
    {
        if (!CanPostToFeed)
            return;
        var social = SocialManager.instance;
        if (social.facebookIsLoggedIn)
        {
            social.BragFacebook(_bragHandler?.bragList);
            GameStats.Instance.bragFacebookDone = true;
        }
        else
            social.FacebookLogin(FacebookLoggedIn);
        SetUpButtons();
        CheckCompleted();
    }

    /// <summary>A login that the feed button started offers the post.</summary>
    public void FacebookLoggedIn(bool loggedIn)
    {
        if (loggedIn && Node.IsActive)
            SetUpButtons();
    }

    private void SetUpButtons()
    {
        var stats = GameStats.Instance;
        if (stats.bragNotifyDone)
            SendMessageButton.Set(pressable: false, Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE4));
        else
            SendMessageButton.Set(
                pressable: true,
                Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE5),
                $"{Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE6)} ({(_bragHandler?.bragList.Count ?? 0).ToString(CultureInfo.InvariantCulture)})",
                Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE7)
            );
        FacebookBragButton.Node.ActiveSelf = CanPostToFeed;
        if (!SocialManager.instance.facebookIsLoggedIn)
            FacebookBragButton.Set(
                true,
                Strings.Get(StringID.BRAG_POPUP_FACEBOOK_BRAG_5),
                Strings.Get(StringID.BRAG_POPUP_FACEBOOK_BRAG_6)
            );
        else if (!stats.bragFacebookDone)
            FacebookBragButton.Set(
                true,
                Strings.Get(StringID.BRAG_POPUP_FACEBOOK_BRAG_3),
                Strings.Get(StringID.BRAG_POPUP_FACEBOOK_BRAG_4)
            );
        else
            FacebookBragButton.Set(
                false,
                Strings.Get(StringID.BRAG_POPUP_FACEBOOK_BRAG_1),
                Strings.Get(StringID.BRAG_POPUP_FACEBOOK_BRAG_2)
            );
    }

    /// <summary>Done when the note is sent and the post made, or when there is no feed to post to.</summary>
    private void CheckCompleted()
    {
        var stats = GameStats.Instance;
        if (!stats.bragNotifyDone || (CanPostToFeed && !stats.bragFacebookDone))
            return;
        UIScreenController.Instance.ClosePopup();
        _bragHandler?.CompletedBrag();
    }
}
