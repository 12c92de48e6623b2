using Microsoft.Extensions.Time.Testing;
using Railvault.Server;

namespace Railvault.Tests.Support;

/// <summary>A returning player's game on its own server, the two clocks moving on together a week at a time.</summary>
public sealed class ServerWeeks : IDisposable
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    private readonly string folder = Directory.CreateTempSubdirectory("railvault-server-").FullName;

    // Where the games' own clock starts.
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero));
    private readonly LocalServer server;

    public ServerWeeks()
    {
        server = LocalServer.Start(folder, Secrets.LoadOrCreate(folder), clock);
        Game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
                SecretsFile = Path.Combine(folder, Secrets.FileName),
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
    }

    public TestGame Game { get; }

    /// <summary>The server's date, as its rotation reads it.</summary>
    public DateOnly Today => DateOnly.FromDateTime(clock.GetLocalNow().DateTime);

    public void Dispose()
    {
        Game.Dispose();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A week later, the game is started again.</summary>
    public void NextWeek()
    {
        clock.Advance(Week);
        Game.Clock.Advance(Week);
        Game.Restart();
    }

    /// <summary>
    /// Steps until that popup is up, closing whatever else greets the player first. The front screen greets with one popup a visit, so
    /// each time nothing is up the player counts as back at the front screen.
    /// </summary>
    public void AwaitGreeting(string popup, float maxSeconds = 30) =>
        Game.AdvanceUntil(
            () =>
            {
                if (Game.Popup != popup && Game.Popup != "")
                    Game.Screens.ClosePopup();
                else if (Game.Popup == "" && Game.TopScreen == UIScreens.FRONT_SCREEN)
                    Game.Screen<FrontScreen>().arrivals.RunNext();
                return Game.Popup == popup;
            },
            maxSeconds
        );
}
