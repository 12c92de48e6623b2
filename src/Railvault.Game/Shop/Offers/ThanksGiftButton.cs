using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The row of the thanks gift, which can be bought once.</summary>
public sealed class ThanksGiftButton : Behaviour
{
    private sealed class Shared
    {
        public int? showPacks;
    }

    public required Label _title;
    public required Label _6price;
    public required Label _coinNum;
    public required Label _keyNum;
    public required Label _newLable;
    public required Label _3descTop;

    /// <summary>Called with the row once it has been bought.</summary>
    public Action<Node>? successCallBack;

    /// <summary>Not 0 when the server offers the gift. The first answer holds until the next launch.</summary>
    public static int show_packs => App.Get<Shared>().showPacks ??= OnlineSettings.instance.GetValue("show_packs", 0);

    public static bool IsOnOffer => show_packs != 0 && PlayerInfo.Instance.canBuyThanksGifts;

    protected override void OnCreated()
    {
        _6price.Text = Strings.Get(StringID.GAME_THANKSGIFT_6PRICE);
        _title.Text = Strings.Get(StringID.SHOP_GAME_THANKSGIFT);
        _keyNum.Text = Strings.Get(StringID.GAME_THANKSGIFT_KEYNUM);
        _coinNum.Text = Strings.Get(StringID.GAME_THANKSGIFT_COINNUM);
        _newLable.Text = Strings.Get(StringID.GAME_THANKSGIFT_NEWLABEL);
        _3descTop.Text = Strings.Get(StringID.GAME_THANKSGIFT_3DESCTOP);
    }

    public void Buy()
    {
        if (!PlayerInfo.Instance.canBuyThanksGifts)
            return;

        InAppManager.shared.buyThanksGiftSuccessfullyEventHandler = ThanksGiftSuccessfully;
        InAppManager.Instance.BuyInApp(InAppData.inAppTier12);
    }

    public void ThanksGiftSuccessfully()
    {
        InAppManager.shared.buyThanksGiftSuccessfullyEventHandler -= ThanksGiftSuccessfully;
        successCallBack?.Invoke(Node);
    }
}
