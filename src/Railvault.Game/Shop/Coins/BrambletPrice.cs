using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The rows that sell for Bramblets, whose payment panel refuses a price beyond the player's purse.</summary>
internal static class BrambletPrice
{
    /// <summary>Greys the row's button while its price is out of reach, as the coin rows do; a press still leads to the reason.</summary>
    /// <param name="price">In Bramblets.</param>
    public static void Shade(HitArea row, float price)
    {
        if (row is Button button)
            button.LooksUnavailable = PlayerInfo.Instance.amountOfBramblets < price;
    }
}
