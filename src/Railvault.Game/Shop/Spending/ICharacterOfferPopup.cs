namespace Railvault.Shop;

/// <summary>A popup that offers a limited character and hears how its purchase went: the offer of returning characters.</summary>
public interface ICharacterOfferPopup
{
    void PurchaseSuccessful();

    void PurchaseFailure();
}
