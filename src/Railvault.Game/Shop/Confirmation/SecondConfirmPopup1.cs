using Railvault.Catalog;
using Railvault.Run;

namespace Railvault.Shop;

/// <summary>The confirmation in which the player agrees by choosing how to pay.</summary>
public sealed class SecondConfirmPopup1 : ConfirmPopup
{
    private const int AllMethods = 3;

    public required Node DescGroup;
    public required Node ReviveDescGroup;
    public required Label firstRevivedesc;
    public required Node messageButtonObject;
    public required Node weiXinButtonObject;
    public required Node aLiButtonObject;

    protected override void OnEnabled() => SaveMeManager.SetPauseButtonVisibility(false);

    // Only a revive leaves the pause button to the run, which shows it again when it goes on.
    protected override void OnDisabled()
    {
        if (UIScreenController.isInstanced && Pending.confirmType != SecondConfirmType.revive)
            SaveMeManager.SetPauseButtonVisibility(true);
    }

    public override void setLabel()
    {
        // Nothing to pay for where no pack covers what is missing: only the close button stays.
        var methods = ThirdPaymentManager.instance.thirdPayment?.payType;
        // A list that names no way to pay known here would leave the player only the close button: every way is offered then, as
        // without settings.
        if (methods is not null && !methods.Any(ThirdPaymentStruct.IsKnown))
            methods = null;
        messageButtonObject.ActiveSelf = Offers(methods, ThirdPaymentStruct.TextMessage);
        weiXinButtonObject.ActiveSelf = Offers(methods, ThirdPaymentStruct.WeChat);
        aLiButtonObject.ActiveSelf = Offers(methods, ThirdPaymentStruct.Alipay);

        var isFirstRevive = Pending.confirmType == SecondConfirmType.revive && SaveMeManager.IsFirstReviveOnOffer;
        ReviveDescGroup.ActiveSelf = isFirstRevive;
        DescGroup.ActiveSelf = !isFirstRevive;
        firstRevivedesc.Text = Strings.Get(StringID.NOTENOUGHKEYS_FIRSTREVIVE_DESC1);
        if (Pending.confirmType == SecondConfirmType.package)
            DescribeOffer(Pending.PopupDesc, Pending.PopupPrice, desc, desc1);
        else if (Pending.confirmType == SecondConfirmType.none)
            DescribePack();
        else
            DescribeShortfall();
    }

    private static bool Offers(IReadOnlyCollection<int>? methods, int method) =>
        !NoPackCovers && (methods is null || methods.Count == AllMethods || methods.Contains(method));

    /// <summary>Pays by whichever method is already chosen, which is the text message unless another was.</summary>
    public void ClickBuy() => PayBy(nameof(ClickBuy), Globals.ThirddPayType);

    public void ClickWeiXinPay() => PayBy(nameof(ClickWeiXinPay), ThirdPaymentStruct.WeChat);

    public void ClickALiPay() => PayBy(nameof(ClickALiPay), ThirdPaymentStruct.Alipay);

    public void StartPurchase()
    {
        if (Pending.confirmType == SecondConfirmType.revive)
        {
            Game.Instance.waitTimeBeforeScreen = (float)(Game.Instance.animationTime - Time.Now);
            SaveMeManager.StartRevivePurchase();
        }
        else if (Pending.confirmType == SecondConfirmType.none)
        {
            this.CloseIfOnTop();
            if (InAppData.inAppData.ContainsKey(Pending.appid))
                InAppManager.Instance.BuyInApp(Pending.appid);
        }
        else
            BuyPending();
    }

    private void PayBy(string buttonName, int method)
    {
        Log.Error(buttonName);
        Globals.ThirddPayType = method;
        Confirm(StartPurchase);
    }

    private void DescribePack()
    {
        if (!InAppData.inAppData.TryGetValue(Pending.appid, out var pack))
        {
            (title.Text, desc.Text, desc1.Text) = (Strings.Get(StringID.BE_STRONGER), "", "");
            return;
        }

        var amount = pack.type == InAppData.DataType.Coin ? $"{pack.amountOfCoins}金币" : $"{pack.amountOfKeys}条钥匙";
        DescribeOffer(amount, pack.nPrice / InAppData.FenPerYuan, desc, desc1);
    }
}
