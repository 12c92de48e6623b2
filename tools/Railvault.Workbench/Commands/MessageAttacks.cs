using System.Net.Sockets;
using Railvault.Server.Messages;

namespace Railvault.Workbench;

/// <summary>
/// The attacks on the message server's places by a few addresses: peers that prove players of the attacker's own ids, and peers that
/// connect, say nothing and connect again. Each fills every place, and games that come as games do, from addresses of their own, must
/// be let in, keep their places and hear a notice.
/// </summary>
internal static class MessageAttacks
{
    /// <summary>The message server's places, as many as the game server's connections, and those of one address.</summary>
    private const int Places = 4096;

    private const int PlacesPerAddress = 256;

    /// <summary>The players that one address may make within an hour.</summary>
    private const int IdsPerAddress = 20;

    private const int Crowd = 16;
    private const int Games = 8;

    // The households of these attacks, in 127.0.3.0/24, 127.0.5.0/24 and 127.0.6.0/24, apart from the others'.
    private const int Provers = 500;
    private const int ProversGames = 520;
    private const int ChurnersGames = 530;

    /// <summary>Addresses that churn, each keeping a few more than its share of a full server, in two blocks of 150 households.</summary>
    private static readonly int[] Churners = [.. Enumerable.Range(1000, 150), .. Enumerable.Range(1250, 100)];

    private const int ChurnedEach = 17;

    /// <summary>Each thread of the churn keeps the connections of this many addresses.</summary>
    private const int ChurnersPerThread = 5;

    private static readonly TimeSpan LoginTakes = TimeSpan.FromSeconds(1);

    public static readonly AttackCommand.Attack[] Attacks =
    [
        new(
            "proved message peers",
            $"{Crowd} addresses proving {Crowd * IdsPerAddress} players of their own ids, padded to {Places} peers, then {Games} games",
            ProvedPeers
        ),
        new(
            "silent message churn",
            $"250 addresses each keeping {ChurnedEach} silent peers, always reconnecting, while {Games} games come",
            SilentChurn
        ),
    ];

    private static async Task<AttackCommand.Outcome> ProvedPeers(AttackArena arena)
    {
        var crowd = new List<Socket>();
        using var stop = new CancellationTokenSource();
        try
        {
            for (var household = Provers; household < Provers + Crowd; household++)
            {
                for (var i = 0; i < PlacesPerAddress; i++)
                {
                    var peer = AttackArena.Connect(household, arena.MessagePort);
                    crowd.Add(peer);
                    // Its own ids first, each proved on a peer of its own; the rest of its places, peers that ping.
                    var first =
                        i < IdsPerAddress && await arena.LogIn(household) is { } player
                            ? Login(player)
                            : MessageFrame.Of("MsgPing", ("return_", "crowd"));
                    await Unless(() => Task.FromResult(peer.Send(first.ToBytes()) > 0));
                }
            }
            var reading = crowd.Select(peer => CrowdAttacks.Drain(peer, stop.Token)).ToList();
            var (served, kept, heard) = await Newcomers(arena, Enumerable.Range(ProversGames, Games));
            var crowdKept = crowd.Count(peer => !AttackArena.IsClosed(peer));
            await stop.CancelAsync();
            crowd.ForEach(peer => peer.Dispose());
            await Task.WhenAll(reading);
            return new AttackCommand.Outcome(
                crowd.Count + Games,
                kept == Games && heard == Games,
                $"{served} of {Games} games served, {kept} kept their places after 3 s, {heard} heard the notice; {crowdKept} of the crowd's {crowd.Count} kept"
            );
        }
        finally
        {
            crowd.ForEach(peer => peer.Dispose());
        }
    }

    private static async Task<AttackCommand.Outcome> SilentChurn(AttackArena arena)
    {
        using var stop = new CancellationTokenSource();
        var churn = Churners
            .Chunk(ChurnersPerThread)
            .Select(households =>
                Task.Factory.StartNew(() => Churn(households, arena.MessagePort, stop.Token), TaskCreationOptions.LongRunning)
            )
            .ToList();
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(2));
            // Two waves, each of games that take their time to log in while the crowd comes and goes.
            var first = await Newcomers(arena, Enumerable.Range(ChurnersGames, Games / 2));
            var second = await Newcomers(arena, Enumerable.Range(ChurnersGames + Games / 2, Games / 2));
            await stop.CancelAsync();
            var opened = (await Task.WhenAll(churn)).Sum();
            var (served, kept, heard) = (first.Served + second.Served, first.Kept + second.Kept, first.Heard + second.Heard);
            return new AttackCommand.Outcome(
                opened + Games,
                kept == Games && heard == Games,
                $"{opened} silent connections; {served} of {Games} games served, {kept} kept their places after 3 s, {heard} heard the notice"
            );
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(churn);
        }
    }

    /// <summary>
    /// Keeps <see cref="ChurnedEach"/> silent connections from each of <paramref name="households"/>, the oldest closed as each new one
    /// opens, in turn; how many it opened.
    /// </summary>
    private static int Churn(int[] households, int port, CancellationToken stop)
    {
        var held = households.ToDictionary(household => household, _ => new Queue<Socket>());
        var opened = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                foreach (var (household, own) in held)
                {
                    try
                    {
                        own.Enqueue(AttackArena.Connect(household, port));
                        opened++;
                    }
                    catch (SocketException) { }
                    if (own.Count > ChurnedEach)
                        own.Dequeue().Dispose();
                }
            }
        }
        finally
        {
            foreach (var socket in held.Values.SelectMany(own => own))
                socket.Dispose();
        }
        return opened;
    }

    /// <summary>
    /// Games that come at once, each from its household: it connects, reads its welcome, asks for the notice, logs in as a game does,
    /// whose login takes a moment, and proves its player. How many were answered then, still 3 s later, and heard a notice sent to all.
    /// </summary>
    private static async Task<(int Served, int Kept, int Heard)> Newcomers(AttackArena arena, IEnumerable<int> households)
    {
        var games = households
            .Select(household => (Household: household, Socket: AttackArena.Connect(household, arena.MessagePort)))
            .ToList();
        try
        {
            var served = await Task.WhenAll(
                games.Select(game =>
                    Unless(async () =>
                    {
                        if (!await AttackCommand.Hears(game.Socket, "MsgWelcome"))
                            return false;
                        game.Socket.Send(MessageFrame.Of("MsgGameNotice", ("Notice", "")).ToBytes());
                        // A game's login, begun with its connection, is answered a little later on a busy server.
                        await Task.Delay(LoginTakes);
                        if (await arena.LogIn(game.Household) is not { } player)
                            return false;
                        game.Socket.Send(Login(player).ToBytes());
                        return await CrowdAttacks.Answers(game.Socket, "first");
                    })
                )
            );
            await Task.Delay(TimeSpan.FromSeconds(3));
            var kept = await Task.WhenAll(games.Select(game => Unless(() => CrowdAttacks.Answers(game.Socket, "later"))));
            MessageCommand.Run(["notice", "Mind the gap", "--data", arena.Folder], TextWriter.Null, TextWriter.Null);
            var heard = await Task.WhenAll(games.Select(game => Unless(() => AttackCommand.Hears(game.Socket, "MsgGameNotice"))));
            return (served.Count(answered => answered), kept.Count(answered => answered), heard.Count(answered => answered));
        }
        finally
        {
            games.ForEach(game => game.Socket.Dispose());
        }
    }

    /// <summary>What <paramref name="step"/> tells, or false once the server has let the game go.</summary>
    private static async Task<bool> Unless(Func<Task<bool>> step)
    {
        try
        {
            return await step();
        }
        catch (Exception exception) when (exception is SocketException or IOException)
        {
            return false;
        }
    }

    private static MessageFrame Login(AttackArena.Player player) =>
        MessageFrame.Of(MessageServer.LoginName, ("id", player.Id), ("pw", player.Proof));
}
