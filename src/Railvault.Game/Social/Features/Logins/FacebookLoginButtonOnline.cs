/*
 * Shows one of three login offers and follows SocialManager's login state, but only after Init.
 * Init stores which offer applies, has SetupButton write the texts, subscribe and apply the
 * current state, and then sets the opening face itself. Disabling unsubscribes and nothing in this
 * class subscribes again on enabling, so Init or SetupButton must run once more for the button to
 * follow the login. A click only opens a popup; the login is started from FacebookLoggedIn.
 */
using Railvault.Online;

namespace Railvault.Social;

/// <summary>
/// The login button of the tournament's lists, with a reward, without one, or for an award. It follows the login like the other login
/// button once set up, and a click opens the permanent upgrades popup.
/// </summary>
public sealed class FacebookLoginButtonOnline : SocialLoginButton
{
    /// <summary>How long a failed login shows before the button offers to try again, in seconds.</summary>
    public const float FeedbackSeconds = 2f;

    /// <summary>
    /// Init sets this flag and the next, and SetupButton reads them; until then both are false,
    /// which selects the bonus texts.
    /// </summary>
    private bool _isNoBonus;
    private bool _shouldDisplayAwardsSpecific;

    public Node? _loginToFbWithBonusObject { get; init; }
    public Node? _loginToFbNoBonusObject { get; init; }
    public Node? _loginToFbForAwardsObject { get; init; }
    public Node? _downloadingDuelsGOState { get; init; }
    public Label? _connectingTo { get; init; }
    public Label? _couldNotConnect1 { get; init; }
    public Label? _couldNotConnect2 { get; init; }
    public Label? _tryAgain1 { get; init; }
    public Label? _tryAgain2 { get; init; }
    public Label? _loginToFb1 { get; init; }
    public Label? _loginToFb2 { get; init; }
    public Label? _loginToFb3 { get; init; }
    public Label? _loginToFb4 { get; init; }
    public Label? _loginToFb5 { get; init; }
    public Label? _loginToFb6 { get; init; }
    public Label? _loginToFb7 { get; init; }
    public Label? _downloadingDuels { get; init; }
    public Label? _upgradeLabel { get; init; }

    /// <summary>While set, a login in progress shows that the duels are being fetched.</summary>
    public bool shouldWaitForDuels { get; set; }

    protected override Node?[] LoginStates => [_loginToFbWithBonusObject, _loginToFbNoBonusObject, _loginToFbForAwardsObject];

    protected override Node?[] StateObjects =>
        [.. LoginStates, _connectingToObject, _couldNotConnectTryAgainObject, _couldNotConnectObject, _downloadingDuelsGOState];

    protected override void OnCreated()
    {
        HookPress();
        Node.Get<HitArea>()?.Clicked += OnClick;
    }

    protected override void OnDisabled()
    {
        SocialManager.instance.RemoveFacebookStateChangedHandler(FacebookStateChanged);
        SocialManager.instance.RemoveFriendsConsolidatedHandler(FriendsConsolidated);
    }

    public void Init(bool isLoggedIntoFacebook, bool isNoBonus, bool isAwardsSpecific = false, bool isLoggedIntoGC = false)
    {
        TrySetTextToLabel(_upgradeLabel, Strings.Get(StringID.TOPRUN_UPGRADESLABEL));
        // A game-center login cancels the awards offer: with both arguments true this is false,
        // and isNoBonus decides between the other two.
        _shouldDisplayAwardsSpecific = isAwardsSpecific && !isLoggedIntoGC;
        _isNoBonus = isNoBonus;
        // Must follow the two assignments above, since SetupButton picks its texts by them.
        SetupButton();
        // The first match wins: a logged-in player gets try again even with awards asked for, and
        // awards go before no bonus. Running after SetupButton, this replaces a face set there.
        SetStateObjectActive(
            isLoggedIntoFacebook ? _couldNotConnectTryAgainObject
            : _shouldDisplayAwardsSpecific ? _loginToFbForAwardsObject
            : _isNoBonus ? _loginToFbNoBonusObject
            : _loginToFbWithBonusObject
        );
        EnableTouch(true);
    }

    public void SetupButton()
    {
        var coins = Globals.BONUS_FACEBOOK.ToString("N0", CultureInfo.InvariantCulture);
        SetLabels([
            (_connectingTo, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_CONNECTING)),
            (_couldNotConnect1, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_COULD_NOT_CONNECT_1)),
            (_couldNotConnect2, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_COULD_NOT_CONNECT_2)),
            (_tryAgain1, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_TRY_AGAIN_1)),
            (_tryAgain2, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_TRY_AGAIN_2)),
            (_downloadingDuels, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_DOWNLOADING_DUELS)),
        ]);
        // Only the labels of the chosen offer are written, in the same order of precedence as the
        // face in Init. _loginToFb3 serves both offers outside awards.
        if (_shouldDisplayAwardsSpecific)
            SetLabels([
                (_loginToFb6, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_LOGIN_1_AWARDS)),
                (_loginToFb7, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_LOGIN_2_AWARDS)),
            ]);
        else if (_isNoBonus)
            SetLabels([
                (_loginToFb4, Strings.Get(StringID.FACEBOOK_BUTTON_FEEDBACK_LOGIN_1_NO_BONUS)),
                (_loginToFb5, Strings.Get(StringID.FACEBOOK_BUTTON_FEEDBACK_LOGIN_2_NO_BONUS)),
                (_loginToFb3, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_LOGIN_3, coins)),
            ]);
        else
            SetLabels([
                (_loginToFb1, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_LOGIN_1)),
                (_loginToFb2, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_LOGIN_2)),
                (_loginToFb3, Strings.Get(StringID.SOCIAL_BUTTON_FEEDBACK_LOGIN_3, coins)),
            ]);
        var social = SocialManager.instance;
        // Each handler is removed before it is added, so that a repeated setup does not register
        // it twice.
        social.RemoveFacebookStateChangedHandler(FacebookStateChanged);
        social.AddFacebookStateChangedHandler(FacebookStateChanged);
        social.RemoveFriendsConsolidatedHandler(FriendsConsolidated);
        social.AddFriendsConsolidatedHandler(FriendsConsolidated);
        // A login already running or failed would raise no new change, so its state is applied
        // now.
        FacebookStateChanged();
    }

    public void OnClick()
    {
        var screens = UIScreenController.Instance;
        // An open popup is closed before the upgrades popup is queued.
        if (screens.GetCurrentPopupName() != "")
            screens.ClosePopup();
        screens.QueuePopup(UIScreens.UPGRADESPERMANENT_POPUP);
        Nimbro.OnEvent_SimpleStr("ClickButton", "ClickButton", "ClickRaiseMission");
    }

    public void FacebookStateChanged()
    {
        // None and LoggedIn have no case, so they leave the face and touch untouched.
        switch (SocialManager.instance.fbState)
        {
            case SocialManager.FacebookState.Error:
                SetStateObjectActive(_couldNotConnectTryAgainObject);
                EnableTouch(true);
                break;
            case SocialManager.FacebookState.LoggingIn:
                // The flag is read when the state is handled; setting it later changes nothing
                // until the next LoggingIn is handled.
                SetStateObjectActive(shouldWaitForDuels ? _downloadingDuelsGOState : _connectingToObject);
                EnableTouch(false);
                break;
        }
    }

    public void FriendsConsolidated(bool success)
    {
        if (SocialManager.instance.facebookIsLoggedIn && !FacebookLoginButton.AreFacebookFriendsConsolidated())
            ShowCouldNotConnect();
    }

    public void FacebookLoggedIn(bool success)
    {
        // The answer can come after the button is gone; it then neither touches the nodes nor
        // starts a login.
        if (Node.IsDestroyed)
            return;
        if (!success)
        {
            // App runs the wait, not this behaviour; the present face stays until it ends.
            App.StartRoutine(UserFeedback());
            return;
        }
        // Success here only leads on to the login itself, whose progress then arrives through
        // FacebookStateChanged.
        UIScreenController.Instance.FacebookLogIn(true);
        EnableTouch(false);
    }

    /// <summary>
    /// Being an iterator, it does nothing until run as a routine; try again and touch come only
    /// after the full FeedbackSeconds.
    /// </summary>
    public IEnumerator<Wait> UserFeedback()
    {
        yield return Wait.Seconds(FeedbackSeconds);
        SetStateObjectActive(_couldNotConnectTryAgainObject);
        EnableTouch(true);
    }

    public void AllDuelsAndFriendsDownloaded() => ShowCouldNotConnect();

    /// <summary>
    /// A null label is skipped, so a button may leave out labels it does not use.
    /// </summary>
    public static void TrySetTextToLabel(Label? label, string text) => label?.Text = text;
}
