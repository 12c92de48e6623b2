using System.Diagnostics;

namespace Railvault.Tests.Workbench;

public class ServerBenchTests
{
    [Fact]
    public void A_small_crowd_is_answered_in_every_kind_and_the_server_holds_exactly_what_it_sent()
    {
        var report = new Report();
        ServerBenchCommand.Drive(playerCount: 12, seconds: 3, rate: 600, senders: 3, report);
        Assert.False(report.HasFailed);
        Assert.Equal((0, 0, 0), ((int)report["errors"]!, (int)report["lost"]!, (int)report["doubled"]!));
        var kinds = (OrderedDictionary<string, object>)report["kinds"]!;
        Assert.Equal(SimulatedPlayer.Timed.Length, kinds.Count);
    }
}

public class LatenciesTests
{
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.99)]
    public void Quantiles_read_off_the_histogram_are_within_a_bucket_of_the_sorted_samples(double share)
    {
        // From tenths of a millisecond to seconds, so that every range of buckets is used.
        var chance = new Random(3);
        var samples = Enumerable.Range(0, 20_000).Select(_ => Math.Exp(chance.NextDouble() * 10) / 10).ToList();
        var latencies = new Latencies(["read", "write"], origin: 0, mostSeconds: 10);
        foreach (var (sample, at) in samples.Select((sample, at) => (sample, at)))
            latencies.Add(at % 2 == 0 ? "read" : "write", at % 3 * Stopwatch.Frequency, sample, isAnswered: at != 7);

        var expected = samples.Quantile(share);
        var read = latencies.Of(["read", "write"]).Quantile(share);
        Assert.InRange(read, expected / 1.01 - 0.001, expected + 0.001);
        Assert.Equal(20_000, latencies.Of(["read", "write"]).Count);
        Assert.Equal(samples.Where((_, at) => at % 3 == 1).Count(), latencies.Of(["read", "write"], from: 1, to: 2).Count);
        Assert.Equal((0, 1), (latencies.ErrorsOf("read"), latencies.ErrorsOf("write")));
    }

    [Fact]
    public void Every_bucket_starts_where_the_one_before_it_ends()
    {
        for (var bucket = 1; bucket < Latencies.Buckets; bucket++)
        {
            var lowest = Latencies.LowestOf(bucket);
            Assert.Equal(bucket, Latencies.BucketOf(lowest));
            Assert.Equal(bucket - 1, Latencies.BucketOf(lowest - 0.001));
        }
    }
}
