namespace Railvault.Online;

/// <summary>
/// What the game needs of the device and of the publisher's SDK. Answers that come later are handed to <see cref="NimbroSDKController"/>.
/// </summary>
public interface IPlatform
{
    string Version { get; }

    /// <summary>Random, and the same for as long as the game stays installed.</summary>
    string DeviceId { get; }
    int SimCardType { get; }
    bool HasAdverts { get; }

    /// <summary>Whether the publisher's page of more games can be shown.</summary>
    bool HasMoreGamesPage { get; }

    /// <summary>Whether <see cref="Purchase"/> can succeed at all.</summary>
    bool HasStore { get; }

    /// <summary>Set while the game waits for the store.</summary>
    bool KeepsScreenAwake { set; }

    /// <summary>Signs the player in. The channel and then the user id are reported in a later frame.</summary>
    void Login();

    /// <summary>Asks for a payment in real money. A store that can take it reports success before this returns.</summary>
    void Purchase(string productId);

    void ShowToast(string text);

    void ShowAlert(string title, string message, string buttonTitle);

    /// <summary>Asks whether to leave the game.</summary>
    void AskToExit();

    /// <summary>Shows a web page in the device's browser, and says so on the main loop. What fails is told by its title.</summary>
    /// <param name="title">What the page is, as "the tips page".</param>
    void OpenPage(string url, string title, Action? opened = null);

    void Track(string eventName, string details);

    void ScheduleReminder(DateTime localTime, string title, string message, string soundPath);

    void CancelReminders();

    /// <summary>Whether a chat or social app of that package name is there to take a share.</summary>
    bool IsInstalled(string packageName);

    /// <summary>A modal notice that something is under way, until <see cref="HideProgress"/>.</summary>
    void ShowProgress(string title, string text);

    void HideProgress();

    /// <summary>Asks how many red envelopes the player has shared; answered through the SDK controller on a later frame.</summary>
    void AskRedEnvelopeShares();

    /// <summary>
    /// The platform's promotion for an advert slot, a JSON object whose "id" and "icon" name its picture in the adverts' folder; null
    /// while it has none, or its picture has not arrived.
    /// </summary>
    string? PromotionInfo(string slot);

    /// <summary>Asks for the slot's next promotion, once the player has closed the one on show.</summary>
    void RefreshPromotion(string slot);

    /// <summary>Opens a partner promotion's page, where the player takes its prize.</summary>
    void ShowActivityView(string id);

    /// <summary>Reports a taken partner prize, which the SDK confirms or refuses on a later frame.</summary>
    void ReportUserGameData(string type, string awards, string values);

    /// <summary>The screen as the player sees it now, as a PNG; null where there is no screen to read.</summary>
    byte[]? CaptureScreen();

    /// <summary>Hands a picture and its words to a chat or social app, which answers nothing.</summary>
    /// <param name="app">The app's package name, such as <see cref="Nimbro.WEIXIN"/>.</param>
    /// <param name="picture">PNG bytes; null when there is no picture to send.</param>
    void Share(string app, string text, byte[]? picture);

    /// <summary>Hands an invitation to a chat app, which answers nothing. A player who comes in through it is reported later.</summary>
    void Invite(string app, string text);

    /// <summary>
    /// Shows one of the platform's competition pages over the game, from <see cref="Nimbro.competitionStanding"/>. The hall may begin a
    /// duel through <see cref="NimbroSDKController.beginCompetition"/>.
    /// </summary>
    void ShowCompetitionPage(CompetitionPage page);

    /// <summary>Puts a text on the device's clipboard.</summary>
    void SetClipboard(string text);
}
