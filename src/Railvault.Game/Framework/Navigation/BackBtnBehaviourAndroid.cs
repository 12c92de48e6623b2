/*
 * Turns a press of the Escape key into one navigation step. Update consumes the key and calls
 * Send, which offers it first to the top screen, then to the current popup, then hides a visible
 * purchase overlay, and only failing these follows the component's own rule. AttachToScreen and
 * AttachToPopup supply that rule as a ScreenChangeType, for screens with a target name. Leaving
 * the game takes a detour through the host's exit dialog, whose events stay subscribed until an
 * answer comes or the component is destroyed.
 */
namespace Railvault.Framework;

/// <summary>
/// What the back key does on a screen or popup. The screen controller adds the usual rule unless the template brings its own, and
/// switches a screen's off while a popup is up.
/// </summary>
public sealed partial class BackBtnBehaviourAndroid : Behaviour
{
    /// <summary>
    /// The members set from MessageCenter.Operation can be cast straight back to it. ExitGame and
    /// SaveMePopup merely count on from ClosePopup, so FollowRule must branch on them before its
    /// cast, as it must for any new member without an operation.
    /// </summary>
    public enum ScreenChangeType
    {
        PushScreen = MessageCenter.Operation.PushScreen,
        SwitchScreen = MessageCenter.Operation.SwitchScreen,
        BackToPrevious = MessageCenter.Operation.BackToPrevious,
        QueuePopup = MessageCenter.Operation.QueuePopup,
        ClosePopup = MessageCenter.Operation.ClosePopup,
        ExitGame,
        SaveMePopup,
    }

    /// <summary>The screens whose exit dialog this component waits on; null while it waits on none.</summary>
    private IMenuHost? _askedToExit;

    public ScreenChangeType screenChangeType { get; set; }
    public string ScreenNameToOpen { get; set; } = "";

    /// <summary>Replaces the rule, for a popup whose back key must do just what one of its buttons does.</summary>
    public Action? action { get; set; }

    internal static void AttachToScreen(UIScreen screen, string name)
    {
        if (screen.Node.Get<BackBtnBehaviourAndroid>() is not null)
            return;
        // For example, INGAME_SCREEN gets PushScreen with PAUSE_SCREEN as its target.
        var type = name == UIScreens.FRONT_SCREEN ? ScreenChangeType.ExitGame : ScreenChangeType.PushScreen;
        screen.Node.With(new BackBtnBehaviourAndroid { screenChangeType = type, ScreenNameToOpen = UsualTargetOf(name) });
    }

    internal static void AttachToPopup(UIScreen popup, string name)
    {
        if (name == UIScreens.MYSTERYBOX_POPUP || popup.Node.Get<BackBtnBehaviourAndroid>() is not null)
            return;
        // Back on these two popups ends in the host's CloseSaveMe instead of a ClosePopup message.
        var declinesRevive = name == UIScreens.SAVE_ME_POPUP || name == UIScreens.NOTENOUGH_POPUP;
        popup.Node.With(
            new BackBtnBehaviourAndroid { screenChangeType = declinesRevive ? ScreenChangeType.SaveMePopup : ScreenChangeType.ClosePopup }
        );
    }

    /// <summary>
    /// The in-game and pause screens name each other, so repeated presses go back and forth between
    /// them.
    /// </summary>
    private static string UsualTargetOf(string screen) =>
        screen switch
        {
            _ when screen == UIScreens.INGAME_SCREEN => UIScreens.PAUSE_SCREEN,
            _ when screen == UIScreens.PAUSE_SCREEN => UIScreens.INGAME_SCREEN,
            _ when screen == UIScreens.GAMEOVER_SCREEN => UIScreens.FRONT_SCREEN,
            _ when screen == UIScreens.LEADERBOARD_SCREEN_ONLINE || screen == UIScreens.ACTIVITY_CENTER_UI => UIScreens.FRONT_SCREEN,
            _ when screen == UIScreens.LEADERBOARD_SCREEN_OFFLINE || screen == UIScreens.FRIENDS_SCREEN_OFFLINE => UIScreens.FRONT_SCREEN,
            _ when UIScreens.IsFriendsMenu(screen) || UIScreens.IsMeMenu(screen) || UIScreens.IsShopMenu(screen) => UIScreens.FRONT_SCREEN,
            _ => "",
        };

    // Taking the press keeps the screen that a closing popup uncovers from answering it as well.
    protected override void Update()
    {
        if (App.Input.Consume(Key.Escape))
            Send();
    }

    protected override void OnDestroyed() => StopListeningToExitDialog();

    public void Send()
    {
        var screens = UIScreenController.Instance;
        if (TopScreenTakesIt(screens) || PopupTakesIt(screens))
            return;
        // Hiding the overlay uses up the press; the rule has to wait for the next one.
        if (screens.IsInAppPurchaseOverlayVisible())
            screens.HideInAppPurchaseOverlay();
        else if (IsRunning)
            FollowRule(screens);
    }

    private void FollowRule(UIScreenController screens)
    {
        if (action is not null)
            action();
        else if (screenChangeType == ScreenChangeType.ExitGame)
            AskToExit(screens);
        else if (screenChangeType == ScreenChangeType.SaveMePopup)
            screens.host.CloseSaveMe();
        else
            MessageCenter.Send((MessageCenter.Operation)screenChangeType, Node, ScreenNameToOpen);

        // Read after the rule has run, so a change that takes effect at once is reported under the
        // place it led to. "Null" stands in only when no popup shows and there is no top screen.
        var place = screens.isShowingPopup ? screens.GetCurrentPopupName() : screens.GetTopScreenName() ?? "Null";
        screens.host.ReportAt(place, "Back button pressed");
    }

    private void AskToExit(UIScreenController screens)
    {
        if (screens.isShowingPopup)
            return;
        // Drops any earlier subscription, so asking twice still runs the exit once.
        StopListeningToExitDialog();
        _askedToExit = screens.host;
        _askedToExit.ExitConfirmed += OnExitConfirmed;
        _askedToExit.ExitCanceled += OnExitCanceled;
        _askedToExit.ShowExitDialog();
    }

    private void OnExitConfirmed(string buttonText)
    {
        // Kept in a local because StopListeningToExitDialog empties the field.
        var host = _askedToExit;
        StopListeningToExitDialog();
        host?.ReportExit();
        host?.SaveEverything();
        App.Quit();
    }

    private void OnExitCanceled(string buttonText)
    {
        StopListeningToExitDialog();
        Log.Info("Exit Canceled!");
    }

    private void StopListeningToExitDialog()
    {
        // Returns at once when nothing is waited on, so OnDestroyed may call it after an answer
        // already has.
        if (Slot.Take(ref _askedToExit) is not { } host)
            return;
        host.ExitConfirmed -= OnExitConfirmed;
        host.ExitCanceled -= OnExitCanceled;
    }
}
