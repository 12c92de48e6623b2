namespace Railvault.Shop;

/// <summary>The row that sells the cloud backup. It follows the purchase up with the server's gift and a first upload.</summary>
public sealed class UnlockRestorePurchasesButton : Behaviour
{
    private const string ProductId = InAppData.inAppRestorePurchase;

    /// <summary>The height that the row gains for its gift.</summary>
    private const float GiftGrowth = 12;

    public required Widget outline;
    public required Label labelTitle;
    public required Label labelDescription;
    public required Label labelPrice;
    public required Node gift;
    public required Label coinNum;
    public required Label keyNum;

    /// <summary>Raised with the row once the unlock has been bought.</summary>
    public event Action<Node>? eventSuccessfulCallback;

    private static Goods? RestoreGift =>
        Globals.hasSIM() && OnlineSettings.instance.getRestoreGift(out var coins, out var keys) ? new(coins, keys) : null;

    protected override void OnCreated()
    {
        labelTitle.Text = Strings.Get(StringID.INAPP_DATA_RESTORE);
        labelDescription.Text = Strings.Get(StringID.INAPP_DATA_RESTORE_DESCRIPTION);
        labelPrice.Text = Strings.Get(StringID.INAPP_DATA_RESTORE_PRICE, InAppData.inAppData[ProductId].nPrice);
        gift.ActiveSelf = RestoreGift is not null;
        if (RestoreGift is { } goods)
        {
            (coinNum.Text, keyNum.Text) = ($"{goods.Coins}", $"{goods.Keys}");
            outline.Height += GiftGrowth;
        }

        RestorePurcharsePopup.shared.eventUnlockRestoreData += UnlockRestoreSuccessfully;
    }

    protected override void OnDestroyed() => RestorePurcharsePopup.shared.eventUnlockRestoreData -= UnlockRestoreSuccessfully;

    public void OnClick()
    {
        if (PlayerInfo.Instance.HasUnlockedRestore)
            return;

        InAppManager.shared.eventBuyUnlockRestoreSuccessfully = UnlockRestoreSuccessfully;
        if (ThirdPaymentManager.instance.thirdPayment is not { UsesChooser: true, saleProducts: 1 })
        {
            InAppManager.Instance.BuyInApp(ProductId);
            return;
        }

        SecondConfirmManager.instance.AskToConfirm(ProductId);
        SecondConfirmManager.instance.lastPopup = "";
        UIScreenController.Instance.QueuePopup(UIScreens.SECONDECONFIRM_POPUP);
    }

    public void UnlockRestoreSuccessfully()
    {
        UIScreenController.Instance.ClosePopup();
        RestorePurcharsePopup.shared.eventUnlockRestoreData -= UnlockRestoreSuccessfully;
        InAppManager.shared.eventBuyUnlockRestoreSuccessfully -= UnlockRestoreSuccessfully;
        if (!IsDestroyed)
            eventSuccessfulCallback?.Invoke(Node);

        FrontScreen.shared.hasSlidedInSaveRestoreData = true;
        RestoreGift?.Deliver();
        SocialManager.instance.eventSaveDataCallback += SaveDataCallback;
        SocialManager.instance.SaveRestoreData();
    }

    public void SaveDataCallback(int resultCode)
    {
        SocialManager.instance.eventSaveDataCallback -= SaveDataCallback;
        UIScreenController.Instance.QueueTip(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_3));
        UIScreenController.Instance.AnnounceBackup(resultCode);
    }
}
