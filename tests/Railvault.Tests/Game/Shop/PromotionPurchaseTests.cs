/*
 * Compares what the promotion popups and the shop's bundle row display with the catalogue entry
 * they sell, then checks that a purchase is paid for once. Shown reads a row's slots back into a
 * Goods, so it can be compared directly with Goods.Of for the catalogue and with Stock for the
 * player. The first-pay popup takes its look from a static call to setPopupType, which the tests
 * make before opening it.
 */
using Railvault.Framework;
using Railvault.Shop;
using Railvault.Workbench;
using static Railvault.Catalog.InAppData;

namespace Railvault.Tests.Shop;

/// <summary>The promotion popups show what they sell and its price, and take the money for it once.</summary>
public class PromotionPurchaseTests : ShopTest
{
    // Each slot shows its amount, and only an amount that the bundle has.
    private static Goods Shown(BundleSlots slots) =>
        new(
            Amount(slots.coinsSlot),
            Amount(slots.keysSlot),
            Amount(slots.hoverboardsSlot),
            Amount(slots.headstartSlot),
            Amount(slots.scoreboosterSlot)
        );

    /// <summary>
    /// A hidden slot counts as 0, so a slot shown for something the bundle lacks, or hidden for
    /// something it has, makes the comparison fail. Thousands separators are accepted: "3,000"
    /// reads as 3000.
    /// </summary>
    private static int Amount(BundleContentSlot slot) =>
        slot.Node.ActiveSelf ? int.Parse(slot.amountField.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture) : 0;

    [Fact]
    public void The_bundle_popup_shows_what_it_sells_and_without_a_confirmation_pays_for_it_once()
    {
        Start(sandbox: true);
        game.OpenPopup(UIScreens.PACKAGE_POPUP_AD);
        var popup = game.Screen<PackagePopupAd>();
        var bundle = Goods.Of(inAppData[inAppBundleTier1]);
        Assert.Equal(bundle, Shown(popup.slots));

        Press("Buy");

        // Stock began at zero in Start, so equality with the bundle means it was granted exactly
        // once, and with nothing added.
        Assert.Equal((bundle, 1, UIScreens.PURCHASESUCCESS_POPUP), (Stock, Player.inAppPurchaseCount, game.Popup));
    }

    [Fact]
    public void The_shops_bundle_row_shows_the_contents_of_the_bundle_on_sale()
    {
        Start();
        for (var tier = 0; tier < inAppBundleTiers.Length; tier++)
        {
            game.OpenScreen(UIScreens.COINS_SCREEN);
            var row = game.Screens.Node.GetInChildren<BundlePurchaseButton>(activeOnly: true)!;
            Assert.Equal(Goods.Of(inAppData[inAppBundleTiers[tier]]), Shown(row.slots));
            // Recording the bundle as bought moves the offer to the next tier. Leaving for the
            // front screen makes the next round open the shop again, so its row is read afresh.
            Player.UpdateLastPurchasedBundle();
            game.OpenScreen(UIScreens.FRONT_SCREEN);
        }
    }

    [Theory]
    [InlineData("DoubleCoinPopup", inAppDoubleCoins), InlineData("SaleKeysPopup", inAppTier15)]
    public void The_double_coins_popup_names_the_price_of_what_it_sells(string look, string product)
    {
        Start();
        FirstPayPopup.setPopupType(look);
        game.OpenPopup(UIScreens.FIRST_PAY_POPUP);

        var yuan = inAppData[product].nPrice / FenPerYuan;
        Assert.Equal($"¥{yuan:0.00}", game.Screen<FirstPayPopup>().priceLabel.Text);
    }

    [Fact]
    public void Double_coins_already_owned_are_not_sold_again_by_the_popup()
    {
        Start(sandbox: true);
        FirstPayPopup.setPopupType("DoubleCoinPopup");
        game.OpenPopup(UIScreens.FIRST_PAY_POPUP);
        Press("Buy");
        Press("Done");
        // The count and purse are taken after the first sale, so the comparison at the end
        // isolates the second press of Buy.
        var (paid, bramblets) = (Player.inAppPurchaseCount, Player.amountOfBramblets);

        game.OpenPopup(UIScreens.FIRST_PAY_POPUP);
        Press("Buy");

        Assert.Equal((true, paid, bramblets), (Player.hasDoubleCoins, Player.inAppPurchaseCount, Player.amountOfBramblets));
    }
}
