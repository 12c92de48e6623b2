using System.Collections.Concurrent;
using Railvault.Core;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

/// <summary>What a finished run tells the friends' system, which counts a seasoned player's runs towards the friends' pouches.</summary>
public sealed class FriendRunReportTests
{
    // Runs count from the fifteenth finished mission set on; a report goes with the fifth counted run or a score above the last one
    // reported, and the report that the server takes starts the count again.
    [Theory]
    [InlineData(14, 0, 0, 0, true), InlineData(15, 0, 1_000, 1, false), InlineData(15, 4, 1_000, 0, true)]
    [InlineData(16, 3, 1_000, 4, false), InlineData(0, 0, 10, 0, false)]
    public void A_run_is_counted_and_reported_to_the_friends_system_once_the_player_is_seasoned(
        int setsFinished,
        int runsBefore,
        int lastReported,
        int runsAfter,
        bool reported
    )
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        var posts = new ConcurrentQueue<string>();
        using var server = new FakeServer(request =>
        {
            posts.Enqueue(request.Split(' ')[1]);
            return Task.FromResult<string?>(FakeServer.Http("""{"code":0}"""));
        });
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = ServerSettings.Current.RequestSalt });
        var player = PlayerInfo.Instance;
        (player.missionCompletedSum, player.runForSocialSystem, player.socialsystemOldScore) = (setsFinished, runsBefore, lastReported);

        game.ReachGameOver(score: 10, coins: 0);
        game.Advance(1);

        Assert.Equal((runsAfter, reported), (player.runForSocialSystem, posts.Contains("/friend/submit")));
    }
}
