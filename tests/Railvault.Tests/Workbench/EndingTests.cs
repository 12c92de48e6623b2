using System.Diagnostics;
using Railvault.Tests.Support;

namespace Railvault.Tests.Workbench;

/// <summary>A program that a test starts and that hangs, or leaves another running, fails the test by name instead of hanging it.</summary>
public sealed class EndingTests : IDisposable
{
    private readonly string started = Path.Combine(Directory.CreateTempSubdirectory("railvault-ending-").FullName, "started");

    [LinuxFact]
    public void A_program_that_does_not_end_is_killed_with_the_programs_that_it_started()
    {
        using var shell = new ChildProgram(null, "sh", ["-c", $"sleep 600 & echo $! >'{started}'; sleep 600"]);
        ChildProgram.Until(() => File.Exists(started) && File.ReadAllText(started).EndsWith('\n'), () => Thread.Sleep(10));

        var failure = Assert.Throws<TimeoutException>(() => shell.Finish(TimeSpan.FromSeconds(1)));

        Assert.Contains("sh -c did not end", failure.Message, StringComparison.Ordinal);
        Assert.True(SpinWait.SpinUntil(() => !IsRunning(Started()), TimeSpan.FromSeconds(30)), "The program that it started lives on.");
    }

    [LinuxFact]
    public void A_program_that_leaves_another_holding_its_output_fails_once_it_has_ended()
    {
        using var shell = new ChildProgram(null, "sh", ["-c", $"sleep 600 & echo $! >'{started}'"]);

        var failure = Assert.Throws<TimeoutException>(() => shell.Finish(TimeSpan.FromSeconds(1)));

        Assert.Equal("sh -c ended, but a program that it started still holds its output open.", failure.Message);
    }

    public void Dispose()
    {
        if (File.Exists(started) && IsRunning(Started()))
            Process.GetProcessById(Started()).Kill();
        Directory.Delete(Path.GetDirectoryName(started)!, recursive: true);
    }

    private int Started() => int.Parse(File.ReadAllText(started), CultureInfo.InvariantCulture);

    // A killed program whose parent has gone may stay a zombie for a moment before it is reaped.
    private static bool IsRunning(int process) =>
        File.Exists($"/proc/{process}/stat") && File.ReadAllText($"/proc/{process}/stat").Split(") ")[^1][0] != 'Z';
}
