using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Railvault.Tests.Support;

/// <summary>
/// The servers' tests hold thousands of connections at once, side by side, and a test host that runs out of open files ends with
/// "Out of memory" halfway through the run. So the host takes as many as the machine lets it before any test begins, and where that
/// is still fewer than a whole run was seen to want, it says so at the start: the run goes on, since most machines' runs need far
/// fewer than the most seen.
/// </summary>
internal static class OpenFiles
{
    // More than twice the most that a whole run was seen to hold at once, some 3,000; at 1,024 the host ends halfway.
    private const ulong Needed = 8_192;

    private const int NoFile = 7;

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Soft;
        public ulong Hard;
    }

    [ModuleInitializer]
    internal static void TakeEnough()
    {
        if (!OperatingSystem.IsLinux() || GetLimit(NoFile, out var limit) != 0 || limit.Soft >= Needed)
            return;
        // Up to the hard limit anyone may go; past it only a privileged user, such as root on a machine of its own.
        var raised = limit.Hard >= Needed ? limit with { Soft = limit.Hard } : new Limit { Soft = Needed, Hard = Needed };
        if (SetLimit(NoFile, raised) != 0 && limit.Hard > limit.Soft)
            SetLimit(NoFile, limit with { Soft = limit.Hard });
        GetLimit(NoFile, out limit);
        if (limit.Soft < Needed)
            Console.Error.WriteLine(
                $"The tests may need {Needed} open files at once, and this machine lets them have {limit.Soft}: if the test host ends with \"Out of memory\", raise the limit (ulimit -n {Needed})."
            );
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, in Limit limit);
}
