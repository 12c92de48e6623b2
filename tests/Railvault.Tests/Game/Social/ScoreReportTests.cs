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
        social.SetSocialIdentity("4242", new FacebookProfile { id = "4242" }, []);
        social.BeginRegisterSinaUser();
        // The first try goes without the platform login's proof, which the game then fetches and tries again with.
        app.AdvanceUntil(() => social.IsLoggedGameServer);
    }

    [Fact]
    public void Runs_wait_for_the_game_server_login_then_are_held_back_until_the_fifth_a_late_second_or_a_new_best_and_the_server_takes_them()
    {
        App.Set(new ServerLink(HeadlessGame.DefaultSettings with { Offline = false }));
        SocialManager.instance.ReportScore(100, isNewHighscore: true, newMeters: 1);
        app.Step(2);
        Assert.Equal(1, Player.UnreportedGamesCount);
        Player.ClearUnreportedGames();
        LogInToGameServer();
        List<int> unreported = [];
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
        using var server = new FakeServer(request =>
            Task.FromResult<string?>(FakeServer.Http(request.Contains("/user/login", StringComparison.Ordinal) ? login : reply))
        );
        App.Set(new ServerSettings { GameServer = server.Address });
        LogInToGameServer();

        SocialManager.instance.ReportScore(100, isNewHighscore: true, newMeters: 1);
        app.Step(2);

        Assert.Equal(1, Player.UnreportedGamesCount);
    }
}
