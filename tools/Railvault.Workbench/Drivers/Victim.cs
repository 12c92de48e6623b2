using System.Diagnostics;

namespace Railvault.Workbench;

/// <summary>The real game in a process of its own, started by a command of this workbench, and killed as a process.</summary>
public sealed class Victim : IDisposable
{
    private readonly Process process;

    private Victim(Process process) => this.process = process;

    /// <summary>Runs this workbench with these arguments, reading what it prints.</summary>
    public static Victim Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Victim).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return new Victim(process);
    }

    // Only a guard against a game that hangs: a start on a machine that many builds share can take long.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>The next line that it printed; null once it has ended. A game that prints nothing for minutes is killed, and fails.</summary>
    public string? ReadLine()
    {
        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(Patience))
            return line.Result;
        Ending.Kill(process, "The game");
        throw new TimeoutException($"The game printed nothing for {Patience.TotalMinutes} minutes.");
    }

    /// <summary>Kills it after a while, and returns the lines that it printed before it died.</summary>
    public List<string> KillAfter(TimeSpan wait)
    {
        Thread.Sleep(wait);
        Ending.Kill(process, "The game");
        List<string> lines = [];
        while (ReadLine() is { } line)
            lines.Add(line);
        return lines;
    }

    public void Dispose()
    {
        Ending.Kill(process, "The game");
        process.Dispose();
    }
}
