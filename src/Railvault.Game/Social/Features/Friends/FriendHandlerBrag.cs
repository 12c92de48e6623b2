namespace Railvault.Social.Features;

/// <summary>
/// The friends panel of the game-over screen: an invitation to log in while no login has brought friends, a line while one is under
/// way, and otherwise the ranking, which tells the friends that a new best has passed. The brag lasts one game-over screen.
/// </summary>
public sealed class FriendHandlerBrag : Behaviour
{
    public sealed class Shared
    {
        public FriendHandlerBrag? instance;
    }

    private readonly List<Friend> _bragList = [];

    public required GameOverLeaderboardHandler leaderboard { get; init; }
    public required Node OfflineParent { get; init; }
    public required Node OnlineBothNoBragParent { get; init; }
    public required Label gettingLabel { get; init; }

    /// <summary>Opens the brag popups while they have something left to do.</summary>
    public required BragButtonHelper bragButton { get; init; }

    /// <summary>Over the ranking: the friends passed, and whether they have been told; else what the ranking is.</summary>
    public required Label bragNote { get; init; }

    /// <summary>The note's room across the ribbon, and beside the brag button, in units.</summary>
    public float noteWidth { get; init; } = 280;

    public float noteWidthBesideButton { get; init; } = 190;

    public bool canWeBrag { get; private set; }
    public IReadOnlyList<Friend> bragList => _bragList;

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

    protected override void OnDisabled() => Unsubscribe();

    /// <summary>The panel for the social login as it stands.</summary>
    public void Refresh()
    {
        if (!Node.IsActive)
            return;
        var social = SocialManager.instance;
        if (social.fbState == SocialManager.FacebookState.LoggingIn)
            ShowGettingReadyLabel();
        else if (social._friends is null)
            GoOffline(enableButtons: true);
        else
            ShowFriendList();
    }

    public void ShowFriendList()
    {
        ClearEverything();
        OnlineBothNoBragParent.ActiveSelf = true;
        leaderboard.InitializeLeaderboard();
        canWeBrag |= leaderboard._canWeBrag;
        foreach (var friend in leaderboard.bragList)
            AddBragFriend(friend);
        if (canWeBrag)
            BragNotifyFriends();
        ShowBragState();
    }

    public void ShowGettingReadyLabel()
    {
        ClearEverything();
        gettingLabel.Text = Strings.Get(StringID.GAMEOVER_UI_GETTING_LEADERBOARD);
        gettingLabel.Node.ActiveSelf = true;
    }

    public void ClearEverything()
    {
        leaderboard.ClearGrid();
        OfflineParent.ActiveSelf = OnlineBothNoBragParent.ActiveSelf = gettingLabel.Node.ActiveSelf = false;
        bragButton.Node.ActiveSelf = false;
    }

    public void GoOffline(bool enableButtons)
    {
        ClearEverything();
        OfflineParent.ActiveSelf = true;
        OfflineParent.GetInChildren<GameOverOfflineHelper>()?.HandleColliders(enableButtons);
    }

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
        leaderboard.EndBrag();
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
        leaderboard.EndBrag();
        canWeBrag = false;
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
        var passed = FriendHandlerBrag.instance?.bragList.Count ?? 0;
        description.Text =
            $"{Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE1)} {Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE2)} ({passed.ToString(CultureInfo.InvariantCulture)})\n{Strings.Get(StringID.BRAG_POPUP_SEND_MESSAGE_LINE3)}";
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
