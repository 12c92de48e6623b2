/*
 * Ends the enclosing SuperGiftButton's gift once its own end day arrives.
 */
namespace Railvault.Shop;

public sealed class UISuperGiftTimer() : OfferTimer(SuperGiftButton.EndKey)
{
    protected override void EndOffer() => Node.GetInParents<SuperGiftButton>()?.ForceEndSuperGift();
}
