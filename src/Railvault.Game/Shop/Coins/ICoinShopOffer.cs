namespace Railvault.Shop;

/// <summary>
/// A row that another feature lends the coin shop, such as a partner's promotion: listed while it is on offer, and told when the
/// shop has seen its prize paid.
/// </summary>
public interface ICoinShopOffer
{
    bool IsOffered { get; }

    /// <summary>What the coin shop does once the prize is paid.</summary>
    Action<Node>? successCallBack { get; set; }

    void ShowCollected();
}
