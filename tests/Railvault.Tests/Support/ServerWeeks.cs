using Microsoft.Extensions.Time.Testing;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Server;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Support;

/// <summary>A returning player's game on its own server, the two clocks moving on together a week at a time.</summary>
public sealed class ServerWeeks : IDisposable
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    private readonly string folder = Directory.CreateTempSubdirectory("railvault-server-").FullName;

    // Where the games' own clock starts.
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero));
    private readonly IDisposable server;

    /// <summary>What stands between the game and the server, when the test keeps replies back.</summary>
    private readonly FickleServer? between;

    /// <param name="kind">The one kind of activity that the server runs, in place of the weeks' rotation.</param>
    /// <param name="prepare">What else to make of the returning player before the game starts.</param>
    /// <param name="sandboxStore">A store that takes every payment at once, for what is sold for money.</param>
    /// <param name="holdsReplies">The game reaches the server through a go-between that can keep replies back, see <see cref="Hold"/>.</param>
    public ServerWeeks(int? kind = null, Action? prepare = null, bool sandboxStore = false, bool holdsReplies = false)
    {
        if (kind is { } pinned)
            File.WriteAllText(Path.Combine(folder, Railvault.Server.Activities.ActivityRoutes.PickFile), $"{pinned}");
        string address;
        if (holdsReplies)
        {
            between = new FickleServer(folder, clock, seed: 0);
            (server, address) = (between, between.Address);
        }
        else
        {
            var local = LocalServer.Start(folder, Secrets.LoadOrCreate(folder), clock);
            (server, address) = (local, local.Address);
        }
        Game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = address,
                SecretsFile = Path.Combine(folder, Secrets.FileName),
                SandboxStore = sandboxStore,
            },
            prepare: (Action)ScreenDriver.AsReturningPlayer + prepare
        );
    }

    public TestGame Game { get; }

    /// <summary>The server's date, as its rotation reads it.</summary>
    public DateOnly Today => DateOnly.FromDateTime(clock.GetUtcNow().ToOffset(Railvault.Server.Road.ServerCalendar.Offset).DateTime);

    public void Dispose()
    {
        Game.Dispose();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A week later, the game is started again, or asks the server again as it goes on running.</summary>
    public void NextWeek(bool restart = true)
    {
        clock.Advance(Week);
        Game.Clock.Advance(Week);
        if (restart)
            Game.Restart();
        else
            Fetch();
    }

    /// <summary>
    /// The replies to the requests of that path wait until <see cref="Release"/>, as those of a slow server; meanwhile the steps go on
    /// without waiting for any reply, as the game's frames do.
    /// </summary>
    public void Hold(string path)
    {
        (between ?? throw new InvalidOperationException("These weeks' server keeps no reply back.")).Hold(path);
        Game.WaitsForRequests = false;
    }

    public void Release(string path)
    {
        between?.Release(path);
        Game.WaitsForRequests = true;
    }

    /// <summary>Whether that popup greets the player within so many seconds of visits, as <see cref="AwaitGreeting"/> counts them.</summary>
    public bool IsGreetedWith(string popup, float seconds)
    {
        try
        {
            UntilGreeting(popup, seconds);
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>Rereads the settings, the promotions and the activity list, as the game does when it starts.</summary>
    public void Fetch()
    {
        var done = false;
        void Finished() => done = true;
        OnlineSettings.instance.DownloadNow();
        PopupManager.instance.DownloadNow();
        ActivityDataManager.instance.AddOnFinishedDownloadingOnlineSettingsHandler(Finished);
        ActivityDataManager.instance.DownloadNow();
        Game.AdvanceUntil(() => done);
        ActivityDataManager.instance.RemoveOnFinishedDownloadingOnlineSettingsHandler(Finished);
        Game.Advance(0.5f);
        RVEventsManagerController.instance.StartEventTimer();
    }

    /// <summary>
    /// Steps until that popup is up, closing whatever else greets the player first. The front screen greets with one popup a visit, so
    /// each time nothing is up the player counts as coming back to the front screen.
    /// </summary>
    public void AwaitGreeting(string popup, float maxSeconds = 30)
    {
        try
        {
            UntilGreeting(popup, maxSeconds);
        }
        catch (TimeoutException waited)
        {
            var queued = Game.TopScreen == UIScreens.FRONT_SCREEN ? Game.Screen<FrontScreen>().arrivals.Count : 0;
            throw new TimeoutException(
                $"{waited.Message} On top: \"{Game.TopScreen}\", \"{Game.Popup}\"; {queued} greetings queued.",
                waited
            );
        }
    }

    private void UntilGreeting(string popup, float maxSeconds) =>
        Game.AdvanceUntil(
            () =>
            {
                if (Game.Popup != popup && Game.Popup != "")
                    Game.Screens.ClosePopup();
                else if (Game.Popup == "" && Game.TopScreen == UIScreens.FRONT_SCREEN)
                {
                    var arrivals = Game.Screen<FrontScreen>().arrivals;
                    arrivals.FillIfNeeded();
                    arrivals.RunNext();
                }
                return Game.Popup == popup;
            },
            maxSeconds
        );
}
