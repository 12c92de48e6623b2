/*
 * Shows the backup offer with its price and optional gift, and reacts when the unlock succeeds.
 * Success can arrive through RestorePurcharsePopup's shared event, which the row listens to from
 * creation to destruction, or through the handler that OnClick hands to Buy. Both lead to
 * UnlockRestoreSuccessfully, which detaches the row, tells its listeners and starts the follow-up.
 */
using Railvault.Catalog;
using Railvault.Profile;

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

    protected override void OnCreated()
    {
        labelTitle.Text = Strings.Get(StringID.INAPP_DATA_RESTORE);
        labelDescription.Text = Strings.Get(StringID.INAPP_DATA_RESTORE_DESCRIPTION);
        labelPrice.Text = Strings.Get(StringID.INAPP_DATA_RESTORE_PRICE, InAppData.inAppData[ProductId].nPrice);
        // Without a gift the node is hidden and the outline keeps its height; the growth is added
        // once, as the row is created.
        gift.ActiveSelf = RestorePurcharsePopup.RestoreGift is not null;
        if (RestorePurcharsePopup.RestoreGift is { } goods)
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

        RestorePurcharsePopup.Buy(UnlockRestoreSuccessfully);
    }

    public void UnlockRestoreSuccessfully()
    {
        UIScreenController.Instance.ClosePopup();
        // Both events are detached before the row's own is raised, so a later raise of either does
        // not repeat the follow-up through this row.
        RestorePurcharsePopup.shared.eventUnlockRestoreData -= UnlockRestoreSuccessfully;
        InAppManager.shared.eventBuyUnlockRestoreSuccessfully -= UnlockRestoreSuccessfully;
        // The purchase can finish after the row is gone: its listeners are then skipped, but the
        // follow-up still runs.
        if (!IsDestroyed)
            eventSuccessfulCallback?.Invoke(Node);

        RestorePurcharsePopup.FollowUpPurchase();
    }
}
