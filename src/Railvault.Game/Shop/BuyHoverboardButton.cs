/*
 * Keeps a hoverboard count in a Shared object obtained through App.
 */
namespace Railvault.Shop;

// PENDING: shop
public sealed partial class BuyHoverboardButton
{
    public sealed class Shared
    {
        public int s_hoverBoardNum;
    }

    public static Shared shared => App.Get<Shared>();
}
