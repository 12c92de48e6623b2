using System.Net;
using System.Net.Sockets;

namespace Railvault.Workbench;

/// <summary>
/// Connections that each keep a request under way, its body trickling in just fast enough for the server to wait for it, or whose
/// request's head never ends, from a few addresses that hold every place between them; a newcomer must still be served, and soon.
/// </summary>
internal static class BusyConnectionAttacks
{
    /// <summary>The connections that the server holds at once, in all.</summary>
    private const int ServerTotal = 4096;

    /// <summary>The body that each connection says it sends, within the largest that the server takes.</summary>
    private const int BodyBytes = 65_000;

    /// <summary>How fast each body comes: above the slowest that the server lets a body come, so that it waits for all of it.</summary>
    private const int BytesPerSecond = 400;

    private static readonly TimeSpan TrickleEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>The newcomers of each fill, each from an address of its own, each asking the game server and the account server.</summary>
    private const int Newcomers = 8;

    public static readonly AttackCommand.Attack[] Attacks =
    [
        new(
            "busy connections",
            $"16 addresses x 256, then 64 x 64, connections each posting a body of {BodyBytes:N0} bytes at {BytesPerSecond} B/s, "
                + $"then {Newcomers} games' and {Newcomers} account requests from new addresses",
            arena => Fills(arena, Trickled.Body, firstRound: 0)
        ),
        new(
            "slow request heads",
            $"16 addresses x 256, then 64 x 64, connections each sending a request's head that never ends at {BytesPerSecond} B/s, "
                + $"then {Newcomers} games' and {Newcomers} account requests from new addresses",
            arena => Fills(arena, Trickled.Head, firstRound: 2)
        ),
    ];

    /// <summary>What comes slowly: the body of a request whose head is whole, or the head itself, in a header that goes on and on.</summary>
    private enum Trickled
    {
        Body,
        Head,
    }

    private static async Task<AttackCommand.Outcome> Fills(AttackArena arena, Trickled trickled, int firstRound)
    {
        var fills = new List<Fill>();
        foreach (var addresses in new[] { 16, 64 })
            fills.Add(await Measure(arena, addresses, firstRound + fills.Count, trickled));
        var served = fills.Sum(fill => fill.Served);
        var asked = fills.Count * 2 * Newcomers;
        var slowest = fills.Max(fill => fill.Slowest);
        return new AttackCommand.Outcome(
            fills.Sum(fill => fill.Kept) + asked,
            served == asked && slowest < TimeSpan.FromSeconds(1),
            string.Join("; ", fills.Select(fill => fill.Seen))
        );
    }

    /// <summary>What one fill held, and how its newcomers fared.</summary>
    private sealed record Fill(int Kept, int Served, TimeSpan Slowest, string Seen);

    private static async Task<Fill> Measure(AttackArena arena, int addresses, int round, Trickled trickled)
    {
        var port = new Uri(arena.Address).Port;
        var uploads = (
            await Task.WhenAll(
                Enumerable
                    .Range(0, addresses)
                    .Select(address => Task.Run(() => Upload(Address(round, address), ServerTotal / addresses, port, trickled)))
            )
        )
            .SelectMany(sockets => sockets)
            .ToList();
        using var stop = new CancellationTokenSource();
        var trickling = Task.Run(() => Trickle(uploads, stop.Token));
        try
        {
            // The server has begun every request by the time the first of its body has come; a head stays unfinished.
            await Task.Delay(TrickleEvery * 2);
            var kept = uploads.Count(socket => !AttackArena.IsClosed(socket));
            var clients = Enumerable
                .Range(0, Newcomers)
                .Select(newcomer => SimulatedPlayer.FromAddress(Address(round, 200 + newcomer)))
                .ToList();
            var waits = await Task.WhenAll(
                clients.SelectMany(client =>
                    new[]
                    {
                        CrowdAttacks.Timed(async () => await arena.LogIn(client) is not null),
                        CrowdAttacks.Timed(async () => await AttackArena.Account(client, arena.Address, "TokenLogin", "Token=none") == "1"),
                    }
                )
            );
            clients.ForEach(client => client.Dispose());
            var served = waits.Count(wait => wait.Served);
            var slowest = waits.Max(wait => wait.Took);
            var left = uploads.Count(socket => !AttackArena.IsClosed(socket));
            return new Fill(
                kept,
                served,
                slowest,
                $"{addresses} addresses: {kept} {(trickled == Trickled.Body ? "uploading" : "sending heads")}, {served} of {waits.Length} newcomers served, the slowest in "
                    + $"{slowest.TotalMilliseconds:0} ms, {kept - left} made way"
            );
        }
        finally
        {
            await stop.CancelAsync();
            await trickling;
            uploads.ForEach(socket => socket.Dispose());
            // Long enough for the server to see them gone before the next fill.
            await Task.Delay(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>An address of these attacks' own, apart from every household's, for each fill and for its newcomers.</summary>
    private static IPAddress Address(int round, int index) => new([127, 41, (byte)round, (byte)(1 + index)]);

    /// <summary>
    /// <paramref name="count"/> connections from <paramref name="from"/>, each with a login's head sent and its body to come, or with its
    /// head begun and a header's value to come, whose bytes the trickle sends alike.
    /// </summary>
    private static List<Socket> Upload(IPAddress from, int count, int port, Trickled trickled)
    {
        var head = System.Text.Encoding.ASCII.GetBytes(
            $"POST /platform/login HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nContent-Type: application/x-www-form-urlencoded\r\n"
                + (trickled == Trickled.Body ? $"Content-Length: {BodyBytes}\r\n\r\n" : "X-Note: ")
        );
        var sockets = new List<Socket>();
        for (var i = 0; i < count; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { SendTimeout = 5_000 };
            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                socket.Connect(IPAddress.Loopback, port);
                socket.Send(head);
                // The trickle goes past a connection whose buffer is full rather than wait for it.
                socket.Blocking = false;
                sockets.Add(socket);
            }
            catch (SocketException)
            {
                socket.Dispose();
            }
        }
        return sockets;
    }

    /// <summary>Sends each connection its share of the body's bytes, at the rate, until stopped.</summary>
    private static async Task Trickle(List<Socket> uploads, CancellationToken stop)
    {
        var some = new byte[(int)(BytesPerSecond * TrickleEvery.TotalSeconds)];
        Array.Fill(some, (byte)'a');
        while (!stop.IsCancellationRequested)
        {
            foreach (var socket in uploads)
            {
                try
                {
                    socket.Send(some);
                }
                catch (SocketException) { }
            }
            try
            {
                await Task.Delay(TrickleEvery, stop);
            }
            catch (OperationCanceledException) { }
        }
    }
}
