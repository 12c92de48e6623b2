namespace Railvault.Shop;

// PENDING: shop (also give TutorialPopups.DoubleCoins your template of this button)
public sealed partial class DoubleCoinUpgradeHelper : Behaviour
{
    public void Init() { }
}
