/*
 * Refreshes a shop row once its item is bought: first the owned count for three of the types,
 * then, for tiered upgrades only, the pips and the price. UITierHelper redraws the type last given
 * to its SetupTiers, so that must have run for this row's type beforehand.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>Brings a simple upgrade row up to date after its item has been bought.</summary>
public sealed class PurchaseUpdater : Behaviour
{
    public required Label price;
    public required Sprite coin;
    public required UITierHelper tierHelper;
    public required HitArea buyButton;
    public required Label buyButtonTitle;
    public Label? haveAmount;

    public void UpgradePurchased(PowerupType type)
    {
        var player = PlayerInfo.Instance;
        if (type is PowerupType.hoverboard or PowerupType.headstart500 or PowerupType.headstart2000)
            haveAmount?.Text = $"You have: {player.GetUpgradeAmount(type)}";
        if (!player.IsUpgradeTiered(type))
            return;

        // With numberOfTiers 7 the last tier is 6: at tier 5 the price shown is tier 6's, and at
        // tier 6 getPrice is not asked for a seventh.
        if (tierHelper.ResetTiers())
            ShowTopTier();
        else
            price.Text = $"{Upgrades.upgrades[type].getPrice(player.GetCurrentTier(type) + 1):N0}";
    }

    private void ShowTopTier()
    {
        coin.Node.ActiveSelf = false;
        price.Text = "";
        buyButtonTitle.Text = "Max";
        buyButton.Enabled = false;
    }
}
