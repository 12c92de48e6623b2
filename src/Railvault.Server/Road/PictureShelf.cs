using System.Threading.RateLimiting;

namespace Railvault.Server.Road;

/// <summary>
/// The pictures that the server has drawn, kept by what each was drawn from, so that a picture asked for again costs nothing to draw.
/// What is kept is bounded by <see cref="MostBytes"/>, the oldest going first. A picture that must be drawn counts against its sender,
/// who may have only so many drawn in a while, and only a few are drawn at once, so that pictures never take the cores that the other
/// requests need; the senders share those drawers by turns (<see cref="DrawingTurns"/>).
/// </summary>
/// <param name="drawers">Pictures drawn at once: a quarter of the cores unless a test asks for another number.</param>
internal sealed class PictureShelf(int? drawers = null) : IDisposable
{
    /// <summary>Of pictures kept in all: thousands of the games' profile pictures, or the few large ones of every size asked for.</summary>
    public const int MostBytes = 16 << 20;

    /// <summary>Pictures that one sender may have drawn: a burst as large as a screen of friends, refilled by the second.</summary>
    public static readonly RequestLimits DrawnPerSender = new(120, 20);

    private readonly Lock gate = new();
    private readonly Dictionary<(string Route, object From), byte[]> kept = [];
    private readonly Queue<(string Route, object From)> order = [];
    private readonly PartitionedRateLimiter<string> drawn = DrawnPerSender.Limiter();
    private readonly DrawingTurns drawing = new(drawers ?? Math.Max(1, Environment.ProcessorCount / 4));
    private long bytes;

    /// <summary>The picture of <paramref name="route"/> drawn from <paramref name="from"/>, drawn now if it is not kept; null when
    /// <paramref name="sender"/> has had as many drawn as it may for now, or finds no turn to wait for.</summary>
    /// <param name="abandoned">Set when the request ends, so that a turn that it waits for goes to another.</param>
    public async Task<byte[]?> Take<TFrom>(string route, TFrom from, string sender, Func<TFrom, byte[]> draw, CancellationToken abandoned)
        where TFrom : notnull
    {
        var key = (route, (object)from);
        lock (gate)
        {
            if (kept.TryGetValue(key, out var picture))
                return picture;
        }
        using (var lease = drawn.AttemptAcquire(sender))
        {
            if (!lease.IsAcquired)
                return null;
        }
        if (!await drawing.Take(sender, abandoned))
            return null;
        byte[] png;
        try
        {
            png = draw(from);
        }
        finally
        {
            drawing.Done();
        }
        Keep(key, png);
        return png;
    }

    public void Dispose() => drawn.Dispose();

    private void Keep((string, object) key, byte[] png)
    {
        lock (gate)
        {
            if (png.Length > MostBytes || !kept.TryAdd(key, png))
                return;
            order.Enqueue(key);
            for (bytes += png.Length; bytes > MostBytes; )
            {
                var oldest = order.Dequeue();
                bytes -= kept[oldest].Length;
                kept.Remove(oldest);
            }
        }
    }
}
