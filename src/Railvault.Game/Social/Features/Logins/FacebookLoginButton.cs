/*
 * Keeps a login button's face and touch in step with SocialManager. Enabling subscribes to login
 * state changes and to the end of friend consolidation, picks a login face where one fits, then
 * applies the current state; disabling unsubscribes. A click shows connecting and shuts touch off
 * before it starts the login, and later notifications decide what follows.
 */
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// The login button of the edition's account: a click signs in through the platform's friend leaderboard, which brings the player's
/// friends, and the button then follows the login: connecting, could not connect, tap to try again. Where the game has no server to
/// sign in to, it says so and cannot be pressed.
/// </summary>
public sealed class FacebookLoginButton : SocialLoginButton
{
    /// <summary>The colour of the button's fill while nobody is logged in.</summary>
    public static readonly Color LoggedOutFill = new(0.96f, 0.35f, 0.02f, 1f);

    public Node? _loginToFbObject { get; init; }
    public Node? _loginToFbNoRewardObject { get; init; }
    public Label? _noLoginToZorvicLabel1 { get; init; }
    public Label? _noLoginToZorvicLabel2 { get; init; }
    public Sprite? buttonFill { get; init; }

    protected override Node?[] LoginStates => [_loginToFbObject];

    protected override Node?[] StateObjects =>
        [_connectingToObject, _couldNotConnectTryAgainObject, _couldNotConnectObject, _loginToFbObject, _loginToFbNoRewardObject];

    protected override void OnCreated()
    {
        // The invariant N0 format groups thousands with commas whatever the device's language:
        // 5000 reads 5,000.
        SetSharedLabels(Strings.Get(StringID.LOGINTOZORVIC_3, Globals.BONUS_FACEBOOK.ToString("N0", CultureInfo.InvariantCulture)));
        SetLabels([
            (_noLoginToZorvicLabel1, Strings.Get(StringID.NOLOGINTOZORVIC_1)),
            (_noLoginToZorvicLabel2, Strings.Get(StringID.NOLOGINTOZORVIC_2)),
        ]);
        HookPress();
        // Hooked once at creation, unlike the SocialManager handlers, which come and go with
        // enabling.
        if (Node.Get<HitArea>() is { } area)
            area.Clicked += OnClick;
    }

    protected override void OnEnabled()
    {
        Log.Info("FacebookLoginButton enabled");
        SocialManager.instance.AddFacebookStateChangedHandler(FacebookStateChanged);
        SocialManager.instance.AddFriendsConsolidatedHandler(FriendsConsolidated);
        // Only an unset or login face is chosen again, which picks up a reward paid since; a
        // connecting or failure face is kept.
        if (ShownState is null || ShownState == _loginToFbObject || ShownState == _loginToFbNoRewardObject)
            ShowLogin();
        // The handlers report changes only, so the present state is read here, after ShowLogin,
        // letting an error or a running login replace the login face.
        FacebookStateChanged();
        // Comes last so that a missing server overrides the face chosen above.
        if (!SocialManager.CanLogIn)
            ShowCouldNotConnect();
    }

    protected override void OnDisabled()
    {
        Log.Info("FacebookLoginButton disabled");
        SocialManager.instance.RemoveFacebookStateChangedHandler(FacebookStateChanged);
        SocialManager.instance.RemoveFriendsConsolidatedHandler(FriendsConsolidated);
    }

    /// <summary>The login state that fits the player: with the reward until it has been paid.</summary>
    private void ShowLogin()
    {
        // A paid player still gets _loginToFbObject when the button has no no-reward node.
        SetStateObjectActive(
            PlayerInfo.Instance.hasPayedOutFacebook && _loginToFbNoRewardObject is not null ? _loginToFbNoRewardObject : _loginToFbObject
        );
        EnableTouch(true);
    }

    public void OnClick()
    {
        // Drops clicks while touch is off, so a login under way is not started again.
        if (!IsTouchEnabled)
            return;
        // Set before FacebookLogIn, so that a state change raised during that call is not
        // overwritten by connecting.
        SetStateObjectActive(_connectingToObject);
        EnableTouch(false);
        if (UIScreenController.Instance.GetTopScreenName() == UIScreens.GAMEOVER_SCREEN)
            Globals._hasInitForGamoverLeaderboard = true;
        Log.Info("OnClick ");
        SocialManager.instance.UploadRegisterSinaUser();
        UIScreenController.Instance.FacebookLogIn(true);
    }

    public void FacebookStateChanged()
    {
        // LoggedIn has no case: the face and touch stay as last set.
        switch (SocialManager.instance.fbState)
        {
            case SocialManager.FacebookState.None:
                buttonFill?.Color = LoggedOutFill;
                if (SocialManager.instance.facebookIsLoggedIn && !AreFacebookFriendsConsolidated())
                {
                    Log.Info("FacebookLoginButton: could not connect");
                    ShowCouldNotConnect();
                }
                break;
            case SocialManager.FacebookState.Error:
                SetStateObjectActive(_couldNotConnectTryAgainObject);
                EnableTouch(true);
                break;
            case SocialManager.FacebookState.LoggingIn:
                SetStateObjectActive(_connectingToObject);
                EnableTouch(false);
                break;
        }
    }

    public void FriendsConsolidated(bool success)
    {
        Log.Info("FriendsConsolidated0");
        // The outcome passed in is ignored; the consolidation flag decides.
        if (SocialManager.instance.facebookIsLoggedIn && !AreFacebookFriendsConsolidated())
            ShowCouldNotConnect();
    }

    public void FacebookLoggedIn(bool success)
    {
        if (success)
            return;
        SetStateObjectActive(_couldNotConnectTryAgainObject);
        EnableTouch(true);
    }

    /// <summary>
    /// Tests one flag among the bits, so other flags in the state do not affect the answer.
    /// </summary>
    public static bool AreFacebookFriendsConsolidated() =>
        (SocialManager.instance._consolidationState & SocialManager.FACEBOOK_CONSOLIDATED) != 0;
}
