using Railvault.Online;

namespace Railvault.Social;

/// <summary>
/// A login button that shows the game-center login's state: log in, connecting, or could not connect after the friends failed to
/// arrive. It starts nothing itself.
/// </summary>
public sealed class GameCenterButton : SocialLoginButton
{
    public Node? _loginToGcObject { get; init; }

    protected override Node?[] LoginStates => [_loginToGcObject];

    protected override Node?[] StateObjects =>
        [_connectingToObject, _couldNotConnectTryAgainObject, _couldNotConnectObject, _loginToGcObject];

    protected override Node?[] TouchStates => [_loginToGcObject, _connectingToObject];

    protected override void OnCreated()
    {
        SetSharedLabels(Strings.Get(StringID.LOGINTOZORVIC_4));
        HookPress();
    }

    protected override void OnEnabled()
    {
        SocialManager.instance.AddFriendsConsolidatedHandler(FriendsConsolidated);
        SocialManagerIOS.instance.AddGameCenterStateChangedHandler(GameCenterStateChanged);
        GameCenterStateChanged();
    }

    protected override void OnDisabled()
    {
        SocialManager.instance.RemoveFriendsConsolidatedHandler(FriendsConsolidated);
        SocialManagerIOS.instance.RemoveGameCenterStateChangedHandler(GameCenterStateChanged);
    }

    public void GameCenterStateChanged()
    {
        switch (SocialManagerIOS.instance.gameCenterState)
        {
            case SocialManagerIOS.GCState.LoggedOut:
                SetStateObjectActive(_loginToGcObject);
                EnableTouch(true);
                break;
            case SocialManagerIOS.GCState.Authenticating or SocialManagerIOS.GCState.LoadingFriends:
                SetStateObjectActive(_connectingToObject);
                EnableTouch(false);
                break;
        }
    }

    /// <summary>The outcome is ignored: what counts is whether the game-center friends are all in.</summary>
    public void FriendsConsolidated(bool success)
    {
        if (SocialManager.instance.gamecenterIsLoggedIn && !AreGamecenterFriendsConsolidated())
            ShowCouldNotConnect();
    }

    public static bool AreGamecenterFriendsConsolidated() => SocialManager.instance.friendsAreConsolidated;
}

/// <summary>The front screen's game-center button. Where no game-center login can be offered, an alert says how to get one.</summary>
public sealed class GameCenterFrontButton : Behaviour
{
    protected override void OnCreated() => Node.Get<HitArea>()?.Clicked += OnClick;

    public static void OnClick()
    {
        Log.Info("Game Center button clicked");
        if (!SocialManager.instance.gamecenterIsLoggedIn && !SocialManagerIOS.hasGameCenterShowLoginView)
            DeviceUtility.showNativePopup("Game Center Disabled", "Sign in with the Game Center application to enable", "Ok");
    }
}

/// <summary>Offers, as the game starts, to log in or to play as a guest.</summary>
public sealed class LoginZorvicOnGameStartPopup : UIScreen
{
    public required Label normalLoginLabel { get; init; }
    public required Label visitorLoginLabel { get; init; }

    public override void Show()
    {
        base.Show();
        normalLoginLabel.Text = Strings.Get(StringID.NORMAL_LOGIN_BUTTON);
        visitorLoginLabel.Text = Strings.Get(StringID.VISITOR_LOGIN_BUTTON);
    }

    public void NormalLoginButton()
    {
        SocialManager.instance.UploadRegisterSinaUser();
        var screens = UIScreenController.Instance;
        screens.FacebookLogIn(true);
        screens.ClosePopup();
    }

    public void VisitorLoginButton() => UIScreenController.Instance.ClosePopup();
}
