/*
 * Walks through the contest and duel popups, the ways into and out of them, and the runs and
 * standings that they lead to. Offline games set the availability flags on Nimbro or call
 * NimbroSDKController directly, in the place of the platform's answers; the other games get the
 * contest from a server and have to wait until Nimbro.IsCompetitionAvailable holds. Most tests
 * press buttons and compare the top screen together with the popup, where an empty popup name
 * means that none is open. The proof test leaves the screens out and sends its requests straight
 * to the server.
 */
using Railvault.Core;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The popups of the platform's own competitions.</summary>
public sealed class PlatformCompetitionTests
{
    /// <summary>
    /// Each opening could add one more handler to refreshInEvent, and the front screen would then
    /// refresh several times on a single return.
    /// </summary>
    [Fact]
    public void Opening_a_competition_popup_again_and_again_refreshes_the_front_screen_once_on_return()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachFront();
        var front = game.Screen<FrontScreen>();
        // The handlers are fetched through a function because delegates are immutable: an Action
        // read here would not show what the later openings add.
        foreach (
            var (open, name, refresh) in new (Action, string, Func<Action?>)[]
            {
                (front.OnButtonChallenge, UIScreens.CHALLENGE_SCREEN, () => ChallengeScreen.shared.refreshInEvent),
                (front.DuelButtonClick, UIScreens.DUEL_SCREEN, () => DuelScreen.shared.refreshInEvent),
            }
        )
        {
            for (var opening = 0; opening < 3; opening++)
            {
                open();
                game.Advance(0.5f);
                Assert.Equal(name, game.Popup);
                game.Press(Key.Escape);
                game.Advance(0.5f);
                Assert.Equal("", game.Popup);
            }
            // Three openings that each added a handler would leave three entries; exactly one may
            // remain.
            Assert.Single(refresh()!.GetInvocationList());
            Assert.True(game.IsAtFront);
        }
    }

    /// <summary>
    /// Availability is asked before activity, and each has its own message: no contest at all, or
    /// one that is not running now. A null toast stands for the row in which the run starts.
    /// </summary>
    [Theory]
    [InlineData(false, false, ChallengeScreen.NotAvailable)]
    [InlineData(true, false, "No contest is running right now.")]
    [InlineData(true, true, null)]
    public void A_contest_run_starts_only_where_the_platform_has_one_open(bool available, bool active, string? toast)
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachFront();
        (Nimbro.competitionAvailable, Nimbro.competitionActive) = (available, active);
        game.OpenPopup(UIScreens.CHALLENGE_SCREEN);

        game.Press("Start");
        game.Advance(0.5f);

        if (toast is null)
        {
            Assert.Equal(UIScreens.INGAME_SCREEN, game.TopScreen);
            // This run is not in competition mode, unlike the duel's run on a server further down.
            Assert.False(Game.Instance.mIsCompetitionMode);
        }
        else
        {
            Assert.Equal(UIScreens.CHALLENGE_SCREEN, game.Popup);
            Assert.Contains(toast, game.ShownTexts());
        }
    }

    [Fact]
    public void The_platforms_answers_open_the_duel_and_start_another_contest_run()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachFront();

        // The platform's callbacks are called directly, as though it had answered; the duel then
        // opens as a popup over the front screen.
        NimbroSDKController.instance.beginCompetition("");
        game.Advance(0.5f);
        Assert.Equal((UIScreens.FRONT_SCREEN, UIScreens.DUEL_SCREEN), (game.TopScreen, game.Popup));

        NimbroSDKController.instance.PlayAgain("");
        game.Advance(0.5f);
        // PlayAgain has to close the duel popup as well as start the run, hence the empty popup
        // name in the pair.
        Assert.Equal((UIScreens.INGAME_SCREEN, ""), (game.TopScreen, game.Popup));
        Assert.True(Game.Instance.IsInGame.Value);
    }

    [Fact]
    public void Without_the_platforms_contests_the_duel_offers_nothing_but_its_page_of_more_games()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachFront();
        game.OpenPopup(UIScreens.DUEL_SCREEN);
        Assert.True(game.CanPress("MoreGames"));
        // The named texts must be among those on show; further texts on the popup do no harm.
        Assert.Superset(new HashSet<string> { "Start", "Medal table", "Your place", "Back to the rails" }, game.ShownTexts().ToHashSet());

        game.Press("Your place");
        game.Advance(0.5f);
        Assert.Equal(UIScreens.DUEL_SCREEN, game.Popup);
        Assert.Contains(ChallengeScreen.NotAvailable, game.ShownTexts());

        // The flag is turned while the popup is still open, so the same button has to ask again at
        // each press and not keep the answer from the opening.
        Nimbro.competitionAvailable = true;
        game.Press("Your place");
        game.Advance(0.5f);
        Assert.Equal((UIScreens.TOPRUN_SCREEN, ""), (game.TopScreen, game.Popup));
    }

    [Fact]
    public void The_contests_prizes_and_standings_buttons_are_lettered_alike()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachFront();
        game.OpenPopup(UIScreens.CHALLENGE_SCREEN);

        var sizes = game.Showing<Label>()
            .Where(label => label.Text is "PRIZES" or "STANDINGS")
            .Select(label => label.FittedFontSize)
            .ToList();

        // The count comes first, so that a missing or doubled label fails here before the sizes
        // are compared.
        Assert.Equal(2, sizes.Count);
        // The two words differ in length, six letters against nine, so sizes fitted to each button
        // alone could come out different.
        Assert.Equal(sizes[0], sizes[1]);
    }

    [Fact]
    public void The_contests_footer_leads_back_to_the_weekly_league()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachFront();
        game.OpenPopup(UIScreens.CHALLENGE_SCREEN);
        Assert.False(game.CanPress("Friends") || game.CanPress("Scores"));

        game.Press(Strings.Get(StringID.TOPRUN_TOURNAMENT_DISPLAY_NAME));
        game.Advance(0.5f);

        Assert.Equal((UIScreens.TOPRUN_SCREEN, ""), (game.TopScreen, game.Popup));
    }

    [Fact]
    public void The_front_friends_tile_of_a_logged_in_player_opens_the_friends_with_the_way_to_add_one_and_the_ways_to_the_rankings()
    {
        using var game = TestGame.AtMainMenu();
        // The login is set before the front screen is reached and pushed again, so that its tiles
        // are built for a logged-in player.
        SocialManager.instance.fbState = SocialManager.FacebookState.LoggedIn;
        game.ReachFront();
        game.Screens.PushScreen(UIScreens.FRONT_SCREEN);
        game.Advance(1);

        game.Press("Scores");
        game.Advance(3);

        Assert.Equal(UIScreens.FRIENDS_SCREEN, game.TopScreen);
        Assert.True(game.CanPress("Add") && game.CanPress("LeagueTab"));
    }

    [Fact]
    public void The_servers_contest_takes_the_friends_place_on_the_front_screen_and_the_friends_stay_reachable_through_it()
    {
        using var game = TestGame.AtMainMenu();
        game.ReachFront();
        // The contest comes with an answer from the server, so the buttons are looked at only
        // after it is known.
        game.AdvanceUntil(Nimbro.IsCompetitionAvailable);
        Assert.True(Nimbro.HasActiveCompetition());
        Assert.Equal((true, false), (game.CanPress("Challenge"), game.CanPress("Friends")));

        game.Press("Challenge");
        game.Advance(0.5f);
        Assert.Equal(UIScreens.CHALLENGE_SCREEN, game.Popup);
        // The friends are two presses away from the contest: first to the league, then to the
        // friends' tab there.
        game.Press("ToLeague");
        game.Advance(0.5f);
        game.Press("FriendsTab");
        game.Advance(0.5f);

        Assert.Equal((UIScreens.FRIENDS_SCREEN, ""), (game.TopScreen, game.Popup));
    }

    [Fact]
    public void A_duel_begun_in_the_platforms_hall_after_a_run_is_ranked_by_the_server()
    {
        using var game = TestGame.AtMainMenu();
        game.ReachFront();
        game.AdvanceUntil(Nimbro.IsCompetitionAvailable);
        game.ReachGameOver(score: 3_000, coins: 10);
        // An ordinary run leaves the rank at 0 although a contest is open, so the rank above 0
        // awaited below can only come from the duel.
        Assert.Equal(0, Nimbro.competitionStanding!.Rank);
        // Time passes before each look at the popup, since one may follow another; the loop ends
        // when a whole second brings no more.
        for (game.Advance(1); game.Popup != ""; game.Advance(1))
            game.Screens.ClosePopup();

        game.Press("Competition");
        game.AdvanceUntil(() => game.CanPress("DialogYes"));
        game.Press("DialogYes");
        game.AdvanceUntil(() => game.Popup == UIScreens.DUEL_SCREEN);
        game.Press("Start");
        // The run is crashed only once the character is running, after whatever comes between
        // Start and the first steps.
        game.AdvanceUntil(() => Game.Instance.CharacterState is Running);
        Assert.True(Game.Instance.mIsCompetitionMode);
        game.CrashToGameOver(score: 7_000, coins: 10);
        game.AdvanceUntil(() => Nimbro.competitionStanding!.Rank > 0);

        // The run's final score, coin points included; the first run was no duel and counts for nothing.
        Assert.InRange(Nimbro.competitionStanding!.Best, 7_000, 7_100);
        // Nobody else has entered on this server, so the player is first of one.
        Assert.Equal((1, 1), (Nimbro.competitionStanding.Rank, Nimbro.competitionStanding.Entrants));
    }

    [Fact]
    public void The_server_takes_a_contest_score_only_with_the_players_own_proof()
    {
        using var games = new TwoGames();
        var (a, b) = (GameServer.Wire(TwoGames.UserIdOf(games.A)), GameServer.Wire(TwoGames.UserIdOf(games.B)));
        // Both requests name player A: one carries B's genuine proof, which belongs to the wrong
        // player, and the other carries none.
        foreach (var proof in new[] { TwoGames.ProofOf(games.B), null })
        {
            var forged = TwoGames.On(
                games.B,
                () => Forged.Send(games.AddressOf(1), games.Salt, PlatformCompetition.Score, proof, a, "999999")
            );
            Assert.Equal(PlayerIdentity.ProofRefused, forged.Code);
        }

        var own = TwoGames.Send(games.A, PlatformCompetition.Score, a, "1200");
        var standing = CompetitionStanding.Of(LenientJson.Of(own.Reply!.data));
        // A best of 1,200 and not 999,999 shows that neither refused score was recorded. The
        // single entrant is A, as B has sent no score of its own.
        Assert.Equal((1_200, 1), (standing.Best, standing.Entrants));
        // B's own request goes through, so the refusals above were due to the player named and not
        // to B as a sender.
        Assert.True(TwoGames.Send(games.B, PlatformCompetition.Check, b).Succeeded);
    }

    [Fact]
    public void A_contest_that_the_platform_confirms_while_the_game_over_shows_is_offered_there_at_once()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachGameOver(score: 900, coins: 3);
        Assert.False(game.CanPress("Competition"));

        // The answer arrives after the results are already up, so the button has to appear on a
        // screen that was built without it.
        NimbroSDKController.instance.onCompetitionChecked("""{"available":1,"active":1,"name":"Harbour Line Duel"}""");
        game.Advance(1);
        // Popups that lie over the results would keep the button from being pressed, so they are
        // closed until none follows.
        while (game.Popup != "")
        {
            game.Screens.ClosePopup();
            game.Advance(1);
        }

        Assert.True(game.CanPress("Competition"));
    }
}
