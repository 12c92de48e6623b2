namespace Railvault.Social.Features;

/// <summary>
/// A login button that shows the game-center login's state: log in, connecting, or could not connect after the friends failed to
/// arrive. It starts nothing itself.
/// </summary>
public sealed class GameCenterButton : Behaviour
{
    private bool _enabled = true;

    public Node? _connectingToObject { get; init; }
    public Node? _couldNotConnectTryAgainObject { get; init; }
    public Node? _couldNotConnectObject { get; init; }
    public Node? _loginToGcObject { get; init; }
    public UIButtonOverlayOff? _btnOverlayOffDefault { get; init; }
    public UIButtonOverlayOff? _btnOverlayOffTryAgain { get; init; }
    public Label? _loginToZorvicLabel1 { get; init; }
    public Label? _loginToZorvicLabel2 { get; init; }
    public Label? _loginToZorvicLabel3 { get; init; }
    public Label? _connectLabel { get; init; }
    public Label? _canNotConnectLabel { get; init; }
    public Label? _tryAgainLabel { get; init; }
    public Label? _canNotConnectLabel1 { get; init; }
    public Label? _tryAgainLabel1 { get; init; }

    protected override void OnCreated()
    {
        foreach (
            var (label, text) in (ReadOnlySpan<(Label?, StringID)>)
                [
                    (_loginToZorvicLabel1, StringID.LOGINTOZORVIC_1),
                    (_loginToZorvicLabel2, StringID.LOGINTOZORVIC_2),
                    (_loginToZorvicLabel3, StringID.LOGINTOZORVIC_4),
                    (_connectLabel, StringID.CONNECTTOZORVIC),
                    (_canNotConnectLabel, StringID.CANNOTCONNECTTOZORVIC),
                    (_tryAgainLabel, StringID.CONNECTTOZORVICTRYAGAIN),
                    (_canNotConnectLabel1, StringID.CANNOTCONNECTTOZORVIC_1),
                    (_tryAgainLabel1, StringID.CONNECTTOZORVICTRYAGAIN_1),
                ]
        )
            label?.Text = Strings.Get(text);
        if (Node.Get<HitArea>() is { } area)
            area.Pressed += OnPress;
    }

    protected override void OnEnabled()
    {
        SocialManager.instance.AddFriendsConsolidatedHandler(FriendsConsolidated);
        SocialManagerIOS.AddGameCenterStateChangedHandler(GameCenterStateChanged);
        GameCenterStateChanged();
    }

    protected override void OnDisabled()
    {
        SocialManager.instance.RemoveFriendsConsolidatedHandler(FriendsConsolidated);
        SocialManagerIOS.RemoveGameCenterStateChangedHandler(GameCenterStateChanged);
    }

    public bool IsTouchEnabled => _enabled;

    public void GameCenterStateChanged()
    {
        switch (SocialManagerIOS.State)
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
        if (!SocialManager.instance.gamecenterIsLoggedIn || AreGamecenterFriendsConsolidated())
            return;
        SetStateObjectActive(_couldNotConnectObject);
        EnableTouch(false);
    }

    public static bool AreGamecenterFriendsConsolidated() => SocialManager.instance.friendsAreConsolidated;

    private void OnPress(bool pressed)
    {
        if (!_enabled)
            return;
        _btnOverlayOffDefault?.ButtonPressed(pressed);
        if (_btnOverlayOffTryAgain is not null && _couldNotConnectTryAgainObject is { ActiveSelf: true })
            _btnOverlayOffTryAgain.ButtonPressed(pressed);
    }

    private void SetStateObjectActive(Node? view)
    {
        foreach (
            var other in (ReadOnlySpan<Node?>)
                [_connectingToObject, _couldNotConnectTryAgainObject, _couldNotConnectObject, _loginToGcObject]
        )
            other?.ActiveSelf = false;
        if (view is null)
            return;
        view.ActiveSelf = true;
        _btnOverlayOffDefault?.SetButtonType(
            view == _loginToGcObject ? UIButtonOverlayOff.ButtonType.Secondary : UIButtonOverlayOff.ButtonType.SocialGrey
        );
    }

    private void EnableTouch(bool enable)
    {
        _enabled = enable;
        if (_btnOverlayOffDefault is null || _loginToGcObject is null || _connectingToObject is null)
            return;
        if (enable)
            _btnOverlayOffDefault.GoToNormalState();
        else
            _btnOverlayOffDefault.GoToNotAvailableState();
    }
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
