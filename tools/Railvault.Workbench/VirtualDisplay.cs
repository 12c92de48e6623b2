using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Railvault.Workbench;

/// <summary>An Xvfb of our own, so that windows open nowhere on anybody's desktop.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    /// <summary>A display number to take, such as ":130", in place of the first free one.</summary>
    public const string DisplayVariable = "WORKBENCH_DISPLAY";

    /// <param name="extraArguments">More options for the server.</param>
    public VirtualDisplay(params string[] extraArguments)
    {
        string[] chosen = Environment.GetEnvironmentVariable(DisplayVariable) is { Length: > 0 } number ? [number] : [];
        string[] arguments = [.. chosen, "-displayfd", "1", "-screen", "0", "1920x1200x24", "-nolisten", "tcp", .. extraArguments];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = ":" + AwaitNumber();
    }

    // Xvfb writes its display's number once it takes connections, which on a machine busy with other work takes a few seconds.
    private string AwaitNumber()
    {
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(Ending.Patience))
        {
            Ending.Kill(server, "Xvfb");
            throw new TimeoutException($"Xvfb gave no display number within {Ending.Patience.TotalSeconds:0} s.");
        }
        return number.Result ?? throw new InvalidOperationException("Xvfb did not start.");
    }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Name { get; }

    /// <summary>Starts a display for this process's own window. It ends with that window, even if the process is killed.</summary>
    public static VirtualDisplay ForThisProcess()
    {
        var display = new VirtualDisplay("-terminate");
        // Native code does not see variables that are set through the runtime.
        SetVariable("DISPLAY", display.Name, 1);
        return display;
    }

    public void Dispose()
    {
        // Asked and not killed, so that it takes its socket away with it.
        const int Terminate = 15;
        if (!server.HasExited)
            Signal(server.Id, Terminate);
        if (!server.WaitForExit(Ending.Patience))
            Ending.Kill(server, "Xvfb");
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);
}
