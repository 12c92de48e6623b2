/*
 * Checks that ending a run books it once, in a fixed order, and hands out its one-time gifts only
 * once. The tests prepare the player before ReachGameOver, which triggers the booking, and then
 * read the pending rewards, the journal and the requests that reached a fake server.
 */
using System.Collections.Concurrent;
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Results;
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

/// <summary>The booking of a finished run, which the game-over screen asks for as it first shows the run.</summary>
public sealed class RunBookingTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_run_is_booked_in_order_and_once_however_often_it_is_settled()
    {
        // Every step finds something to do: a first run's gift, a red envelope, a friend passed by a score below the best, a backup.
        var player = PlayerInfo.Instance;
        PlayerInfo.firstPlay = true;
        player.ActiveHongbaoToday = true;
        player.runForSocialSystem = 5;
        player.HasUnlockedRestore = true;
        SocialSystemManager.Instance.LoadFellowRankData(new FellowList { list = [new FellowEntry { userId = 42, score = 400 }] });
        var posts = new ConcurrentQueue<string>();
        using var server = new FakeServer(request =>
        {
            posts.Enqueue(request.Split(' ')[1]);
            return Task.FromResult<string?>(FakeServer.Http("""{"code":0}"""));
        });
        // Points the game at the local fake server, set before the run ends so that the reports
        // are caught there; the salt stays as it was.
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = ServerSettings.Current.RequestSalt });
        // Writes events to the same journal as the game's own messages, so that one list shows the
        // order of them all.
        MissionsManager.Instance.Reported += (target, _) =>
        {
            if (target == MissionTarget.BeatOwnHighscore)
                Log.Info("Best score raised");
        };
        RunBooking.Instance.Booked += run => Log.Info($"Booked {run.finalScore}");

        game.ReachGameOver(score: 500, coins: 10);
        // Asks for the booking twice more, directly and through the screen; a repeated step would
        // appear twice in the journal and break the comparison.
        RunBooking.Instance.Book();
        game.Screens.GameOverTriggered();
        game.Advance(1);

        string[] steps =
        [
            "eventId:redEnvelopeAction",
            "Best score raised",
            "Booked 520",
            "eventId:GetCoins  key:GetFromPlaying value:10",
            "eventId:timePlayInGame",
            "eventId:RoundFlow  score:520",
            "GameOver",
        ];
        // A line counts if it equals a step or continues it after a space, so "Booked 5200" would
        // not pass as "Booked 520". Other lines give null and are dropped.
        string? StepOf(string line) => steps.FirstOrDefault(step => line == step || line.StartsWith(step + " ", StringComparison.Ordinal));
        Assert.Equal(steps, game.App.Journal.Recent.Select(line => StepOf(line.Message)).OfType<string>());
        Assert.Equal(
            [CelebrationRewardOrigin.FirstPlayGift, CelebrationRewardOrigin.ShareHongbao, CelebrationRewardOrigin.NewHighScore],
            player.pendingRewards.Select(reward => reward.CelebrationRewardOrigin)
        );
        string[] reports = ["/backup/saveData", "/friend/submit", "/game/submitscore"];
        // Sorted because the requests may arrive in any order; duplicates are kept, so a report
        // sent twice fails.
        Assert.Equal(reports, posts.Where(reports.Contains).Order(StringComparer.Ordinal));
        // The celebration is still waiting, so the 10 coins are recorded as owed but not yet in
        // the wallet.
        Assert.Equal((Game.State.Gameed, 520, 10), (Game.Instance.state, player.socialsystemNewScore, player.UnbookedRunCoins));
    }

    [Fact]
    public void The_first_runs_gift_and_the_days_red_envelope_come_with_one_run_only()
    {
        var player = PlayerInfo.Instance;
        (PlayerInfo.firstPlay, player.ActiveHongbaoToday) = (true, true);
        game.ReachGameOver(score: 10, coins: 0);
        Assert.Equal(
            [CelebrationRewardOrigin.FirstPlayGift, CelebrationRewardOrigin.ShareHongbao],
            player.pendingRewards.Select(reward => reward.CelebrationRewardOrigin)
        );

        game.Screens.ClosePopup();
        // Rewards may still be pending from the first run, so the second is judged only by what it
        // adds.
        var earlier = player.pendingRewards.ToList();
        game.ReachGameOver(score: 10, coins: 0);
        Assert.Empty(player.pendingRewards.Except(earlier));
    }
}
