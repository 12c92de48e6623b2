using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Online;

/// <summary>The real game against a game server that is down, slow, lying or late: it steps on, and its data stays whole.</summary>
public sealed class LyingServerTests
{
    private const string Garbage = "\u0001\u00ff{[<html>";

    private static PlayerInfo Player => PlayerInfo.Instance;

    public static TheoryData<string> Servers => ["down", "a byte a second", "garbage", "wrong checksum", "200 MB", "after the time limit"];

    private static FakeServer? Start(string kind) =>
        kind switch
        {
            "down" => null,
            "a byte a second" => new FakeServer(FakeServer.Trickling(FakeServer.Http("""{"code":0}"""), TimeSpan.FromSeconds(1))),
            "garbage" => new FakeServer(FakeServer.Http(Garbage)),
            "wrong checksum" => new FakeServer(FakeServer.Http("0123456789abcdef0123456789abcdef01234567\n[SaveMe] false\n[word] RAIL")),
            "200 MB" => new FakeServer(FakeServer.Huge(200L * 1024 * 1024)),
            _ => new FakeServer(FakeServer.Late(FakeServer.Http("""{"code":0,"data":{"word":"RAIL"}}"""), TimeSpan.FromSeconds(25))),
        };

    [Theory]
    [MemberData(nameof(Servers))]
    public void The_game_plays_on_and_keeps_its_data_whatever_the_server_does(string kind)
    {
        using var server = Start(kind);
        // Nothing listens at port 1.
        var address = server?.Address ?? "http://127.0.0.1:1";
        using var game = TestGame.AtMainMenu(() => Player.amountOfCoins = 1234, server: address, waitsForRequests: false);
        var before = (OnlineSettings.instance.GetValue("SaveMe", true), Player.dailyWord);

        // Every call of the launch is under way or ended, and the game steps on at its front screen meanwhile.
        OnlineSettings.instance.DownloadNow();
        var frames = Time.Frame;
        game.Advance(GameServer.TimeLimit + 2);
        Assert.Equal(frames + (int)((GameServer.TimeLimit + 2) * Time.StepsPerSecond), Time.Frame);
        Assert.False(OnlineSettings.instance.isDownloading);
        Assert.Equal(before, (OnlineSettings.instance.GetValue("SaveMe", true), Player.dailyWord));
        Assert.Equal(UIScreens.FRONT_SCREEN, game.TopScreen);

        game.Restart();
        Assert.Equal(1234, Player.amountOfCoins);
    }

    [Fact]
    public void No_step_waits_for_a_server_that_answers_ten_seconds_late()
    {
        using var server = new FakeServer(FakeServer.Late(FakeServer.Http("""{"code":0}"""), TimeSpan.FromSeconds(10)));
        using var game = TestGame.AtMainMenu(server: server.Address, waitsForRequests: false);

        var call = GameServer.Send(FriendsEndpoints.SearchUser, "7");
        var frames = Time.Frame;
        game.Advance(5);

        // Had any step waited for the reply, it would be here by now.
        Assert.Equal(frames + 5 * Time.StepsPerSecond, Time.Frame);
        Assert.Equal(CallOutcome.Pending, call.Outcome);
    }
}
