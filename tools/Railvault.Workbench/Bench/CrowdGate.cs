using System.Diagnostics;

namespace Railvault.Workbench;

/// <summary>A point that a whole crowd passes together: each player passes it once and then waits until everyone has.</summary>
public sealed class CrowdGate(int players)
{
    private int yetToPass = players;
    private readonly TaskCompletionSource everyone = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Done once every player has passed.</summary>
    public Task Opened => everyone.Task;

    /// <summary>The timestamp at which the last player passed, if all have.</summary>
    public long? OpenedAt { get; private set; }

    /// <summary>Counts one player through.</summary>
    public void Pass()
    {
        if (Interlocked.Decrement(ref yetToPass) != 0)
            return;
        OpenedAt = Stopwatch.GetTimestamp();
        everyone.SetResult();
    }
}
