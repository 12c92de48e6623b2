using System.Threading.RateLimiting;

namespace Railvault.Server.Road;

/// <summary>
/// The pictures that the server has drawn, kept by what each was drawn from, so that a picture asked for again costs nothing to draw.
/// What is kept is bounded by <see cref="MostBytes"/>, the oldest going first. A picture that must be drawn counts against its sender,
/// who may have only so many drawn in a while, and only a few are drawn at once, so that pictures never take the cores that the other
/// requests need.
/// </summary>
internal sealed class PictureShelf : IDisposable
{
    /// <summary>Of pictures kept in all: thousands of the games' profile pictures, or the few large ones of every size asked for.</summary>
    public const int MostBytes = 16 << 20;

    /// <summary>Pictures that one sender may have drawn: a burst as large as a screen of friends, refilled by the second.</summary>
    public static readonly RequestLimits DrawnPerSender = new(120, 20);

    private readonly Lock gate = new();
    private readonly Dictionary<(string Route, object From), byte[]> kept = [];
    private readonly Queue<(string Route, object From)> order = [];
    private readonly PartitionedRateLimiter<string> drawn = DrawnPerSender.Limiter();
    private readonly SemaphoreSlim drawing = new(Math.Max(1, Environment.ProcessorCount / 4));
    private long bytes;

    /// <summary>The picture of <paramref name="route"/> drawn from <paramref name="from"/>, drawn now if it is not kept; null when
    /// <paramref name="sender"/> has had as many drawn as it may for now.</summary>
    public async Task<byte[]?> Take<TFrom>(string route, TFrom from, string sender, Func<TFrom, byte[]> draw)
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
        await drawing.WaitAsync();
        byte[] png;
        try
        {
            png = draw(from);
        }
        finally
        {
            drawing.Release();
        }
        Keep(key, png);
        return png;
    }

    public void Dispose()
    {
        drawn.Dispose();
        drawing.Dispose();
    }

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
