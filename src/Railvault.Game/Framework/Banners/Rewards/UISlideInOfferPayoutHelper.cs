/*
 * Sets a fixed tip and an amount that arrives already formatted as text, then calls SlideIn to
 * measure and show them.
 */
namespace Railvault.Framework;

/// <summary>Announces coins paid for a partner's offer.</summary>
public sealed class UISlideInOfferPayoutHelper : UISlideIn
{
    public required Label tip { get; init; }
    public required Label price { get; init; }

    public void SetupSlideInOffer(string amount)
    {
        tip.Text = Strings.Get(StringID.SLIDE_IN_OFFER_PAYOUT_TIP);
        price.Text = amount;
        SlideIn();
    }
}
