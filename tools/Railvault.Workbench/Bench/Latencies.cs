using System.Diagnostics;

namespace Railvault.Workbench;

/// <summary>
/// The latencies of a crowd's requests, counted into a fixed histogram for each kind and each second of the run, so that a crowd that
/// answers a million requests keeps no list that grows with them and its collector has nothing to promote. A bucket is at most 1/128
/// (under 0.8 %) wider than its lower bound; below 1 ms every microsecond has its own.
/// </summary>
/// <param name="origin">The timestamp from which the seconds are counted.</param>
/// <param name="mostSeconds">Requests started later than this are counted in the last second.</param>
public sealed class Latencies(IReadOnlyList<string> kinds, long origin, int mostSeconds)
{
    private const int Linear = 1024;
    private const int PerOctave = 128;
    private const int Octaves = 24; // up to about 16 s, beyond a request's time limit
    public const int Buckets = Linear + (Octaves - 10) * PerOctave;

    private readonly Dictionary<string, int> index = kinds.Select((kind, at) => (kind, at)).ToDictionary();
    private readonly int[]?[] counts = new int[]?[kinds.Count * (mostSeconds + 1)];
    private readonly long[] errors = new long[kinds.Count];

    public IReadOnlyList<string> Kinds => kinds;

    /// <summary>The second of the run in which <paramref name="started"/> falls.</summary>
    public int SecondOf(long started) => (int)Math.Clamp((started - origin) / Stopwatch.Frequency, 0, mostSeconds);

    /// <summary>Counts one request of <paramref name="kind"/> that began at <paramref name="started"/>. Safe from any thread.</summary>
    public void Add(string kind, long started, double milliseconds, bool isAnswered)
    {
        var at = index[kind];
        var slot = at * (mostSeconds + 1) + SecondOf(started);
        var histogram = Volatile.Read(ref counts[slot]);
        if (histogram is null)
        {
            Interlocked.CompareExchange(ref counts[slot], new int[Buckets], null);
            histogram = counts[slot]!;
        }
        Interlocked.Increment(ref histogram[BucketOf(milliseconds)]);
        if (!isAnswered)
            Interlocked.Increment(ref errors[at]);
    }

    public long ErrorsOf(string kind) => Interlocked.Read(ref errors[index[kind]]);

    /// <summary>The sum of the histograms of <paramref name="some"/> kinds over the seconds from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public Histogram Of(IEnumerable<string> some, int from = 0, int to = int.MaxValue)
    {
        var sum = new long[Buckets];
        foreach (var kind in some)
        {
            var at = index[kind];
            for (var second = Math.Max(0, from); second <= Math.Min(mostSeconds, to - 1); second++)
                if (Volatile.Read(ref counts[at * (mostSeconds + 1) + second]) is { } histogram)
                    for (var bucket = 0; bucket < Buckets; bucket++)
                        sum[bucket] += Volatile.Read(ref histogram[bucket]);
        }
        return new(sum);
    }

    /// <summary>The seconds in which any of <paramref name="some"/> kinds began a request, first and last.</summary>
    public (int First, int Last)? SecondsOf(IEnumerable<string> some)
    {
        var seconds = some.SelectMany(kind =>
                Enumerable.Range(0, mostSeconds + 1).Where(second => counts[index[kind] * (mostSeconds + 1) + second] is not null)
            )
            .ToList();
        return seconds.Count == 0 ? null : (seconds.Min(), seconds.Max());
    }

    public static int BucketOf(double milliseconds)
    {
        var micros = (long)Math.Round(Math.Max(0, milliseconds * 1000)); // to the nearest microsecond
        if (micros < Linear)
            return (int)micros;
        var octave = 63 - (int)long.LeadingZeroCount(micros); // 10 and up
        var within = (int)((micros >> (octave - 7)) & (PerOctave - 1));
        return Math.Min(Buckets - 1, Linear + (octave - 10) * PerOctave + within);
    }

    /// <summary>The lowest latency that falls in <paramref name="bucket"/>, in milliseconds.</summary>
    public static double LowestOf(int bucket)
    {
        if (bucket < Linear)
            return bucket / 1000.0;
        var (octave, within) = (10 + (bucket - Linear) / PerOctave, (bucket - Linear) % PerOctave);
        return ((PerOctave + within) << (octave - 7)) / 1000.0;
    }

    /// <summary>A histogram's count and the quantiles read off it.</summary>
    public readonly struct Histogram(long[] counts)
    {
        public long Count => counts.Sum();

        /// <summary>The bucket's lowest latency that this share of the requests does not exceed, as a sorted list's would be.</summary>
        public double Quantile(double share)
        {
            var total = Count;
            if (total == 0)
                return 0;
            // The same rank as the sorted samples' quantile: the share of the last one's index.
            var rank = (long)(share * (total - 1));
            var seen = 0L;
            for (var bucket = 0; bucket < counts.Length; bucket++)
                if ((seen += counts[bucket]) > rank)
                    return LowestOf(bucket);
            return LowestOf(counts.Length - 1);
        }
    }
}
