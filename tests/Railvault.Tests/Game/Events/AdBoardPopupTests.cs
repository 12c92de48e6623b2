/*
 * Takes the board offer from its advertisement to the purchase. Advertise loads a promotion into
 * PopupManager, ShowIfNeeded opens the popup and leaves the chosen board in the static
 * mCurrentType, and pressing Buy sells that board or fails. Whose turn it is stays in the player's
 * gameOverHoverboardAdIndex between showings, so the order of showings and purchases within a test
 * matters. The later classes leave the opening to the game itself: ServerWeeks moves the server
 * from week to week, and the tests wait for the offer after a run or at the front screen.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;
using static Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Tests.Events;

/// <summary>The board offer: it takes the advertised boards in turn, sells the one it shows and offers it again when a purchase fails.</summary>
public sealed class AdBoardPopupTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public AdBoardPopupTests() => game.ReachFront();

    public void Dispose() => game.Dispose();

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// Boards are separated by "#". The double dollar sign makes only doubled braces insert a
    /// value, so the single braces stay plain JSON.
    /// </summary>
    private static void Advertise(string boards, int useCoins = 1, int clickTitle = 1) =>
        PopupManager.instance.LoadData(
            $$"""{"code":0,"data":[{"type":"2","popPlace":1,"frequency":1,"useCoins":{{useCoins}},"clickTitle":{{clickTitle}},"BoardType":"{{boards}}"}]}"""
        );

    /// <summary>
    /// Setting shouldCallShow asks for a showing whatever happened before. The step afterwards lets
    /// the popup come up before it is read.
    /// </summary>
    private RVEventsPopupAd Show()
    {
        RVEventsPopupAd.shared.shouldCallShow = true;
        RVEventsPopupAd.ShowIfNeeded();
        game.Advance(1);
        return game.Screen<RVEventsPopupAd>();
    }

    private void Close()
    {
        game.Screens.ClosePopup();
        game.Advance(1);
    }

    [Fact]
    public void The_offer_takes_the_boards_in_turn_and_a_purchase_moves_the_turn_back()
    {
        Advertise("hotrod#panda#teleboard");
        var offered = new List<Hoverboards.BoardType>();
        // Four showings of three boards: the fourth wraps round to hotrod. The index then stands
        // at 0, the board just shown, not the next one.
        for (var show = 0; show < 4; show++)
        {
            var popup = Show();
            Assert.Equal(UIScreens.RVEVENTSPOPUPAD, game.Popup);
            Assert.Equal(Strings.Get(Hoverboards.boardData[RVEventsPopupAd.mCurrentType].name), popup.mHoverboardName.Text);
            offered.Add(RVEventsPopupAd.mCurrentType);
            Close();
        }
        Assert.Equal([hotrod, panda, teleboard, hotrod], offered);
        Assert.Equal(0, Player.gameOverHoverboardAdIndex);

        Player.amountOfCoins = 1_000_000;
        Show();
        Assert.Equal(panda, RVEventsPopupAd.mCurrentType);
        game.Press("Buy");
        Assert.True(game.IsCelebrating);
        game.FinishCelebration();

        Assert.True(Player.isHoverboardUnlocked(panda));
        Assert.Equal(1_000_000 - Hoverboards.boardData[panda].price, Player.amountOfCoins);
        // Panda stood at index 1. Its purchase moves the turn back to 0 and leaves hotrod and
        // teleboard, so the next step to 1 finds teleboard. Without the move back, the turn would
        // pass the end and skip it.
        Show();
        Assert.Equal(teleboard, RVEventsPopupAd.mCurrentType);
    }

    [Fact]
    public void A_purchase_that_fails_offers_the_same_board_at_the_next_showing()
    {
        Advertise("hotrod#panda#teleboard");
        Player.amountOfCoins = 0;
        Show();
        Assert.Equal(hotrod, RVEventsPopupAd.mCurrentType);

        game.Press("Buy");
        game.Advance(1);
        while (game.Screens.isShowingPopup)
            game.Screens.ClosePopup();
        game.Advance(1);
        // Called without setting shouldCallShow, unlike Show, so the popup opens only if the
        // failed purchase has left the offer due.
        RVEventsPopupAd.ShowIfNeeded();
        game.Advance(1);

        Assert.Equal(UIScreens.RVEVENTSPOPUPAD, game.Popup);
        Assert.Equal((hotrod, false), (RVEventsPopupAd.mCurrentType, Player.isHoverboardUnlocked(hotrod)));
        Assert.Equal(Strings.Get(Hoverboards.boardData[hotrod].name), game.Screen<RVEventsPopupAd>().mHoverboardName.Text);
    }

    [Fact]
    public void A_showing_whose_boards_were_all_bought_meanwhile_closes_and_the_board_screen_centres_on_none()
    {
        Advertise("hotrod");
        // Another popup is open when the offer is asked for, so the offer has to wait. Its only
        // board is bought meanwhile, and closing the first popup brings up an offer with nothing
        // to sell.
        game.OpenPopup(UIScreens.EVENTS_POPUP);
        RVEventsPopupAd.ShowIfNeeded();
        Player.UnlockHoverboard(hotrod);
        Close();

        Assert.Equal("", game.Popup);
        // normal stands for no board to centre on.
        Assert.Equal(normal, RVEventsPopupAd.GetBoardTypeShowInBoardScreen());
        RVEventsPopupAd.ShowIfNeeded();
        Assert.Equal("", game.Popup);
    }

    /// <summary>
    /// A null tier and button mean a sale for coins, which shows the price label and hides the
    /// tier's triangle. The other rows are sales for money, where the board decides the tier and
    /// clickTitle the button's words.
    /// </summary>
    [Theory]
    [InlineData(1, "hotrod", 1, null, null, null)]
    [InlineData(0, "panda", 1, "Special", "¥9.00", "BUY")]
    [InlineData(0, "hotrod", 2, "Premium", "¥15.00", "I WANT IT!")]
    // No known click title: the button keeps its own words, and the tier's label says them.
    [InlineData(0, "hotrod", 0, "Premium", "BUY", "BUY")]
    public void A_coin_sale_shows_the_price_and_a_sale_for_money_its_tier(
        int useCoins,
        string board,
        int clickTitle,
        string? tier,
        string? tierPrice,
        string? button
    )
    {
        Advertise(board, useCoins, clickTitle);
        var popup = Show();

        Assert.Equal(tier is not null, popup.triangle.ActiveSelf);
        Assert.Equal(button is null, popup.mPriceLabel.Node.ActiveSelf);
        // The only coin row advertises hotrod, so its price can be named here. The number follows
        // the current culture's grouping.
        if (button is null)
            Assert.Equal(Hoverboards.boardData[hotrod].price.ToString("N0", CultureInfo.CurrentCulture), popup.mPriceLabel.Text);
        else
            Assert.Equal((tier, tierPrice, button), (popup.labelTriangle0.Text, popup.labelTriangle1.Text, popup.mButtonLabel.Text));
        Assert.Empty(game.LabelProblems());
    }
}

/// <summary>The server's board promotion, every other week: the offer follows a run by itself and sells a board once.</summary>
public sealed class AdBoardOfferOnTheServerTests : IDisposable
{
    private readonly ServerWeeks weeks = new();

    public void Dispose() => weeks.Dispose();

    [Fact]
    public void In_the_weeks_of_the_promotion_the_offer_follows_a_run_and_sells_its_board_once()
    {
        var game = weeks.Game;
        // The promotion runs every other week, so one step always lands in a week that has it.
        if (!Railvault.Server.Events.BoardOffers.IsOn(Week(weeks.Today)))
            weeks.NextWeek();
        // The promotion must have arrived before the run ends, or the game over would find no
        // offer to show.
        game.AdvanceUntil(() => PopupManager.instance.EntriesOf(PopupManager.PopType.Hoverboards).Any());
        game.ReachGameOver(score: 1000, coins: 10);
        weeks.AwaitGreeting(UIScreens.RVEVENTSPOPUPAD);
        var board = RVEventsPopupAd.mCurrentType;
        Assert.Equal(3, Hoverboards.game_over_ad_board_list.Count);
        Assert.Contains(board, Hoverboards.game_over_ad_board_list);

        PlayerInfo.Instance.amountOfCoins = 1_000_000;
        game.Press("Buy");
        game.FinishCelebration();
        Assert.True(PlayerInfo.Instance.isHoverboardUnlocked(board));
        var coins = PlayerInfo.Instance.amountOfCoins;
        Assert.Equal(1_000_000 - Hoverboards.boardData[board].price, coins);

        // The week after has no promotion. The entries must go, and the coins must stay at what
        // was left after the single purchase.
        weeks.NextWeek();
        game.ReachFront();
        game.Advance(5);
        Assert.Empty(PopupManager.instance.EntriesOf(PopupManager.PopType.Hoverboards));
        Assert.Equal(coins, PlayerInfo.Instance.amountOfCoins);
    }

    private static Railvault.Server.Events.Week Week(DateOnly day) => Railvault.Server.Events.Week.Of(day);
}

/// <summary>The promotions arrive after the front screen has filled its greetings, and the offer greets the player all the same.</summary>
public sealed class AdBoardOfferAtTheFrontTests : IDisposable
{
    private readonly ServerWeeks weeks = new();

    public void Dispose() => weeks.Dispose();

    [Fact]
    public void In_the_weeks_of_the_promotion_the_offer_greets_the_player_at_the_front_once_a_day()
    {
        var game = weeks.Game;
        // The mission character's popup greets before the promotions have come, so the first filling is not empty.
        PlayerInfo.Instance.missionCompletedSum = 5;
        // Saved before the restart, because the new start reads the profile from storage.
        PlayerInfo.Instance.SaveIfDirty();
        if (Railvault.Server.Events.BoardOffers.IsOn(Railvault.Server.Events.Week.Of(weeks.Today)))
            game.Restart();
        else
            weeks.NextWeek();

        weeks.AwaitGreeting(UIScreens.RVEVENTSPOPUPAD);
        Assert.True(PlayerInfo.Instance.HasShownBoardAdPopupToday);

        game.Restart();
        // The proof that no second offer comes is that the wait runs out. Ten seconds keep that
        // wait short.
        Assert.Throws<TimeoutException>(() => weeks.AwaitGreeting(UIScreens.RVEVENTSPOPUPAD, maxSeconds: 10));
    }
}
