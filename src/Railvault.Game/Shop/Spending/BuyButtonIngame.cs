using Railvault.Catalog;

namespace Railvault.Shop;

/// <summary>The buy button of one row of the upgrade shop.</summary>
public sealed class BuyButtonIngame : Behaviour
{
    private sealed class Shared
    {
        public bool box;
        public bool superBox;
    }

    public IUpgradeRow? updater;

    /// <summary>The last click was for a mystery box, so its celebration may offer another.</summary>
    public static ref bool buyMysteryBoxFromShop => ref App.Get<Shared>().box;
    public static ref bool buySuperMysteryBoxFromShop => ref App.Get<Shared>().superBox;

    public PowerupType type { get; private set; }

    public void initBuyButton(PowerupType type) => this.type = type;

    public void OnClick()
    {
        buyMysteryBoxFromShop = type == PowerupType.mysterybox;
        buySuperMysteryBoxFromShop = type == PowerupType.supermysterybox;
        Log.Info($"Buy: {type}");
        PurchaseHandler.Instance.PurchaseUpgrade(type, this);
    }

    public void PurchaseSuccessful() => updater?.UpgradePurchased(type);

    /// <summary>The answer comes inside the click, so there is no waiting state to leave.</summary>
    public void PurchaseFailure() { }
}
