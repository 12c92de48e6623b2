using System.Diagnostics;
using System.Text.Json;

namespace Railvault.Server.Road;

/// <summary>
/// What the server spends its time on, second by second, for a load test: how long its handlers take, how long work waits for a thread
/// of the pool, the collector's pauses, and the database's commits and journal copies. Off unless <see cref="Start"/> is called; then it
/// writes a line of JSON each second, marked by <see cref="Prefix"/>, with the second's figures.
/// </summary>
/// <remarks>
/// Each line is stamped with the monotonic clock that every process of the machine shares, so that a load test can lay the server's
/// seconds beside its own.
/// </remarks>
public sealed class Counters : IDisposable
{
    public const string Prefix = "counters ";

    /// <summary>How often a probe is queued to the thread pool, to time how long work waits there for a thread.</summary>
    private static readonly TimeSpan ProbeEvery = TimeSpan.FromMilliseconds(10);

    private readonly CancellationTokenSource stopped = new();
    private volatile Second current = new();

    private Counters() { }

    /// <summary>Counts from now on and writes each second's figures to <paramref name="output"/>.</summary>
    public static Counters Start(TextWriter output)
    {
        var counters = new Counters();
        new Thread(() => counters.Report(output)) { IsBackground = true, Name = "counters" }.Start();
        new Thread(counters.Probe) { IsBackground = true, Name = "thread pool probe" }.Start();
        return counters;
    }

    public void Dispose() => stopped.Cancel();

    /// <summary>A request, from the moment the server's pipeline took it to its answer's end.</summary>
    internal void Handled(long startedTicks) => current.Handler.Add(startedTicks);

    /// <summary>A write, from the moment it was queued to the end of its commit.</summary>
    internal void Written(long queuedTicks) => current.Write.Add(queuedTicks);

    /// <summary>One commit of writes together, from its start to its end, the wait for the disk included.</summary>
    internal void Committed(long startedTicks) => current.Commit.Add(startedTicks);

    /// <summary>The end of one commit: its changes written to the journal, and on the disk where the commit waits for that.</summary>
    internal void Stored(long startedTicks) => current.Store.Add(startedTicks);

    /// <summary>One copy of a journal back into its file.</summary>
    internal void Copied(long startedTicks) => current.Copy.Add(startedTicks);

    /// <summary>The size of a database's journal after a copy, in bytes.</summary>
    internal void Journal(string name, long bytes) => current.Journals[name] = bytes;

    private void Probe()
    {
        while (!stopped.Token.WaitHandle.WaitOne(ProbeEvery))
        {
            var (second, queued) = (current, Stopwatch.GetTimestamp());
            ThreadPool.UnsafeQueueUserWorkItem(
                static probe => probe.second.PoolWait.Add(probe.queued),
                (second, queued),
                preferLocal: false
            );
        }
    }

    private void Report(TextWriter output)
    {
        var (pause, allocated, contentions) = (GC.GetTotalPauseDuration(), GC.GetTotalAllocatedBytes(), Monitor.LockContentionCount);
        var (compiled, compiling) = (System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime());
        var collections = new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
        var next = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
        while (true)
        {
            var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), next);
            if (stopped.Token.WaitHandle.WaitOne(wait > TimeSpan.Zero ? wait : TimeSpan.Zero))
                return;
            next += Stopwatch.Frequency;
            var second = current;
            current = new Second();
            var now = Stopwatch.GetTimestamp();
            var (pauseNow, allocatedNow, contentionsNow) = (
                GC.GetTotalPauseDuration(),
                GC.GetTotalAllocatedBytes(),
                Monitor.LockContentionCount
            );
            var (compiledNow, compilingNow) = (
                System.Runtime.JitInfo.GetCompiledMethodCount(),
                System.Runtime.JitInfo.GetCompilationTime()
            );
            var line = new Dictionary<string, object>
            {
                ["at"] = Math.Round((double)now / Stopwatch.Frequency, 3),
                ["requests"] = second.Handler.Count,
                ["handlerP99Ms"] = second.Handler.Quantile(0.99),
                ["handlerMaxMs"] = second.Handler.Max,
                ["poolWaitMaxMs"] = second.PoolWait.Max,
                ["poolWaitP99Ms"] = second.PoolWait.Quantile(0.99),
                ["poolThreads"] = ThreadPool.ThreadCount,
                ["poolQueued"] = ThreadPool.PendingWorkItemCount,
                ["gcPauseMs"] = Math.Round((pauseNow - pause).TotalMilliseconds, 2),
                ["gen0"] = GC.CollectionCount(0) - collections[0],
                ["gen1"] = GC.CollectionCount(1) - collections[1],
                ["gen2"] = GC.CollectionCount(2) - collections[2],
                ["allocatedMB"] = Math.Round((allocatedNow - allocated) / 1e6, 1),
                ["heapMB"] = Math.Round(GC.GetGCMemoryInfo().HeapSizeBytes / 1e6, 1),
                ["lockContentions"] = contentionsNow - contentions,
                ["jitted"] = compiledNow - compiled,
                ["jitMs"] = Math.Round((compilingNow - compiling).TotalMilliseconds, 1),
                ["writes"] = second.Write.Count,
                ["writeP99Ms"] = second.Write.Quantile(0.99),
                ["commits"] = second.Commit.Count,
                ["commitP99Ms"] = second.Commit.Quantile(0.99),
                ["commitMaxMs"] = second.Commit.Max,
                ["commitBusyMs"] = second.Commit.TotalMs,
                ["storeP99Ms"] = second.Store.Quantile(0.99),
                ["storeMaxMs"] = second.Store.Max,
                ["copies"] = second.Copy.Count,
                ["copyMaxMs"] = second.Copy.Max,
                ["journalMB"] = second.Journals.ToDictionary(journal => journal.Key, journal => Math.Round(journal.Value / 1e6, 1)),
            };
            (pause, allocated, contentions, compiled, compiling) = (pauseNow, allocatedNow, contentionsNow, compiledNow, compilingNow);
            for (var generation = 0; generation < collections.Length; generation++)
                collections[generation] = GC.CollectionCount(generation);
            output.WriteLine(Prefix + JsonSerializer.Serialize(line));
            output.Flush();
        }
    }

    /// <summary>What one second counted.</summary>
    private sealed class Second
    {
        public readonly Durations Handler = new();
        public readonly Durations PoolWait = new();
        public readonly Durations Write = new();
        public readonly Durations Commit = new();
        public readonly Durations Store = new();
        public readonly Durations Copy = new();
        public readonly System.Collections.Concurrent.ConcurrentDictionary<string, long> Journals = new();
    }

    /// <summary>Durations counted in buckets that grow by a tenth, from a microsecond up, added to from any thread without a lock.</summary>
    private sealed class Durations
    {
        private const double Growth = 1.1;
        private static readonly double TicksPerMicrosecond = Stopwatch.Frequency / 1e6;
        private readonly long[] buckets = new long[220];
        private long count;
        private long most;
        private long total;

        public long Count => Interlocked.Read(ref count);

        public double Max => Math.Round(most / TicksPerMicrosecond / 1000, 2);

        public double TotalMs => Math.Round(Interlocked.Read(ref total) / TicksPerMicrosecond / 1000, 1);

        public void Add(long startedTicks)
        {
            var ticks = Math.Max(0, Stopwatch.GetTimestamp() - startedTicks);
            var microseconds = ticks / TicksPerMicrosecond;
            var bucket = microseconds < 1 ? 0 : Math.Min(buckets.Length - 1, 1 + (int)(Math.Log(microseconds) / Math.Log(Growth)));
            Interlocked.Increment(ref buckets[bucket]);
            Interlocked.Increment(ref count);
            Interlocked.Add(ref total, ticks);
            var seen = Interlocked.Read(ref most);
            while (ticks > seen && Interlocked.CompareExchange(ref most, ticks, seen) is var before && before != seen)
                seen = before;
        }

        /// <summary>In milliseconds, to a bucket's upper end.</summary>
        public double Quantile(double share)
        {
            var total = Count;
            if (total == 0)
                return 0;
            var rank = (long)Math.Ceiling(share * total);
            long seen = 0;
            for (var bucket = 0; bucket < buckets.Length; bucket++)
                if ((seen += Interlocked.Read(ref buckets[bucket])) >= rank)
                    return Math.Round(Math.Pow(Growth, bucket) / 1000, 2);
            return Max;
        }
    }
}
