/*
 * Holds two public flags, both false at first, reached through App.
 */
namespace Railvault.Shop;

// PENDING: shop
public static class BuyButtonIngame
{
    public sealed class Shared
    {
        public bool buyMysteryBoxFromShop;
        public bool buySuperMysteryBoxFromShop;
    }

    public static Shared shared => App.Get<Shared>();
}
