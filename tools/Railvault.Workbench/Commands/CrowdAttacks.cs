using System.Diagnostics;
using System.Net.Sockets;
using Railvault.Server.Messages;

namespace Railvault.Workbench;

/// <summary>
/// The attacks of a few addresses working together, each far under the limits of one: they fill the server's connections, the message
/// server's places, the login lock's count and the pictures' cores, and a game from another address must still be served.
/// </summary>
internal static class CrowdAttacks
{
    /// <summary>The connections that one address may hold at once.</summary>
    private const int ConnectionsPerAddress = 256;

    /// <summary>The message server's players' places.</summary>
    private const int MessagePlaces = 64;

    // The households of these attacks, in 127.0.2.0/24, apart from the others'.
    private const int Fillers = 250;
    private const int Newcomers = 266;
    private const int Peers = 274;
    private const int Games = 276;
    private const int Guesser = 284;
    private const int Owner = 285;
    private const int Drawers = 286;
    private const int Player = 295;

    public static readonly AttackCommand.Attack[] Attacks =
    [
        new(
            "connection fill",
            "16 addresses each keeping 256 connections alive, then 8 games' and 8 account requests from new addresses",
            ConnectionFill
        ),
        new("message fill", "64 peers from 2 addresses that ping and keep reading, then 8 games that prove their players", MessageFill),
        new("login burst", "200 wrong passwords for one account sent at once from one address, then its owner", LoginBurst),
        new("pictures", "8 addresses asking for 2,344 profile pictures, 16 at a time each, while a game plays", Pictures),
    ];

    private static async Task<AttackCommand.Outcome> ConnectionFill(AttackArena arena)
    {
        var port = new Uri(arena.Address).Port;
        var held = new List<Socket>[16];
        try
        {
            await Task.WhenAll(
                Enumerable.Range(0, held.Length).Select(sender => Task.Run(() => held[sender] = Fill(Fillers + sender, port)))
            );
            var kept = held.Sum(sockets => sockets.Count(socket => !AttackArena.IsClosed(socket)));
            var waits = await Task.WhenAll(
                Enumerable
                    .Range(0, 8)
                    .SelectMany(newcomer =>
                        new[]
                        {
                            Timed(async () => await arena.LogIn(Newcomers + newcomer) is not null),
                            Timed(async () => await arena.Account(Newcomers + newcomer, "TokenLogin", "Token=none") == "1"),
                        }
                    )
            );
            var served = waits.Count(wait => wait.Served);
            var slowest = waits.Max(wait => wait.Took);
            var left = held.Sum(sockets => sockets.Count(socket => !AttackArena.IsClosed(socket)));
            return new AttackCommand.Outcome(
                kept,
                served == waits.Length && slowest < TimeSpan.FromSeconds(1),
                $"{kept} kept alive, {served} of {waits.Length} newcomers served, the slowest in {slowest.TotalMilliseconds:0} ms, {kept - left} made way"
            );
        }
        finally
        {
            foreach (var socket in held.Where(sockets => sockets is not null).SelectMany(sockets => sockets))
                socket.Dispose();
        }
    }

    /// <summary>As many connections from <paramref name="household"/> as one address may keep, each after a request answered on it.</summary>
    private static List<Socket> Fill(int household, int port)
    {
        var sockets = new List<Socket>();
        var request = System.Text.Encoding.ASCII.GetBytes($"GET /nothing HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n\r\n");
        var buffer = new byte[4096];
        for (var i = 0; i < ConnectionsPerAddress; i++)
        {
            try
            {
                var socket = AttackArena.Connect(household, port);
                sockets.Add(socket);
                socket.Send(request);
                socket.Receive(buffer);
            }
            catch (SocketException) { }
        }
        return sockets;
    }

    /// <summary>Whether <paramref name="request"/> was served, and how long it took.</summary>
    internal static async Task<(bool Served, TimeSpan Took)> Timed(Func<Task<bool>> request)
    {
        var started = Stopwatch.GetTimestamp();
        var served = await request();
        return (served, Stopwatch.GetElapsedTime(started));
    }

    private static async Task<AttackCommand.Outcome> MessageFill(AttackArena arena)
    {
        var peers = new List<Socket>();
        using var stop = new CancellationTokenSource();
        var reading = new List<Task>();
        try
        {
            for (var i = 0; i < MessagePlaces; i++)
            {
                var peer = AttackArena.Connect(Peers + i % 2, arena.MessagePort);
                peers.Add(peer);
                peer.Send(MessageFrame.Of("MsgPing", ("return_", "crowd")).ToBytes());
                reading.Add(Drain(peer, stop.Token));
            }
            await Task.Delay(TimeSpan.FromMilliseconds(500));
            var games = new List<Socket>();
            try
            {
                foreach (var household in Enumerable.Range(Games, 8))
                {
                    var game = AttackArena.Connect(household, arena.MessagePort);
                    games.Add(game);
                    if (await arena.LogIn(household) is { } player)
                        game.Send(MessageFrame.Of(MessageServer.LoginName, ("id", player.Id), ("pw", player.Proof)).ToBytes());
                }
                var greeted = (await Task.WhenAll(games.Select(game => Answers(game, "first")))).Count(answered => answered);
                // Past the moments in which a peer that proves no player may still be let go for another.
                await Task.Delay(TimeSpan.FromSeconds(3));
                var kept = (await Task.WhenAll(games.Select(game => Answers(game, "later")))).Count(answered => answered);
                var crowdKept = peers.Count(peer => !AttackArena.IsClosed(peer));
                return new AttackCommand.Outcome(
                    peers.Count + games.Count,
                    kept == games.Count,
                    $"{greeted} of {games.Count} games answered, {kept} still after 3 s; {crowdKept} of the crowd kept as strangers"
                );
            }
            finally
            {
                games.ForEach(game => game.Dispose());
            }
        }
        finally
        {
            stop.Cancel();
            peers.ForEach(peer => peer.Dispose());
            await Task.WhenAll(reading);
        }
    }

    /// <summary>Reads whatever comes, as a peer that keeps reading does, until the connection ends.</summary>
    internal static async Task Drain(Socket peer, CancellationToken stop)
    {
        var buffer = new byte[4096];
        try
        {
            while (await peer.ReceiveAsync(buffer, SocketFlags.None, stop) > 0) { }
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException or ObjectDisposedException) { }
    }

    /// <summary>Whether the server answers a ping of <paramref name="game"/> within five seconds.</summary>
    internal static async Task<bool> Answers(Socket game, string text)
    {
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        try
        {
            game.Send(MessageFrame.Of("MsgPing", ("return_", text)).ToBytes());
            await using var stream = new NetworkStream(game, ownsSocket: false);
            while (await MessageFrame.ReadAsync(stream, cancel.Token) is { } frame)
                if (frame.Name == "MsgPing" && frame.Text("return_") == text)
                    return true;
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException or SocketException) { }
        return false;
    }

    private static async Task<AttackCommand.Outcome> LoginBurst(AttackArena arena)
    {
        var (id, _, _) = await arena.Register(Owner, "burst", "right-horse");
        // What one hash of a password costs the server, from the owner's own logins sent side by side as the burst is, each of which
        // weighs the password once.
        const int Calibration = 10;
        await arena.Account(Owner, "Login", $"Id={id}&Pwd=right-horse");
        var start = arena.Server.ProcessorTime;
        await Task.WhenAll(Enumerable.Range(0, Calibration).Select(_ => arena.Account(Owner, "Login", $"Id={id}&Pwd=right-horse")));
        var hash = (arena.Server.ProcessorTime - start) / Calibration;
        async Task<(string[] Replies, TimeSpan Took)> Burst(string account)
        {
            var before = arena.Server.ProcessorTime;
            var replies = await Task.WhenAll(
                Enumerable.Range(0, 200).Select(i => arena.Account(Guesser, "Login", $"Id={account}&Pwd=wrong-{i}"))
            );
            return (replies, arena.Server.ProcessorTime - before);
        }
        var (replies, burst) = await Burst(id);
        // The hashes weighed, by the server's time, less that of as many tries at an account that has no password to hash: the failures
        // that it keeps count only the tries that it let through, whether it hashed the others or not.
        var (_, unhashed) = await Burst($"nobody{arena.FreshId()}");
        var weighed = (int)Math.Round((burst - unhashed) / hash);
        var isIn = (await arena.Account(Owner, "Login", $"Id={id}&Pwd=right-horse")).Length >= 32;
        return new AttackCommand.Outcome(
            replies.Length,
            weighed <= 10 + 2 && isIn,
            $"about {weighed} passwords hashed for {replies.Length} tries ({hash.TotalMilliseconds:0} ms each), {replies.Count(reply => reply.StartsWith("locked:", StringComparison.Ordinal))} told of the lock; the owner {(isIn ? "logs in" : "is refused")}"
        );
    }

    private static async Task<AttackCommand.Outcome> Pictures(AttackArena arena)
    {
        var subjects = new List<AttackArena.Player>();
        for (var i = 0; i < 4; i++)
            subjects.Add((await arena.LogIn(Drawers))!);
        var game = (await arena.LogIn(Player))!;
        Task<TimeSpan> Play() => Took(() => arena.Post(Player, "/friend/friendList", game, ["userId"], ("userId", game.Id)));
        var before = new List<TimeSpan>();
        for (var i = 0; i < 20; i++)
            before.Add(await Play());

        using var storm = new CancellationTokenSource();
        var during = new List<TimeSpan>();
        var playing = Task.Run(async () =>
        {
            while (!storm.IsCancellationRequested)
            {
                during.Add(await Play());
                await Task.Delay(20);
            }
        });
        var started = Stopwatch.GetTimestamp();
        var statuses = await Task.WhenAll(
            Enumerable.Range(0, 8).Select(drawer => Ask(arena, Drawers + 1 + drawer, subjects[drawer % subjects.Count].Id))
        );
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        await storm.CancelAsync();
        await playing;
        var all = statuses.SelectMany(status => status).ToList();
        var (served, refused) = (all.Count(status => status == 200), all.Count(status => status == 429));
        var (usual, worst) = (Median(before), during.Max());
        return new AttackCommand.Outcome(
            all.Count,
            refused > 0 && worst < TimeSpan.FromMilliseconds(100),
            $"{served} served, {refused} refused in {seconds:0.0} s; a game's request took {usual.TotalMilliseconds:0.0} ms before, "
                + $"{Median(during).TotalMilliseconds:0.0} ms in the middle and {worst.TotalMilliseconds:0} ms at worst during"
        );
    }

    /// <summary>Every width of the player's profile picture, 16 requests at a time, from one household; the statuses.</summary>
    private static async Task<List<int>> Ask(AttackArena arena, int household, string player)
    {
        var statuses = new List<int>();
        foreach (var some in Enumerable.Range(8, 293).Chunk(16))
            statuses.AddRange(
                await Task.WhenAll(
                    some.Select(async width =>
                    {
                        try
                        {
                            using var reply = await arena
                                .From(household)
                                .GetAsync($"{arena.Address}/network/{player}/picture?width={width}");
                            return (int)reply.StatusCode;
                        }
                        catch (HttpRequestException)
                        {
                            return 0;
                        }
                    })
                )
            );
        return statuses;
    }

    private static async Task<TimeSpan> Took(Func<Task> request)
    {
        var started = Stopwatch.GetTimestamp();
        await request();
        return Stopwatch.GetElapsedTime(started);
    }

    private static TimeSpan Median(List<TimeSpan> times) => times.Order().ElementAt(times.Count / 2);
}
