/*
 * Tests the small developer tools: the pickup counter, the run statistics, the large screenshots
 * and the step-by-step harness for the game service. Each test works in a TestApp of its own and
 * reads results from the tool's fields, the log or the data folder. The harness is a state machine
 * moved on by clicks, with PressHarness as its driver. Tests choose how the service answers by
 * setting another INativeLayer in App.
 */
using Railvault.Account;
using Railvault.Desktop;
using Railvault.Run;
using Railvault.Tests.Support;
using SkiaSharp;
using static Railvault.Social.GameCenter;
using GCPluginTest = Railvault.Debug.GCPluginTest;
using HiResScreenShots = Railvault.Debug.HiResScreenShots;
using SpawnedObjects = Railvault.Debug.SpawnedObjects;
using TestStats = Railvault.Debug.TestStats;

namespace Railvault.Tests.DebugTools;

public sealed class TestToolTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Spawned_pickups_are_counted_by_name_and_printed_with_the_time_less_three_seconds()
    {
        // The name with spaces around it still counts as a jetpack, and a name without a counter
        // of its own goes to others.
        foreach (var name in new[] { " JetpackPickup ", "Coin", "supermysterybox", "mysterybox", "dailyletter", "something" })
            SpawnedObjects.countUP(name);
        var counters = SpawnedObjects.counters;
        Assert.Equal(
            (1, 1, 1, 1, 1, 1),
            (
                counters.jetpackPickupCounter,
                counters.coinCounter,
                counters.superMysteryBoxCounter,
                counters.mysteryBoxCounter,
                counters.dailyLetterCounter,
                counters.others
            )
        );
        // Six pickups were counted but the total is 4, so two of the counters stay out of it.
        Assert.Equal(4, counters.total);

        SpawnedObjects.startPowerUpCount();
        app.Clock.Advance(TimeSpan.FromSeconds(12.5));
        SpawnedObjects.endPowerUpCount();
        SpawnedObjects.printInConsole();
        // 12.5 seconds less three are 9.5, and the fraction is cut off in print.
        Assert.Single(app.Logged("Time (seconds): 9"));
        Assert.Single(app.Logged("TOTAL_POWER_UPS: 4"));
        Assert.Equal(2, app.Logged("---------------------NUMBER OF POWER UPS SPAWNED").Count);
        // Printing also resets the counters, so they have to be read before it.
        Assert.Equal(0, SpawnedObjects.counters.total);
    }

    [Fact]
    public void Run_statistics_average_whole_counts_to_whole_numbers()
    {
        var stats = new TestStats();
        foreach (var coins in new[] { 10, 10, 11 })
            stats.OnGameOver(
                new GameStats
                {
                    coins = coins,
                    meters = coins,
                    duration = coins,
                }
            );
        // The coins add up to 31 over three games. Their average is a whole-number division and
        // gives 10, while the average of the same figures as meters keeps its fraction, 10.33.
        Assert.Equal((3, 31, 10f), (stats.gamesPlayed, stats.coinsTotal, stats.coinsAvg));
        Assert.Equal(31 / 3f, stats.metersAvg, 0.001f);
    }

    [Fact]
    public void K_takes_one_large_picture_a_frame_into_the_screenshots_folder()
    {
        var shots = App.Scene.AddPersistent(new HiResScreenShots());
        app.Step();
        App.Input.TapKey(Key.K);
        app.Step();
        // Until an IPictureTaker is set, the key only logs this line and writes no file.
        Assert.Single(app.Logged("There is no window"));

        App.Set<IPictureTaker>(new PlainPictures());
        // Two taps before the next step still give a single file, even with three frames to work
        // in.
        App.Input.TapKey(Key.K);
        App.Input.TapKey(Key.K);
        app.Step(3);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(app.DataFolder, "screenshots")));
        Assert.Equal(shots.lastPath, file);
        Assert.Matches(@"screen_2550x3300_\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d\.png$", file);
        // Decoding the file proves that the picture itself has the size its name claims.
        using var picture = SKBitmap.Decode(file);
        Assert.Equal((2550, 3300), (picture.Width, picture.Height));
    }

    [Fact]
    public void The_plugin_harness_waits_for_authentication_and_comes_back_round_after_each_failure()
    {
        var harness = App.Scene.AddPersistent(new GCPluginTest());
        app.Step();
        Assert.Equal("Init", harness.Shown);
        PressHarness();
        Assert.Equal("Authenticating", harness.Shown);
        // No service has been set by this test yet, so the harness must go on waiting rather than
        // fail or move on.
        app.Advance(3);
        Assert.Equal("Authenticating", harness.Shown);

        // State None starts the harness over at the next step, so the following press
        // authenticates with the service just set.
        harness._state = GCPluginTest.State.None;
        App.Set<INativeLayer>(new LocalGameCenter());
        app.Step();
        PressHarness();
        Assert.Equal("Load Friend List", harness.Shown);
        Assert.Single(app.Logged("playerID: local-1, alias: You"));
        PressHarness();
        Assert.Equal("Loading Friends Failed", harness.Shown);
        // A service without friends answers with no list at all.
        Assert.Single(app.Logged("0 friends, error: "));
        // This outlasts the time a failure stays on show. The harness then returns to the step
        // that failed, so it can be tried again.
        app.Advance(5.5f);
        Assert.Equal("Load Friend List", harness.Shown);

        App.Set<INativeLayer>(new Unauthenticated());
        harness._state = GCPluginTest.State.None;
        app.Step();
        PressHarness();
        Assert.Equal("Authentication Failed", harness.Shown);
        app.Advance(5.5f);
        // A refused login returns to Init and not to the friend list, since that is the step that
        // failed.
        Assert.Equal("Init", harness.Shown);
    }

    [Fact]
    public void The_later_steps_report_a_score_and_complete_the_first_open_achievement()
    {
        App.Set<INativeLayer>(new LocalGameCenter());
        // The harness below begins at Cleared, past its own login, so the service is initialised
        // here instead.
        Init((_, _) => { });
        var harness = App.Scene.AddPersistent(new GCPluginTest { _state = GCPluginTest.State.Cleared });
        app.Step();
        // Each entry is the text shown before its press, so the ninth press performs "Report
        // Achievement" and leaves "Finished" on show.
        string[] path = [.. Enumerable.Range(0, 9).Select(_ => PressHarness(harness))];
        Assert.Equal(
            [
                "Load Friends Leaderboard",
                "Load Global Leaderboard for today (starting at 100)",
                "Load Leaderboard for specific players",
                "Report Score",
                "Show Native UI Leaderboard",
                "Show Native UI Achievements",
                "Load Achievements",
                "Load Achievement Descriptions",
                "Report Achievement",
            ],
            path
        );
        Assert.Equal("Finished", harness.Shown);
        Assert.Single(app.Logged("Completing achievement: First run"));
        Assert.Single(app.Logged("Report achievement success"));
        Assert.Contains(app.Logged("Leaderboard:"), dump => dump.Contains("Score[0]:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns the step that the press is about to carry out, not the one it leads to.
    /// </summary>
    private string PressHarness(GCPluginTest harness)
    {
        var shown = harness.Shown;
        PressHarness();
        return shown;
    }

    /// <summary>
    /// A click in the middle of the screen, followed by the frame in which the harness handles it.
    /// </summary>
    private void PressHarness()
    {
        app.Click(App.Screen.Size / 2);
        app.Step();
    }

    /// <summary>A device's game service that refuses the player, and answers nothing else.</summary>
    private sealed class Unauthenticated : INativeLayer
    {
        /// <summary>
        /// The refusal is raised inside the call itself, so the harness has its answer without any
        /// waiting.
        /// </summary>
        public void _GameCenterInit() => OnGameCenterAuthenticationEvent("false|no");

        public void _GameCenterShowLoginView() { }

        public LocalPlayer _GameCenterGetLocalPlayer() => new();

        /// <summary>
        /// Like the other requests below, this drops its context and raises no event, so a caller
        /// waiting for the answer would wait on. The harness is refused before it gets that far.
        /// </summary>
        public void _GameCenterLoadFriends(int context) { }

        public void _GameCenterLoadPlayers(int context, string playerIDs) { }

        public bool _GameCenterArePhotosSupported() => false;

        public void _GameCenterLoadPhoto(int context, string playerID, PhotoSize size) { }

        public bool _GameCenterGetPhotoPixels(int context, int width, int height, byte[] pixels) => false;

        public void _GameCenterShowView(ShowViewState viewState, string? leaderboardCategory, LeaderboardTimeScope leaderboardTimeScope) { }

        public void _GameCenterReportScore(int context, string category, long scoreValue, ulong scoreContext) { }

        public void _GameCenterLoadLeaderboard(
            int context,
            string category,
            LeaderboardPlayerScope playerScope,
            LeaderboardTimeScope timeScope,
            int rangeBegin,
            int rangeCount
        ) { }

        public void _GameCenterLoadLeaderboardForIDs(int context, string category, string playerIDs, LeaderboardTimeScope timeScope) { }

        public void _GameCenterReportAchievement(int context, string identifier, double percentComplete, bool showsCompletionBanner) { }

        public void _GameCenterReportAchievements(int context, string pairs, bool showsCompletionBanner) { }

        public void _GameCenterLoadAchievements(int context) { }

        public void _GameCenterLoadAchievementDescriptions(int context) { }

        public void _GameCenterResetAchievements(int context) { }
    }
}
