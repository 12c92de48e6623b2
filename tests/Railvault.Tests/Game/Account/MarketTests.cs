/*
 * Tests the trades that a player can make in offline games: the snack shop's rows, the market's
 * Deposit button and the coin packs that Bramblets pay for. Each test starts its own game at the
 * main menu, sets a balance, presses buttons by their node names and compares the balances
 * afterwards. Player and Rows read shared static state, so they only make sense while a test's
 * game is running. The last test presses nothing: it gathers the price tables through AllTrades
 * and checks that no loop of trades ends with more than it began with.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Account;

public sealed class MarketTests
{
    private static PlayerInfo Player => PlayerInfo.Instance;
    private static List<ShopData> Rows => ResManager.LoadResAll<ShopData>(ShopData.Folder);

    [Fact]
    public void Every_row_takes_its_exact_price_and_refuses_one_less()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.PressInTurn("SnackShopButton");
        foreach (var row in Rows)
        {
            var (received, button) = (row.Received!.Value, $"{row.Data_name}/BuyButton");
            var before = Player.AmountOf(received);
            // Brings the balance to one below the price, whatever it was: at a price of 100 and a
            // balance of 30 it adds 69, and at a balance of 150 it adds -51; both end at 99.
            Player.Add(row.Paid, row.Data_count - 1 - Player.AmountOf(row.Paid));
            game.Step();
            // The slashes before both paths make the match start at a whole node name, so that a
            // row whose name merely ends like this one's is not taken for it.
            Assert.True(game.Showing<Button>().Single(shown => $"/{shown.Node}".EndsWith($"/{button}")).LooksUnavailable);
            game.PressInTurn(button);
            Assert.EndsWith("不够!", game.TipText);
            game.PressInTurn("OK");

            Player.Add(row.Paid, 1);
            // Closing the confirmation must cost nothing; only TradeButton, pressed on the second
            // visit, spends the balance.
            game.PressInTurn(button, "CloseButton");
            Assert.Equal(row.Data_count, Player.AmountOf(row.Paid));
            game.PressInTurn(button, "TradeButton");
            Assert.Equal((0, before + row.Data_getcount), (Player.AmountOf(row.Paid), Player.AmountOf(received)));
            Assert.StartsWith($"你获得了{row.Data_getcount}个", game.TipText);
            game.PressInTurn("OK");
        }
    }

    [Fact]
    public void The_market_sells_no_snacks_and_takes_nothing_for_a_row_that_pays_nothing()
    {
        using var game = TestGame.AtMainMenu(() => Player.amountOfBramblets = 500, offline: true);
        game.PressInTurn("CustomButton", "MarketButton", "1 dode/BuyButton");
        Assert.Equal((500, 0), (Player.amountOfBramblets, Player.amountOfprop1));

        var boards = Player.AmountOf(Ware.Boards);
        // The copy made by `with` leaves the loaded row as it was.
        var broken = Rows.Single(row => row.Paid == Ware.Boards) with
        {
            Data_name = "Broken",
            Data_count = 1,
            Data_counttype = ShopData.Data_CountType.headstart,
        };
        PanelManager.FindUISprict<BrambletMarketPanel>()!.Generate(broken);
        game.PressInTurn("Broken/BuyButton", "Toggle_Prop", "Deposit/BuyButton");
        Assert.Equal(boards, Player.AmountOf(Ware.Boards));
        game.ExpectTip("你未登录！请登录棘莓币账号！");
    }

    [Fact]
    public void The_keeper_greets_chats_and_says_goodbye_and_a_tap_on_the_shutter_closes_the_shop_at_once()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.PressInTurn("SnackShopButton");
        game.Advance(7);
        Assert.Equal(SnackShopLog.Greeting, Line());
        game.Advance(13);
        Assert.True(Line() > SnackShopLog.Greeting);

        game.Press("CloseButton");
        game.Advance(2.8f);
        Assert.Equal(SnackShopLog.Goodbye, Line());
        game.Advance(0.5f);
        Assert.True(game.CanPress("Play"));

        game.PressInTurn("SnackShopButton", "CloseButton");
        game.Advance(2.1f);
        game.Press("InfoPanel");
        game.Step();
        Assert.True(game.CanPress("ZuvModeButton"));

        // Single throws unless exactly one line of the log is on screen, so each call also checks
        // that the keeper says one thing at a time.
        int Line() => ResManager.LoadResAll<SnackShopLog>(SnackShopLog.Folder).Single(line => game.ShownTexts().Contains(line.Chat)).Number;
    }

    [Theory]
    [InlineData(200, 200, 0, true), InlineData(199, 200, 199, false), InlineData(6, 6.5f, 6, false), InlineData(7, 6.5f, 1, true)]
    public void A_pack_is_sold_for_its_truncated_price_if_that_is_covered(int bramblets, float price, int left, bool isSold)
    {
        using var game = TestGame.AtMainMenu(() => Player.amountOfBramblets = bramblets, offline: true);
        var coins = Player.amountOfCoins + (isSold ? 3000 : 0);
        PanelManager.Open<PaymentDeterminePanel>(PanelManager.UIstyle.Default, price, InAppData.inAppTier1);
        game.Step();
        var buy = game.Showing<Button>().Single(button => button.Node.Name == "BuyButton");
        Assert.Equal(
            (isSold, !isSold, !isSold),
            (game.ShownTexts().Contains("Left over"), game.ShownTexts().Contains("Shortfall"), buy.LooksUnavailable)
        );
        game.PressInTurn("BuyButton");
        // A sale closes the panel and its button with it; a refusal leaves both in place.
        Assert.Equal(!isSold, game.CanPress("BuyButton"));
        Assert.Equal((left, coins), (Player.amountOfBramblets, Player.amountOfCoins));
    }

    [Fact]
    public void A_payment_without_its_arguments_closes_at_once()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        PanelManager.Open<PaymentDeterminePanel>();
        Assert.Null(PanelManager.FindUISprict<PaymentDeterminePanel>());
    }

    // Each ware is worth the most Bramblets that any chain of trades makes of it. A gaining chain would lift a Bramblet above itself.
    [Fact]
    public void No_chain_of_trades_gains_anything()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        var trades = AllTrades().ToList();
        var worth = Enum.GetValues<Ware>().ToDictionary(ware => ware, ware => ware == Ware.Bramblets ? 1.0 : 0);
        // Worth flows back from what a trade gives to what it takes. If 500 Coins bought 1
        // Bramblet, a Coin would be worth 0.002, and a pack of 3000 Coins for 5 Bramblets would
        // lift a Bramblet to 1.2. A chain that repeats no ware has at most as many trades as there
        // are wares, so these rounds suffice.
        for (var round = 0; round <= worth.Count; round++)
        {
            foreach (var (paid, price, gets) in trades)
                worth[paid] = Math.Max(worth[paid], gets.Sum(get => worth[get.Ware] * get.Amount) / price);
        }
        Assert.Equal(1, worth[Ware.Bramblets]);
        // If nothing led from Coins back to Bramblets, the check above would hold without testing
        // any loop.
        Assert.True(worth[Ware.Coins] > 0);
    }

    private static IEnumerable<(Ware Paid, float Price, (Ware Ware, int Amount)[] Gets)> AllTrades()
    {
        foreach (var row in Rows)
            yield return (row.Paid, row.Data_count, [(row.Received!.Value, row.Data_getcount)]);
        foreach (var item in (Ware[])[Ware.Boards, Ware.ScoreBoosters, Ware.Headstarts])
            yield return (Ware.Coins, Upgrades.upgrades[WaresInProfile.ConsumableOf(item)].pricesRaw[0], [(item, 1)]);
        // Packs without a price are left out because the worth is divided by the price.
        foreach (var pack in InAppData.inAppData.Values.Where(pack => pack.nPrice > 0))
        {
            yield return (
                Ware.Bramblets,
                pack.nPrice,
                [
                    (Ware.Coins, pack.amountOfCoins),
                    (Ware.Boards, pack.amountOfHoverboard),
                    (Ware.ScoreBoosters, pack.amountOfScoreboosters),
                    (Ware.Headstarts, pack.amountOfHeadstarts),
                ]
            );
        }
    }
}
