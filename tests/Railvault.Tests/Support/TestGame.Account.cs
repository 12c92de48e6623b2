using Railvault.Account;
using Railvault.Content.Tracks;
using Railvault.Core;
using Railvault.Online;
using Railvault.Workbench;

namespace Railvault.Tests.Support;

public sealed partial class TestGame
{
    /// <summary>A returning player at the main menu, on an empty track, with the local server unless another is named.</summary>
    /// <param name="waitsForRequests">Whether each step waits for the requests under way, from the first step on.</param>
    /// <param name="isDevelopment">Whether the game is one started with --dev.</param>
    public static TestGame AtMainMenu(
        Action? prepare = null,
        bool offline = false,
        string? server = null,
        bool waitsForRequests = true,
        bool isDevelopment = false
    )
    {
        var game = new TestGame(
            isDevelopment: isDevelopment,
            settings: DefaultSettings with
            {
                Offline = offline,
                ServerAddress = server,
            },
            prepare: () =>
            {
                ScreenDriver.AsReturningPlayer();
                TrackScene.UseOnly(EmptyLane, EmptyLane, EmptyLane);
                prepare?.Invoke();
            }
        );
        game.WaitsForRequests = waitsForRequests;
        game.ReachMainMenu();
        return game;
    }

    /// <summary>Checks the message that is up, or comes up within the road's time limit, and dismisses it.</summary>
    public void ExpectTip(string text)
    {
        AdvanceUntil(() => this.TipText is not null, maxSeconds: GameServer.TimeLimit + 2);
        Assert.Equal(text, this.TipText);
        this.PressInTurn("Tip/UI_O/CloseButton");
    }

    /// <summary>Leaves the player logged in, but sends all further account requests to another server.</summary>
    public static void RedirectAccountServer(string address) => App.Set(new ServerSettings { AccountServer = address });

    /// <summary>
    /// Plays at the pace of a player's game until <paramref name="done"/> holds: each step waits up to a frame's time for news from the
    /// message socket's threads, and goes on at once when some comes. The keep-alive counts the wall's time as well as the game's.
    /// </summary>
    public void PumpMessages(Func<bool> done, int seconds = 20)
    {
        var frame = TimeSpan.FromSeconds(1.0 / Time.StepsPerSecond);
        for (var frames = 0; ; frames++)
        {
            Assert.True(frames < seconds * Time.StepsPerSecond, $"The message did not arrive within {seconds} s of the game's time.");
            var seen = Do(() => NetManager.client.News);
            Step();
            if (done())
                return;
            Do(() => NetManager.client).WaitForNews(seen, frame);
        }
    }
}
