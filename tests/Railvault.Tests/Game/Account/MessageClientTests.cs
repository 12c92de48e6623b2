/*
 * Tests the game's message client over a real loopback socket, with the test itself playing the
 * server. The constructor opens a listener and registers handlers that write what is dispatched
 * into `heard`; Connect then dials it and keeps the server's end as `peer`. Bytes arrive on the
 * socket's threads, but messages reach `heard` only when the test calls NetManager's update
 * methods, so Pump and Trickle alternate between waiting for news and stepping the game. What the
 * client sends is read back from `peer` after the connection has closed. NetManager is static, so
 * Dispose closes its connection after each test.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Railvault.Account;
using Railvault.Tests.Support;

namespace Railvault.Tests.Account;

public sealed class MessageClientTests : IDisposable
{
    /// <summary>
    /// Bounds each wait for the next piece of news, not a whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TestApp app = new();
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly List<string> heard = [];
    /// <summary>
    /// Stays null until Connect accepts the game's connection, hence the null check in Dispose.
    /// </summary>
    private Socket peer = null!;

    public MessageClientTests()
    {
        // Port 0 lets the system pick a free port; Connect reads the chosen one from the
        // listener's local end point.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        NetManager.AddMsgListener("MsgGameNotice", msg => heard.Add(((MsgGameNotice)msg).Notice));
        NetManager.AddMsgListener("MsgKick", msg => heard.Add("kick"));
    }

    public void Dispose()
    {
        NetManager.Close();
        peer?.Dispose();
        listener.Dispose();
        app.Dispose();
    }

    [Fact]
    public void Frames_split_anywhere_or_packed_together_are_each_read_once_whole()
    {
        Connect();
        var bytes = Frames(Notice("one"), Notice("two"), Notice("three"));
        // Five bytes hold the frame's length, the name's length and one letter of the name, so the
        // cut falls inside the name. The next piece completes two frames and leaves the third one
        // byte short.
        Trickle(bytes[..5]);
        Assert.Empty(heard);
        peer.Send(bytes[5..^1]);
        Pump(() => heard.Count == 2);
        Assert.Equal(["one", "two"], heard);
        peer.Send(bytes[^1..]);
        Pump(() => heard.Count == 3);
        Assert.Equal(["one", "two", "three"], heard);
    }

    [Fact]
    public void A_reply_sent_one_byte_at_a_time_over_many_frames_is_read_once_whole()
    {
        Connect();
        var first = MsgBase.Frame(Notice("a notice that trickles in"))!;
        var bytes = Frames(Notice("a notice that trickles in"), Notice("and its sequel"));
        for (var sent = 1; sent <= bytes.Length; sent++)
        {
            Trickle(bytes[(sent - 1)..sent]);
            // Expects no message until the first frame is complete, one from then on, and two at
            // the very last byte.
            Assert.Equal((sent >= first.Length ? 1 : 0) + (sent == bytes.Length ? 1 : 0), heard.Count);
        }
        Assert.Equal(["a notice that trickles in", "and its sequel"], heard);
        Assert.True(NetManager.client.IsConnected);
    }

    [Fact]
    public void At_most_ten_messages_are_dispatched_in_a_frame()
    {
        Connect();
        peer.Send(Frames([.. Enumerable.Range(0, 25).Select(i => Notice($"n{i}"))]));
        // Without dispatch the messages pile up in the client, so that the three updates below
        // start from a full queue of 25.
        Pump(() => NetManager.client.Waiting == 25, dispatch: false);
        var counts = new List<int>();
        for (var frame = 0; frame < 3; frame++)
        {
            var before = heard.Count;
            NetManager.MsgUpdate();
            counts.Add(heard.Count - before);
        }
        Assert.Equal([10, 10, 5], counts);
    }

    [Fact]
    public void At_most_ten_messages_leave_in_a_tick_and_a_close_waits_for_the_queue()
    {
        Connect();
        for (var i = 0; i < 15; i++)
            NetManager.Send(new MsgGameNotice { Notice = $"m{i}" });
        app.Step(3);
        NetManager.MsgSendUpdate();
        // Of the 15 queued messages the first tick took 10.
        Assert.Equal(5, NetManager.client.Unsent);
        app.Step(3);
        NetManager.MsgSendUpdate();
        Assert.Equal(0, NetManager.client.Unsent);
        NetManager.Close();
        NetManager.Send(new MsgGameNotice { Notice = "too late" });

        // ReadAll returns only when the client has closed its end, so this also shows that the
        // close went through, after the queue and without the late message.
        var received = ReadAll(peer);
        Assert.Equal([.. Enumerable.Range(0, 15).Select(i => $"m{i}")], received);
        Assert.False(NetManager.client.IsConnected);
        Assert.Empty(app.Faults);
    }

    [Fact]
    public void A_send_too_long_for_a_frame_is_refused_and_the_connection_goes_on()
    {
        Connect();
        // A frame's length is a signed 16-bit number, at most 32767, which 40,000 letters exceed.
        NetManager.Send(new MsgGameNotice { Notice = new string('x', 40_000) });
        NetManager.Send(new MsgGameNotice { Notice = "short" });
        app.Step(3);
        NetManager.MsgSendUpdate();
        NetManager.Close();
        Assert.Equal(["short"], ReadAll(peer));
        Assert.Contains(app.Logged("MsgGameNotice is longer"), _ => true);
    }

    /// <summary>
    /// Each stream starts with a frame whose two little-endian counts contradict each other or the
    /// frame. In the second, the frame claims 5 bytes, 2 for the name's count and 3 for letters,
    /// while the name claims 40. In the first, 65535 reads as -1 when signed.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenStreams =>
        new()
        {
            { "a length of 65535 and no body", [0xFF, 0xFF, 0, 0] },
            { "a name longer than its frame", [5, 0, 40, 0, 77, 115, 103] },
            { "a name with its sign bit set", [6, 0, 0, 0x80, 1, 2, 3, 4] },
            { "an empty name", [4, 0, 0, 0, 123, 125] },
        };

    [Theory]
    [MemberData(nameof(BrokenStreams))]
    public void A_broken_frame_closes_the_connection_and_the_game_goes_on(string what, byte[] broken)
    {
        Connect();
        // Once a count is wrong, nothing tells where the next frame starts, so the notice after
        // the broken one must not be heard.
        peer.Send([.. Frames(Notice("before")), .. broken, .. Frames(Notice("after"))]);
        Pump(() => !NetManager.client.IsConnected);
        // Pump dispatches before it checks its condition, so a notice that came between the two
        // may still be waiting.
        NetManager.MsgUpdate();
        Assert.True(heard is ["before"], what);
        app.Step(10);

        // Garbage names and bodies are skipped, and a connection that closes mid-frame is let go: a new one works.
        NetManager.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndPoint!).Port, null);
        peer = listener.Accept();
        Pump(() => NetManager.client.IsConnected);
        peer.Send([.. Frame("MsgUnheardOf", "{}"), .. Frame("MsgKick", "[1,2"), .. Frames(Notice("fine"))]);
        Pump(() => heard.Count == 2);
        peer.Send(Frames(Notice("cut short"))[..9]);
        peer.Shutdown(SocketShutdown.Both);
        Pump(() => !NetManager.client.IsConnected);
        Assert.Equal(["before", "fine"], heard);
        Assert.Empty(app.Faults);
    }

    [Fact]
    public void A_silent_server_is_pinged_after_one_interval_and_given_up_after_two()
    {
        NetManager.client.pinginterval = 0.3f;
        // Silence is the point here: the steps must not wait for the answer that never comes.
        app.WaitsForRequests = false;
        Connect();
        // A fifth above the interval, 0.36 s for 0.3 s, so that each round surely passes it on
        // both clocks.
        var interval = TimeSpan.FromSeconds(NetManager.client.pinginterval * 1.2);
        for (var quiet = 0; quiet < 4 && NetManager.client.IsConnected; quiet++)
        {
            for (var frame = 0; frame < interval.TotalSeconds * Time.StepsPerSecond; frame++)
            {
                app.Step();
                NetManager.MsgSendUpdate();
                NetManager.PingUpDate();
            }
            // The server's silence: an interval of the wall's time passes without a word from it, as the game's time did just now.
            Thread.Sleep(interval);
        }
        Pump(() => !NetManager.client.IsConnected, dispatch: false);
        Assert.Single(app.Logged("无法连接到服务器"));
        // The pings are read only now because reading runs to the end of the stream, which comes
        // when the client gives up.
        Assert.Contains(ReadPings(peer), ping => ping == "aaa bbb ccc");
    }

    [Fact]
    public void A_headless_game_waits_for_a_late_answer_to_its_ping_rather_than_give_the_connection_up()
    {
        // The answer takes longer on the wall than the keep-alive's patience, as on a machine whose threads are all busy: the server's
        // sleep stands for that late answer.
        NetManager.client.pinginterval = 0.3f;
        Connect();
        var answered = 0;
        // Plays a server on its own thread: it reads a frame's length, then the rest, and answers.
        // The loop ends when the game closes the connection.
        _ = Task.Run(() =>
        {
            var header = new byte[2];
            while (peer.Receive(header, SocketFlags.None) == 2)
            {
                peer.Receive(new byte[BinaryPrimitives.ReadInt16LittleEndian(header)], SocketFlags.None);
                // Only the first answer is late: 1.5 s is well past two intervals of 0.3 s.
                if (answered == 0)
                    Thread.Sleep(TimeSpan.FromSeconds(1.5));
                Interlocked.Increment(ref answered);
                peer.Send(MsgBase.Frame(new MsgPing { return_ = "aaa bbb ccc" })!);
            }
        });
        app.Step();
        NetManager.Update();
        // The server's silence: an interval of the wall's time without a word from it, so that the game's next quiet interval pings.
        Thread.Sleep(TimeSpan.FromSeconds(NetManager.client.pinginterval * 1.2));
        // Two seconds of game time span more than six intervals, so a client that counted only
        // game time would have given up by the end.
        for (var frame = 0; frame < 2 * Time.StepsPerSecond; frame++)
        {
            app.Step();
            NetManager.Update();
        }
        Assert.NotEqual(0, Volatile.Read(ref answered));
        Assert.True(NetManager.client.IsConnected);
        Assert.Empty(app.Logged("无法连接到服务器"));
    }

    [Fact]
    public void A_flood_ends_the_connection_before_it_fills_the_memory()
    {
        Connect();
        var burst = Frames([.. Enumerable.Range(0, 500).Select(_ => Notice("flood"))]);
        try
        {
            // Up to 5000 notices are sent while none is dispatched. The client may hang up in the
            // middle of a send, which then throws; that is the expected outcome and is swallowed.
            for (var i = 0; i < 10 && NetManager.client.IsConnected; i++)
                peer.Send(burst);
        }
        catch (SocketException) { }
        Pump(() => !NetManager.client.IsConnected, dispatch: false);
        Assert.True(NetManager.client.Waiting <= 2000);
        // Messages that were queued before the connection ended are still dispatched, ten to an
        // update.
        NetManager.MsgUpdate();
        Assert.Equal(10, heard.Count);
    }

    private void Connect()
    {
        NetManager.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndPoint!).Port, null);
        NetManager.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndPoint!).Port, null);
        peer = listener.Accept();
        Pump(() => NetManager.client.IsConnected);
        // The second is refused, as under way or as made, by the time it comes.
        Assert.Single(app.Logged("已经在连接").Concat(app.Logged("连接失败或已连接！")));
    }

    /// <summary>Steps the game as news comes from its socket's threads, until <paramref name="done"/> holds.</summary>
    private void Pump(Func<bool> done, bool dispatch = true)
    {
        while (true)
        {
            // The counter is read before the step and the check, so news that arrives during them
            // makes the wait below return at once instead of being missed.
            var seen = NetManager.client.News;
            app.Step();
            if (dispatch)
                NetManager.MsgUpdate();
            if (done())
                return;
            Assert.True(NetManager.client.WaitForNews(seen, Patience), "Nothing more came from the socket.");
        }
    }

    /// <summary>Sends from the server's end, and steps the game once its socket has read what came.</summary>
    private void Trickle(byte[] bytes)
    {
        // Read before sending: otherwise the bytes could arrive first, and the wait would be for
        // news that never comes.
        var seen = NetManager.client.News;
        peer.Send(bytes);
        Assert.True(NetManager.client.WaitForNews(seen, Patience), "The game read nothing.");
        app.Step();
        NetManager.MsgUpdate();
    }

    private static MsgBase Notice(string text) => new MsgGameNotice { Notice = text };

    private static byte[] Frames(params MsgBase[] messages) => [.. messages.SelectMany(message => MsgBase.Frame(message)!)];

    /// <summary>
    /// Builds a frame by hand, so that it can carry a name or body that MsgBase would not produce.
    /// The length leaves out its own two bytes: "MsgKick" with the body "[1,2" makes 4 + 7 + 4 = 15
    /// bytes, a length of 13 and a name count of 7.
    /// </summary>
    private static byte[] Frame(string name, string body)
    {
        var (nameBytes, bodyBytes) = (Encoding.UTF8.GetBytes(name), Encoding.UTF8.GetBytes(body));
        var frame = new byte[4 + nameBytes.Length + bodyBytes.Length];
        BinaryPrimitives.WriteInt16LittleEndian(frame, (short)(frame.Length - 2));
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(2), (short)nameBytes.Length);
        nameBytes.CopyTo(frame, 4);
        bodyBytes.CopyTo(frame, 4 + nameBytes.Length);
        return frame;
    }

    private static List<string> ReadPings(Socket socket) => [.. ReadMessages(socket).OfType<MsgPing>().Select(ping => ping.return_)];

    /// <summary>The notices that the peer receives until the client closes.</summary>
    private static List<string> ReadAll(Socket socket) => [.. ReadMessages(socket).OfType<MsgGameNotice>().Select(notice => notice.Notice)];

    private static List<MsgBase> ReadMessages(Socket socket)
    {
        socket.ReceiveTimeout = 10_000;
        using var stream = new NetworkStream(socket);
        var all = new MemoryStream();
        // Copies until the other end closes; the timeout above makes a read that gets nothing for
        // 10 s throw instead of hanging the test.
        stream.CopyTo(all);
        var bytes = all.ToArray();
        List<MsgBase> messages = [];
        for (var at = 0; at < bytes.Length; )
        {
            var length = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
            var name = MsgBase.DecodeName(bytes, at + 2, out var count);
            // `count` includes the name's own two-byte count. With a length of 13 and a count of
            // 9, the body is 4 bytes starting 11 after `at`, and the next frame starts 15 after
            // it.
            messages.Add(MsgBase.Decode(name, bytes, at + 2 + count, length - count)!);
            at += 2 + length;
        }
        return messages;
    }
}
