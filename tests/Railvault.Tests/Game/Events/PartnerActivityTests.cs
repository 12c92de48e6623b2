/*
 * Tests the partner activity, in which fragments collected in runs are exchanged for cards.
 * ServerWeeks supplies a game and a server that is set to this activity, and OnTheServer waits
 * until the game has learnt of it. The main test follows the fragments from a run to the server,
 * then through the popup and two phone number screens to the exchange, whose answer comes back as
 * a code. Other tests feed lists straight into the managers, to fix the fragment counts or to
 * leave the goods out.
 */
using Railvault.Account;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Server.Activities;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The partner video activity against the server: fragments handed in after runs, and cards exchanged for them.</summary>
public sealed class PartnerActivityTests : IDisposable
{
    private readonly ServerWeeks weeks = new(kind: SpecificActivitySystem.PartnerVideo);

    public void Dispose() => weeks.Dispose();

    private static YoukuActivityManager Partner => YoukuActivityManager.Instance;

    /// <summary>
    /// Tests read the cards and the probability right after this, so it must not return before the
    /// activity list has arrived.
    /// </summary>
    private TestGame OnTheServer()
    {
        var game = weeks.Game;
        game.AdvanceUntil(() => SpecificActivity.CurrentSortId == SpecificActivitySystem.PartnerVideo);
        return game;
    }

    [Fact]
    public void Fragments_handed_in_after_runs_buy_a_card_once_and_the_server_keeps_the_count()
    {
        var game = OnTheServer();
        Assert.True(Partner.IsActivityActive);
        Assert.Equal(PartnerRoutes.Weight / 100000f, Partner.probability, 5);
        Assert.Equal(YoukuActivityManager.CardIds, Partner.listYoukuCards.Select(card => card.id));
        // Both numbers are noted before the exchange, because the stock in the list goes down with
        // it.
        var (cheapest, stock) = (Partner.listYoukuCards[0].fragmentRequired, Partner.listYoukuCards[0].remainingAmount);

        game.ReachGameOver(score: 100, coins: 0);
        Partner.StartNewRun();
        // One fragment more than the first card costs leaves exactly 1 after the exchange, too few
        // for a second card.
        Partner.AddCollectNum(cheapest + 1);
        // The partner's fragments are handed in through the same call as the Great Wall score. The
        // count is then waited for, since it comes with the server's answer.
        ActivityDataManager.instance.StartGreatWallSubmitScore(Partner.GetCurrentRunCollectFragments(), "");
        game.AdvanceUntil(() => Partner.amountOfFragment > 0);
        Assert.Equal(cheapest + 1, Partner.amountOfFragment);

        var codes = new List<int>();
        // Each answer to an exchange adds its code, so the length of the list tells when an answer
        // has come.
        ActivityDataManager.instance.eventYoukuExchangeGoodsCallback += codes.Add;
        // The card's button leads to the phone number, and its confirmation to the exchange.
        game.BackOutToFront();
        game.OpenPopup(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP);
        game.Press("Swap1");
        game.Advance(1);
        Assert.Equal(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP, game.Popup);
        game.Screen<CollectActivityPutPhoneNumPopup>().inputSaved.Text = "13800138000";
        game.Screen<CollectActivityPutPhoneNumPopup>().OnSureBtn();
        game.Advance(1);
        game.Screen<CollectActivityCheckPhoneNumPopup>().OnSureBtn();
        game.AdvanceUntil(() => codes.Count == 1);
        // A second try, with too few fragments left, is refused by the server however it is sent.
        game.OpenPopup(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP);
        Assert.False(game.CanPress("Swap1"));
        // The popup no longer lets the button be pressed, so the exchange is asked for directly to
        // get a refusal from the server itself.
        Partner.ExchangeChosenCard("13800138000");
        game.AdvanceUntil(() => codes.Count == 2);

        Assert.Equal([0, PartnerRoutes.TooFewReels], codes);
        // The refused try must cost nothing: the stock is down by one card, not two, and the last
        // fragment is still there.
        Assert.Equal((1, stock - 1), (Partner.amountOfFragment, Partner.listYoukuCards[0].remainingAmount));
        // A new list still brings the server's count.
        ActivityDataManager.instance.DownloadNow();
        game.Advance(1);
        Assert.Equal(1, Partner.amountOfFragment);
    }

    [Fact]
    public void The_popup_opens_only_the_cards_that_the_fragments_reach_and_a_list_without_goods_shows_no_card()
    {
        var game = OnTheServer();
        // The player's count is set to 30 while goods 2003 ask for 60, so the cards fall on both
        // sides of what the player can reach.
        Partner.LoadData(LenientJson.Parse("""{"collectNum":30,"goods":{"2003":{"exchangeNum":60,"limitNum":0}}}"""));
        game.ReachFront();
        game.OpenPopup(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP);

        Assert.Equal([true, true, false], new[] { 1, 2, 3 }.Select(card => game.CanPress($"Swap{card}")));
        Assert.Equal("30", game.Screen<YouKuCollectActivityPopup>().cardsNumber.Text);
        Assert.Empty(game.LabelProblems());
        game.Press("Rules");
        Assert.True(game.Screen<YouKuCollectActivityPopup>().rulePanel.ActiveSelf);
        // The first back key closes the rules and keeps the popup; the second closes the popup.
        game.Press(Key.Escape);
        Assert.Equal(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP, game.Popup);
        game.Press(Key.Escape);
        Assert.Equal("", game.Popup);
        // Shown again, its rules button still opens the rules, once.
        game.OpenPopup(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP);
        game.Press("Rules");
        Assert.True(game.Screen<YouKuCollectActivityPopup>().rulePanel.ActiveSelf);
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        // A fresh game whose list carries no goods has no cards to show or exchange.
        using var bare = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        // The entry has no goods at all, and its system time lies between its start and its end.
        // Its weight of 10 gives a probability of 10 / 100000 = 0.0001.
        SpecificActivity.Instance.LoadData(
            LenientJson.Parse(
                """{"systime":1773000000,"list":[{"sortid":8,"id":3,"starttime":1772985600,"endtime":1773504000,"title":"T","weight":10}]}"""
            )
        );
        Assert.Equal(0.0001f, Partner.probability, 6);
        bare.ReachFront();
        bare.OpenPopup(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP);
        Assert.False(bare.CanPress("Swap1"));
        // A card is chosen although the list is empty. The exchange must cope with an index that
        // has no card behind it, as it is called here without the popup's check.
        Partner.indexYouku = 1;
        Partner.ExchangeChosenCard("13800138000");
        bare.Advance(1);
        Assert.Empty(Partner.listYoukuCards);
    }

    [Fact]
    public void A_cards_phone_number_goes_to_no_server_but_this_machines_own()
    {
        var game = OnTheServer();
        using var elsewhere = new FakeServer(FakeServer.Http("""{"code":0}"""));
        // The fake server really runs on this machine, but the game is given its address under
        // another host name, which must count as a foreign server.
        App.Set(new ServerSettings { GameServer = elsewhere.Address.Replace("127.0.0.1", "rails.example") });

        Partner.indexYouku = 1;
        Partner.ExchangeChosenCard("13800138000");
        game.Advance(2);

        Assert.Equal("", elsewhere.LastRequest);
        // The name may not be reachable at all, so an empty last request could have other causes.
        // The logged line shows that the game itself refused to send the number.
        Assert.Contains(game.Logged(""), line => line.Contains("goes to no server but this machine's", StringComparison.Ordinal));
    }

    /// <summary>
    /// The end day is counted as well: from the 9th to the 15th is 15 - 9 + 1 = 7, and on the end
    /// day itself 1 is left, never 0.
    /// </summary>
    [Theory]
    [InlineData("2026-03-15", "2026-03-15", 1), InlineData("2026-03-15", "2026-03-09", 7)]
    public void The_last_day_counts_as_one_day_left(string end, string today, int left) =>
        Assert.Equal(
            left,
            YouKuCollectActivityPopup.DaysLeft(
                DateTime.Parse(end, CultureInfo.InvariantCulture),
                DateTime.Parse(today, CultureInfo.InvariantCulture)
            )
        );

    /// <summary>
    /// Length alone is not enough: the third number has eleven characters, but the last is a
    /// letter. Ten digits and an empty text are refused too.
    /// </summary>
    [Theory]
    [InlineData("13800138000", true), InlineData("1380013800", false), InlineData("1380013800x", false), InlineData("", false)]
    public void A_card_goes_only_to_a_number_of_eleven_digits(string number, bool accepted) =>
        Assert.Equal(accepted, PartnerRoutes.IsPhoneNumber(number));
}
