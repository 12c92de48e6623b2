/*
 * Tests when SocialManager sends finished runs to the game server and what becomes of PlayerInfo's
 * count of unreported ones. A run is counted first, and an accepted report clears the count; a
 * refusal leaves it. Reports need a social identity and then a game server login, which
 * LogInToGameServer performs in that order. One test talks to the server behind ServerLink, while
 * the others put a FakeServer in its place to choose the replies or to read the requests.
 */
using Railvault.Account;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The runs held back and reported to the game server, which keeps each player's best and run count.</summary>
public sealed class ScoreReportTests : IDisposable
{
    private readonly TestApp app = new();

    public ScoreReportTests() => PlayerInfo.Instance.nimbroUserId = 4242;

    public void Dispose() => app.Dispose();

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>Runs go out only once the game server has taken the social login.</summary>
    private void LogInToGameServer()
    {
        var social = SocialManager.instance;
        // The identity has to come before the registration, which logs this same id in.
        social.SetSocialIdentity("4242", new FacebookProfile { id = "4242" }, []);
        social.BeginRegisterSinaUser();
        // The first try goes without the platform login's proof, which the game then fetches and tries again with.
        app.AdvanceUntil(() => social.IsLoggedGameServer);
    }

    [Fact]
    public void Runs_wait_for_the_game_server_login_then_are_held_back_until_the_fifth_a_late_second_or_a_new_best_and_the_server_takes_them()
    {
        App.Set(new ServerLink(HeadlessGame.DefaultSettings with { Offline = false }));
        // Without a social id a run is not even counted; with one it is counted, and waits for the game server's login.
        SocialManager.instance.ReportScore(100, isNewHighscore: true, newMeters: 1);
        // Even a new best leaves the count at 0 here, because there is no social id yet.
        Assert.Equal(0, Player.UnreportedGamesCount);
        SocialManager.instance.SetSocialIdentity("4242", new FacebookProfile { id = "4242" }, []);
        SocialManager.instance.ReportScore(100, isNewHighscore: true, newMeters: 1);
        app.Step(2);
        Assert.Equal(1, Player.UnreportedGamesCount);
        // The run that waited is dropped, so that the series below starts from zero.
        Player.ClearUnreportedGames();
        LogInToGameServer();
        List<int> unreported = [];
        // The first run is a new best and goes out at once, leaving 0. The runs with 50, 60, 70
        // and 80 wait as 1 to 4, and 90 is the fifth, which sends them. Then 20 waits alone, and
        // 10, coming 1300 seconds later, goes out as a late second.
        foreach (
            var (score, isBest, secondsLater) in (ReadOnlySpan<(int, bool, int)>)
                [
                    (100, true, 0),
                    (50, false, 0),
                    (60, false, 0),
                    (70, false, 0),
                    (80, false, 0),
                    (90, false, 0),
                    (20, false, 0),
                    (10, false, 1300),
                ]
        )
        {
            // The clock moves before the report, so the time passed counts for this run and not
            // for the next.
            app.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
            SocialManager.instance.ReportScore(score, isBest, newMeters: 1);
            app.Step(2);
            unreported.Add(Player.UnreportedGamesCount);
        }

        // The server's acceptance is what clears the count.
        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 0], unreported);
    }

    [Theory]
    [InlineData("""{"code":1001,"msg":"refused"}""")]
    [InlineData("<html>busy</html>")]
    public void A_refused_or_unreadable_report_keeps_its_runs_for_the_next(string reply)
    {
        var login = """{"code":0,"msg":"","data":{"list":[{"avatar":"","nick":"","score":0}]}}""";
        // The login must succeed whatever the case, or no report would be sent; the reply under
        // test goes to the other requests.
        using var server = new FakeServer(request =>
            Task.FromResult<string?>(FakeServer.Http(request.Contains("/user/login", StringComparison.Ordinal) ? login : reply))
        );
        App.Set(new ServerSettings { GameServer = server.Address });
        LogInToGameServer();

        SocialManager.instance.ReportScore(100, isNewHighscore: true, newMeters: 1);
        app.Step(2);

        // The new best was due at once, so a count of 1 means that the server's answer was not
        // taken as an acceptance.
        Assert.Equal(1, Player.UnreportedGamesCount);
    }

    [Fact]
    public void Another_accounts_login_reports_the_old_best_under_the_old_id_and_keeps_a_status_for_every_id_of_the_board()
    {
        var login = """{"code":0,"msg":"","data":{"list":[{"avatar":"","nick":"","score":0}]}}""";
        // The server may call its handler from other threads while the test reads the list, hence
        // a concurrent queue.
        var requests = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var server = new FakeServer(request =>
        {
            requests.Enqueue(request);
            var body = request.Contains("/user/login", StringComparison.Ordinal) ? login : """{"code":0,"msg":""}""";
            return Task.FromResult<string?>(FakeServer.Http(body));
        });
        App.Set(new ServerSettings { GameServer = server.Address });
        LogInToGameServer();
        (Player.userid, Player.highestScore) = ("1234", 5000);
        var social = SocialManager.instance;

        // The board's own row has the uid 4242 while the profile still belongs to 1234, and that
        // difference is what makes this a change of account.
        social.LeaderboardListGotSuccess(
            """
            [{"uid":"4242","avatar_url":"","isSelf":1,"can_be_invite":0,"score":10,"nick_name":"me"},
             {"uid":"77","avatar_url":"","isSelf":0,"can_be_invite":1,"score":30,"nick_name":"pal"}]
            """
        );
        app.Step(3);

        var report = Assert.Single(requests, request => request.Contains("/game/submit", StringComparison.Ordinal));
        // The best of 5000 belongs to the old account, so it has to be sent under the old id
        // before the profile is switched.
        Assert.Contains("snsid=1234&score=5000&games=1", report, StringComparison.Ordinal);
        // Afterwards the profile carries the new id with a best of 0, and the mark of a changed
        // user is cleared again.
        Assert.Equal(("4242", 0, false), (Player.userid, Player.highestScore, social.isChangedUser));
        // The own row gets a status as well as the friend's. The keys are sorted because a
        // dictionary promises no order.
        Assert.Equal(["4242", "77"], social.FriendStatuses!.Keys.Order());
    }
}
