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
    /// <summary>One request: when it was sent and answered, as timestamps, and whether it was answered as asked.</summary>
    public readonly record struct Request(long Sent, long Answered, bool IsDone)
    {
        public double Milliseconds => (Answered - Sent) * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>What each side asked: the burst's new players, the other's new players and runs, and the burst's own player's runs.</summary>
    public sealed record Figures(List<Request> Burst, List<Request> OtherLogins, List<Request> OtherRuns, List<Request> BurstRuns)
    {
        public int Errors => new[] { Burst, OtherLogins, OtherRuns, BurstRuns }.Sum(requests => requests.Count(request => !request.IsDone));

        public static double P99(List<Request> requests) =>
            requests.Count == 0 ? 0 : Math.Round(requests.Select(request => request.Milliseconds).Quantile(0.99), 1);

        public static double Most(List<Request> requests) =>
            requests.Count == 0 ? 0 : Math.Round(requests.Max(request => request.Milliseconds), 1);

        /// <summary>
        /// The most new players that the burst made while one of the other's logins waited: a few where the two share the database,
        /// and thousands where the other waits until the burst leaves a gap.
        /// </summary>
        public int MostOvertaken()
        {
            var answered = Burst.Select(request => request.Answered).Order().ToArray();
            return OtherLogins.Select(login => Index(answered, login.Answered) - Index(answered, login.Sent)).DefaultIfEmpty(0).Max();

            // The number of answers before the moment.
            static int Index(long[] sorted, long moment)
            {
                var at = Array.BinarySearch(sorted, moment);
                return at >= 0 ? at : ~at;
            }
        }

        public string Summary =>
            $"burst {Burst.Count} new players (p99 {P99(Burst)} ms); the other process: {OtherLogins.Count} logins, p99 {P99(OtherLogins)} ms,"
            + $" most {Most(OtherLogins)} ms, each overtaken by at most {MostOvertaken()} of the burst's; {OtherRuns.Count} runs sent, p99"
            + $" {P99(OtherRuns)} ms; the burst's own runs {BurstRuns.Count}, p99 {P99(BurstRuns)} ms; {Errors} errors";
    }

    /// <summary>New ids that one address may make, as the server allows within an hour.</summary>
    private const int IdsPerAddress = Railvault.Server.LocalServer.NewPlayersPerAddress;

    // Addresses of 127.40.0.0 and on, one for each few new players: the server lets an address make only so many.
    private static int nextAddress;
    private static long nextId = 3_000_000 + Random.Shared.Next(1_000_000) * 10L;

    /// <param name="connections">The burst's requests at once.</param>
    /// <param name="otherLogins">When given, the burst ends as soon as the other process has logged in this many new players.</param>
    public static async Task<Figures> Run(
        string burst,
        string other,
        string salt,
        int connections,
        TimeSpan length,
        int otherLogins = int.MaxValue
    )
    {
        using var stop = new CancellationTokenSource(length);
        using var burstRunner = new Sender(burst, salt);
        using var otherRunner = new Sender(other, salt);
        var burstPlayer = await burstRunner.LogIn() ?? throw new InvalidOperationException("The burst's process refused a login.");
        var otherPlayer = await otherRunner.LogIn() ?? throw new InvalidOperationException("The other process refused a login.");
        var bursts = Burst(burst, salt, connections, stop.Token);
        var otherNewPlayers = Task.Run(async () =>
        {
            var made = await NewPlayers(other, salt, stop.Token, otherLogins);
            await stop.CancelAsync();
            return made;
        });
        var otherRuns = Task.Run(() => Runs(otherRunner, otherPlayer, stop.Token));
        var burstRuns = Task.Run(() => Runs(burstRunner, burstPlayer, stop.Token));
        return new Figures(await bursts, await otherNewPlayers, await otherRuns, await burstRuns);
    }

    /// <summary>New players logged in from <paramref name="connections"/> connections at once, until <paramref name="stop"/>.</summary>
    public static async Task<List<Request>> Burst(string server, string salt, int connections, CancellationToken stop)
    {
        var made = await Task.WhenAll(Enumerable.Range(0, connections).Select(_ => Task.Run(() => NewPlayers(server, salt, stop))));
        return [.. made.SelectMany(requests => requests)];
    }

    /// <summary>Fresh players logged in one after another, from a new address whenever the last has made as many as it may.</summary>
    private static async Task<List<Request>> NewPlayers(string server, string salt, CancellationToken stop, int most = int.MaxValue)
    {
        var requests = new List<Request>();
        while (!stop.IsCancellationRequested && requests.Count < most)
        {
            using var sender = new Sender(server, salt);
            for (var i = 0; i < IdsPerAddress && !stop.IsCancellationRequested && requests.Count < most; i++)
            {
                var sent = Stopwatch.GetTimestamp();
                var player = await sender.LogIn();
                requests.Add(new Request(sent, Stopwatch.GetTimestamp(), player is not null));
            }
        }
        return requests;
    }

    /// <summary>Runs reported one after another by one player.</summary>
    private static async Task<List<Request>> Runs(Sender sender, AttackArena.Player player, CancellationToken stop)
    {
        var requests = new List<Request>();
        while (!stop.IsCancellationRequested)
        {
            var sent = Stopwatch.GetTimestamp();
            var reply = await sender.Post(
                "/game/submit",
                player,
                ["snsid", "score", "games"],
                ("snsid", player.Id),
                ("score", "10"),
                ("games", "1")
            );
            requests.Add(new Request(sent, Stopwatch.GetTimestamp(), AttackArena.Code(reply) == 0));
        }
        return requests;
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
