using Railvault.Core;
using Railvault.Framework;
using Railvault.Shop;
using Railvault.Workbench;
using static Railvault.Catalog.InAppData;

namespace Railvault.Tests.Shop;

/// <summary>The first gift was sold before the bundles had tiers, and a player who had it is not sold it again as the first bundle.</summary>
public class FirstGiftBundleTests : ShopTest
{
    [Theory]
    [InlineData(true, inAppBundleTier1), InlineData(false, inAppBundleTier2)]
    public void The_shop_offers_the_bundle_after_what_the_player_had_however_often_it_opens(bool canBuyFirstGift, string offered)
    {
        Start();
        Player.canBuyFirstGifts = canBuyFirstGift;

        for (var time = 0; time < 2; time++)
        {
            game.OpenScreen(UIScreens.COINS_SCREEN);
            var row = game.Screens.Node.GetInChildren<BundlePurchaseButton>(activeOnly: true)!;
            Assert.Equal(Strings.Get(inAppData[offered].title), row.titleLabel.Text);
            game.OpenScreen(UIScreens.FRONT_SCREEN);
        }
    }
}
