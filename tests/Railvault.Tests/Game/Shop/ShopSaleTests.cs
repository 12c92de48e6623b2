using Railvault.Content.Screens;
using Railvault.Shop;
using Railvault.Workbench;
using static Railvault.Catalog.InAppData;

namespace Railvault.Tests.Shop;

/// <summary>What a sale changes in the price and the contents of what is bought, and only while it runs.</summary>
public class ShopSaleTests : ShopTest
{
    [Theory]
    [InlineData(true, "-50", true)]
    [InlineData(false, "-50", false)]
    // A sale of packs alone leaves double coins at their price.
    [InlineData(true, null, false)]
    public void Double_coins_cost_the_sale_price_only_while_a_sale_of_them_runs(bool isSaleOn, string? discount, bool isSalePrice)
    {
        Start();
        if (isSaleOn)
            ShopDriver.StartDiscount(("in_app_tier_1", "500"));
        Set("double_coin_discount", discount);
        var row = ShowRow<DoubleCoinUpgradeHelper>(ShopRows.DoubleCoinsRow);
        row.Init();

        game.BuyWithBramblets(row.Node);

        var price = (int)inAppData[isSalePrice ? inAppDoubleCoinsDiscount : inAppDoubleCoins].nPrice;
        Kill();
        Assert.Equal((true, StartingBramblets - price), (Player.hasDoubleCoins, Player.amountOfBramblets));
    }

    [Fact]
    public void A_pack_bought_once_its_discount_is_over_brings_no_extra()
    {
        Start();
        ShopDriver.StartDiscount(("in_app_tier_1", "500"));
        game.Clock.Advance(TimeSpan.FromDays(2));

        Manager.PayWithBramblets(inAppTier1, (int)inAppData[inAppTier1].nPrice);

        Assert.Equal(3000, Player.amountOfCoins);
    }
}
