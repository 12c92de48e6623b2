using System.Diagnostics;

namespace Railvault.Server.Road;

/// <summary>
/// Turns at a few drawers, shared among senders rather than taken in the order asked: of the senders that wait, the one that has
/// had the least drawn lately goes next, and of those alike the one with the fewest waiting, so that a game that asks for one
/// picture waits for no crowd that asks for thousands. At most <see cref="MostWaiting"/> wait in all; past it, the sender that has
/// the most waiting gives up its latest turn to the newcomer, as long as it has more waiting than the newcomer's own.
/// </summary>
internal sealed class DrawingTurns(int drawers)
{
    /// <summary>Turns that wait at once, in all: a screen of friends for each of a few games, or one turn each for hundreds.</summary>
    public const int MostWaiting = 256;

    /// <summary>How long it takes what a sender has had drawn to count for half as much.</summary>
    private static readonly TimeSpan HalfLife = TimeSpan.FromSeconds(2);

    /// <summary>Below this, what a sender has had drawn counts for nothing, and a sender with nothing waiting is forgotten.</summary>
    private const double Forgotten = 1.0 / 64;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Sender> senders = [];
    private readonly HashSet<Sender> waiting = [];
    private int free = drawers;
    private int waits;
    private long forgottenAt = Stopwatch.GetTimestamp();

    /// <summary>
    /// True once <paramref name="sender"/> may draw, and must then call <see cref="Done"/>; false when its turn is refused, or its
    /// request ends before the turn comes.
    /// </summary>
    public Task<bool> Take(string sender, CancellationToken abandoned)
    {
        Turn? refused = null;
        Task<bool> turn;
        lock (gate)
        {
            var now = Stopwatch.GetTimestamp();
            Forget(now);
            var own = Of(sender);
            if (free > 0 && waits == 0)
            {
                free--;
                own.Charge(now);
                return Task.FromResult(true);
            }
            if (waits >= MostWaiting)
            {
                var most = waiting.MaxBy(other => other.Turns.Count)!;
                if (most.Turns.Count <= own.Turns.Count)
                    return Task.FromResult(false);
                refused = most.Turns.Last!.Value;
                most.Turns.RemoveLast();
                Left(most);
            }
            var waited = new Turn(abandoned);
            own.Turns.AddLast(waited);
            waiting.Add(own);
            waits++;
            turn = waited.Given.Task;
        }
        refused?.Given.TrySetResult(false);
        return turn;
    }

    /// <summary>Gives the drawer that a turn held to whoever waits next.</summary>
    public void Done()
    {
        while (true)
        {
            Turn? next;
            lock (gate)
            {
                var now = Stopwatch.GetTimestamp();
                if (waiting.MinBy(sender => (sender.Used(now), sender.Turns.Count)) is not { } sender)
                {
                    free++;
                    return;
                }
                next = sender.Turns.First!.Value;
                sender.Turns.RemoveFirst();
                Left(sender);
                if (!next.Abandoned.IsCancellationRequested)
                    sender.Charge(now);
            }
            // A request that ended while it waited draws nothing, and its drawer goes to the next.
            if (next.Abandoned.IsCancellationRequested)
                next.Given.TrySetResult(false);
            else if (next.Given.TrySetResult(true))
                return;
        }
    }

    private Sender Of(string name)
    {
        if (!senders.TryGetValue(name, out var sender))
            senders[name] = sender = new Sender();
        return sender;
    }

    private void Left(Sender sender)
    {
        waits--;
        if (sender.Turns.Count == 0)
            waiting.Remove(sender);
    }

    // Every so often, so that what is kept is only as large as the senders of the last few seconds.
    private void Forget(long now)
    {
        if (Stopwatch.GetElapsedTime(forgottenAt, now) < HalfLife)
            return;
        forgottenAt = now;
        foreach (var (name, sender) in senders)
            if (sender.Turns.Count == 0 && sender.Used(now) < Forgotten)
                senders.Remove(name);
    }

    private sealed record Turn(CancellationToken Abandoned)
    {
        public TaskCompletionSource<bool> Given { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>A sender's turns that wait, and how much it has had drawn, fading by <see cref="HalfLife"/>.</summary>
    private sealed class Sender
    {
        private double used;
        private long usedAt = Stopwatch.GetTimestamp();

        public LinkedList<Turn> Turns { get; } = new();

        public double Used(long now) => used * Math.Pow(0.5, Stopwatch.GetElapsedTime(usedAt, now) / HalfLife);

        public void Charge(long now) => (used, usedAt) = (Used(now) + 1, now);
    }
}
