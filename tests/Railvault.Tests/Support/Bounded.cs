using System.Runtime.CompilerServices;

namespace Railvault.Tests.Support;

/// <summary>Waits of a test on its own threads and tasks, each failing by name when what it waits for never comes.</summary>
internal static class Bounded
{
    // Only a guard: what these wait for takes milliseconds, and a machine that many builds share makes it seconds.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static async Task<T> Soon<T>(this Task<T> task, [CallerArgumentExpression(nameof(task))] string awaited = "")
    {
        await ((Task)task).Soon(awaited);
        return await task;
    }

    public static async Task Soon(this Task task, [CallerArgumentExpression(nameof(task))] string awaited = "")
    {
        try
        {
            await task.WaitAsync(Patience);
        }
        catch (TimeoutException) when (!task.IsCompleted)
        {
            throw new TimeoutException($"{awaited} did not end within {Patience.TotalSeconds} s.");
        }
    }

    public static void Join(Thread thread, [CallerArgumentExpression(nameof(thread))] string awaited = "") =>
        Assert.True(thread.Join(Patience), $"The thread {awaited} did not end within {Patience.TotalSeconds} s.");

    /// <summary>Looks again and again, a few milliseconds apart, until <paramref name="condition"/> holds.</summary>
    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(patience.Elapsed < Patience, $"{awaited} did not hold within {Patience.TotalSeconds} s.");
            Thread.Sleep(10);
        }
    }

    public static void Wait(ManualResetEventSlim gate, [CallerArgumentExpression(nameof(gate))] string awaited = "") =>
        Assert.True(gate.Wait(Patience), $"{awaited} was not set within {Patience.TotalSeconds} s.");
}
