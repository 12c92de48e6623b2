/*
 * Drives the coin shop as a player does, by pressing rows, panels and popups, and compares the
 * purse, the goods and the listed packs afterwards. A purchase usually goes from a pack's row to
 * the payment panel and from there to a success popup that "Done" closes. Discounts, gifts and
 * switches are stored settings, put in place with Set or ShopDriver before the screen that reads
 * them opens. Some tests skip the screens and call Manager or the store's callbacks directly, to
 * show that the rules hold beneath the buttons too.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Art;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.Workbench;
using static Railvault.Catalog.InAppData;

namespace Railvault.Tests.Shop;

public class CoinShopTests : ShopTest
{
    /// <summary>
    /// Climbs from each label on screen to the pack row that holds it. A row can have several
    /// labels, hence Distinct, and the highest Y comes first, so the list reads from top to bottom.
    /// </summary>
    private List<string?> ListedPacks =>
        [
            .. game.Showing<Label>()
                .Select(label => label.Node.GetInParents<CoinButtonHelper>())
                .OfType<CoinButtonHelper>()
                .Distinct()
                .OrderByDescending(row => row.Node.Position.Y)
                .Select(row => row.ProductId),
        ];

    private void OpenShop()
    {
        Start();
        game.OpenScreen(UIScreens.COINS_SCREEN);
    }

    [Fact]
    public void A_purchase_that_succeeds_logs_no_error()
    {
        OpenShop();
        // Lines written while the game started and the shop opened are skipped by this count, so
        // only the purchase itself is judged.
        var before = game.App.Journal.Recent.Count;
        game.BuyWithBramblets(game.PackRow(inAppTier1));
        Assert.Equal(UIScreens.PURCHASESUCCESS_POPUP, game.Popup);

        Assert.Empty(game.App.Journal.Recent.Skip(before).Where(line => line.Level == LogLevel.Error).Select(line => line.Message));
    }

    [Fact]
    public void A_price_beyond_the_purse_is_grey_and_still_says_why()
    {
        OpenShop();
        Player.amountOfBramblets = 2_000;
        // The rows take their colour from the purse when the game steps, so each change of balance
        // needs a step before the plates are read.
        game.Step();
        Plate PlateOf(string pack) => game.PackRow(pack).GetInChildren<Plate>()!;
        Assert.Equal(
            (Tone.Disabled, Tone.Disabled, Tone.Go),
            (PlateOf(inAppTier4).Face.Color, PlateOf(inAppTier14).Face.Color, PlateOf(inAppTier7).Face.Color)
        );

        // A grey row can still be pressed. The pack costs 3,000 and the purse holds 2,000, so the
        // panel has to name the missing 1,000.
        game.Press(game.PackRow(inAppTier14));
        Assert.Contains(game.ShownTexts(), text => text.Contains("1,000", StringComparison.Ordinal));
        game.Press("CloseButton");
        Player.amountOfBramblets = 3_000;
        game.Step();
        Assert.Equal(Tone.Go, PlateOf(inAppTier14).Face.Color);
    }

    [Theory]
    [InlineData(inAppTier1, 200, 3000, 0), InlineData(inAppTier14, 3000, 70000, 0), InlineData(inAppTier7, 1800, 0, 20)]
    public void A_pack_is_paid_and_granted_in_one_save(string pack, int price, int coins, int keys)
    {
        OpenShop();
        // This first visit only reads the balance that the panel promises after paying, then
        // closes it. Nothing may be charged, or the final sum would be off by a second price.
        game.Press(game.PackRow(pack));
        game.Advance(0.5f);
        Assert.Contains($"{StartingBramblets - price:N0}", game.ShownTexts());
        game.Press("CloseButton");
        game.Advance(0.5f);
        game.BuyWithBramblets(game.PackRow(pack));
        Assert.Equal(UIScreens.PURCHASESUCCESS_POPUP, game.Popup);
        // The store reports the same pack again after it was paid and granted. The count of 1 and
        // the single price below show that the late report adds nothing.
        NimbroSDKController.instance.onPurchaseProductSuccess(pack);

        Kill();

        Assert.Equal((new Goods(coins, keys), StartingBramblets - price), (Stock, Player.amountOfBramblets));
        Assert.Equal((1, price), (Player.inAppPurchaseCount, Player.inAppPurchaseRMB));
    }

    [Fact]
    public void The_last_bramblets_pay_for_a_pack()
    {
        OpenShop();
        // The purse equals the price exactly, which is the edge where a strict "more than" check
        // would refuse the sale.
        Player.amountOfBramblets = 200;

        game.BuyWithBramblets(game.PackRow(inAppTier1));

        Assert.Equal((3000, 0), (Player.amountOfCoins, Player.amountOfBramblets));
    }

    /// <summary>
    /// The two kinds log in opposite order: a coin pack writes UserBuy before GetCoins, a key pack
    /// GetKeys before UserBuy.
    /// </summary>
    [Theory]
    [InlineData(inAppTier1, "GetCoins", "UserBuy", "GetCoins"), InlineData(inAppTier7, "GetKeys", "GetKeys", "UserBuy")]
    public void A_pack_names_what_it_gave_in_the_order_of_its_kind(string pack, string eventId, string first, string second)
    {
        Start();
        Manager.PayWithBramblets(pack, (int)InAppData.inAppData[pack].nPrice);

        // The space after the id keeps longer ids with the same beginning out. Each matching line
        // is then cut down to the word that follows "key:".
        var keys = game.Logged($"eventId:{eventId} ").Select(line => line.Split("key:")[1].Split(' ')[0]);
        Assert.Equal([first, second], keys);
    }

    [Fact]
    public void A_listener_that_throws_leaves_the_purchase_paid_granted_and_saved()
    {
        // This test runs a game of its own so that it can count the faults. The listener's
        // exception must be recorded once, while the unlock and the payment of 2000 survive the
        // killed restart.
        using var faulty = new HeadlessGame(prepare: ScreenDriver.AsReturningPlayer);
        faulty.ReachFront();
        Player.amountOfBramblets = 2000;
        InAppManager.shared.buyFirstPaySuccessfullyEventHandle = () => throw new InvalidOperationException();

        Manager.PayWithBramblets(inAppDoubleCoins, 2000);
        faulty.Restart(killed: true);

        Assert.Equal((true, 0, 1), (Player.hasDoubleCoins, Player.amountOfBramblets, faulty.Faults.Count));
    }

    [Fact]
    public void A_short_balance_or_a_cancel_changes_nothing_and_the_row_still_works()
    {
        OpenShop();
        // Tier 4 costs more than the starting purse, so this attempt fails for want of bramblets.
        // The next one is affordable but is closed before paying, and both must leave goods and
        // balance alone.
        game.BuyWithBramblets(game.PackRow(inAppTier4));
        Press("CloseButton");
        game.Press(game.PackRow(inAppTier1));
        Press("CloseButton");
        Assert.Equal((new Goods(), StartingBramblets), (Stock, Player.amountOfBramblets));

        game.BuyWithBramblets(game.PackRow(inAppTier1));
        Assert.Equal(3000, Player.amountOfCoins);
    }

    [Fact]
    public void The_shops_list_their_packs_from_the_dearest_down()
    {
        OpenShop();
        // The full shop shows the catalogue's list in its own order, without the first two
        // entries.
        Assert.Equal(inAppTiersAndInAppTiersDiscountWithKeys[2..], ListedPacks);
        Press("HomeTab");

        // The setting has to be in place before the popup opens, since the list is read right
        // after that.
        Set("shouShowInAppData100", "false");
        game.OpenPopup(UIScreens.COINS_POPUP_PAUSE);
        Assert.Equal([inAppTier15, inAppTier7, inAppTier6, inAppTier5], ListedPacks);
    }

    [Fact]
    public void A_refill_brings_the_list_back_within_its_rows()
    {
        OpenShop();
        var shop = game.Screens.GetScreenFromCache<CoinScreen>(UIScreens.COINS_SCREEN)!;
        var scroll = shop._parentDragPanel!;
        // Puts the list 300 past its end. Refilling must pull it back to the end of the range, not
        // leave it hanging or throw it to the top.
        scroll.JumpTo(scroll.Range.Max + 300);
        shop.FillTable();

        Assert.Equal(scroll.Range.Max, scroll.Offset);
    }

    [Fact]
    public void An_extra_comes_once_in_a_discount_and_its_row_is_on_top_until_then()
    {
        Start();
        ShopDriver.StartDiscount(("in_app_tier_1", "500"));
        game.OpenScreen(UIScreens.COINS_SCREEN);
        Assert.Equal(inAppTier1, ListedPacks[0]);

        // The first round pays 3000 plus the extra 500 and the second only 3000, which makes 6500.
        // With the extra used up, the row also loses its place at the top.
        for (var time = 0; time < 2; time++)
        {
            game.BuyWithBramblets(game.PackRow(inAppTier1));
            Press("Done");
        }

        Assert.Equal(3500 + 3000, Player.amountOfCoins);
        Assert.Equal(inAppTier4, ListedPacks[0]);
        // A different end time counts as a new discount, so the same pack may promise its extra
        // again.
        Set("discount_end_time", ShopDriver.DayFromNow(9));
        Assert.True(CoinButtonHelper.HasNotBoughtThisVersionExtra(inAppTier1));
    }

    [Fact]
    public void A_row_stops_promising_its_extra_even_after_another_purchase_has_failed()
    {
        Start();
        ShopDriver.StartDiscount(("in_app_tier_1", "500"));
        Set("isBuyConfirm", "false");
        game.OpenScreen(UIScreens.COINS_SCREEN);
        // With no store to take money this request fails. What it leaves behind must not stop the
        // next purchase from using up its extra and refreshing the list.
        Manager.BuyInApp(inAppTier12);

        game.BuyWithBramblets(game.PackRow(inAppTier1));

        Assert.Equal((3500, inAppTier4), (Player.amountOfCoins, ListedPacks[0]));
    }

    [Fact]
    public void A_double_click_in_the_payment_panel_pays_once()
    {
        OpenShop();
        game.Press(game.PackRow(inAppTier1));
        game.Advance(0.5f);
        // The spot is worked out before the first click, so the second click lands on the same
        // pixel even if the panel has changed by then. One price of 200 and one grant of 3000 must
        // result.
        var buy = Ui.ToPixel(game.Showing<Button>().Single(button => button.Node.Name == "BuyButton").Node.Position.Flat());

        game.Click(buy);
        game.Click(buy);

        Assert.Equal((3000, StartingBramblets - 200), (Player.amountOfCoins, Player.amountOfBramblets));
    }

    [Fact]
    public void A_sale_ends_on_screen_when_its_clock_runs_out()
    {
        Start();
        ShopDriver.StartDiscount(("in_app_tier_7", "-20"));
        game.OpenScreen(UIScreens.COINS_SCREEN);
        Assert.Contains("20 % OFF", game.ShownTexts());

        // The sale's end is passed while the screen stays open. The steps that follow let the row
        // notice it, and the list must return to its usual order without being reopened.
        game.Clock.Advance(TimeSpan.FromDays(2));
        game.Step(2);

        Assert.DoesNotContain("20 % OFF", game.ShownTexts());
        Assert.Equal(inAppTiersAndInAppTiersDiscountWithKeys[2..], ListedPacks);
    }

    [Fact]
    public void The_bundles_are_sold_in_order_whichever_row_sells_them()
    {
        OpenShop();
        // Keeps hold of the shop's own bundle row, which stays beneath the popup. The first bundle
        // is bought from the popup's row, and this one must move on to the next bundle as well.
        var rowBeneath = game.Screen<CoinScreen>().Node.GetInChildren<BundlePurchaseButton>(activeOnly: true)!;
        game.OpenPopup(UIScreens.COINS_POPUP);
        Press("Popups/CoinsUI_quick(Clone)/Card/" + Skin.Rounded + "/List/Rows/000");
        Press("BuyButton");
        Assert.Equal("Commuter Case", rowBeneath.titleLabel.Text);
        // The first bundle is already sold, so paying for it again is refused even when no button
        // is involved.
        Assert.False(Manager.PayWithBramblets(inAppBundleTier1, 200));

        // Sells the second and third bundles from the popup's first row. After the third no active
        // bundle row may remain, and the three together cost 2500.
        for (var bundle = 2; bundle <= 3; bundle++)
        {
            Press("Done");
            Press("Rows/000");
            Press("BuyButton");
        }

        Press("Done");
        Assert.Null(game.Screens.Node.GetInChildren<BundlePurchaseButton>(activeOnly: true));
        Kill();
        Assert.Equal((new Goods(39000, 26, 70, 20, 10), StartingBramblets - 2500), (Stock, Player.amountOfBramblets));
        Assert.Equal(BundleTier.BundleTier3, Player.lastPurchasedBundle);
    }

    [Fact]
    public void Double_coins_can_be_paid_for_only_once()
    {
        Start();
        var row = ShowRow<DoubleCoinUpgradeHelper>(ShopRows.DoubleCoinsRow);
        row.Init();

        game.BuyWithBramblets(row.Node);
        Press("Done");

        Assert.False(row.widgets.button.Enabled);
        // The disabled button alone would not stop a direct call, so Manager must refuse as well.
        // The balance after the kill shows a single payment of 2000.
        Assert.False(Manager.PayWithBramblets(inAppDoubleCoins, 2000));
        Kill();
        Assert.Equal((true, StartingBramblets - 2000), (Player.hasDoubleCoins, Player.amountOfBramblets));
    }

    /// <summary>
    /// Spaces around the numbers are allowed. One unreadable part rejects the whole text:
    /// "20000;lots;12" gives the standard 12000, 10 and 10, not 20000 and 12 with the keys
    /// replaced.
    /// </summary>
    [Theory]
    [InlineData("20000 ; 15; 12", 20000, 15, 12), InlineData("20000;lots;12", 12000, 10, 10)]
    public void The_super_gift_is_delivered_and_then_closed(string contents, int coins, int keys, int boards)
    {
        Start(sandbox: true);
        Set("super_gift_time", ShopDriver.DayFromNow(2));
        Set("in_app_super_gift", contents);
        game.OpenScreen(UIScreens.COINS_SCREEN);

        Press("Super Gift");
        Press("Done");

        Assert.Equal(new Goods(coins, keys, boards), Stock);
        Assert.False(game.CanPress("Super Gift"));
        // The gift was closed for its old end time only; a new end time opens the offer again.
        Set("super_gift_time", ShopDriver.DayFromNow(5));
        Assert.True(SuperGiftButton.Discount);
    }

    [Fact]
    public void Without_a_store_a_request_for_money_fails_and_says_why()
    {
        Start();
        var row = ShowRow<ThanksGiftButton>(ShopRows.ThanksGiftRow);

        game.Press(row.Node);
        game.Advance(0.5f);

        Assert.Equal((new Goods(), true), (Stock, Player.canBuyThanksGifts));
        Assert.False(game.Screens.IsInAppPurchaseOverlayVisible());
        // The success handler has to go when the request fails, or it would still be waiting when
        // a later purchase succeeds.
        Assert.Null(InAppManager.shared.buyThanksGiftSuccessfullyEventHandler);
        Assert.Contains(game.ShownTexts(), text => text.Contains("aren't available"));
    }

    [Fact]
    public void A_redeemed_code_is_granted_once_however_often_the_button_was_pressed()
    {
        OpenShop();
        // Opens and leaves the redeem popup twice, so a handler added on each opening would pile
        // up. The single success below would then grant 30000 coins instead of 15000.
        for (var time = 0; time < 2; time++)
        {
            Press("Redeem");
            game.Press(Key.Escape);
        }

        NimbroSDKController.instance.onRedeemSuccess(inAppTier22);

        Assert.Equal((new Goods(15000, 5, 10), ""), (Stock, game.Popup));
    }

    [Fact]
    public void A_bad_item_in_the_stored_purchases_is_skipped()
    {
        using var app = new TestApp();
        // "8_x_1" has a part that is no number and "9" has too few parts. Both are dropped while
        // the entries on either side are kept.
        Assert.Equal([new(8, 0, 12), new(0.01f, 0, 7)], CustomizationDataManager.getFlagListFromString("8_0_12;8_x_1;9;0.01_0_7;"));
        // The key may contain underscores itself, so "a_b_12/31/2026" must yield "a_b". "junk" has
        // no date and "c_never" an unreadable one, so neither gives a key.
        Assert.Equal(["a_b"], CoinButtonHelper.getDictionartFromString("junk;a_b_12/31/2026;c_never;").Keys);
    }

    [Fact]
    public void A_page_earns_its_coins_once_it_is_shown()
    {
        Start();
        EarnCurrencyInfo.Trigger(2);
        Assert.Equal((0, 7), (Player.amountOfCoins, EarnCurrencyInfo.GetNumberOfVisibleEarners()));

        // Until a game server is set, a trigger pays nothing and hides nothing. Afterwards page 2
        // pays on its first trigger and not on its second; with page 1 that makes 600 coins, and
        // the visible earners fall from 7 to 5.
        App.Set(new ServerSettings { GameServer = "http://127.0.0.1:1" });
        EarnCurrencyInfo.Trigger(2);
        EarnCurrencyInfo.Trigger(2);
        EarnCurrencyInfo.Trigger(1);

        Assert.Equal((600, 5), (Player.amountOfCoins, EarnCurrencyInfo.GetNumberOfVisibleEarners()));
        Assert.Equal("FacebookQuorvel=1.0.0;FacebookTandrel=1.0.0;", Player.earnCurrenyData);
    }
}
