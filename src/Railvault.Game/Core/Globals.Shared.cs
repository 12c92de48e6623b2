using Railvault.Catalog;

namespace Railvault.Core;

// Values that one part of a running game leaves for another. None is saved. The board and the character that an offer leads to are
// typed by the catalogue's items.
public static partial class Globals
{
    /// <summary>The board that the board screen opens on when an offer leads to it.</summary>
    public static ref Hoverboards.BoardType AC_BOARD_TYPE => ref Values.BoardToShow;

    /// <summary>The character that the character screen opens on when an offer leads to it.</summary>
    public static ref Characters.CharacterType AC_CHARACTER_TYPE => ref Values.CharacterToShow;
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
        public Hoverboards.BoardType BoardToShow;
        public Characters.CharacterType CharacterToShow;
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
