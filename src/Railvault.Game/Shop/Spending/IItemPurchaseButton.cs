namespace Railvault.Shop;

/// <summary>
/// A button that buys the item on show and hears how the purchase went, one answer for each purchase: the item action button of the
/// character and board screens.
/// </summary>
public interface IItemPurchaseButton
{
    /// <summary>It stands in the letters event's popup, which a shortfall of coins or keys brings back after the confirmation.</summary>
    bool IsInCharacterNameEventPopup { get; }

    void PurchaseSuccessful(bool isBoardTheme, int themeIndex);

    void PurchaseFailure();
}
