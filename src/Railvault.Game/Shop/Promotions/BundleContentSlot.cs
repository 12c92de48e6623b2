namespace Railvault.Shop;

/// <summary>One kind of goods in a bundle.</summary>
public sealed class BundleContentSlot : Behaviour
{
    public required Label amountField;

    public void UpdateAmount(int amount)
    {
        Node.ActiveSelf = amount > 0;
        amountField.SetNumber(amount);
    }
}

/// <summary>The slots of a view of a bundle.</summary>
public sealed record BundleSlots(
    BundleContentSlot coinsSlot,
    BundleContentSlot hoverboardsSlot,
    BundleContentSlot keysSlot,
    BundleContentSlot headstartSlot,
    BundleContentSlot scoreboosterSlot
)
{
    public void Show(Goods goods)
    {
        coinsSlot.UpdateAmount(goods.Coins);
        hoverboardsSlot.UpdateAmount(goods.Boards);
        keysSlot.UpdateAmount(goods.Keys);
        headstartSlot.UpdateAmount(goods.Headstarts);
        scoreboosterSlot.UpdateAmount(goods.ScoreBoosters);
    }
}
