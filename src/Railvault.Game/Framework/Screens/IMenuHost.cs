namespace Railvault.Framework;

/// <summary>
/// What the screen framework asks of the game whose screens it shows: the run, the profile, the analytics and the models in the
/// menus. The screens fill it in and hand it to the controller as it is built, so that the framework names none of them.
/// </summary>
public interface IMenuHost
{
    // The controller's life, in the order in which it runs.

    /// <summary>Starts turning the game's events into notices; called once, as the controller is created.</summary>
    void Attach(UIScreenController screens);

    void Detach(UIScreenController screens);

    /// <summary>Whether the run scene is still loading, which holds the front screen back.</summary>
    bool IsLoading { get; }

    /// <summary>Called right before the front screen shows at start.</summary>
    void BeforeFrontScreen();

    /// <summary>What the game owes the profile once the controller runs.</summary>
    void Started();

    /// <summary>The window has lost the focus.</summary>
    void FocusLost();

    /// <summary>Saves the profile and the social data, where they have changed.</summary>
    void SaveEverything();

    // The run.

    /// <summary>Whether a run is under way and its runner alive, which the pause screen needs.</summary>
    bool IsRunAlive { get; }

    /// <summary>Books the end of the run before the game over shows.</summary>
    void RunCompleted();

    /// <summary>The player turns down the revive that the popup on screen offers.</summary>
    void CloseSaveMe();

    /// <summary>Leaves a finished or abandoned run, and pays what the weekly hunt won, before the front screen shows.</summary>
    void LeaveRun();

    /// <summary>The menus' models rest while a popup is up, and come back when the last one closes.</summary>
    void ActivateMenuModels(bool active, string? topScreen);

    // Popups and banners that the game decides on.

    /// <summary>Whether the first prize of a challenge still waits to be shown.</summary>
    bool HasChallengePrize { get; }

    /// <summary>The popup that presents the activity now running; null when none does.</summary>
    PopupKey? NewActivityPopup { get; }

    /// <summary>Whether the red-packet event runs, whose banner crosses the menus.</summary>
    bool IsRedPacketEventOn { get; }

    /// <summary>Whether the payment settings ask to confirm a purchase by choosing how to pay.</summary>
    bool UsesPaymentChooser { get; }

    /// <summary>Asks the player, by the device's own dialog, whether to leave the game; the answer comes as one of the events below.</summary>
    void ShowExitDialog();

    /// <summary>Raised with the text of the button pressed.</summary>
    event Action<string> ExitConfirmed;

    event Action<string> ExitCanceled;

    // What the buttons and the coin box show.

    /// <summary>Whether one of the account panels has the player's attention, so that the menus' buttons must not answer.</summary>
    bool IsAccountPanelInFront { get; }

    /// <summary>Whether coins are sold at a discount, and whether the boosts are.</summary>
    (bool CoinShop, bool DoubleCoins) Discounts { get; }

    int Coins { get; }
    int Keys { get; }

    /// <summary>Raised when the player's coins change; then when the keys change.</summary>
    event Action? CoinsChanged;

    event Action? KeysChanged;

    /// <summary>The customer service's telephone number; empty when there is none to show.</summary>
    string ServicePhone { get; }

    bool OffersFeedback { get; }

    void OpenFeedbackPage();

    void OpenRedeemPage();

    // What the menus report to the analytics.

    /// <summary>The player left one page (a screen or a popup) for another.</summary>
    void ReportPageChange(string? left, string? entered);

    /// <summary>A screen that is reported under that name has shown.</summary>
    void ReportScreen(string reportedName);

    /// <summary>Something happened on a screen or popup, such as "Back button pressed".</summary>
    void ReportAt(string screen, string what);

    void ReportMoreCoinsClick();

    void ReportButton(UIButtonChangeScreen.ScreenChangeType change, string name);

    void ReportPopupRequest(string? screen, string popup);

    /// <summary>The player leaves the game by its exit dialog.</summary>
    void ReportExit();
}
