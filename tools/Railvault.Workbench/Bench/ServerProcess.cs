using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Railvault.Server;
using Railvault.Server.Road;

namespace Railvault.Workbench;

/// <summary>
/// The game server as a program of its own on loopback, as it is deployed: what drives it shares neither its process, nor its
/// threads, nor its collector. It is ended when disposed.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    // Only keeps a server that never serves from hanging its caller: one start on a machine that many builds share can take long.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly Task<string> errors;

    private ServerProcess(Process process, string address)
    {
        (this.process, Address) = (process, address);
        errors = process.StandardError.ReadToEndAsync();
        _ = ReadCounters(process.StandardOutput);
    }

    private readonly List<string> counters = [];

    // Ends once the server says that it serves. Another server that has taken the port meanwhile would answer a request as well.
    private readonly TaskCompletionSource serving = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The lines of figures that a server started with --counters has printed so far, each without its mark.</summary>
    public IReadOnlyList<string> CounterLines
    {
        get
        {
            lock (counters)
                return [.. counters];
        }
    }

    private async Task ReadCounters(StreamReader output)
    {
        while (await output.ReadLineAsync() is { } line)
            if (line.StartsWith(Counters.Prefix, StringComparison.Ordinal))
                lock (counters)
                    counters.Add(line[Counters.Prefix.Length..]);
            else if (line.StartsWith(LocalServer.ServingNotice, StringComparison.Ordinal))
                serving.TrySetResult();
    }

    /// <summary>With its scheme and port, and no trailing slash.</summary>
    public string Address { get; }

    public int Id => process.Id;

    /// <summary>The processor time that the server has taken so far, on every core.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Starts the server on <paramref name="dataFolder"/> and returns once it answers.</summary>
    /// <param name="arguments">More of the server's options.</param>
    /// <remarks>
    /// The free port that it picks may be taken by another program before the server binds it, on a machine that many builds share: it
    /// then picks another, a few times.
    /// </remarks>
    public static ServerProcess Start(string dataFolder, params string[] arguments)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return StartOnFreePort(dataFolder, arguments);
            }
            catch (PortTakenException) when (attempt < PortAttempts) { }
        }
    }

    private const int PortAttempts = 3;

    private sealed class PortTakenException(string message) : InvalidOperationException(message);

    private static ServerProcess StartOnFreePort(string dataFolder, string[] arguments)
    {
        int port;
        using (var probe = LocalServer.Reserve())
            port = ((IPEndPoint)probe.LocalEndPoint!).Port;
        var address = $"http://127.0.0.1:{port}";
        string[] options = ["--data", dataFolder, "--urls", address, "--message-port", "0", .. arguments];
        var start = new ProcessStartInfo("dotnet", [typeof(LocalServer).Assembly.Location, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The server runs with the collector that it is built with, whatever the process that starts it was given.
        foreach (var setting in start.Environment.Keys.Where(IsCollectorSetting).ToList())
            start.Environment.Remove(setting);
        var server = new ServerProcess(Process.Start(start)!, address);
        try
        {
            server.WaitUntilServing();
        }
        catch
        {
            server.Dispose();
            throw;
        }
        return server;
    }

    private static bool IsTaken(int port)
    {
        try
        {
            LocalServer.Reserve(port).Dispose();
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    private static bool IsCollectorSetting(string name) =>
        name.StartsWith("DOTNET_GC", StringComparison.OrdinalIgnoreCase)
        || name.Equals("DOTNET_gcServer", StringComparison.OrdinalIgnoreCase);

    private void WaitUntilServing()
    {
        var started = Stopwatch.GetTimestamp();
        while (!serving.Task.Wait(TimeSpan.FromMilliseconds(50)))
        {
            if (process.HasExited)
            {
                var message = $"The server ended at its start: {Ending.Read(errors, "The game server").Trim()}";
                // The program that took the port may have let it go again by now: the server's own words say so too.
                var taken =
                    IsTaken(new Uri(Address).Port) || message.Contains("address already in use", StringComparison.OrdinalIgnoreCase);
                throw taken ? new PortTakenException(message) : new InvalidOperationException(message);
            }
            if (Stopwatch.GetElapsedTime(started) > Patience)
                throw new TimeoutException($"The server did not serve within {Patience.TotalSeconds} s.");
        }
    }

    private bool isDisposed;

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        Ending.Kill(process, "The game server");
        process.Dispose();
    }
}
