using System.Diagnostics;

namespace Railvault.Workbench;

/// <summary>
/// The bounded waits for the programs that the workbench and the tests start: one that does not end in time is killed, with every
/// program that it started, and the wait fails naming what it waited for, rather than hanging whoever waits.
/// </summary>
public static class Ending
{
    /// <summary>
    /// How long a program that was killed, or asked to end, may take to go; and how long its output may stay open once it has ended.
    /// Only a guard: either takes a moment, even on a machine that many builds share.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Waits for <paramref name="process"/> to end; if it is still running after <paramref name="patience"/>, kills it and fails.</summary>
    /// <param name="what">What the process is, as in "The game server".</param>
    public static void AwaitExit(Process process, TimeSpan patience, string what)
    {
        if (process.WaitForExit(patience))
            return;
        Kill(process, what);
        throw new TimeoutException($"{what} did not end within {patience.TotalSeconds:0} s, and was killed.");
    }

    /// <summary>Kills <paramref name="process"/> and every program that it started, and waits for it to go.</summary>
    public static void Kill(Process process, string what)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }
        if (!process.WaitForExit(Patience))
            throw new TimeoutException($"{what} was killed and had still not ended {Patience.TotalSeconds:0} s later.");
    }

    /// <summary>
    /// What a program that has ended wrote to a stream of its own. The stream closes only once every program that shares it has ended: a
    /// program that it started and left running keeps the stream open, and that is reported rather than waited for.
    /// </summary>
    public static string Read(Task<string> reading, string what) => Read(reading, what, Patience);

    /// <inheritdoc cref="Read(Task{string}, string)"/>
    public static string Read(Task<string> reading, string what, TimeSpan patience)
    {
        if (!reading.Wait(patience))
            throw new TimeoutException($"{what} ended, but a program that it started still holds its output open.");
        return reading.Result;
    }
}
