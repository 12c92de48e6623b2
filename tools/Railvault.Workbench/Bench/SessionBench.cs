/*
 * Drives one game through a fixed tour and reports how long screens took to open for the first
 * time, what a frame of a run costs, the peak memory and the faults seen. Measure lets the warm-up
 * and a rehearsal finish, then runs its three stages on one WatchedGame, whose FirstOpenings
 * gathers times across them. Their order matters: the last stage opens just the popups that
 * nothing before it has opened.
 */
using System.Diagnostics;
using Railvault.Content.Scenes;
using Railvault.Desktop;
using Railvault.Engine.Raylib;
using Railvault.Framework;

namespace Railvault.Workbench;

/// <summary>A sitting in the window, in a process that has not played yet: the menus, a run, and every popup.</summary>
public static class SessionBench
{
    private const int RunSeconds = 60;
    /// <summary>
    /// Of the 60 × Time.StepsPerSecond steps of a run, one in six is drawn, which gives 10 ×
    /// Time.StepsPerSecond samples.
    /// </summary>
    private const int StepsPerTimedFrame = 6;
    private const int SlowestListed = 8;
    private const float SettleSeconds = 0.6f;

    public static void Measure(GameWindow window, int seed, Report report)
    {
        var rehearsalFolder = Directory.CreateTempSubdirectory("railvault-");
        WarmUp.Begin();
        var rehearsal = Task.Run(() => Rehearsal.Play(rehearsalFolder.FullName));
        using var game = new WatchedGame(window, seed) { WaitsForRequests = false };
        game.ReachMainMenu();
        // Both must end before the tour, or their work would compete with the openings and frames
        // being timed.
        Task.WaitAll(rehearsal, WarmUp.Finished);
        // Delete without the recursive flag throws unless the folder is empty, so the rehearsal
        // has to clear up after itself.
        rehearsalFolder.Delete();

        // What opens behind the loading screen belongs to the start.
        var openedAtStart = game.FirstOpenings.Keys.ToList();
        VisitMenus(game);
        PlayARun(game, window, report);
        OpenRemainingPopups(game);

        // Slowest first, which the list printed below and openings[0] in the report rely on; at
        // least one screen must have opened since the start.
        var openings = game
            .FirstOpenings.ExceptBy(openedAtStart, opening => opening.Key)
            .OrderByDescending(opening => opening.Value)
            .ToList();
        foreach (var (name, milliseconds) in openings.Take(SlowestListed))
        {
            Console.WriteLine(
                $"{name} first opened in {milliseconds:F0} ms, {game.SteppingOfFirstOpenings[name]:F0} of them stepping; "
                    + $"its frames then took {game.FramesOfFirstOpenings[name].Median():F0} ms at the median"
            );
        }
        report["firstOpenMs"] = Math.Round(openings[0].Value);
        report["screensOpened"] = openings.Count;
        // Bytes to whole mebibytes, rounded down; the peak covers the whole process, rehearsal
        // included.
        report["peakRssMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        report.AddFaults(game.Faults);
    }

    private static void VisitMenus(WatchedGame game)
    {
        foreach (var way in Tour.Ways)
        {
            foreach (var button in way)
            {
                game.Press(button);
                game.Advance(SettleSeconds);
            }
            game.BackOutToFront();
        }
    }

    private static void PlayARun(WatchedGame game, GameWindow window, Report report)
    {
        game.Press("Play");
        game.FinishIntro();
        TimeFrames(game, window, report);
        game.Press(Key.Escape);
        game.Advance(SettleSeconds);
        game.Press("Resume");
        // The autopilot steers only inside TimeFrames, so from here the run goes on unsteered
        // until the popup comes.
        game.AdvanceUntil(() => game.Popup == UIScreens.SAVE_ME_POPUP, maxSeconds: RunSeconds);
        game.Advance(SettleSeconds);
        game.Press(Key.Escape);
        game.AdvancePastMonthCardAdvert(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN);
        game.Advance(SettleSeconds);
        game.FinishCelebration();
        game.BackOutToFront();
    }

    // Each frame is replayed at once, so that both figures see the same picture and the same load on the machine.
    private static void TimeFrames(WatchedGame game, GameWindow window, Report report)
    {
        var (pilot, list) = (new Autopilot(), new DrawList());
        List<double> frames = [];
        List<double> replays = [];
        game.IsWatching = false;
        for (var step = 0; step < RunSeconds * Time.StepsPerSecond; step++)
        {
            pilot.Steer();
            var started = Stopwatch.GetTimestamp();
            game.Step();
            // The other five steps only move the game on. A timed frame is thus one step plus its
            // drawing, without the steering.
            if (step % StepsPerTimedFrame != 0)
                continue;
            window.Show();
            frames.Add(Samples.MillisecondsSince(started));

            // Built before the clock restarts, so that the replay figure holds only the showing of
            // a finished list.
            RenderScene.Current.Build(list);
            started = Stopwatch.GetTimestamp();
            window.Show(list);
            replays.Add(Samples.MillisecondsSince(started));
        }
        game.IsWatching = true;
        report["frameMs"] = Math.Round(frames.Median(), 1);
        // A ratio of the two medians: 6 ms over 4 ms gives 1.5.
        report["frameOverReplay"] = Math.Round(frames.Median() / replays.Median(), 2);
    }

    private static void OpenRemainingPopups(WatchedGame game)
    {
        const string Folder = UIScreenController.POPUP_RESOURCE_PATH;
        var popups = App.Resources.Names<Template>(Folder).Select(path => path[Folder.Length..]);
        // The filter runs lazily, just before each popup's turn, so one that opened along with an
        // earlier popup is skipped.
        foreach (var popup in popups.Where(name => !game.FirstOpenings.ContainsKey(name)))
        {
            game.App.Post(() => game.Screens.QueuePopup(PopupKey.FromOutside(popup)));
            game.Advance(SettleSeconds);
            game.ReachFront();
        }
    }
}
