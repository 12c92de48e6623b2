namespace Railvault.Core;

// Values that one part of a running game leaves for another. None is saved. The two that name an item of the catalogue,
// AC_BOARD_TYPE and AC_CHARACTER_TYPE, stand beside the items, in the catalogue's ItemRequests.
public static partial class Globals
{
    public static ref bool DEBUG_SHOW_EXPIRED_LIMITED_BOARD => ref Values.ForcesBoardEvent;
    public static ref bool DEBUG_SHOW_EXPIRED_LIMITED_CHARACTER => ref Values.ForcesCharacterEvent;
    public static ref bool _hasInitForGamoverLeaderboard => ref Values.LoggedInAtGameOver;
    public static ref string newVersionUrl => ref Values.NewVersionUrl;

    /// <summary>True until the first start of a new version has dealt with the shader cache.</summary>
    public static ref bool isClearShaderCache => ref Values.ShaderCacheIsStale;

    /// <summary>The platform's SIM-card gift activity; 0 for none.</summary>
    public static ref int simCardId => ref Values.SimCardId;
    public static ref string PayType => ref Values.PayType;

    /// <summary>The payment channel of the next purchase: 79 WeChat, 31 Alipay, 0 neither.</summary>
    public static ref int ThirddPayType => ref Values.ThirdPayType;
    public static ref bool ShouldShowConfirm => ref Values.ShouldShowConfirm;
    public static ref List<string> PayTypeList => ref Values.PayTypes;
    public static ref bool WechatPay => ref Values.WechatPay;
    public static ref bool ZhifubaoPay => ref Values.ZhifubaoPay;
    public static ref bool MessagePay => ref Values.MessagePay;

    private static Shared Values => App.Get<Shared>();

    public static bool hasSimCardActivity() => simCardId != 0;

    private sealed class Shared
    {
        public bool ForcesBoardEvent;
        public bool ForcesCharacterEvent;
        public bool LoggedInAtGameOver;
        public string NewVersionUrl = "";
        public bool ShaderCacheIsStale = true;
        public int SimCardId;
        public string PayType = "";
        public int ThirdPayType;
        public bool ShouldShowConfirm;
        public List<string> PayTypes = [];
        public bool WechatPay;
        public bool ZhifubaoPay;
        public bool MessagePay;

        public bool? WeChatIsInstalled { get; set; }
    }
}
