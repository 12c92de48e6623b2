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
        Assert.Empty(player.Faults);
        Assert.Equal(0, await player.ReadBalance());

        // Read until refused: the bucket's refill, a request a second, lets a busy machine's slow reads through for a while.
        var reads = 1;
        while (await player.ReadBalance() is not null)
            Assert.True(++reads < 500, "No read was refused.");

        Assert.Contains(player.Faults, fault => fault.Contains($"{Codes.TooManyRequests}"));
    }

    [Fact]
    public async Task A_player_whose_sign_in_throws_keeps_no_one_else_of_the_crowd_waiting()
    {
        var secrets = Secrets.Create();
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System);
        using var broken = new HttpClient(new Throwing());
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        SimulatedPlayer[] crowd =
        [
            new(0, 4242, broken, server.Address, secrets.RequestSalt, seed: 1),
            new(1, 4243, http, server.Address, secrets.RequestSalt, seed: 2),
        ];
        var (signedIn, befriended) = (new CrowdGate(2), new CrowdGate(2));
        var plays = crowd
            .Select((player, at) => player.Play(Stopwatch.GetTimestamp(), TimeSpan.FromMilliseconds(10), 4243 - at, signedIn, befriended))
            .ToList();

        // Bounded only so that a crowd kept waiting fails rather than hangs.
        await plays[1].WaitAsync(TimeSpan.FromMinutes(1));
        await Assert.ThrowsAsync<InvalidOperationException>(() => plays[0]);
    }

    private sealed class Throwing : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            throw new InvalidOperationException("A fault of the player's own.");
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

/// <summary>
/// The bench's check tells a write whose reply was lost from one that the server booked twice: the first may be held or not, the
/// second is a double, and a write answered but never booked is a loss.
/// </summary>
public sealed class ServerBenchCheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-check-").FullName;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    public enum Write
    {
        Runs,
        Score,
        Bramblets,
    }

    [Theory]
    [InlineData(Write.Runs, Meddling.DropsReply, 0, 0, 1)]
    [InlineData(Write.Score, Meddling.DropsReply, 0, 0, 1)]
    [InlineData(Write.Bramblets, Meddling.DropsReply, 0, 0, 1)]
    [InlineData(Write.Runs, Meddling.BooksTwice, 0, 1, 0)]
    // The table and the balance told at the end each hold the grant twice.
    [InlineData(Write.Bramblets, Meddling.BooksTwice, 0, 2, 0)]
    // The game and the best run that it would have made.
    [InlineData(Write.Runs, Meddling.AnswersUnbooked, 2, 0, 0)]
    public async Task A_lost_reply_is_in_doubt_while_a_write_booked_twice_is_doubled_and_one_never_booked_is_lost(
        Write write,
        Meddling meddling,
        int lost,
        int doubled,
        int inDoubt
    )
    {
        var secrets = Secrets.Create();
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System);
        var meddler = new Meddler();
        using var http = new HttpClient(meddler);
        var player = new SimulatedPlayer(0, 4242, http, server.Address, secrets.RequestSalt, seed: 1);
        await player.SignIn("Maple");

        // One write answered as it should be, then one that the meddler has its way with, which beats the first where that counts.
        foreach (var (score, isMeddled) in new[] { (500, false), (900, true) })
        {
            meddler.Next = isMeddled ? meddling : Meddling.None;
            if (write == Write.Runs)
                await player.ReportRuns(score, games: 1);
            else if (write == Write.Score)
                await player.ReportScore(score);
            else
                await player.MoveBrambletsOnce(SimulatedPlayer.Move);
        }

        var report = new Report();
        await Task.Run(() => ServerBenchCommand.Check([player], folder, report));
        Assert.Equal((lost, doubled, inDoubt), ((int)report["lost"]!, (int)report["doubled"]!, (int)report["inDoubt"]!));
        Assert.Equal(lost + doubled > 0, report.HasFailed);
    }

    public enum Meddling
    {
        None,

        /// <summary>The server answers, and the connection fails before the reply reaches the player.</summary>
        DropsReply,

        /// <summary>The server is sent the write twice, as a server that books a write twice would book it.</summary>
        BooksTwice,

        /// <summary>The player is told of a success that the server never heard of.</summary>
        AnswersUnbooked,
    }

    /// <summary>Stands between the player and the server, and meddles with the next request as it is told to.</summary>
    private sealed class Meddler() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        public Meddling Next { get; set; }

        // The last reply, which a success never booked repeats.
        private byte[] lastReply = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var meddling = Next;
            Next = Meddling.None;
            if (meddling == Meddling.AnswersUnbooked)
                return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new ByteArrayContent(lastReply) };
            if (meddling == Meddling.BooksTwice)
            {
                var body = await request.Content!.ReadAsByteArrayAsync(cancel);
                using var first = new HttpRequestMessage(request.Method, request.RequestUri) { Content = Copy(body, request.Content) };
                foreach (var header in request.Headers)
                    first.Headers.TryAddWithoutValidation(header.Key, header.Value);
                (await base.SendAsync(first, cancel)).Dispose();
                request.Content = Copy(body, request.Content);
            }
            var reply = await base.SendAsync(request, cancel);
            lastReply = await reply.Content.ReadAsByteArrayAsync(cancel);
            if (meddling != Meddling.DropsReply)
                return new HttpResponseMessage(reply.StatusCode) { Content = new ByteArrayContent(lastReply) };
            reply.Dispose();
            throw new HttpRequestException("An error occurred while sending the request.", new IOException("Connection reset by peer."));
        }

        private static ByteArrayContent Copy(byte[] body, HttpContent like)
        {
            var copy = new ByteArrayContent(body);
            foreach (var header in like.Headers)
                copy.Headers.TryAddWithoutValidation(header.Key, header.Value);
            return copy;
        }
    }
}
