using System.Net;
using System.Text;
using System.Text.Json;
using Railvault.Core;
using Railvault.Server.Road;
using Railvault.Social;
using Railvault.Workbench;

namespace Railvault.Tests.Support;

/// <summary>
/// Posts signed forms to one or more game servers as a game would, each player logged in with its own key, and races many copies of
/// one request at once, spread over the servers.
/// </summary>
internal sealed class Poster(IReadOnlyList<string> addresses, string salt) : IDisposable
{
    public const int Racers = 200;

    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 50 });

    // Each install logs in from a loopback address of its own, as the games of many households would, since one address makes only so
    // many new players.
    private readonly Dictionary<long, HttpClient> households = [];

    /// <summary>A player's id as the wire carries it, and the access token that its login handed out.</summary>
    /// <param name="Household">The household whose address it logged in from.</param>
    public sealed record Game(string Id, string Token, long Household = 0);

    public void Dispose()
    {
        http.Dispose();
        foreach (var household in households.Values)
            household.Dispose();
    }

    /// <summary>Logs a new install in with <paramref name="id"/>, which it then holds, or the install of <paramref name="key"/> again.</summary>
    /// <param name="household">Which loopback address of its own it logs in from; by its id unless given.</param>
    public async Task<Game> Player(long id, int? household = null, string? key = null)
    {
        key ??= Convert.ToHexStringLower(Guid.NewGuid().ToByteArray());
        var from = household ?? id % 200;
        var reply = LenientJson.Parse(await Post(0, "/platform/login", null, [("userid", $"{id}"), ("key", key)], Household(from)));
        Assert.Equal(0, reply.Int("code", -1));
        return new Game($"{id}", reply.Member("data").Text("access_token"), from);
    }

    /// <summary>
    /// The game's report to the fellow system: its completed mission sets, runs and a score of the week, with the id that its runs go
    /// under, or none.
    /// </summary>
    public Task<int> Progress(Game game, long score, int grade = 3, int runs = 0, string report = "") =>
        Code(
            game,
            "/friend/submit",
            ["userId", "grade", "games"],
            ("userId", game.Id),
            ("grade", $"{grade}"),
            ("games", $"{runs}"),
            ("score", $"{score}"),
            ("report", report)
        );

    /// <summary>The player's fellow list, the player's own entry last.</summary>
    public async Task<List<FellowEntry>> Fellows(Game game)
    {
        var reply = await Post(game, "/friend/friendList", ["userId"], ("userId", game.Id));
        return JsonSerializer.Deserialize(reply, SocialJson.Reader.ReplyFellowList)!.data!.list!;
    }

    /// <summary>Makes two players friends: the first asks, the second accepts.</summary>
    public async Task Befriend(Game asking, Game accepting)
    {
        Assert.Equal(0, await Code(asking, "/friend/addFriend", ["userId", "targetId"], ("userId", asking.Id), ("targetId", accepting.Id)));
        var accepted = await Code(
            accepting,
            "/friend/inviteAction",
            ["userId", "targetId", "type"],
            ("userId", accepting.Id),
            ("targetId", asking.Id),
            ("type", "1")
        );
        Assert.Equal(0, accepted);
    }

    private HttpClient Household(long household)
    {
        lock (households)
        {
            if (!households.ContainsKey(household))
            {
                var client = SimulatedPlayer.FromAddress(new IPAddress([127, 0, 0, (byte)(2 + household)]));
                // The bench's patience is a measure of the server; a race of many requests on a busy machine needs more.
                client.Timeout = TimeSpan.FromMinutes(2);
                households[household] = client;
            }
            return households[household];
        }
    }

    /// <summary>The code of the reply to a form signed over <paramref name="signed"/>, in that order.</summary>
    public async Task<int> Code(Game game, string path, string[] signed, params (string Name, string Value)[] fields) =>
        CodeOf(await Post(game, path, signed, fields));

    /// <summary>The whole reply to a form signed over <paramref name="signed"/>, in that order.</summary>
    public Task<string> Post(Game game, string path, string[] signed, params (string Name, string Value)[] fields) =>
        Post(0, path, game, Signed(signed, fields));

    /// <summary>As <see cref="Code"/>, sent from the address that the game logged in from rather than the shared one.</summary>
    public async Task<int> CodeFromHome(Game game, string path, string[] signed, params (string Name, string Value)[] fields) =>
        CodeOf(await Post(0, path, game, Signed(signed, fields), Household(game.Household)));

    public static int CodeOf(string reply) => LenientJson.Parse(reply).Int("code", -1);

    /// <summary>How many of <see cref="Racers"/> copies of one request, sent at once, succeeded.</summary>
    public async Task<int> Race(Game game, string path, string[] signed, params (string Name, string Value)[] fields)
    {
        var replies = await Task.WhenAll(Enumerable.Range(0, Racers).Select(i => Post(i, path, game, Signed(signed, fields))));
        return replies.Count(reply => CodeOf(reply) == 0);
    }

    /// <summary>The account server's plain reply.</summary>
    public Task<string> Account(string name, string body) => PostAccount(0, name, body);

    /// <summary>How many of <see cref="Racers"/> copies of one call to the account server, sent at once, were paid.</summary>
    public async Task<int> RaceAccount(string name, string body, Func<string, bool> isPaid)
    {
        var replies = await Task.WhenAll(Enumerable.Range(0, Racers).Select(i => PostAccount(i, name, body)));
        return replies.Count(isPaid);
    }

    private (string, string)[] Signed(string[] signed, (string Name, string Value)[] fields)
    {
        var identifier = $"{Random.Shared.Next(1, int.MaxValue)}";
        var values = string.Concat(signed.Select(name => fields.Single(field => field.Name == name).Value));
        return [.. fields, ("identifier", identifier), ("checksum", GameRoutes.Sha1(identifier + values + salt))];
    }

    private async Task<string> Post(int racer, string path, Game? game, (string Name, string Value)[] fields, HttpClient? from = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, addresses[racer % addresses.Count] + path)
        {
            Content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))),
        };
        if (game is not null)
            request.Headers.TryAddWithoutValidation("Authorization", $"access_token={game.Token}");
        using var reply = await (from ?? http).SendAsync(request);
        return await reply.Content.ReadAsStringAsync();
    }

    private async Task<string> PostAccount(int racer, string name, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8);
        using var reply = await http.PostAsync($"{addresses[racer % addresses.Count]}/Service/{name}", content);
        return await reply.Content.ReadAsStringAsync();
    }
}
