using System.Data.Common;
using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json;

namespace Railvault.Server.Road;

/// <summary>
/// Puts the server's code through its paces before it serves, on a scratch data folder and a loopback port of its own: a few players
/// sign in and call every route side by side until the runtime has compiled what they run, first quickly and then, for what runs
/// often, fully. Otherwise the first players to come wait for that compiling, and run the quick code while it lasts, in the seconds
/// when they all sign in at once. What the rehearsal wrote is deleted with its folder; the real data folder is never opened.
/// </summary>
internal static class RouteRehearsal
{
    /// <summary>How long the runtime must have compiled nothing new before the code counts as ready.</summary>
    private static readonly TimeSpan Settled = TimeSpan.FromMilliseconds(500);

    private static readonly TimeSpan Least = TimeSpan.FromSeconds(1);

    /// <summary>How long a server rehearses at most before it serves, on a machine too busy to settle sooner.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromSeconds(10);

    /// <summary>What a rehearsal did: its calls, how many of them were answered with a success status, and the folder it used.</summary>
    public readonly record struct Outcome(int Calls, int Answered, string Folder);

    /// <summary>Rehearses for at most <paramref name="most"/>. A rehearsal that fails is given up.</summary>
    public static Outcome Run(TimeSpan most)
    {
        var started = Stopwatch.GetTimestamp();
        var (calls, answered) = (0, 0);
        var folder = Directory.CreateTempSubdirectory("railvault-rehearsal-");
        try
        {
            var secrets = Secrets.LoadOrCreate(folder.FullName);
            using var server = LocalServer.Start(
                folder.FullName,
                secrets,
                TimeProvider.System,
                port: null,
                messagePort: null,
                passwords: null,
                RequestLimits.PerSender(1_000_000)
            );
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
            {
                BaseAddress = new Uri(server.Address),
                Timeout = most,
            };
            var players = Math.Max(2, Environment.ProcessorCount);
            var (compiled, lastCompiled) = (System.Runtime.JitInfo.GetCompiledMethodCount(), Stopwatch.GetTimestamp());
            for (var round = 0; Stopwatch.GetElapsedTime(started) < most; round++)
            {
                var rounds = Enumerable
                    .Range(1, players)
                    .Select(player => Play(http, server.Mapped, secrets, player, players, round))
                    .ToArray();
                Task.WaitAll(rounds);
                calls += players * (1 + server.Mapped.Account.Count + server.Mapped.Game.Count);
                answered += rounds.Sum(round => round.Result);
                if (System.Runtime.JitInfo.GetCompiledMethodCount() is var now && now != compiled)
                    (compiled, lastCompiled) = (now, Stopwatch.GetTimestamp());
                else if (Stopwatch.GetElapsedTime(started) >= Least && Stopwatch.GetElapsedTime(lastCompiled) >= Settled)
                    break;
            }
        }
        catch (Exception failure)
            when (failure is AggregateException or IOException or UnauthorizedAccessException or SocketException or DbException) { }
        finally
        {
            try
            {
                folder.Delete(recursive: true);
            }
            catch (IOException) { }
        }
        // What the rehearsal left is garbage that the first players should not pay to collect.
        GC.Collect();
        return new Outcome(calls, answered, folder.FullName);
    }

    /// <summary>
    /// One player's round: a guest account and every call of the account server with its token, then the platform's login and every
    /// post of the game server with its proof, signed where its signed fields are always the same, with the player's number in every
    /// field.
    /// </summary>
    /// <returns>How many of its calls were answered.</returns>
    private static async Task<int> Play(HttpClient http, LocalServer.Routes routes, Secrets secrets, int player, int players, int round)
    {
        var (id, token, answered) = ("", "", 0);
        if (await Post(http, "/Service/Guest", "", "text/plain") is { } guest)
        {
            answered++;
            try
            {
                using var reply = JsonDocument.Parse(guest);
                (id, token) = (
                    reply.RootElement.GetProperty("Id").GetString() ?? "",
                    reply.RootElement.GetProperty("Token").GetString() ?? ""
                );
            }
            catch (Exception failure) when (failure is JsonException or KeyNotFoundException or InvalidOperationException) { }
        }
        foreach (var path in routes.Account)
            answered += await Post(http, path, $"Id={id}&Token={token}&Bramblet=100", "text/plain") is null ? 0 : 1;
        var proof = "";
        var key = Convert.ToHexStringLower(SHA256.HashData(BitConverter.GetBytes(player)))[..32];
        if (await Post(http, "/platform/login", $"userid={player}&key={key}", "application/x-www-form-urlencoded") is { } login)
        {
            try
            {
                using var reply = JsonDocument.Parse(login);
                proof = reply.RootElement.GetProperty("data").GetProperty("access_token").GetString() ?? "";
            }
            catch (Exception failure) when (failure is JsonException or KeyNotFoundException or InvalidOperationException) { }
        }
        foreach (var route in routes.Game)
        {
            var identifier = $"rehearsal{player}x{round}x{RandomNumberGenerator.GetHexString(8, lowercase: true)}";
            var signed = (route.SignedFields ?? ["userid"]).Select(field => (field, Value(field, player, players))).ToList();
            var checksum = GameRoutes.Sha1(identifier + string.Concat(signed.Select(field => field.Item2)) + secrets.RequestSalt);
            var fields = signed.DistinctBy(field => field.field).Append(("identifier", identifier)).Append(("checksum", checksum));
            // The names that players take, which no route signs.
            foreach (var name in (string[])["nick", "username"])
                if (!signed.Exists(field => field.field == name))
                    fields = fields.Append((name, $"Rehearsal{player}"));
            var form = string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Item1)}={Uri.EscapeDataString(field.Item2)}"));
            answered += await Post(http, route.Path, form, "application/x-www-form-urlencoded", proof) is null ? 0 : 1;
        }
        return answered;
    }

    /// <summary>The player's own number for its id and every other field; the next player's for another id, as a friend's.</summary>
    private static string Value(string field, int player, int players) =>
        (
            field.EndsWith("id", StringComparison.OrdinalIgnoreCase) && !field.Equals("userid", StringComparison.OrdinalIgnoreCase)
                ? player % players + 1
                : player
        ).ToString(CultureInfo.InvariantCulture);

    private static async Task<string?> Post(HttpClient http, string path, string body, string type, string proof = "")
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, type) };
            if (proof != "")
                request.Headers.TryAddWithoutValidation("Authorization", "access_token=" + proof);
            using var reply = await http.SendAsync(request);
            return reply.IsSuccessStatusCode ? await reply.Content.ReadAsStringAsync() : null;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or IOException)
        {
            return null;
        }
    }
}
