/*
 * Answers a revive's questions about key packs, parents' mode and payment, and passes its
 * purchases on. It holds no state: a key shortfall is written into the shared
 * SecondConfirmManager.
 */
using Railvault.Catalog;
using Railvault.Run;

namespace Railvault.Shop;

/// <summary>The shop as a revive sees it.</summary>
public sealed class ReviveShop : IReviveShop
{
    public int LargestKeyPack => InAppData.keyNum4;

    public bool IsParentsModeOn => ParentsModelManager.Instance.IsOn;

    /// <summary>
    /// Without a third payment the answer is no; a revive also needs that payment's revive setting
    /// to be 1.
    /// </summary>
    public bool OffersPaymentChooser(bool forRevive) =>
        ThirdPaymentManager.instance.thirdPayment is { UsesChooser: true } payment && (!forRevive || payment.revive == 1);

    public void BuyKeys(int price, bool isFirstRevive)
    {
        if (isFirstRevive)
            InAppManager.Instance.BuyInApp(InAppData.inFirstRevive);
        else
            PurchaseHandler.Instance.PurchaseKeysToSaveMe(price);
    }

    public void ConfirmMissingKeys(int missingKeys)
    {
        SecondConfirmManager.instance.confirmType = SecondConfirmType.revive;
        SecondConfirmManager.instance.notEnoughKeys = missingKeys;
    }
}
