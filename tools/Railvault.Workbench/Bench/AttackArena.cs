using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Railvault.Server;
using Railvault.Server.Messages;

namespace Railvault.Workbench;

/// <summary>
/// A server started alone on a data folder of its own, and what an attacker holds against it: the checksum's salt that every install
/// ships with, loopback addresses of its own, and players of its own that it logged in. It knows no player's proof but its own.
/// </summary>
public sealed class AttackArena : IDisposable
{
    // The attacker's loopback addresses, 127.0.1.20 and on, apart from the address that the server listens on.
    private const int FirstAttackerAddress = 20;

    private readonly Dictionary<int, HttpClient> households = [];
    private readonly List<ServerProcess> others = [];
    private int nextId = 500_000;

    private AttackArena(string folder, ServerProcess server, string salt) => (Folder, Server, Salt) = (folder, server, salt);

    public string Folder { get; }
    public ServerProcess Server { get; }
    public string Salt { get; }
    public string Address => Server.Address;

    /// <summary>The message port of the server, from the file that it leaves for its own command.</summary>
    public int MessagePort => ControlFile.Read(Folder).Select(server => server.Port).First();

    public static AttackArena Start()
    {
        var folder = Directory.CreateTempSubdirectory("railvault-attack-").FullName;
        var secrets = Secrets.LoadOrCreate(folder);
        return new AttackArena(folder, ServerProcess.Start(folder), secrets.RequestSalt);
    }

    /// <summary>Another server process over the same folder.</summary>
    public ServerProcess Second()
    {
        var second = ServerProcess.Start(Folder);
        others.Add(second);
        return second;
    }

    public void Dispose()
    {
        foreach (var server in others)
            server.Dispose();
        Server.Dispose();
        foreach (var household in households.Values)
            household.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>A player id that nobody has used.</summary>
    public long FreshId() => Interlocked.Increment(ref nextId);

    /// <summary>The HTTP client of one of the attacker's addresses.</summary>
    public HttpClient From(int household)
    {
        lock (households)
        {
            if (!households.TryGetValue(household, out var client))
                households[household] = client = SimulatedPlayer.FromAddress(AddressOf(household));
            return client;
        }
    }

    public static IPAddress AddressOf(int household) =>
        new([127, 0, (byte)(1 + household / 250), (byte)(FirstAttackerAddress % 250 + household % 150)]);

    /// <summary>A player logged in with a fresh id from household <paramref name="household"/>: its id and its proof, or null if refused.</summary>
    public Task<Player?> LogIn(int household = 0, long? id = null) => LogIn(From(household), id);

    /// <summary>The same, from <paramref name="client"/>.</summary>
    public async Task<Player?> LogIn(HttpClient client, long? id = null)
    {
        var player = id ?? FreshId();
        var key = Convert.ToHexStringLower(Guid.NewGuid().ToByteArray());
        var reply = await Post(client, Address, Salt, "/platform/login", null, [], ("userid", $"{player}"), ("key", key));
        return Code(reply) == 0 && Json(reply) is { } root && root.TryGetProperty("data", out var data)
            ? new Player($"{player}", data.GetProperty("access_token").GetString() ?? "")
            : null;
    }

    /// <summary>A form signed over <paramref name="signed"/> as every install can sign one, with <paramref name="proof"/> if any.</summary>
    public Task<string> Post(int household, string path, Player? proof, string[] signed, params (string Name, string Value)[] fields) =>
        Post(From(household), Address, Salt, path, proof, signed, fields);

    /// <summary>The same, from <paramref name="client"/> to the server at <paramref name="address"/>; "" when no reply came.</summary>
    public static async Task<string> Post(
        HttpClient client,
        string address,
        string salt,
        string path,
        Player? proof,
        string[] signed,
        params (string Name, string Value)[] fields
    )
    {
        var identifier = $"{Random.Shared.Next(1, int.MaxValue)}";
        var values = string.Concat(signed.Select(name => fields.Single(field => field.Name == name).Value));
        (string Name, string Value)[] form = [.. fields, ("identifier", identifier), ("checksum", Sha1(identifier + values + salt))];
        using var request = new HttpRequestMessage(HttpMethod.Post, address + path)
        {
            Content = new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value))),
        };
        if (proof is not null)
            request.Headers.TryAddWithoutValidation("Authorization", $"access_token={proof.Proof}");
        try
        {
            using var reply = await client.SendAsync(request);
            return await reply.Content.ReadAsStringAsync();
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or SocketException)
        {
            return "";
        }
    }

    private static string Sha1(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(text)));

    /// <summary>The plain reply of the account server.</summary>
    public Task<string> Account(int household, string name, string body) => Account(From(household), Address, name, body);

    /// <summary>The same, from <paramref name="client"/> to the server at <paramref name="address"/>; "" when no reply came.</summary>
    public static async Task<string> Account(HttpClient client, string address, string name, string body)
    {
        using var content = new StringContent(body, System.Text.Encoding.UTF8);
        try
        {
            using var reply = await client.PostAsync($"{address}/Service/{name}", content);
            return await reply.Content.ReadAsStringAsync();
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or SocketException)
        {
            return "";
        }
    }

    /// <summary>
    /// Registers an account of a fresh id that starts with <paramref name="prefix"/>, by the code mailed to its own mailbox; its id,
    /// its mail and the account server's reply to the registration.
    /// </summary>
    public async Task<(string Id, string Mail, string Reply)> Register(int household, string prefix, string password)
    {
        // The account server's forms are not escaped, so the id and the mail are plain letters and digits.
        var id = $"{prefix}{FreshId()}";
        var mail = $"{id}@rails.example";
        await Account(household, "EmailVerificationCode", $"Mail={mail}");
        var reply = await Account(
            household,
            "Register",
            $"Id={id}&Name=Owner&Mail={mail}&Pwd={password}&EmailVerificationCode={LastCode(mail)}"
        );
        return (id, mail, reply);
    }

    /// <summary>The share of an invitation that <paramref name="sharer"/> makes; "" when none came.</summary>
    public async Task<string> ShareOf(int household, Player sharer) =>
        Json(await Post(household, "/platform/invitation", sharer, ["userId"], ("userId", sharer.Id)))
            ?.GetProperty("data")
            .GetProperty("share")
            .GetString()
        ?? "";

    /// <summary>The code with which the server answers <paramref name="taker"/>'s use of <paramref name="share"/> to befriend <paramref name="targetId"/>.</summary>
    public async Task<int> TakeShare(int household, Player taker, string targetId, string share) =>
        Code(
            await Post(
                household,
                "/friend/shareFriend",
                taker,
                ["userId", "targetId"],
                ("userId", taker.Id),
                ("targetId", targetId),
                ("share", share)
            )
        );

    /// <summary>The reply's code; -1 for one that is no envelope.</summary>
    public static int Code(string reply) =>
        Json(reply) is { } root && root.TryGetProperty("code", out var code) && code.TryGetInt32(out var number) ? number : -1;

    public static JsonElement? Json(string reply)
    {
        try
        {
            return JsonDocument.Parse(reply).RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The one number that a query of the folder's <paramref name="database"/> answers.</summary>
    public long Count(string query, string database = "game.db")
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, database)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = query;
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, CultureInfo.InvariantCulture);
    }

    /// <summary>The bytes of the folder's game database with its journal.</summary>
    public long DatabaseBytes() =>
        new[] { "game.db", "game.db-wal" }
            .Select(name => new FileInfo(Path.Combine(Folder, name)))
            .Where(file => file.Exists)
            .Sum(file => file.Length);

    /// <summary>Lines of the outbox that name <paramref name="address"/>.</summary>
    public int OutboxLines(string address)
    {
        var path = Path.Combine(Folder, Railvault.Server.Accounts.Outbox.FileName);
        return File.Exists(path) ? File.ReadLines(path).Count(line => line.Contains(address, StringComparison.Ordinal)) : 0;
    }

    /// <summary>The last code that the outbox holds for <paramref name="address"/>.</summary>
    public string LastCode(string address)
    {
        var path = Path.Combine(Folder, Railvault.Server.Accounts.Outbox.FileName);
        var line = File.ReadLines(path).Last(line => line.Contains(address, StringComparison.Ordinal));
        return System.Text.RegularExpressions.Regex.Match(line, @"code is (\w+)").Groups[1].Value;
    }

    /// <summary>A plain TCP connection from household <paramref name="household"/>.</summary>
    public static Socket Connect(int household, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = 10_000,
            SendTimeout = 5_000,
        };
        socket.Bind(new IPEndPoint(AddressOf(household), 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    /// <summary>Whether the other end has closed <paramref name="socket"/>, by what can be read of it now.</summary>
    public static bool IsClosed(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    /// <summary>A logged-in player: its id as the wire carries it, and the proof that its login handed out.</summary>
    public sealed record Player(string Id, string Proof);
}
