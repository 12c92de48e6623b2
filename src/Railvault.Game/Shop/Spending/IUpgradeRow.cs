using Railvault.Catalog;

namespace Railvault.Shop;

/// <summary>The row of the upgrade shop that a buy button stands in, which redraws itself once a purchase has gone through.</summary>
public interface IUpgradeRow
{
    void UpgradePurchased(PowerupType type);
}
