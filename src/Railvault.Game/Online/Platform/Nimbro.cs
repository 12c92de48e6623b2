using Railvault.Profile;

namespace Railvault.Online;

/// <summary>The game's calls into the publisher's SDK, and what the SDK has told it.</summary>
public static partial class Nimbro
{
    public const int SIM_TYPE_UNKNOWN = 0;
    public const int SIM_TYPE_CMCC = 1;
    public const int SIM_TYPE_UNICOM = 2;
    public const int SIM_TYPE_TELECOM = 3;

    public const string WEIXIN = "app.weixin";
    public const string QQ = "app.qq";

    /// <summary>The advert slot of the game-over screen.</summary>
    public const string M_AD_GAME_OVER_F = "game_over_full";

    private sealed class Shared
    {
        public Action? userIdReported;
        public int keysAtRunStart;
        public int coinsAtRunStart;
        public int boardsAtRunStart;
        public int showRevivalDialog = 1;
        public bool hasTriedToPay;
        public string accessToken = "";
        public bool competitionAvailable;
        public bool competitionActive;
        public CompetitionStanding? competitionStanding;
        public Action<string>? pellmorAwards;
        public Action<LenientJson>? activityListed;
        public Invitation? invitation;
    }

    private static Shared shared => App.Get<Shared>();

    internal static IPlatform Platform => App.Require<IPlatform>();

    /// <summary>Raised each time the SDK reports the user id. A handler may remove itself.</summary>
    public static event Action getUserIdHandler
    {
        add => shared.userIdReported += value;
        remove => shared.userIdReported -= value;
    }

    public static int _userid => PlayerInfo.Instance.nimbroUserId;
    public static string ChannelId => PlayerInfo.Instance.channelId;

    /// <summary>The SDK's decision on sound, which the options keep; it counts only while <see cref="ActiveSoundControl"/> is set.</summary>
    public static ref bool IsSoundEnable => ref Settings.platformSound;
    public static ref bool ActiveSoundControl => ref Settings.platformControlsSound;

    /// <summary>The stock at the start of the current run, for the end-of-run report.</summary>
    public static ref int amountOfKeys => ref shared.keysAtRunStart;
    public static ref int amountOfCoins => ref shared.coinsAtRunStart;
    public static ref int hoverboardNum => ref shared.boardsAtRunStart;

    /// <summary>1 shows the revive popup.</summary>
    public static ref int show_revival_dialog => ref shared.showRevivalDialog;

    public static bool IsEnabled() => App.Find<IPlatform>() is not null;

    /// <summary>Call once start-up has subscribed everything that waits for the user id.</summary>
    public static void Login() => Platform.Login();

    public static int getSimCardType() => Platform.SimCardType;

    public static string getImei() => Platform.DeviceId;

    public static void PurchaseProduct(string productId)
    {
        if (!shared.hasTriedToPay)
            getPredictPayment();
        shared.hasTriedToPay = true;
        Platform.Purchase(productId);
        // The channel that a popup chose holds for one purchase.
        Globals.ThirddPayType = 0;
    }

    public static void ShowToast(string text) => Platform.ShowToast(text);

    /// <summary>
    /// The answer arrives as <see cref="NimbroSDKController.ExitConfirmedEvent"/> or <see cref="NimbroSDKController.ExitCanceledEvent"/>.
    /// </summary>
    public static void showExit() => Platform.AskToExit();

    public static void OnEvent_SimpleStr(string eventId, string key, string value) => Platform.Track(eventId, $"key:{key} value:{value}");

    internal static void RaiseUserIdReported() => shared.userIdReported?.Invoke();
}
