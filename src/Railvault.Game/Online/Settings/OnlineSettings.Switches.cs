using Railvault.Profile;

namespace Railvault.Online;

public sealed partial class OnlineSettings
{
    /// <summary>The testers' distribution channel: only a game of it shows the testers' button, where the server allows.</summary>
    public const string DebugChannel = "DBGK5172836";

    public bool anyCombinationAbility => GetValue("CombinationAbility", true);
    public bool IsFacebookCharacterOn => HasSim && GetValue("IsFacebookCharacterOn", false);
    public bool HasCollectActivityOn => GetValue("HasCollectActivityOn", false);
    public bool HasDebugSystemOn => GetValue("debugSystem", false) && Nimbro.ChannelId == DebugChannel;
    public bool HasWeixinAttentionOn => GetValue("weixinAttention", false);
    public string weiXinAttentionID => GetValue("weixinAttentionId", "");

    /// <summary>How many times likelier than usual a box holds a board.</summary>
    public int MysteryboxHoverboardRate => Math.Max(1, GetValue("MysteryboxHoverboardRate", 1));
    public int SuperMysteryboxCharacterRate => Math.Max(1, GetValue("SuperMysteryboxCharacterRate", 1));

    public bool SaveMe => GetValue("SaveMe", true);
    public bool ShowReviveBeforeFour => HasSim && GetValue("ShowReviveBeforeFour", true);
    public bool ShowBuyKeysToSaveMe => !IsParentsModeOn && IsPayTypeAllowed && GetValue("ShowBuyKeysToSaveMe", true);

    /// <summary>The first revive is sold as a product of its own.</summary>
    public bool IsFirstRevive => GetValue("FirstRevive", false);

    public bool ThirdPayment => GetValue("ThirdPayment", false);
    public bool LimitCoinsBuy => GetValue("CoinsBuy", false);
    public bool IsPackageAdOn => GetValue("IsPackageAdOn", false);

    /// <summary>While parents mode is on sale, its offer greets the player once a day.</summary>
    public bool PushesParentsOffer => GetValue("ShowParentModePopup", true);

    /// <summary>A confirmation for coins or keys only acknowledges.</summary>
    public bool stopPay => GetValue("stopPayFromSecondPay", false);

    /// <summary>A confirmation leads to the shop instead of buying in the popup.</summary>
    public bool PopupToScreen => GetValue("PopupToScreen", false);
    public bool IsHoverboardCoinBuyOn => GetValue("IsHoverboardCoinBuyOn", true);

    /// <summary>The coin shop lists the two dearest packs.</summary>
    public bool shouShowInAppData100 => GetValue("shouShowInAppData100", false);

    /// <summary>A short balance opens the confirmation popup.</summary>
    public bool NeedToPop => !IsParentsModeOn && ShortBalanceConfirms();

    public bool shouldShowRestorePopup => !IsParentsModeOn && HasSim && GetValue("ShowRestorePopup", false);

    /// <summary>A server that lists no payment types allows them all.</summary>
    private static bool IsPayTypeAllowed => Globals.PayTypeList.Count == 0 || Globals.PayTypeList.Contains(PlayerInfo.Instance.lastPayType);

    private static bool HasSim => Globals.hasSIM();
    private bool IsParentsModeOn => ParentsModeIsOn();

    /// <summary>The gift that comes with the restore unlock, written as coins;keys.</summary>
    public bool getRestoreGift(out int coinNum, out int keyNum)
    {
        if (
            GetValue("RestorePurchase", "").Split(';') is [var coins, var keys]
            && int.TryParse(coins, out coinNum)
            && int.TryParse(keys, out keyNum)
        )
            return true;
        (coinNum, keyNum) = (0, 0);
        return false;
    }
}
