using System.Diagnostics;
using Railvault.Desktop;

namespace Railvault.Workbench;

/// <summary>Starts the game's own program on an empty data folder and taps Space until a run begins.</summary>
public static class StartBench
{
    private const int Launches = 3;
    private const int MillisecondsBetweenTaps = 30;
    private const int MillisecondsBetweenLooks = 5;
    private const int PatienceSeconds = 60;
    private const int MostTaps = PatienceSeconds * 1000 / MillisecondsBetweenTaps;

    // What the game logs at these two moments.
    private const string MenuIsBuilt = "LoadingCompleted";
    private const string RunBegins = "StartGame";

    public static void Measure(Report report)
    {
        using var display = new VirtualDisplay("-noreset");
        report["startSeconds"] = Math.Round(Enumerable.Range(0, Launches).Select(_ => TimeLaunch(display, report)).Median(), 2);
    }

    private static double TimeLaunch(VirtualDisplay display, Report report)
    {
        var folder = Directory.CreateTempSubdirectory("railvault-");
        var log = Path.Combine(folder.FullName, Journal.FileName);
        var clock = Stopwatch.StartNew();
        using var game = Start(display, "dotnet", [typeof(GameSession).Assembly.Location, "--data", folder.FullName, "--quality", "low"]);
        Process? finger = null;
        try
        {
            // An earlier tap would cut the first picture short.
            AwaitLogLine(MenuIsBuilt);
            finger = Start(display, "xdotool", ["key", "--repeat", $"{MostTaps}", "--repeat-delay", $"{MillisecondsBetweenTaps}", "space"]);
            AwaitLogLine(RunBegins);
            clock.Stop();
            report.AddFaults(File.ReadLines(log).Where(line => line.Contains($" {LogLevel.Fault} ")));
            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            End(finger);
            End(game);
            finger?.Dispose();
            if (finger is not null)
                LetGoOfSpace(display);
            folder.Delete(recursive: true);
        }

        void AwaitLogLine(string text)
        {
            while (!File.Exists(log) || !File.ReadAllText(log).Contains(text))
            {
                if (game.HasExited || clock.Elapsed.TotalSeconds > PatienceSeconds)
                    throw new InvalidOperationException($"The game never logged \"{text.Trim()}\".");
                Thread.Sleep(MillisecondsBetweenLooks);
            }
        }
    }

    // A finger killed between pressing and letting go leaves the key held on the display, which repeats it into the next launch and cuts
    // that launch's first picture short.
    private static void LetGoOfSpace(VirtualDisplay display)
    {
        using var release = Start(display, "xdotool", ["keyup", "space"]);
        Ending.AwaitExit(release, Ending.Patience, "xdotool");
    }

    private static Process Start(VirtualDisplay display, string program, string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { Environment = { ["DISPLAY"] = display.Name } })!;

    private static void End(Process? process)
    {
        if (process is not null)
            Ending.Kill(process, "The game");
    }
}
