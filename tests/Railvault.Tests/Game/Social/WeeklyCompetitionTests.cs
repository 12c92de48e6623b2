/*
 * Plays the weekly league and the weekly challenge through a headless game that talks to a real
 * game server, on a clock the test can move. Online starts a game and returns once both features
 * are connected; Submit then posts a score, and the assertions read what the Tournament and
 * ChallengeManager singletons last heard. Moving the clock does not refresh them by itself, so a
 * test that crosses into a new week or day asks the server again and steps the game before it
 * looks. Server calls finish only while a game is being advanced.
 */
using Railvault.Core;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The tournament and the challenge against the real server, on the fake clock, week by week.</summary>
public sealed class WeeklyCompetitionTests
{
    /// <summary>
    /// Looked up on every use and never stored, because the instance belongs to whichever game is
    /// current; the test with two games depends on that.
    /// </summary>
    private static Tournament Tournament => Tournament.Instance;
    private static ChallengeManager Challenge => ChallengeManager.Instance;

    private static TestGame Online()
    {
        var game = TestGame.AtMainMenu();
        // The league and the challenge have separate connection flags, so both are awaited. A
        // score posted before then could not be checked against a table from the server.
        game.AdvanceUntil(() => !Tournament.IsOffLine && Challenge.IsNetworkConnected);
        return game;
    }

    private static void Submit(TestGame game, int score, SocialManager.ScoreUpdate update)
    {
        // The update value picks the table the score is meant for. The ten steps give the request
        // and its reply time to pass, so callers can read the new standing straight after this
        // returns.
        SocialManager.instance.TopRunSubmitScore(score, "zoviv", (int)update, "");
        game.Step(10);
    }

    private static ServerCall<T> Finish<T>(TestGame game, ServerCall<T> call)
        where T : class
    {
        // The reply arrives only as the game runs, so the call has to be pumped to its end before
        // its code is read.
        game.AdvanceUntil(() => call.IsDone);
        return call;
    }

    /// <summary>Jumps the calendar to <paramref name="seconds"/> before the week ends by the server's calendar.</summary>
    private static void JumpToEndOfWeek(TestGame game, int seconds)
    {
        // limitedTime is the number of seconds left in the week, so with 1000 left and 3 asked for
        // the clock moves 997. A negative argument overshoots: -5 lands five seconds into the next
        // week.
        game.Clock.Advance(TimeSpan.FromSeconds(Tournament.limitedTime - seconds));
        // The stored standing still describes the time before the jump until the server is asked
        // again.
        SocialManager.instance.GetTopRunRank();
        game.Step(3);
    }

    [Fact]
    public void Each_way_of_the_friends_menu_is_named_as_the_screen_that_it_opens()
    {
        using var game = TestGame.AtMainMenu(ScreenDriver.AsReturningPlayer);
        // The challenge itself must have arrived too, since one of the tabs visited below opens
        // its screen.
        game.AdvanceUntil(() => Challenge.IsNetworkConnected && Challenge.HasChallenge);
        game.ReachFront();
        // Starting on the challenge screen, which is also the last in the list, makes each press a
        // real change of screen.
        game.OpenScreen(UIScreens.REALRANK_SCREEN);

        foreach (
            var (tab, screen) in ((string, string)[])
                [
                    ("LeagueTab", UIScreens.TOPRUN_SCREEN),
                    ("FriendsTab", UIScreens.FRIENDS_SCREEN),
                    ("ChallengeTab", UIScreens.REALRANK_SCREEN),
                ]
        )
        {
            // The caption is read before the press, from the screen that is about to be left.
            // Single also fails the test if two buttons showing share the tab's name.
            var caption = game.Showing<Button>().Single(button => button.Node.Name == tab).Node.GetInChildren<Label>()!.Text;
            game.Press(tab);
            game.Advance(1);
            var title = game.Showing<Label>().First(label => label.Node.Name == "Title").Text;
            Assert.Equal(screen, game.TopScreen);
            Assert.Contains(caption, title, StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void A_week_ranks_the_player_among_the_rivals_and_its_result_is_paid_once_when_the_week_turns()
    {
        using var game = Online();
        var week = Tournament.weekSequenceId;
        Assert.True(week >= 2);
        Assert.Equal(0, Tournament.Me.score);
        // A public key is a numeric id in text form, and the rivals' ids begin at FirstId, so one
        // key at or above it shows that rivals are in the table.
        Assert.Contains(Tournament.ListPlayers, player => long.Parse(player.publicKey) >= Railvault.Server.Players.Rivals.FirstId);

        Submit(game, 400_000, SocialManager.ScoreUpdate.TopRun);
        Assert.Equal((400_000, 400_000), (Tournament.Me.score, Tournament.scoreOfThisWeek));
        // Places count from 0 in this lookup, while rankOfLastWeek below counts from 1: the same
        // top place is 0 here and 1 there.
        Assert.Same(Tournament.Me.publicKey, Tournament.GetPlayersForRank(0).First().publicKey);

        JumpToEndOfWeek(game, seconds: 3);
        Assert.InRange(Tournament.limitedTime, 1, 3);
        // Four seconds outlast the three or fewer that are left, and no new standing is requested,
        // so this watches the local countdown stop at 0 instead of going negative.
        game.Advance(4);
        Assert.Equal(0, Tournament.limitedTime);
        Assert.False(TopRunCountdown.Instance.HasCountdownStarted);

        // The week has now ended by the server's calendar as well, and the request that follows
        // brings in the new week together with last week's result.
        game.Clock.Advance(TimeSpan.FromSeconds(2));
        SocialManager.instance.GetTopRunRank();
        game.Step(3);
        Assert.Equal(week + 1, Tournament.weekSequenceId);
        Assert.True(Tournament.HasReward);
        Assert.Equal((1, 400_000), (Tournament.rankOfLastWeek, Tournament.scoreOfLastWeek));
        Assert.Equal(0, Tournament.Me.score);

        var stats = PlayerInfo.Instance.stats;
        // Both counters are noted before the claim, because a first place also counts as fifth or
        // better and must raise each by one.
        var (first, fiveOrBetter) = (stats[Stat.TopRunRank1], stats[Stat.TopRunRank5orBetter]);
        Assert.True(TopRunRewardHelper.Claim());
        // The second claim is refused at once, while the celebration of the first is still to
        // come.
        Assert.False(TopRunRewardHelper.Claim());
        game.AdvanceUntil(() => game.IsCelebrating);
        // The medal waits for a high five, then shows, then pays out as the celebration closes.
        for (var taps = 0; taps < 10 && game.IsCelebrating; taps++)
        {
            // At most ten presses are made, so a celebration that never closes fails the assertion
            // after the loop instead of hanging the test.
            game.Press("Continue");
            game.Advance(3);
        }
        Assert.False(game.IsCelebrating);
        Assert.Equal((first + 1, fiveOrBetter + 1), (stats[Stat.TopRunRank1], stats[Stat.TopRunRank5orBetter]));
        Assert.False(Tournament.HasReward);
    }

    [Fact]
    public void The_challenge_and_the_league_name_a_week_by_one_number_and_the_next_week_by_the_next()
    {
        using var game = Online();
        List<(int League, int Challenge)> weeks = [];
        for (var week = 0; week < 2; week++)
        {
            // Waits for a sequence above the last one recorded, or above 0 in the first round.
            // Without this the second round could record the old challenge beside the new league
            // week.
            game.AdvanceUntil(() => Challenge.ChallengeLeaderboard.Sequence > (weeks.Count > 0 ? weeks[^1].Challenge : 0));
            weeks.Add((Tournament.weekSequenceId, Challenge.ChallengeLeaderboard.Sequence));
            // Five seconds past the end puts the server in the next week. The jump refreshes the
            // league only, so the challenge is asked for separately.
            JumpToEndOfWeek(game, seconds: -5);
            SocialManager.instance.GetChallengeAnnouncement();
        }

        Assert.All(weeks, week => Assert.Equal(week.League, week.Challenge));
        Assert.Equal(weeks[0].League + 1, weeks[1].League);
    }

    [Fact]
    public void A_challenge_week_ranks_the_player_and_pays_its_prize_once_on_its_sunday()
    {
        using var game = Online();
        Assert.Equal(ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity, Challenge.ActivityState);
        // Rank 0 means that the player has no place yet; real places start at 1.
        Assert.Equal(0, Challenge.ChallengeLeaderboard.Me.Rank);

        Submit(game, 400_000, SocialManager.ScoreUpdate.Challenge);
        var me = Challenge.ChallengeLeaderboard.Me;
        Assert.Equal((1, 400_000), (me.Rank, me.Score));
        Assert.Contains(Challenge.ChallengeLeaderboard.ChallengePlayers, row => row.UserId >= Railvault.Server.Players.Rivals.FirstId);
        // Nothing can be collected while the week is still being played, even from first place.
        Assert.False(RealRankResultButton.Collect());

        var today = App.Now;
        // Counts the days to the coming Sunday, which is 0 in DayOfWeek: from a Wednesday (3) it
        // is (7 + 0 - 3) % 7 = 4, and on a Sunday the remainder keeps it at 0 instead of 7.
        game.Clock.Advance(TimeSpan.FromDays((7 + DayOfWeek.Sunday - today.DayOfWeek) % 7));
        SocialManager.instance.GetChallengeAnnouncement();
        game.Step(10);
        Assert.True(Challenge.EnteredRewardTime);
        Assert.True(Challenge.HasReward);
        Assert.Equal(new ChallengeManager.Reward(1, 1, 10), Challenge.ChallengeReward);

        var keys = PlayerInfo.Instance.amountOfKeys;
        Assert.True(RealRankResultButton.Collect());
        Assert.False(RealRankResultButton.Collect());
        game.AdvanceUntil(() => game.Popup == UIScreens.MYSTERYBOX_POPUP);

        // One more day leaves the reward time, after which neither a reward nor a way to collect
        // it may remain.
        game.Clock.Advance(TimeSpan.FromDays(1));
        SocialManager.instance.GetChallengeAnnouncement();
        game.Step(10);
        Assert.False(Challenge.EnteredRewardTime);
        Assert.False(Challenge.HasReward);
        Assert.False(RealRankResultButton.Collect());
    }

    [Fact]
    public void The_server_refuses_what_no_game_may_send()
    {
        using var game = Online();
        var rival = GameServer.Wire(Railvault.Server.Players.Rivals.FirstId);
        var own = GameServer.Wire(Nimbro._userid);
        // Each of these helpers waits for its reply, so the requests reach the server one at a
        // time in the order they are written.
        ServerCall<PlainReply> Score(string user, string score) =>
            Finish(game, GameServer.Send(TournamentEndpoints.SubmitScore, user, "0", score, "zoviv", "", "", ""));
        ServerCall<PlainReply> Name(string name) => Finish(game, GameServer.Send(NoticeEndpoints.Register, own, name));
        ServerCall<PlainReply> Contact(string tel) =>
            Finish(game, GameServer.Send(NoticeEndpoints.SubmitTel, own, "", "3", tel, "Remy", "4 Harbour Lane", ""));

        (ServerCall<PlainReply> Call, int Code)[] refusals =
        [
            // Nobody has the proof of a rival's id.
            (Score(rival, "10"), 1003),
            (Score(own, "-1"), 1002),
            (Score(own, "1.5"), 1002),
            (Name(""), 7001),
            (Name("thirteen char"), 7001),
            (Name("a" + new string('\u0301', 2_000)), 7001),
            (Name("[ff0000]red"), 7002),
            (Contact("1234567890"), 5002),
            (Contact("13812345678"), 5001),
        ];
        // The requests have been sent while the array was being built; only the codes are compared
        // here. The accented name is one visible character made of 2,001 chars, so counting
        // visible characters alone would let it pass. The name with the bracketed colour has just
        // eleven characters and is refused with a code of its own, not the one for length.
        Assert.All(refusals, refusal => Assert.Equal(refusal.Code, refusal.Call.Code));

        // Five visible characters built from nine UTF-16 units: an accent that combines with its
        // letter and a flag made of two symbols are both welcome in a name.
        Assert.True(Name("Zoe\u0301 \U0001F1EB\U0001F1F7").Succeeded);
        Assert.True(Name("Remy").Succeeded);
        Assert.True(Score(own, "10").Succeeded);
        // Relies on the 10 accepted just before: a lower score is well formed but does not beat
        // it, and is answered with its own code.
        Assert.Equal(TournamentEndpoints.NotABest, Score(own, "5").Code);
    }

    [Fact]
    public void Two_games_on_one_server_rank_each_other_in_the_same_week()
    {
        using var first = Online();
        // Address, player id and secrets path are all taken while the first game is current,
        // because the same static members answer for the second game once it exists.
        var address = ServerSettings.Current.GameServer;
        var firstId = Nimbro._userid;
        var secrets = Path.Combine(App.DataFolder, "server.secrets");
        // The source path was fixed above, but the App.DataFolder inside the lambda is read when
        // the second game prepares itself, so the file is copied from the first game's folder into
        // the second's.
        using var second = TestGame.AtMainMenu(
            server: address,
            prepare: () => File.Copy(secrets, Path.Combine(App.DataFolder, "server.secrets"))
        );
        second.AdvanceUntil(() => !Tournament.IsOffLine);
        var secondId = Nimbro._userid;
        Assert.NotEqual(firstId, secondId);

        Submit(second, 2_000, SocialManager.ScoreUpdate.TopRun);
        // Submit posts through the static SocialManager before it steps anything, so the first
        // game has to be stepped beforehand to become the current one.
        first.Step();
        Submit(first, 3_000, SocialManager.ScoreUpdate.TopRun);
        Assert.Equal(2_000, Tournament.FindParticipantScoreByPublicKey(GameServer.Wire(secondId)));

        second.Step();
        // The second game's table dates from before the 3,000 was posted, so it must ask again to
        // see it.
        SocialManager.instance.GetTopRunRank();
        second.Step(10);
        Assert.Equal(3_000, Tournament.FindParticipantScoreByPublicKey(GameServer.Wire(firstId)));
    }

    [Fact]
    public void A_run_that_climbs_the_challenge_shows_its_rise_once_over_the_game_over_screen()
    {
        using var game = Online();
        HeadlessGame.SkipTutorial();
        // A low score leaves the player below the rivals, which gives the run something to climb.
        Submit(game, 50, SocialManager.ScoreUpdate.Challenge);
        var before = Challenge.ChallengeLeaderboard.Me.Rank;
        Assert.True(before > 1);

        game.ReachGameOver(score: 900_000, coins: 10);
        // The new high score is celebrated first, the player is asked for a name, and the week's offer may come too.
        game.AdvanceUntil(() =>
        {
            // Closes whatever other popup is in the way and keeps waiting; a null or empty name
            // means that none is open at the moment.
            if (game.Popup is { Length: > 0 } popup && popup != UIScreens.RANKRAISE_POPUP)
                game.Screens.ClosePopup();
            return game.Popup == UIScreens.RANKRAISE_POPUP;
        });
        Assert.Equal(1, Challenge.ChallengeLeaderboard.Me.Rank);
        game.Step(2);
        // The climb ends at rank 1, so its length is the old rank less one: from 8 it would be 7
        // places.
        Assert.Contains(
            game.ShownTexts(),
            text => text.StartsWith("Places climbed: ", StringComparison.Ordinal) && text.Contains($"{before - 1}")
        );
        // Showing the rise uses it up. That is why the reload below, which asks for the rank
        // again, must not bring the popup back.
        Assert.Equal(0, Challenge.ChallengeLeaderboard.CurrentRise);

        game.Press("Ok");
        game.Advance(1);
        game.Screen<GameOverScreen>().ReloadChallengeRank();
        game.Advance(1);
        Assert.NotEqual(UIScreens.RANKRAISE_POPUP, game.Popup);
    }
}
