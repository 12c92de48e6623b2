/*
 * Groups the slots that the shop row and the promotion popup both fill from a bundle's goods;
 * UpdateAmount hides a slot whose amount is zero or less.
 */
namespace Railvault.Shop;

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
