using System.Diagnostics;
using Railvault.Desktop;
using Railvault.Workbench;

namespace Railvault.Tests.Support;

/// <summary>Another process on a given display, ended with the test at the latest.</summary>
internal sealed class ChildProgram : IDisposable
{
    // Only a guard against a program that hangs: a tour on a machine busy with other work takes several times its usual minute.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(8);

    private readonly Process process;
    private readonly string title;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    public ChildProgram(string? display, string file, IEnumerable<string> arguments, (string Name, string Value)? variable = null)
    {
        var start = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        if (variable is var (name, value))
            start.Environment[name] = value;
        process = Process.Start(start)!;
        title = $"{Path.GetFileName(file)} {Path.GetFileName(start.ArgumentList.FirstOrDefault())}".Trim();
        (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    public static ChildProgram Game(string? display, string[] arguments, (string, string)? variable = null) =>
        new(display, "dotnet", [typeof(GameSession).Assembly.Location, .. arguments], variable);

    public static string Xdotool(string? display, string command)
    {
        using var xdotool = new ChildProgram(display, "xdotool", command.Split(' '));
        return xdotool.Finish().Output;
    }

    /// <summary>
    /// Repeats an action until a condition holds. The action is what waits: a step of the game, or a tool that asks the display or
    /// gives it input, each taking its own time. The limit only keeps a failure from hanging.
    /// </summary>
    public static void Until(Func<bool> condition, Action meanwhile)
    {
        var started = Stopwatch.GetTimestamp();
        while (!condition())
        {
            Assert.True(
                Stopwatch.GetElapsedTime(started) < Patience,
                $"The condition never came true within {Patience.TotalMinutes} minutes."
            );
            meanwhile();
        }
    }

    public void AskToEnd()
    {
        using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        Ending.AwaitExit(kill, Ending.Patience, "kill");
    }

    /// <summary>
    /// Waits for the program to end, and for what it wrote. A program that does not end in time is killed and fails the test, and so
    /// does one that leaves a program of its own holding its output open.
    /// </summary>
    /// <param name="patience">How long the program may take, and then its output; a guard against a hang, by default.</param>
    public (int ExitCode, string Output, string Errors) Finish(TimeSpan? patience = null)
    {
        Ending.AwaitExit(process, patience ?? Patience, title);
        var afterwards = patience ?? Ending.Patience;
        return (process.ExitCode, Ending.Read(output, title, afterwards).Trim(), Ending.Read(errors, title, afterwards).Trim());
    }

    public void Dispose()
    {
        Ending.Kill(process, title);
        process.Dispose();
    }
}
