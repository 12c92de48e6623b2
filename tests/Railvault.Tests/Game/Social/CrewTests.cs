/*
 * Builds friends with chosen run counts, opens the online friends screen, and reads its
 * FriendHelperCrew rows. Collecting and poking go through button presses, and the effects are
 * checked in PlayerInfo and in the status that SocialManager keeps for each user id. A test must
 * log in before it asks for rows, and it leaves for the front screen before opening the list
 * again.
 */
using Railvault.Account;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The crew of the social login's friends: pouches from every fifty runs, paid once each, the bonus row and the daily nudge.</summary>
public sealed class CrewTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts with its own game.
    /// </summary>
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public CrewTests() => game.ReachFront();

    public void Dispose() => game.Dispose();

    private static SocialManager Social => SocialManager.instance;

    /// <summary>Logged in, with one friend of each run count given, named by the count.</summary>
    private static void LogIn(params int[] runs)
    {
        // The status comes from StatusOf under the same user id that the tests query later, so a
        // collected pouch or a poke can be checked there.
        Social.SetSocialIdentity(
            "7",
            new FacebookProfile { id = "7" },
            [
                .. runs.Select(games => new Friend
                {
                    userid = $"f{games}",
                    openid = "12345",
                    games = games,
                    fbProfile = new FacebookProfile { name = $"Runs{games}" },
                    status = Social.StatusOf($"f{games}"),
                }),
            ]
        );
        Social.fbState = SocialManager.FacebookState.LoggedIn;
    }

    /// <summary>
    /// Opens the screen and steps twice before reading, so the rows returned belong to the list as
    /// it stands after that call.
    /// </summary>
    private List<FriendHelperCrew> Rows()
    {
        game.OpenScreen(UIScreens.FRIENDS_SCREEN_ONLINE);
        game.Step(2);
        return game.Screen<FriendsOnlineScreen>()._grid.Node.GetAllInChildren<FriendHelperCrew>();
    }

    /// <summary>
    /// A negative count reads as 0. The progress text is compared only while the pouch is not
    /// collectible, hence the empty strings.
    /// </summary>
    [Theory]
    [InlineData(49, false, "49 / 50 局")]
    [InlineData(50, true, "")]
    [InlineData(80, true, "")]
    [InlineData(-3, false, "0 / 50 局")]
    public void A_friend_shows_the_runs_towards_a_pouch_until_fifty_fill_it(int games, bool collectible, string progress)
    {
        LogIn(games);
        var row = Assert.Single(Rows());
        Assert.Equal(collectible, row.collectButton.ActiveSelf);
        Assert.Equal(!collectible, row.progress.Node.ActiveSelf);
        if (!collectible)
            Assert.Equal(progress, row.progress.label.Text);
        // A full pouch hides the poke icon.
        if (collectible)
            Assert.False(row.pokeHelper.pokeIcon.ActiveSelf);
    }

    [Fact]
    public void A_pouch_pays_once_however_often_the_crew_is_built_again_and_a_second_fifty_fills_the_next()
    {
        LogIn(64);
        var coins = PlayerInfo.Instance.amountOfCoins;
        Rows();
        game.Press("Collect");
        var paid = PlayerInfo.Instance.amountOfCoins - coins;
        // InRange includes both ends, so REWARD_MAX itself is never an accepted payment.
        Assert.InRange(paid, FriendHelperCrew.REWARD_MIN, FriendHelperCrew.REWARD_MAX - 1);

        game.Screens.PushScreen(UIScreens.FRONT_SCREEN);
        game.Step(2);
        var row = Assert.Single(Rows());
        Assert.False(row.collectButton.ActiveSelf);
        // Collecting cashes in all 64 runs, not just 50, so progress restarts at 0 rather than 14.
        Assert.Equal("0 / 50 局", row.progress.label.Text);
        Assert.Equal(64, Social.StatusOf("f64").gamesCashedIn);

        // 114 - 64 = 50, exactly enough for the next pouch.
        Social._friends![0].games = 114;
        // Raising the event refreshes the list while the screen stays open.
        Social.RaiseFriendsConsolidated(true);
        game.Step();
        Assert.True(
            Assert.Single(game.Screen<FriendsOnlineScreen>()._grid.Node.GetAllInChildren<FriendHelperCrew>()).collectButton.ActiveSelf
        );
    }

    [Fact]
    public void The_bonus_row_pays_one_pouch_and_goes_for_good_and_counts_in_the_header()
    {
        // Set before the rows are built, so that the bonus row is among them.
        PlayerInfo.Instance.dummyFriendShouldShow = true;
        LogIn(3, 7, 9);
        var rows = Rows();
        // The bonus row leads, then friends by falling run count, although they were logged in as
        // 3, 7, 9.
        Assert.Equal([FriendHelperCrew.DUMMY_FRIEND_NAME, "Runs9", "Runs7", "Runs3"], rows.Select(row => row.friendName.Text));
        // Three friends and the bonus row make 4.
        Assert.Contains($"{Strings.Get(StringID.FRIENDS_FOOTER_FRIENDS)} (4)", game.ShownTexts());
        var coins = PlayerInfo.Instance.amountOfCoins;

        game.Press("Collect");
        Assert.InRange(PlayerInfo.Instance.amountOfCoins - coins, 50, 349);
        Assert.True(PlayerInfo.Instance.dummyFriendCollected);
        game.Screens.PushScreen(UIScreens.FRONT_SCREEN);
        game.Step(2);
        Assert.DoesNotContain(FriendHelperCrew.DUMMY_FRIEND_NAME, Rows().Select(row => row.friendName.Text));
    }

    [Fact]
    public void A_friend_never_nudged_starts_the_day_and_is_offered_the_nudge_a_day_later()
    {
        LogIn(10);
        // Showing the row for the first time replaces the MinValue poke time, so the wait begins
        // here and no icon is offered yet.
        Assert.False(Assert.Single(Rows()).pokeHelper.pokeIcon.ActiveSelf);
        Assert.NotEqual(DateTime.MinValue, Social.StatusOf("f10").lastPokeTime);

        // One hour over a full day, enough for the icon to appear when the list is next opened.
        game.Clock.Advance(TimeSpan.FromHours(25));
        game.Screens.PushScreen(UIScreens.FRONT_SCREEN);
        game.Step(2);
        var poke = Assert.Single(Rows()).pokeHelper;
        Assert.True(poke.pokeIcon.ActiveSelf);
        game.Press("Poke");
        Assert.False(poke.pokeIcon.ActiveSelf);
        // The press records the game clock's time, which restarts the wait and hides the icon at
        // once.
        Assert.Equal(App.UtcNow, Social.StatusOf("f10").lastPokeTime);
    }

    [Fact]
    public void Without_a_server_the_crew_says_that_it_cannot_connect_and_offers_no_scores()
    {
        // The rest of the test depends on this game having no server.
        Assert.False(FriendsOnlineScreen.HasServer);
        Rows();
        game.Advance(1);
        // Single also fails the test if there is not exactly one active login button.
        var login = App.Scene.FindAll<FacebookLoginButton>(activeOnly: true).Single();
        Assert.Equal((login._couldNotConnectObject, false), (login.ShownState, login.IsTouchEnabled));
        Assert.False(game.CanPress("ToHighScores"));
    }
}
