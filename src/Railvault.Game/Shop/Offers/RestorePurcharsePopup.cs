using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.Shop;

/// <summary>
/// The popup after a run that sells the cloud backup. When the upgrade shop's row for it exists, the row takes over what follows the
/// purchase; otherwise the popup pays the gift and makes the first upload itself.
/// </summary>
public sealed class RestorePurcharsePopup : UIScreen
{
    public sealed class Shared
    {
        /// <summary>The popup has sold the backup, and leaves the gift and the upload to the listener.</summary>
        public Action? eventUnlockRestoreData;
    }

    /// <summary>For the count of runners who have the backup, which grows by this many a day.</summary>
    public const int PACKAGE_POPULATION = 6458;

    public const string ProductId = InAppData.inAppRestorePurchase;

    public Label? labelTitleLine3 { get; init; }

    public static Shared shared => App.Get<Shared>();

    /// <summary>Whether the content has such a popup. The server's switch alone cannot conjure one up.</summary>
    public static bool Exists => App.Resources.Has<Template>(UIScreenController.POPUP_RESOURCE_PATH + UIScreens.RESTORE_POPUP);

    /// <summary>The coins and keys that come with the backup, when the server gives some and the device has a SIM card.</summary>
    public static Goods? RestoreGift =>
        Globals.hasSIM() && OnlineSettings.instance.getRestoreGift(out var coins, out var keys) ? new(coins, keys) : null;

    public override void Init()
    {
        base.Init();
        labelTitleLine3?.Text = Strings.Get(StringID.HOW_MANY_PEOPLE_USEPACKAGE, PACKAGE_POPULATION * Globals.DaysPassed);
    }

    /// <summary>
    /// Starts the purchase, through the second confirmation where the server asks for it: after a run when it confirms every offer, in
    /// the shop when its payment chooser takes the restore too.
    /// </summary>
    /// <param name="fromPopup">The confirmation comes next, in place of this popup.</param>
    public static void Buy(Action succeeded, bool fromPopup = false)
    {
        InAppManager.shared.eventBuyUnlockRestoreSuccessfully = succeeded;
        var confirms =
            ThirdPaymentManager.instance.thirdPayment is { } payment
            && (fromPopup ? payment.ConfirmsOffers : payment is { UsesChooser: true, saleProducts: 1 });
        if (!confirms)
        {
            InAppManager.Instance.BuyInApp(ProductId);
            return;
        }

        SecondConfirmManager.instance.AskToConfirm(ProductId);
        SecondConfirmManager.instance.lastPopup = default;
        UIScreenController.Instance.QueuePopup(UIScreens.SECONDECONFIRM_POPUP, addAtFirst: fromPopup);
        if (fromPopup)
            UIScreenController.Instance.ClosePopup();
    }

    /// <summary>What follows a purchase of the backup: the gift, and a first upload whose outcome is announced.</summary>
    public static void FollowUpPurchase()
    {
        FrontScreenNotes.shared.hasSlidedInSaveRestoreData = true;
        RestoreGift?.Deliver();
        SocialManager.instance.eventSaveDataCallback += SaveDataCallback;
        SocialManager.instance.SaveRestoreData();
    }

    public static void SaveDataCallback(int resultCode)
    {
        SocialManager.instance.eventSaveDataCallback -= SaveDataCallback;
        UIScreenController.Instance.QueueTip(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_3));
        UIScreenController.Instance.AnnounceBackup(resultCode);
    }

    public void OnClick()
    {
        if (PlayerInfo.Instance.HasUnlockedRestore)
            return;
        Buy(UnlockRestoreSuccessfully, fromPopup: true);
    }

    public void UnlockRestoreSuccessfully()
    {
        InAppManager.shared.eventBuyUnlockRestoreSuccessfully -= UnlockRestoreSuccessfully;
        if (UIScreenController.Instance.GetCurrentPopupName() == UIScreens.RESTORE_POPUP)
            UIScreenController.Instance.ClosePopup();
        if (shared.eventUnlockRestoreData is { } row)
            row();
        else
            FollowUpPurchase();
    }
}
