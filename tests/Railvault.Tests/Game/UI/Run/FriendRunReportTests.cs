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

    // The server may have counted a report whose answer never came: its runs go again under its id, with those played since, so that
    // the server counts each run once; the report that is taken ends the id.
    [Fact]
    public void Runs_whose_report_got_no_answer_go_again_under_its_id_until_one_is_taken()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        var reports = new ConcurrentQueue<(string Id, string Games)>();
        using var server = new FakeServer(request =>
        {
            if (request.Split(' ')[1] != "/friend/submit")
                return Task.FromResult<string?>(FakeServer.Http("""{"code":0}"""));
            var form = FormOf(request);
            reports.Enqueue((form["report"], form["games"]));
            // The first report reaches the server, and its answer is lost on the way back.
            return Task.FromResult<string?>(reports.Count == 1 ? BadGateway : FakeServer.Http("""{"code":0}"""));
        });
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = ServerSettings.Current.RequestSalt });
        var player = PlayerInfo.Instance;
        (player.missionCompletedSum, player.runForSocialSystem, player.socialsystemOldScore) = (15, 4, 1_000);

        game.ReachGameOver(score: 10, coins: 0);
        game.Advance(1);
        var lost = player.friendReportId;
        Assert.Matches("^[0-9a-f]{16}$", lost);
        Assert.Equal((5, lost), (player.runForSocialSystem, reports.Single().Id));
        // The sixth run goes with the five, and is taken; the seventh, a best, goes on its own.
        foreach (var score in new[] { 10, 50 })
        {
            game.Screens.ClosePopup();
            game.ReachGameOver(score, coins: 0);
            game.Advance(1);
        }

        Assert.Equal([(lost, "5"), (lost, "6")], reports.Take(2));
        Assert.Equal("1", reports.Last().Games);
        Assert.NotEqual(lost, reports.Last().Id);
        Assert.Equal((0, ""), (player.runForSocialSystem, player.friendReportId));
    }

    private const string BadGateway = "HTTP/1.1 502 Bad Gateway\r\nConnection: close\r\nContent-Length: 0\r\n\r\n";

    private static Dictionary<string, string> FormOf(string request) =>
        request[(request.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]
            .Split('&')
            .Select(field => field.Split('=', 2))
            .ToDictionary(pair => Uri.UnescapeDataString(pair[0]), pair => Uri.UnescapeDataString(pair[^1]));
}
