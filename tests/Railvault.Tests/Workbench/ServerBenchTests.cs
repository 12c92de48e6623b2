using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Railvault.Server;
using Railvault.Server.Road;
using Railvault.Workbench;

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

/// <summary>A simulated player meets the server's refusals: it renews a proof as a game does, and counts a refusal as an error.</summary>
public sealed class SimulatedPlayerRefusalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-simulated-").FullName;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(30 * 24)] // the proof has lapsed
    [InlineData(-2)] // the clock was set back before the proof was issued
    public async Task A_refused_proof_is_renewed_by_a_new_login_and_the_request_sent_again(int hours)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));
        var secrets = Secrets.Create();
        using var server = LocalServer.Start(folder, secrets, clock);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var player = new SimulatedPlayer(0, 4242, http, server.Address, secrets.RequestSalt, seed: 1);
        await player.SignIn("Maple");
        Assert.Empty(player.Faults);

        clock.AdjustTime(clock.GetUtcNow().AddHours(hours));

        Assert.True(await player.ReportRuns(best: 500, games: 3));
        Assert.Empty(player.Faults);
    }

    [Fact]
    public async Task A_balance_read_refused_for_flooding_is_an_error_and_no_balance()
    {
        var secrets = Secrets.Create();
        using var server = LocalServer.Start(
            folder,
            secrets,
            TimeProvider.System,
            null,
            null,
            null,
            new RequestLimits(Burst: 12, PerSecond: 1)
        );
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var player = new SimulatedPlayer(0, 4242, http, server.Address, secrets.RequestSalt, seed: 1);
        await player.SignIn("Maple");

        var balances = new List<long?>();
        for (var read = 0; read < 12; read++)
            balances.Add(await player.ReadBalance());

        Assert.Equal(0, balances[0]);
        Assert.Null(balances[^1]);
        Assert.Contains(player.Faults, fault => fault.Contains($"{Codes.TooManyRequests}"));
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
