/*
 * Covers two shop rows whose outcome depends on a server's answer: the month card and the backup.
 * A FakeServer gives one fixed reply, and the tests point the game at it either while it runs,
 * with UseServer, or for its next launch, with At. NeedToCallBuyVipApi is the thread through the
 * card tests: it stays true while a purchase has not been accepted by the server. ShowRow builds
 * the row under test, and its state shows how far the exchange has got.
 */
using Railvault.Catalog;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Shop;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Shop;

/// <summary>The month card and the backup, whose rows wait for their servers.</summary>
public class ServerOfferTests : ShopTest
{
    private static MonthCardManager Card => MonthCardManager.Instance;

    /// <summary>
    /// Three dollar signs make triple braces the placeholder, so the single braces stay plain JSON.
    /// Code 0 is taken as success; lastday is the source of the 30 remaining days checked after a
    /// relaunch.
    /// </summary>
    private static FakeServer Answering(int code) => new(FakeServer.Http($$$"""{"code":{{{code}}},"data":{"lastday":30,"free":0}}"""));

    private static LaunchSettings At(FakeServer server) =>
        HeadlessGame.DefaultSettings with
        {
            Offline = false,
            ServerAddress = server.Address,
        };

    /// <summary>
    /// Redirects the game that is already running, so it has to follow Start.
    /// </summary>
    private static void UseServer(FakeServer server) => App.Set(new ServerSettings { GameServer = server.Address });

    [Fact]
    public void The_month_card_pays_on_purchase_and_once_for_a_claim()
    {
        using var server = Answering(0);
        Start(sandbox: true);
        UseServer(server);
        var row = ShowRow<MonthCardButton>(ShopRows.MonthCardRow);
        game.Press(row.Node);
        Press("Done");
        Assert.Equal((new Goods(8000, 8), MonthCardButton.State.RewardReady, false), (Stock, row.state, Card.NeedToCallBuyVipApi));

        // The second click comes while the first claim is still unanswered. The purchase gave 8000
        // coins and 8 keys and one claim adds 2000 and 2, so a total of 10000 and 10 rules out a
        // double payment.
        row.OnClick();
        row.Refresh();
        Assert.False(row.button.Enabled);
        row.OnClick();
        game.Advance(1);

        Assert.Equal((new Goods(10000, 10), MonthCardButton.State.Collected), (Stock, row.state));
    }

    [Fact]
    public void A_purchase_that_the_server_missed_is_kept_and_reported_by_the_retry()
    {
        // Code 4001 stands for a server that does not accept the report. The card remains bought
        // and the report remains owed, which the row shows as a network problem.
        using var ignorant = Answering(4001);
        using var working = Answering(0);
        Start(sandbox: true);
        UseServer(ignorant);
        var row = ShowRow<MonthCardButton>(ShopRows.MonthCardRow);
        game.Press(row.Node);
        Press("Done");
        SocialManager.instance.CheckMonthCard();
        game.Advance(1);
        Assert.Equal((true, true, MonthCardButton.State.NetworkProblem), (Card.HasBoughtVip, Card.NeedToCallBuyVipApi, row.state));

        UseServer(working);
        // With game time stopped, the retry must still get its answer, and it must leave the time
        // scale at 0 instead of starting the game again.
        Time.Scale = 0;
        game.Press(row.Node);
        game.Advance(1);

        Assert.Equal((false, MonthCardButton.State.RewardReady, 0f), (Card.NeedToCallBuyVipApi, row.state, Time.Scale));
    }

    [Fact]
    public void The_banner_of_a_bought_card_names_it()
    {
        Start(sandbox: true);

        Manager.BuyInApp(InAppData.inAppTier17);

        var banner = game.Screens.slideIns.monthCardSlideIn;
        game.AdvanceUntil(() => banner.IsShowing, maxSeconds: 5);
        Assert.Equal(Strings.Get(StringID.MONTH_CARD_TITLE), banner.labelTitle.Text);
        // The label having the right text is not enough; it must also be among the texts on
        // screen.
        Assert.Contains(banner.labelTitle.Text, game.ShownTexts());
    }

    [Fact]
    public void An_owed_report_is_sent_at_the_next_launch()
    {
        using var server = Answering(0);
        Start(sandbox: true);
        Manager.BuyInApp(InAppData.inAppTier17);
        // The new settings take effect at the restart inside Kill, so the purchase happens before
        // this server is in use and the report is sent by the launch itself.
        game.Settings = At(server);

        Kill();

        Assert.Equal((false, 30), (Card.NeedToCallBuyVipApi, Card.RemainingDays));
    }

    [Fact]
    public void The_backup_row_pays_its_gift_and_a_destroyed_one_stops_listening()
    {
        Start(sandbox: true);
        Set("RestorePurchase", "0;5");
        ShowRow<UnlockRestorePurchasesButton>(ShopRows.RestoreRow).Node.Destroy();
        // One step lets the destruction take effect. A null event then means that the destroyed
        // row left no handler behind.
        game.Step();
        Assert.Null(RestorePurcharsePopup.shared.eventUnlockRestoreData);

        var row = ShowRow<UnlockRestorePurchasesButton>(ShopRows.RestoreRow);
        game.Press(row.Node);
        Press("Done");
        // The second press comes after the gift was paid. Five keys and a purchase count of 1 show
        // that it gives nothing more.
        game.Press(row.Node);

        Assert.Equal((true, new Goods(Keys: 5), 1), (Player.HasUnlockedRestore, Stock, Player.inAppPurchaseCount));
    }
}
