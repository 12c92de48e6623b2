using System.Net;
using System.Net.Sockets;
using Railvault.Server;
using Railvault.Server.Messages;
using Railvault.Server.Players;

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
            Send(forger, MessageFrame.Of(ControlFile.FrameName, ("key", new string('0', 48)), ("command", "kick")));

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
    public void Peers_that_prove_no_player_hold_no_players_place_and_a_game_that_proves_its_own_keeps_one()
    {
        var crowd = Enumerable.Range(0, MessageServer.MostPlayers).Select(index => Join(127, 0, 2, (byte)(1 + index % 2))).ToList();
        try
        {
            // Each pings once, unless a newcomer has taken its place already.
            void PingOnce(Socket peer)
            {
                try
                {
                    Send(peer, MessageFrame.Of("MsgPing", ("return_", "crowd")));
                }
                catch (SocketException) { }
            }
            crowd.ForEach(PingOnce);
            using var game = Join();
            Next(game, "MsgWelcome");
            Send(game, Login(7, proofs.Issue(7)));
            Assert.Equal("here", Ping(game));
            crowd.AddRange(Enumerable.Range(0, MessageServer.MostPlayers).Select(index => Join(127, 0, 2, (byte)(3 + index % 2))));
            crowd.ForEach(PingOnce);
            Assert.Equal("here", Ping(game));
        }
        finally
        {
            crowd.ForEach(peer => peer.Dispose());
        }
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

    /// <summary>The time <paramref name="ago"/> before now, and a little more.</summary>
    private sealed class Past(TimeSpan ago) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() - ago - TimeSpan.FromMinutes(1);
    }

    private static MessageFrame Login(long id, string proof) => MessageFrame.Of(MessageServer.LoginName, ("id", $"{id}"), ("pw", proof));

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

    private Socket Join(params byte[] from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 10_000 };
        if (from.Length > 0)
            socket.Bind(new IPEndPoint(new IPAddress(from), 0));
        socket.Connect(IPAddress.Loopback, server.Port);
        return socket;
    }

    private static void Send(Socket socket, MessageFrame frame) => socket.Send(frame.ToBytes());

    private static MessageFrame Next(Socket socket, string? name = null, Func<MessageFrame, bool>? also = null)
    {
        using var stream = new NetworkStream(socket, ownsSocket: false);
        while (true)
        {
            var frame = MessageFrame.ReadAsync(stream, CancellationToken.None).GetAwaiter().GetResult()!;
            if ((name is null || frame.Name == name) && (also is null || also(frame)))
                return frame;
        }
    }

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
