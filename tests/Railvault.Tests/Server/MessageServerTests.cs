using System.Net;
using System.Net.Sockets;
using Railvault.Server;
using Railvault.Server.Messages;
using Railvault.Server.Players;
using Railvault.Server.Road;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

public sealed class MessageServerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-messages-").FullName;
    private readonly MessageServer server;
    private readonly PlayerProofs proofs;

    public MessageServerTests()
    {
        server = MessageServer.Start(folder, LocalServer.Reserve());
        proofs = new PlayerProofs(PlayerProofs.LoadOrCreateKey(folder), TimeProvider.System);
    }

    public void Dispose()
    {
        proofs.Dispose();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_player_is_greeted_with_its_number_has_its_pings_answered_and_hears_only_what_the_command_sends()
    {
        using var first = Join();
        var welcome = Next(first);
        Assert.Equal(("MsgWelcome", 1), (welcome.Name, welcome.Number("key")));
        using var second = Join();
        Assert.Equal(2, Next(second, "MsgWelcome").Number("key"));

        Send(first, MessageFrame.Of("MsgGameNotice", ("Notice", "")));
        Send(first, MessageFrame.Of("MsgPing", ("return_", "aaa bbb ccc")));
        Assert.Equal("aaa bbb ccc", Next(first, "MsgPing", frame => frame.Text("return_") != "").Text("return_"));

        Assert.Equal((0, "Sent to player 2.\n"), Command("notice", "Mind the gap", "--to", "2"));
        Assert.Equal("Mind the gap", Next(second, "MsgGameNotice").Text("Notice"));
        Assert.Equal((0, "Sent to player 2.\n"), Command("notice", "--to", "2", "Doors closing"));
        Assert.Equal("Doors closing", Next(second, "MsgGameNotice").Text("Notice"));
        Assert.Equal((0, "Sent to player 1, 2.\n"), Command("kick"));
        Assert.Equal("MsgKick", Next(first, "MsgKick").Name);
        Assert.Equal((0, "Players: 1, 2\n"), Command("players"));
        Assert.Equal(1, Command("notice", "Nobody", "--to", "9").Code);
    }

    [Fact]
    public void A_command_without_the_folders_key_and_a_peer_that_breaks_the_format_change_nothing_for_the_others()
    {
        using var player = Join();
        Next(player, "MsgWelcome");
        using (var forger = Join())
        {
            var number = Next(forger, "MsgWelcome").Number("key");
            Send(forger, MessageFrame.Of(ControlFile.FrameName, ("key", new string('0', 48)), ("command", "kick")));
            forger.Shutdown(SocketShutdown.Send);
            // Once the server has seen it go, it has read the forged command before.
            Bounded.Until(() => !server.Players.Contains(number));
        }

        using (var vandal = Join())
        {
            vandal.Send([0xFF, 0xFF, 1, 2, 3]);
            Assert.True(IsLetGo(vandal));
        }
        Assert.Equal((0, "Players: 1\n"), Command("players"));
        Send(player, MessageFrame.Of("MsgPing", ("return_", "still here")));
        Assert.Equal("still here", Next(player, "MsgPing", frame => frame.Text("return_") != "").Text("return_"));

        Assert.Equal(2, Command("notice").Code);
        Assert.Equal(2, Command("notice", "Two", "words").Code);
        Assert.Equal(2, Command("kick", "Why").Code);
        Assert.Equal(1, Command("notice", new string('!', 6000)).Code);
        File.Delete(ControlFile.PathOf(folder, server.Port));
        Assert.Equal(1, Command("players").Code);
    }

    [Fact]
    public void Players_proved_by_a_few_addresses_own_ids_leave_a_place_for_every_game_that_proves_its_own()
    {
        // Four addresses, each with as many ids as it may make in an hour or so, and a proof for each.
        var crowd = Enumerable.Range(0, 64).Select(index => Join(127, 0, 2, (byte)(1 + index % 4))).ToList();
        var games = new List<Socket>();
        try
        {
            for (var i = 0; i < crowd.Count; i++)
                Send(crowd[i], Login(1000 + i, proofs.Issue(1000 + i)));
            Assert.All(crowd, peer => Assert.True(Answers(peer)));
            // More games than the crowd holds, each from its own household, as the players of a shared server come.
            for (var i = 0; i < 70; i++)
            {
                var game = Join(127, 0, 3, (byte)(1 + i));
                games.Add(game);
                Send(game, Login(2000 + i, proofs.Issue(2000 + i)));
            }
            Assert.All(games, game => Assert.True(Answers(game)));
            Assert.Equal(0, Command("notice", "Mind the gap").Code);
            Assert.All(games, game => Assert.Equal("Mind the gap", Next(game, "MsgGameNotice").Text("Notice")));
        }
        finally
        {
            crowd.Concat(games).ToList().ForEach(peer => peer.Dispose());
        }
    }

    [Fact]
    public void Numbers_that_begin_again_pass_over_those_that_players_still_hold()
    {
        using var wrapping = MessageServer.Start(
            folder,
            LocalServer.Reserve(),
            proof => proofs.Check(proof),
            numbers: new PlayerNumbers(folder, block: 2)
        );
        var peers = new List<Socket>();
        int Greeted()
        {
            peers.Add(JoinAt(wrapping.Port));
            return Next(peers[^1], "MsgWelcome").Number("key");
        }
        try
        {
            Assert.Equal(1, Greeted());
            // The folder's last block is the next one but one, after which the numbering begins again.
            File.WriteAllText(Path.Combine(folder, PlayerNumbers.FileName), $"{int.MaxValue - 2}\n");
            Assert.Equal([2, int.MaxValue - 2, int.MaxValue - 1, 3], Enumerable.Range(0, 4).Select(_ => Greeted()));
            Assert.Equal((0, "Sent to player 1.\n"), Command("notice", "Only you", "--to", "1"));
            Assert.Equal("Only you", Next(peers[0], "MsgGameNotice").Text("Notice"));
        }
        finally
        {
            peers.ForEach(peer => peer.Dispose());
        }
    }

    // A message server of few places, whose newcomers have a second to prove themselves.
    private MessageServer Small(int total, int perSender) =>
        MessageServer.Start(
            folder,
            LocalServer.Reserve(),
            proof => proofs.Check(proof),
            limits: new ConnectionLimits(total, perSender, TimeSpan.FromSeconds(75), RequestHead: TimeSpan.FromSeconds(1))
        );

    [Fact]
    public void Once_every_place_is_taken_the_sender_that_holds_the_most_makes_way_a_stranger_first()
    {
        using var small = Small(total: 9, perSender: 5);
        // Each speaks as soon as it has joined, since a peer silent for the server's second is let go, however busy the machine.
        var players = Enumerable
            .Range(0, 8)
            .Select(index =>
            {
                var player = JoinAt(small.Port, 127, 0, 4, (byte)(1 + index % 2));
                Send(player, Login(3000 + index, proofs.Issue(3000 + index)));
                return player;
            })
            .ToList();
        using var stranger = JoinAt(small.Port, 127, 0, 4, 1);
        Send(stranger, MessageFrame.Of("MsgPing", ("return_", "")));
        var newcomers = new List<Socket>();
        try
        {
            Assert.True(Answers(stranger));
            Assert.All(players, peer => Assert.True(Answers(peer)));
            // Past the moments that a newcomer has to prove itself, in which a stranger makes way only after the rest of its sender's.
            Thread.Sleep(TimeSpan.FromSeconds(1.2));

            for (var i = 0; i < 4; i++)
            {
                var newcomer = JoinAt(small.Port, 127, 0, 4, 3);
                newcomers.Add(newcomer);
                try
                {
                    Send(newcomer, Login(3100 + i, proofs.Issue(3100 + i)));
                }
                catch (SocketException) { }
                if (i == 0)
                    Assert.True(IsLetGo(stranger));
                // The fourth finds every other sender holding no more than its own three.
                Assert.Equal(i < 3, Answers(newcomer));
            }
            Assert.Equal(6, players.Count(Answers));
            Assert.All(newcomers.Take(3), newcomer => Assert.True(Answers(newcomer)));
        }
        finally
        {
            players.Concat(newcomers).ToList().ForEach(peer => peer.Dispose());
        }
    }

    [Fact]
    public async Task Peers_that_keep_connecting_and_saying_nothing_leave_a_newcomer_the_moments_it_needs_to_prove_its_player()
    {
        using var churning = new CancellationTokenSource();
        var rounds = 0;
        // The workers connect and wait on threads of their own, so that the server in this process keeps the pool's threads. Each
        // lets its crowd go once the server has greeted all of it: a crowd that came faster than the server sees it would only
        // measure how busy the machine is.
        var churn = Enumerable
            .Range(0, 8)
            .Select(worker =>
                Task.Factory.StartNew(
                    () =>
                    {
                        while (!churning.IsCancellationRequested)
                        {
                            // 40 at a time from each of 8 workers, from 64 addresses in all.
                            var silent = Enumerable.Range(0, 40).Select(i => Join(127, 0, 5, (byte)(1 + (worker * 8 + i) % 64))).ToList();
                            silent.ForEach(peer => Next(peer, "MsgWelcome"));
                            silent.ForEach(peer => peer.Dispose());
                            Interlocked.Increment(ref rounds);
                        }
                    },
                    CancellationToken.None,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                )
            )
            .ToList();
        // Until each worker's crowd, by the count, has come and gone once more.
        void WhileTheCrowdComesAndGoes()
        {
            var from = Volatile.Read(ref rounds);
            Bounded.Until(() => Volatile.Read(ref rounds) >= from + 8);
        }
        try
        {
            WhileTheCrowdComesAndGoes();
            using var game = Join(127, 0, 6, 1);
            Next(game, "MsgWelcome");
            // A login that takes its time while the crowd comes and goes.
            WhileTheCrowdComesAndGoes();
            Send(game, Login(4000, proofs.Issue(4000)));
            Assert.True(Answers(game));
            WhileTheCrowdComesAndGoes();
            Assert.True(Answers(game));
        }
        finally
        {
            await churning.CancelAsync();
            await Task.WhenAll(churn);
        }
    }

    [Fact]
    public void A_peer_that_says_nothing_is_let_go_and_one_that_speaks_stays()
    {
        using var small = Small(total: 16, perSender: 8);
        using var silent = JoinAt(small.Port, 127, 0, 7, 1);
        using var speaking = JoinAt(small.Port, 127, 0, 7, 1);
        Assert.True(Answers(speaking));
        Assert.True(IsLetGo(silent));
        Assert.True(Answers(speaking));
    }

    [Fact]
    public void A_player_holds_one_place_taken_by_the_latest_peer_to_prove_it_and_a_false_proof_holds_none()
    {
        using var first = Join();
        Send(first, Login(7, proofs.Issue(7)));
        Assert.Equal("here", Ping(first));
        using var second = Join();
        Send(second, Login(7, proofs.Issue(7)));
        Assert.True(IsLetGo(first));
        Assert.Equal("here", Ping(second));

        var forged = proofs.Issue(8);
        using var lapsedProofs = new PlayerProofs(PlayerProofs.LoadOrCreateKey(folder), new Past(PlayerProofs.Life));
        var lapsed = lapsedProofs.Issue(7);
        foreach (var proof in (string[])[forged[..^1] + (forged[^1] == '0' ? '1' : '0'), "7", "", lapsed])
        {
            // It takes nobody's place, and stays what it was: a game whose proof has lapsed still hears the notices.
            using var refused = Join();
            Next(refused, "MsgWelcome");
            Send(refused, Login(7, proof));
            Assert.Equal("here", Ping(refused));
            Assert.Equal(0, Command("notice", "Mind the gap").Code);
            Assert.Equal("Mind the gap", Next(refused, "MsgGameNotice").Text("Notice"));
        }
        Assert.Equal("here", Ping(second));
    }

    [Fact]
    public async Task Over_TLS_connections_that_never_begin_their_handshake_take_places_as_any_peer_and_make_way_for_a_game()
    {
        var (certificate, _) = TestCertificate.Write(folder);
        using var secure = MessageServer.Start(
            folder,
            LocalServer.Reserve(),
            proof => proofs.Check(proof),
            limits: new ConnectionLimits(Total: 8, PerSender: 8, TimeSpan.FromSeconds(75), RequestHead: TimeSpan.FromSeconds(10)),
            certificate: certificate
        );
        // More than the server's connections, from one address, none of which says a word of TLS.
        var silent = Enumerable.Range(0, 12).Select(_ => JoinAt(secure.Port, 127, 0, 8, 1)).ToList();
        try
        {
            // The server has seen them all once it holds its places and has let the rest go.
            Bounded.Until(() => secure.Players.Count == 8 && silent.Count(IsClosed) == 12 - 8);
            // A guard against a server that neither answers nor lets go, not a measure of time.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await using var tls = await HandshakeAsync(secure.Port, patience.Token);
            await tls.WriteAsync(Login(5000, proofs.Issue(5000)).ToBytes());
            await tls.WriteAsync(MessageFrame.Of("MsgPing", ("return_", "answer me")).ToBytes());
            MessageFrame? frame;
            do frame = await MessageFrame.ReadAsync(tls, patience.Token);
            while (frame is not null && !(frame.Name == "MsgPing" && frame.Text("return_") == "answer me"));
            Assert.NotNull(frame);
        }
        finally
        {
            silent.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// A game's TLS connection from an address of its own. One that the server turns away at once, while the connections that made way
    /// for it are still closing and its backstop on connections still counts them, tries again, as the game does.
    /// </summary>
    private static async Task<System.Net.Security.SslStream> HandshakeAsync(int port, CancellationToken patience)
    {
        while (true)
        {
            var tls = new System.Net.Security.SslStream(
                new NetworkStream(JoinAt(port, 127, 0, 8, 2), ownsSocket: true),
                leaveInnerStreamOpen: false,
                (_, _, _, _) => true
            );
            try
            {
                await tls.AuthenticateAsClientAsync(
                    new System.Net.Security.SslClientAuthenticationOptions { TargetHost = "localhost" },
                    patience
                );
                return tls;
            }
            catch (IOException) when (!patience.IsCancellationRequested)
            {
                await tls.DisposeAsync();
            }
        }
    }

    /// <summary>The time <paramref name="ago"/> before now, and a little more.</summary>
    private sealed class Past(TimeSpan ago) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() - ago - TimeSpan.FromMinutes(1);
    }

    private static MessageFrame Login(long id, string proof) => MessageFrame.Of(MessageServer.LoginName, ("id", $"{id}"), ("pw", proof));

    /// <summary>Whether the peer's ping is answered before the server lets it go.</summary>
    private static bool Answers(Socket peer)
    {
        try
        {
            Send(peer, MessageFrame.Of("MsgPing", ("return_", "answer me")));
            return Frames.UntilLetGo(peer).Any(frame => frame.Name == "MsgPing" && frame.Text("return_") == "answer me");
        }
        catch (Exception exception) when (exception is SocketException or IOException) { }
        return false;
    }

    /// <summary>The answer to a ping.</summary>
    private static string Ping(Socket peer)
    {
        Send(peer, MessageFrame.Of("MsgPing", ("return_", "here")));
        return Next(peer, "MsgPing", frame => frame.Text("return_") != "").Text("return_");
    }

    private (int Code, string Output) Command(params string[] args)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var code = MessageCommand.Run([.. args, "--data", folder], output, error);
        return (code, output.ToString().ReplaceLineEndings("\n"));
    }

    private Socket Join(params byte[] from) => JoinAt(server.Port, from);

    private static Socket JoinAt(int port, params byte[] from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 10_000 };
        if (from.Length > 0)
            socket.Bind(new IPEndPoint(new IPAddress(from), 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    private static void Send(Socket socket, MessageFrame frame) => socket.Send(frame.ToBytes());

    private static MessageFrame Next(Socket socket, string? name = null, Func<MessageFrame, bool>? also = null) =>
        Frames.Next(socket, name, also);

    /// <summary>Whether the server has ended the connection of a peer to which it sends nothing.</summary>
    private static bool IsClosed(Socket peer) => peer.Poll(0, SelectMode.SelectRead) && peer.Available == 0;

    /// <summary>Whether the server ends the connection within ten seconds, once what it sent before is read.</summary>
    private static bool IsLetGo(Socket socket)
    {
        var buffer = new byte[256];
        var patience = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            while (socket.Receive(buffer) > 0)
                if (patience.Elapsed > TimeSpan.FromSeconds(10))
                    return false;
            return true;
        }
        catch (SocketException exception)
        {
            return exception.SocketErrorCode == SocketError.ConnectionReset;
        }
    }
}
