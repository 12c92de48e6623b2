using System.Diagnostics;
using System.Net;

namespace Railvault.Workbench;

/// <summary>
/// Two server processes over one data folder, one of them under a burst of new players from many connections at once, while the other
/// serves its own players as usual: new players one after another, and a player who sends runs. Each side's requests are timed, so
/// that the figures show whether one process's burst holds the other's database writes back.
/// </summary>
public static class TwoProcessBurst
{
    /// <summary>What each side did: the burst's new players, and the other's logins and run reports, with their latencies in ms.</summary>
    public sealed record Figures(
        int BurstLogins,
        int BurstErrors,
        List<double> BurstTimes,
        List<double> OtherLogins,
        int OtherLoginErrors,
        List<double> OtherWrites,
        int OtherWriteErrors,
        List<double> BurstSideWrites,
        int BurstSideWriteErrors,
        double Seconds
    )
    {
        public int Errors => BurstErrors + OtherLoginErrors + OtherWriteErrors + BurstSideWriteErrors;

        public static double P99(List<double> times) => times.Count == 0 ? 0 : Math.Round(times.Quantile(0.99), 1);

        public static double Most(List<double> times) => times.Count == 0 ? 0 : Math.Round(times.Max(), 1);

        public string Summary =>
            $"burst {BurstLogins} new players (p99 {P99(BurstTimes)} ms, {BurstErrors} errors); the other process: {OtherLogins.Count} "
            + $"logins, p99 {P99(OtherLogins)} ms, most {Most(OtherLogins)} ms, {OtherLoginErrors} errors, {OtherWrites.Count} runs sent, "
            + $"p99 {P99(OtherWrites)} ms, {OtherWriteErrors} errors; the burst's own runs {BurstSideWrites.Count}, "
            + $"p99 {P99(BurstSideWrites)} ms, {BurstSideWriteErrors} errors";
    }

    /// <summary>New ids that one address may make, as the server allows within an hour.</summary>
    private const int IdsPerAddress = Railvault.Server.LocalServer.NewPlayersPerAddress;

    // Addresses of 127.40.0.0 and on, one for each few new players: the server lets an address make only so many.
    private static int nextAddress;
    private static long nextId = 3_000_000 + Random.Shared.Next(1_000_000) * 10L;

    /// <param name="connections">The burst's requests at once.</param>
    public static async Task<Figures> Run(string burst, string other, string salt, int connections, TimeSpan length)
    {
        var started = Stopwatch.GetTimestamp();
        var until = started + (long)(length.TotalSeconds * Stopwatch.Frequency);
        var (burstRunner, otherRunner) = (new Sender(burst, salt), new Sender(other, salt));
        var burstPlayer = await burstRunner.LogIn() ?? throw new InvalidOperationException("The burst's process refused a login.");
        var otherPlayer = await otherRunner.LogIn() ?? throw new InvalidOperationException("The other process refused a login.");
        var bursts = Enumerable.Range(0, connections).Select(_ => Task.Run(() => NewPlayers(burst, salt, until))).ToList();
        var otherLogins = Task.Run(() => NewPlayers(other, salt, until));
        var otherRuns = Task.Run(() => Runs(otherRunner, otherPlayer, until));
        var burstRuns = Task.Run(() => Runs(burstRunner, burstPlayer, until));
        var burstResults = await Task.WhenAll(bursts);
        var (logins, runs, ownRuns) = (await otherLogins, await otherRuns, await burstRuns);
        burstRunner.Dispose();
        otherRunner.Dispose();
        return new Figures(
            burstResults.Sum(result => result.Times.Count),
            burstResults.Sum(result => result.Errors),
            [.. burstResults.SelectMany(result => result.Times)],
            logins.Times,
            logins.Errors,
            runs.Times,
            runs.Errors,
            ownRuns.Times,
            ownRuns.Errors,
            Stopwatch.GetElapsedTime(started).TotalSeconds
        );
    }

    /// <summary>Fresh players logged in one after another, from a new address whenever the last has made as many as it may.</summary>
    private static async Task<(List<double> Times, int Errors)> NewPlayers(string server, string salt, long until)
    {
        var (times, errors) = (new List<double>(), 0);
        while (Stopwatch.GetTimestamp() < until)
        {
            using var sender = new Sender(server, salt);
            for (var i = 0; i < IdsPerAddress && Stopwatch.GetTimestamp() < until; i++)
            {
                var asked = Stopwatch.GetTimestamp();
                var player = await sender.LogIn();
                times.Add(Samples.MillisecondsSince(asked));
                errors += player is null ? 1 : 0;
            }
        }
        return (times, errors);
    }

    /// <summary>Runs reported one after another by one player.</summary>
    private static async Task<(List<double> Times, int Errors)> Runs(Sender sender, AttackArena.Player player, long until)
    {
        var (times, errors) = (new List<double>(), 0);
        while (Stopwatch.GetTimestamp() < until)
        {
            var asked = Stopwatch.GetTimestamp();
            var reply = await sender.Post(
                "/game/submit",
                player,
                ["snsid", "score", "games"],
                ("snsid", player.Id),
                ("score", "10"),
                ("games", "1")
            );
            times.Add(Samples.MillisecondsSince(asked));
            errors += AttackArena.Code(reply) == 0 ? 0 : 1;
        }
        return (times, errors);
    }

    /// <summary>A client of one server from an address of its own.</summary>
    private sealed class Sender(string server, string salt) : IDisposable
    {
        private readonly HttpClient client = SimulatedPlayer.FromAddress(FreshAddress());

        private static IPAddress FreshAddress()
        {
            var n = Interlocked.Increment(ref nextAddress);
            return new IPAddress([127, (byte)(40 + n / (254 * 254)), (byte)(1 + n / 254 % 254), (byte)(1 + n % 254)]);
        }

        public async Task<AttackArena.Player?> LogIn()
        {
            var id = Interlocked.Increment(ref nextId);
            var key = Convert.ToHexStringLower(Guid.NewGuid().ToByteArray());
            var reply = await Post("/platform/login", null, [], ("userid", $"{id}"), ("key", key));
            return AttackArena.Code(reply) == 0 && AttackArena.Json(reply) is { } root && root.TryGetProperty("data", out var data)
                ? new AttackArena.Player($"{id}", data.GetProperty("access_token").GetString() ?? "")
                : null;
        }

        public Task<string> Post(string path, AttackArena.Player? proof, string[] signed, params (string Name, string Value)[] fields) =>
            AttackArena.Post(client, server, salt, path, proof, signed, fields);

        public void Dispose() => client.Dispose();
    }
}
