namespace Railvault.Framework;

/// <summary>The bar of tabs under a menu's screens: the way home and three screens.</summary>
public sealed class UIFooterHandler : Behaviour
{
    /// <summary>How far the selected tab stands above the others.</summary>
    private const float SelectedRise = 7;

    /// <summary>The way home first, then the tabs 1 to 3.</summary>
    public required ImmutableArray<UIButtonOverlayOff> buttons { get; init; }

    /// <summary>The sticker on the boosts tab, for the double-coins discount.</summary>
    public Sticker? boostDiscount { get; init; }

    public Sticker? coinshopDiscount { get; init; }

    /// <returns>The tab, or null when there is none of that number.</returns>
    public UIButtonOverlayOff? Select(int tab)
    {
        if (tab < 1 || tab >= buttons.Length)
            return null;
        buttons[tab].GoToSelectedState();
        buttons[tab].Node.Get<Button>()?.Face?.At(0, SelectedRise);
        return buttons[tab];
    }

    /// <summary>Points out the discounts on the shop's other tabs.</summary>
    public void HandleStickers()
    {
        if (boostDiscount is null || coinshopDiscount is null)
            return;
        var screens = UIScreenController.Instance;
        var screen = screens.GetTopScreenName();
        var (coinShop, doubleCoins) = screens.host.Discounts;
        boostDiscount.ShowAsDiscount((screen == UIScreens.COINS_SCREEN || screen is UIScreens.EARN_COINS_SCREEN) && doubleCoins);
        coinshopDiscount.ShowAsDiscount((screen == UIScreens.UPGRADE_SCREEN || screen is UIScreens.EARN_COINS_SCREEN) && coinShop);
    }
}
