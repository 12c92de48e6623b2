using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// What the friends screens show while no login has brought friends: what friends bring, and the login that brings them. As soon as
/// a login starts it gives way to the online screen of the same name. Without a server to log in to it says so and offers no login.
/// </summary>
public sealed class OfflineScreen : UIScreen
{
    public enum OfflineScreenType
    {
        Other_offline = 0,
        FriendsUI_offline = 1,
        LeaderboardUI_offline = 2,
    }

    public OfflineScreenType offlineScreenType { get; init; }

    public required Label topTitleLabel { get; init; }
    public required Label facebookButtonLabel1 { get; init; }
    public required Label facebookButtonLabel2 { get; init; }
    public required Label facebookButtonLabel3 { get; init; }
    public required Label gameCenterButtonLabel1 { get; init; }
    public required Label gameCenterButtonLabel2 { get; init; }
    public required Label gameCenterButtonLabel3 { get; init; }
    public required Label bulletLabel1 { get; init; }
    public required Label bulletLabel2 { get; init; }
    public required Label bulletLabel3 { get; init; }
    public required Label disclaimerLabel { get; init; }
    public required Node facebookButton { get; init; }
    public Node? facebookButtonTaiwan { get; init; }
    public required Node gameCenterButton { get; init; }
    public FriendHelperHighScore? friendHighScore { get; init; }

    /// <summary>Stands in the login's place where there is no server to log in to.</summary>
    public required Label noServerLabel { get; init; }

    /// <summary>The friends' screen for the player as things stand: the online one once a login has started or brought friends.</summary>
    public static ScreenKey ScreenFor(bool leaderboard) =>
        UIScreenController.ShouldShowOnlineScreen()
            ? leaderboard
                ? UIScreens.LEADERBOARD_SCREEN_ONLINE
                : UIScreens.FRIENDS_SCREEN_ONLINE
            : leaderboard
                ? UIScreens.LEADERBOARD_SCREEN_OFFLINE
                : UIScreens.FRIENDS_SCREEN_OFFLINE;

    public static void OpenFriendsScreen(bool leaderboard) => UIScreenController.Instance.PushScreen(ScreenFor(leaderboard));

    protected override void OnCreated()
    {
        topTitleLabel.Text = Strings.Get(StringID.FRIENDS_FOOTER_FRIENDS).ToUpperInvariant();
        var bonus = Globals.BONUS_FACEBOOK.ToString("N0", CultureInfo.InvariantCulture);
        facebookButtonLabel1.Text = Strings.Get(StringID.FRIENDS_UI_OFFLINE_FACEBOOK_BUTTON_LABEL_1);
        facebookButtonLabel2.Text = Strings.Get(StringID.FRIENDS_UI_OFFLINE_FACEBOOK_BUTTON_LABEL_2);
        facebookButtonLabel3.Text = Strings.Get(StringID.FRIENDS_UI_OFFLINE_FACEBOOK_BUTTON_LABEL_3, bonus);
        var gameCenterBonus = Globals.BONUS_GAMECENTER.ToString("N0", CultureInfo.InvariantCulture);
        gameCenterButtonLabel1.Text = Strings.Get(StringID.FRIENDS_UI_OFFLINE_GAMECENTER_BUTTON_LABEL_1);
        gameCenterButtonLabel2.Text = Strings.Get(StringID.FRIENDS_UI_OFFLINE_GAMECENTER_BUTTON_LABEL_2);
        gameCenterButtonLabel3.Text = Strings.Get(StringID.FRIENDS_UI_OFFLINE_GAMECENTER_BUTTON_LABEL_3, gameCenterBonus);
        bulletLabel1.Text = Strings.Get(StringID.FRIENDS_UI_OFFLINE_BULLET_1);
        bulletLabel2.Text = Strings.Get(StringID.FRIENDS_UI_OFFLINE_BULLET_2);
        bulletLabel3.Text = Strings.Get(StringID.FRIENDS_UI_OFFLINE_BULLET_3);
        disclaimerLabel.Text = Strings.Get(StringID.FRIENDS_UI_OFFLINE_DISCLAIMER);
        noServerLabel.Text = Strings.Get(StringID.SOCIAL_SYSTEM_ERROR);
        friendHighScore?.Node.ActiveSelf = false;
        facebookButtonTaiwan?.ActiveSelf = false;
    }

    public override void Show()
    {
        base.Show();
        facebookButton.Position = facebookButton.Position with { X = 0 };
        gameCenterButton.ActiveSelf = false;
        // A paid bonus is not offered again, and a login that has no server to reach is not offered at all.
        var canLogIn = SocialManager.CanLogIn;
        facebookButton.ActiveSelf = canLogIn;
        noServerLabel.Node.ActiveSelf = !canLogIn;
        disclaimerLabel.Node.ActiveSelf = canLogIn;
        facebookButtonLabel2.Node.ActiveSelf = facebookButtonLabel3.Node.ActiveSelf = !PlayerInfo.Instance.hasPayedOutFacebook;
    }

    protected override void OnEnabled()
    {
        StopListening();
        SocialManagerIOS.instance.AddGameCenterStateChangedHandler(GameCenterStateChanged);
        SocialManager.instance.AddFacebookStateChangedHandler(FacebookStateChanged);
    }

    protected override void OnDisabled() => StopListening();

    /// <summary>The button's press: the login that brings friends.</summary>
    public void FacebookButtonClicked()
    {
        if (!SocialManager.CanLogIn)
            return;
        SocialManager.instance.UploadRegisterSinaUser();
        UIScreenController.Instance.FacebookLogIn(true);
    }

    private void GameCenterStateChanged()
    {
        if (
            SocialManagerIOS.instance.gameCenterState
            is SocialManagerIOS.GCState.Authenticating
                or SocialManagerIOS.GCState.LoadingFriends
                or SocialManagerIOS.GCState.LoggedIn
        )
            GoOnline();
    }

    private void FacebookStateChanged()
    {
        if (SocialManager.instance.fbState is SocialManager.FacebookState.LoggingIn or SocialManager.FacebookState.LoggedIn)
            GoOnline();
    }

    /// <summary>
    /// The online screen takes this one's place, so that going back from it leads where this one would have, not to an invitation to
    /// a login that is under way.
    /// </summary>
    private void GoOnline()
    {
        var screens = UIScreenController.Instance;
        var top = screens.GetTopScreenName() ?? "";
        ScreenKey? online =
            top.Contains("FriendsUI", StringComparison.Ordinal) ? UIScreens.FRIENDS_SCREEN_ONLINE
            : top.Contains("LeaderboardUI", StringComparison.Ordinal) ? UIScreens.LEADERBOARD_SCREEN_ONLINE
            : null;
        if (online is { } name && name.Name != top)
            screens.SwitchScreen(name);
    }

    private void StopListening()
    {
        if (App.Find<SocialManagerIOS>() is { } gameCenter)
            gameCenter.RemoveGameCenterStateChangedHandler(GameCenterStateChanged);
        if (App.Find<SocialManager>() is { } social)
            social.RemoveFacebookStateChangedHandler(FacebookStateChanged);
    }
}
