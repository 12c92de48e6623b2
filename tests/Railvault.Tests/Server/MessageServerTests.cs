using System.Net;
using System.Net.Sockets;
using Railvault.Server;
using Railvault.Server.Messages;

namespace Railvault.Tests.Server;

public sealed class MessageServerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-messages-").FullName;
    private readonly MessageServer server;

    public MessageServerTests() => server = MessageServer.Start(folder, LocalServer.Reserve());

    public void Dispose()
    {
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

    private (int Code, string Output) Command(params string[] args)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var code = MessageCommand.Run([.. args, "--data", folder], output, error);
        return (code, output.ToString().ReplaceLineEndings("\n"));
    }

    private Socket Join()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 10_000 };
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

    /// <summary>Whether the server ends the connection, once what it sent before is read.</summary>
    private static bool IsLetGo(Socket socket)
    {
        var buffer = new byte[256];
        try
        {
            while (socket.Receive(buffer) > 0) { }
            return true;
        }
        catch (SocketException exception)
        {
            return exception.SocketErrorCode == SocketError.ConnectionReset;
        }
    }
}
