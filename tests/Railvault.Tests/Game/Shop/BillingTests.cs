/*
 * Checks how orders reported by the store become goods, unlocks and purchase totals. Most tests
 * start a game and push "order,product" text into the plugin's callbacks, as a store would, then
 * read Player and Stock. Where Kill comes before the asserts, they read what the save brought
 * back. The discount test pays in bramblets through Manager instead, and the restore test follows
 * a callback and the waiting overlay.
 */
using Railvault.Catalog;
using Railvault.Shop;
using Railvault.Workbench;
using static Railvault.Catalog.InAppData;

namespace Railvault.Tests.Shop;

public class BillingTests : ShopTest
{
    /// <summary>
    /// The columns are order, product, then the coins, keys and boards expected. The last row gives
    /// no goods, yet the order must still be counted once.
    /// </summary>
    [Theory]
    [InlineData("debug", inAppTier2, 15000, 0, 0)]
    [InlineData("a1", inAppTier10, 0, 0, 60)]
    [InlineData("a1", inAppTier12, 2000, 2, 5)]
    [InlineData("a1", inAppTier13, 12000, 10, 10)]
    [InlineData("a1", inAppBundleTier1, 3000, 2, 10)]
    [InlineData("a1", inAppTier17, 8000, 8, 0)]
    [InlineData("a1", inAppTier2Discount, 0, 0, 0)]
    public void An_order_is_granted_once_even_over_a_restart(string order, string product, int coins, int keys, int boards)
    {
        Start();
        Plugin.PurchaseStatePurchased($"{order},{product}");
        Plugin.PurchaseStatePurchased($"{order},{product}");
        Kill();
        // The second message repeats the order within one run and this one repeats it after the
        // kill, so the order has to be remembered in the save. A count of 1 shows that both
        // repeats were dropped.
        Plugin.PurchaseStatePurchased($"{order},{product}");

        Assert.Equal((new Goods(coins, keys, boards), 1), (Stock, Player.inAppPurchaseCount));
    }

    /// <summary>
    /// The flags follow the parameters: tier 12 ends the thanks gift, bundle tier 1 removes ads and
    /// ends the first gift, and tier 17 removes ads and brings the month card while both offers
    /// stay open.
    /// </summary>
    [Theory]
    [InlineData(inAppTier12, false, true, false, false)]
    [InlineData(inAppTier17, true, true, true, true)]
    [InlineData(inAppBundleTier1, true, false, true, false)]
    public void An_order_closes_its_once_only_offer_and_keeps_what_it_promised(
        string product,
        bool adsGone,
        bool firstGiftOnSale,
        bool thanksGiftOnSale,
        bool hasMonthCard
    )
    {
        Start();
        Plugin.PurchaseStatePurchased("a1," + product);
        Kill();

        Assert.Equal(
            (adsGone, firstGiftOnSale, thanksGiftOnSale, hasMonthCard),
            (Player.hasCloseAd, Player.canBuyFirstGifts, Player.canBuyThanksGifts, MonthCardManager.Instance.HasBoughtVip)
        );
    }

    [Fact]
    public void A_key_pack_on_discount_brings_its_extra_in_keys()
    {
        Start();
        ShopDriver.StartDiscount(("in_app_tier_7", "5"));

        Manager.PayWithBramblets(inAppTier7, (int)inAppData[inAppTier7].nPrice);

        // The pack's own 20 keys and the discount's 5 land in the same place: an extra follows the
        // kind of its pack, so no coins appear.
        Assert.Equal(new Goods(Keys: 20 + 5), Stock);
    }

    [Fact]
    public void Orders_for_single_items_unlock_them_and_nonsense_is_ignored()
    {
        Start();
        string[] messages =
        [
            "no comma",
            "0," + inAppHoverboardPrefix + "plank",
            "1," + inAppHoverboardTheme,
            "2," + inAppCharacterThemePrefix[0] + "nobody1",
            "3," + inScreenHoverboardPrefix[1] + "hotrod",
            "4," + inAppCharacterPrefix[1] + "NINJA",
            "5," + inAppCharacterThemePrefix[0] + "ninja1",
        ];
        foreach (var message in messages)
            Plugin.PurchaseStatePurchased(message);
        Plugin.PurchaseStateRefunded("no comma");

        Assert.True(Player.isHoverboardUnlocked(Hoverboards.BoardType.hotrod));
        Assert.True(Player.IsCollectionComplete(Characters.CharacterType.ninja));
        Assert.True(Player.IsThemeUnlockedForCharacter(Characters.CharacterType.ninja, 1));
        // The spent total is checked besides the unlocks, so an ignored message that still added
        // its price would show here.
        Assert.Equal(15 + 6, Player.inAppPurchaseRMB);
    }

    [Fact]
    public void Double_coins_go_with_the_refund_of_their_last_order()
    {
        Start();
        Plugin.PurchaseStatePurchased("a," + inAppDoubleCoins);
        Plugin.PurchaseStatePurchased("b," + inAppDoubleCoinsDiscount);

        // Two orders back the same unlock. Refunding "a" must leave it because "b" still stands;
        // refunding "b" clears it and brings the count to 0.
        Plugin.PurchaseStateRefunded("a," + inAppDoubleCoins);
        Assert.True(Player.hasDoubleCoins);
        Plugin.PurchaseStateRefunded("b," + inAppDoubleCoinsDiscount);
        Assert.Equal((false, 0), (Player.hasDoubleCoins, Player.inAppPurchaseCount));
    }

    [Fact]
    public void Only_a_finished_restore_calls_back()
    {
        Start();
        var calls = 0;
        Manager.StartRestoreAndroid(() => calls++);
        Plugin.RestoreFailure("");
        Plugin.RestoreFinished("");
        // The callbacks add different amounts so that the total tells them apart. 10 is right; 11
        // would mean that the failed restore's callback survived, and 20 that the second finish
        // called again.
        Manager.StartRestoreAndroid(() => calls += 10);
        Assert.True(game.Screens.IsInAppPurchaseOverlayVisible());
        Plugin.RestoreFinished("");
        Plugin.RestoreFinished("");

        Assert.Equal((10, false), (calls, game.Screens.IsInAppPurchaseOverlayVisible()));
    }
}
