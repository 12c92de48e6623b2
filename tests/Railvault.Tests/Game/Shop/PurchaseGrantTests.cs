/*
 * Feeds payments and store orders straight to the manager and the billing callback, without a shop
 * screen, and checks what the player then holds. Each test restarts the killed game before
 * asserting, so a grant that was made but not saved would fail.
 */
using Railvault.Catalog;
using Railvault.Shop;
using Railvault.Workbench;
using static Railvault.Catalog.InAppData;

namespace Railvault.Tests.Shop;

/// <summary>What a payment in Bramblets or an order from the store gives, and what it refuses.</summary>
public class PurchaseGrantTests : ShopTest
{
    /// <summary>
    /// The prices sit at the edges of the 5000 purse: 5001 is one too many, a negative price would
    /// add money if it were accepted, and exactly 5000 is paid and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(StartingBramblets + 1, false)]
    [InlineData(-200, false)]
    [InlineData(StartingBramblets, true)]
    public void A_payment_in_bramblets_beyond_the_purse_or_below_nothing_is_refused(int price, bool isPaid)
    {
        Start();

        Assert.Equal(isPaid, Manager.PayWithBramblets(inAppTier1, price));

        Kill();
        Assert.Equal(
            isPaid ? (new Goods(Coins: 3000), StartingBramblets - price, 1) : (new Goods(), StartingBramblets, 0),
            (Stock, Player.amountOfBramblets, Player.inAppPurchaseCount)
        );
    }

    [Fact]
    public void A_board_pack_brings_its_boards_alone_even_in_a_discount_that_names_it()
    {
        Start();
        // The discount promises an extra 5 for this product, yet 60 boards are expected, not 65
        // boards or other goods besides. The price paid in Bramblets is also added to
        // inAppPurchaseRMB.
        ShopDriver.StartDiscount(("in_app_tier_10", "5"));
        var price = (int)inAppData[inAppTier10].nPrice;

        Manager.PayWithBramblets(inAppTier10, price);

        Kill();
        Assert.Equal((new Goods(Boards: 60), price), (Stock, Player.inAppPurchaseRMB));
    }

    [Fact]
    public void An_order_for_a_board_theme_unlocks_it_and_an_order_for_nobody_unlocks_nothing()
    {
        Start();
        var board = Hoverboards.BoardType.theoriginal;
        var theme = HoverboardThemes.GetThemeIdentifier(board, 1);

        // An order is text with a comma before the product name; here the name is a prefix, the
        // board and the theme number. The second order names a runner that does not exist and must
        // pass without unlocking theme 1 for anyone.
        Plugin.PurchaseStatePurchased("a," + inAppHoverboardTheme + board + 1);
        Plugin.PurchaseStatePurchased("b," + inAppCharacterThemePrefix[0] + "nobody1");

        Kill();
        Assert.True(Player.HoverboardCustomizationData.IsThemeOwned(board, theme));
        Assert.DoesNotContain(Enum.GetValues<Characters.CharacterType>(), character => Player.IsThemeUnlockedForCharacter(character, 1));
    }
}
