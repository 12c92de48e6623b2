using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Railvault.Server;

namespace Railvault.Workbench;

public enum ServerMood
{
    Up,

    /// <summary>It hangs up on every request.</summary>
    Down,

    /// <summary>It garbles most replies.</summary>
    Nonsense,

    /// <summary>It sends a byte a second, and hangs up after a few.</summary>
    Slow,

    /// <summary>It answers with far more than any reply can be.</summary>
    Huge,

    /// <summary>The server carries out each request, but the reply is lost.</summary>
    Late,

    /// <summary>Every number in a reply is one that no balance or grant could be.</summary>
    OutOfRange,

    /// <summary>Every reply orders the game to wipe its profile.</summary>
    ClearData,

    /// <summary>The server carries out each request at once and answers it ten seconds later, on the game's clock.</summary>
    Delayed,
}

/// <summary>Stands between the game and a real local server, and passes the replies on as its mood takes it.</summary>
public sealed class FickleServer : IDisposable
{
    private const string LengthHeader = "Content-Length:";
    private const string ProofHeader = "Authorization:";
    private const int SlowBytes = 4;
    private const int HugeBytes = 8 * 1024 * 1024;
    private static readonly TimeSpan Delay = TimeSpan.FromSeconds(10);

    private static readonly ImmutableArray<string> OutOfRangeNumbers = ["2147483647", "-1000000", "2147483648", "-50", "0"];

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
    private readonly ConcurrentDictionary<string, int> requestsByPath = [];
    private readonly ConcurrentDictionary<string, TaskCompletionSource> held = [];
    private readonly Secrets secrets;
    private readonly LocalServer server;
    private readonly TimeProvider clock;
    private readonly int seed;
    private int requests;

    public FickleServer(string dataFolder, TimeProvider clock, int seed)
    {
        (this.seed, this.clock) = (seed, clock);
        secrets = Secrets.LoadOrCreate(dataFolder);
        server = LocalServer.Start(dataFolder, secrets, clock);
        listener.Start();
        _ = Task.Run(Accept);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>The real server behind it, for other players of the same server, whose replies are not the monkey's to garble.</summary>
    public string RealAddress => server.Address;

    public string RequestSalt => secrets.RequestSalt;

    /// <summary>The real server's message port, which the game reaches directly.</summary>
    public int MessagePort => server.MessagePort;
    public ServerMood Mood { get; set; }

    /// <summary>How many requests it has been sent.</summary>
    public int Requests => requests;

    /// <summary>Keeps back the replies to the requests of that path, whatever the mood, until <see cref="Release"/>.</summary>
    public void Hold(string path) => held.TryAdd(path, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));

    /// <summary>Sends what was kept back, and lets the replies of that path go at once again.</summary>
    public void Release(string path)
    {
        if (held.TryRemove(path, out var gate))
            gate.SetResult();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
        client.Dispose();
        server.Dispose();
    }

    /// <returns>With the player's proof, which goes on to the server with the body.</returns>
    private static async Task<(string Method, string Path, byte[] Body, string? Proof)> ReadRequest(Stream stream)
    {
        // In Latin-1 a character is a byte, which is what the length counts.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var words = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        char[] body = [];
        string? proof = null;
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.StartsWith(LengthHeader, StringComparison.OrdinalIgnoreCase))
                body = new char[int.Parse(header[LengthHeader.Length..], CultureInfo.InvariantCulture)];
            else if (header.StartsWith(ProofHeader, StringComparison.OrdinalIgnoreCase))
                proof = header[ProofHeader.Length..].Trim();
        }
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return (words[0], words[1], Encoding.Latin1.GetBytes(body), proof);
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
            _ = Answer(await listener.AcceptSocketAsync(stop.Token));
    }

    private async Task Answer(Socket socket)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        var (method, path, body, proof) = await ReadRequest(stream);
        Interlocked.Increment(ref requests);
        var mood = Mood;
        if (mood == ServerMood.Down)
            return;

        using var request = new HttpRequestMessage(new HttpMethod(method), server.Address + path) { Content = new ByteArrayContent(body) };
        if (proof is not null)
            request.Headers.TryAddWithoutValidation("Authorization", proof);
        using var response = await client.SendAsync(request);
        var reply = new Reply((int)response.StatusCode, $"{response.Headers.Date:R}", await response.Content.ReadAsStringAsync());
        if (held.TryGetValue(path.Split('?')[0], out var gate))
            await gate.Task.WaitAsync(stop.Token);
        switch (mood)
        {
            case ServerMood.Late:
                return;
            case ServerMood.Nonsense:
                reply = new Garbler(ChanceFor(path), secrets.RequestSalt).Garble(reply);
                break;
            case ServerMood.OutOfRange:
                var chance = ChanceFor(path);
                reply = reply with { Text = Regex.Replace(reply.Text, "-?[0-9]+", _ => chance.Pick(OutOfRangeNumbers)) };
                break;
            case ServerMood.ClearData:
                reply = reply with { Text = "clear_data" };
                break;
            case ServerMood.Huge:
                reply = reply with { Text = new string(' ', HugeBytes) + reply.Text };
                break;
            case ServerMood.Slow:
                await Trickle(stream, reply.ToBytes());
                return;
            case ServerMood.Delayed:
                await Later();
                break;
        }
        await stream.WriteAsync(reply.ToBytes());
    }

    private async Task Trickle(Stream stream, byte[] bytes)
    {
        foreach (var one in bytes.Take(SlowBytes))
        {
            await stream.WriteAsync(new[] { one }, stop.Token);
            await Task.Delay(TimeSpan.FromSeconds(1), stop.Token);
        }
    }

    // The game's clock moves with its steps, and its timers fire inside them: the reply goes on from the thread pool.
    private Task Later()
    {
        var due = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var timer = clock.CreateTimer(_ => due.TrySetResult(), null, Delay, Timeout.InfiniteTimeSpan);
        return due.Task.ContinueWith(_ => timer.Dispose(), TaskScheduler.Default);
    }

    // Requests overtake one another, so each draws from a source of its own.
    private RandomSource ChanceFor(string path)
    {
        var number = requestsByPath.AddOrUpdate(path, 0, (_, before) => before + 1);
        return new RandomSource($"{number}{path}".Aggregate(seed, (hash, letter) => unchecked(hash * 31 + letter)));
    }

    public sealed record Reply(int Status, string Date, string Text)
    {
        public byte[] ToBytes() =>
            Encoding.UTF8.GetBytes(
                $"HTTP/1.1 {Status} Reply\r\nConnection: close\r\nDate: {Date}\r\n{LengthHeader} {Encoding.UTF8.GetByteCount(Text)}\r\n\r\n{Text}"
            );
    }
}
