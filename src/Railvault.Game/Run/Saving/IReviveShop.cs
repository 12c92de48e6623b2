namespace Railvault.Run;

/// <summary>
/// What a revive needs of the shop: whether keys may be sold now, and the purchase of those that are missing. Start-up installs the
/// shop's as each App is made; the result of a purchase comes back through <see cref="SaveMeManager"/>.
/// </summary>
public interface IReviveShop
{
    public static IReviveShop Instance => App.Require<IReviveShop>();

    /// <summary>The keys in the largest pack: a revive that lacks more is not offered.</summary>
    int LargestKeyPack { get; }

    /// <summary>Parents mode is on: nothing is sold, and a revive that lacks keys is not offered.</summary>
    bool IsParentsModeOn { get; }

    /// <summary>The payment settings let the player choose how to pay; with <paramref name="forRevive"/>, for a revive too.</summary>
    bool OffersPaymentChooser(bool forRevive);

    /// <summary>Starts buying the keys: the first-revive product when that is on offer, else the pack that covers the price.</summary>
    void BuyKeys(int price, bool isFirstRevive);

    /// <summary>Makes the second confirmation, which the popup of that name shows, one about the keys that a revive lacks.</summary>
    void ConfirmMissingKeys(int missingKeys);
}
