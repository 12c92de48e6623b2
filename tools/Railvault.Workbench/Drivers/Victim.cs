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

    /// <summary>The next line that it printed; null once it has ended.</summary>
    public string? ReadLine() => process.StandardOutput.ReadLine();

    /// <summary>Kills it after a while, and returns the lines that it printed before it died.</summary>
    public List<string> KillAfter(TimeSpan wait)
    {
        Thread.Sleep(wait);
        process.Kill();
        List<string> lines = [];
        while (ReadLine() is { } line)
            lines.Add(line);
        process.WaitForExit();
        return lines;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
