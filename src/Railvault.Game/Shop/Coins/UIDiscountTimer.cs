/*
 * Ends the enclosing DiscountButton's sale once the discount's end day arrives.
 */
namespace Railvault.Shop;

public sealed class UIDiscountTimer() : OfferTimer(DiscountButton.EndKey)
{
    protected override void EndOffer() => Node.GetInParents<DiscountButton>()?.ForceEndDiscount();
}
