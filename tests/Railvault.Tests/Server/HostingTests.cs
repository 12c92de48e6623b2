using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Railvault.Account;
using Railvault.Server;
using Railvault.Server.Messages;
using Railvault.Server.Road;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>What a client can make the server hold, and how the server meets a damaged database and a second process.</summary>
public sealed class HostingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-bounds-").FullName;
    private readonly Secrets secrets = Secrets.Create();

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Idle_connections_past_a_senders_cap_are_closed_at_once_and_one_that_sends_no_request_is_closed_in_time()
    {
        var limits = new ConnectionLimits(64, 4, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System, null, null, null, connections: limits);
        var port = new Uri(server.Address).Port;

        var idle = Enumerable.Range(0, 10).Select(_ => Connect(IPAddress.Parse("127.0.0.9"), port)).ToList();
        try
        {
            // Every connection past the cap ends without a byte; those within it end once they have said nothing for too long.
            Assert.All(idle, socket => Assert.True(IsLetGo(socket)));
            using var other = Connect(IPAddress.Parse("127.0.0.10"), port);
            other.Send("GET /nothing HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"u8);
            Assert.StartsWith("HTTP/1.1", Received(other));
        }
        finally
        {
            idle.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public void A_full_server_lets_a_newcomer_in_and_the_sender_that_holds_the_most_makes_way()
    {
        var limits = new ConnectionLimits(8, 4, TimeSpan.FromMinutes(1), TimeSpan.FromSeconds(5));
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System, null, null, null, connections: limits);
        var port = new Uri(server.Address).Port;
        // Kept alive after a request each, as a game's client keeps them: the server holds its total.
        var held = new (int Sender, int Count)[] { (11, 4), (12, 3), (13, 1) }
            .Select(sender =>
                Enumerable.Range(0, sender.Count).Select(_ => Served(IPAddress.Parse($"127.0.0.{sender.Sender}"), port)).ToList()
            )
            .ToList();
        try
        {
            using var newcomer = Served(IPAddress.Parse("127.0.0.14"), port);
            Assert.Equal([3, 3, 1], held.Select(OpenAfterAWhile));
            // Now nobody holds more than the senders that are full: a fourth from one of them finds no place, and takes none.
            using var fourth = Connect(IPAddress.Parse("127.0.0.12"), port);
            Assert.True(IsLetGo(fourth));
            Assert.Equal([3, 3, 1], held.Select(OpenAfterAWhile));
            Assert.StartsWith("HTTP/1.1 404", Request(newcomer, port));
        }
        finally
        {
            held.SelectMany(sockets => sockets).ToList().ForEach(socket => socket.Dispose());
        }
    }

    // One closed in order would keep its socket until its head came whole, and a flood that keeps making way would fill the server.
    [Fact]
    public void A_connection_that_has_sent_part_of_a_head_makes_way_at_once()
    {
        var limits = new ConnectionLimits(8, 8, TimeSpan.FromMinutes(1), TimeSpan.FromSeconds(5));
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System, null, null, null, connections: limits);
        var port = new Uri(server.Address).Port;
        var heads = Enumerable.Range(0, 8).Select(_ => Connect(IPAddress.Parse("127.0.0.53"), port)).ToList();
        try
        {
            heads.ForEach(socket => socket.Send("GET /nothing HTTP/1.1\r\nHo"u8));
            Thread.Sleep(200);
            using var newcomer = Served(IPAddress.Parse("127.0.0.54"), port);
            Assert.Equal(7, OpenAfterAWhile(heads));
        }
        finally
        {
            heads.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public void A_connection_that_makes_way_with_its_reply_unread_still_gives_its_client_the_whole_reply()
    {
        var limits = new ConnectionLimits(8, 8, TimeSpan.FromMinutes(1), TimeSpan.FromSeconds(5));
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System, null, null, null, connections: limits);
        var port = new Uri(server.Address).Port;
        // Each asks once and has its answer on the wire, unread, as a game's client does whose reader is slow to come.
        var asked = Enumerable.Range(0, 8).Select(_ => Connect(IPAddress.Parse("127.0.0.51"), port)).ToList();
        try
        {
            asked.ForEach(socket =>
                socket.Send(System.Text.Encoding.ASCII.GetBytes($"GET /nothing HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n\r\n"))
            );
            Thread.Sleep(200);
            using var newcomer = Served(IPAddress.Parse("127.0.0.52"), port);

            // Seven stay open, and the one that made way ends in order once its whole reply is read.
            var read = asked.Select(ReadToEnd).ToList();
            Assert.Equal(7, read.Count(reply => reply.StartsWith("HTTP/1.1 404", StringComparison.Ordinal) && reply.EndsWith("\r\n\r\n")));
            Assert.Single(read, reply => reply.StartsWith("HTTP/1.1 404", StringComparison.Ordinal) && reply.EndsWith("\r\n\r\n closed"));
        }
        finally
        {
            asked.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// The server full of connections, some in the middle of a request whose body has yet to come (<paramref name="busy"/>, a count for
    /// each sender) and some idle (<paramref name="idle"/>): the sender that holds the most makes way for a newcomer whatever its
    /// connections are doing, an idle one first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4 }, new int[0], 7, 0)]
    [InlineData(new[] { 4 }, new[] { 4 }, 4, 3)]
    [InlineData(new[] { 4 }, new[] { 3, 1 }, 3, 4)]
    public void A_full_server_lets_a_newcomer_in_whatever_the_connections_of_the_sender_that_holds_the_most_are_doing(
        int[] busy,
        int[] idle,
        int busyKept,
        int idleKept
    )
    {
        var limits = new ConnectionLimits(8, 4, TimeSpan.FromMinutes(1), TimeSpan.FromSeconds(5));
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System, null, null, null, connections: limits);
        var port = new Uri(server.Address).Port;
        var uploading = busy.SelectMany(
                (count, sender) => Enumerable.Range(0, count).Select(_ => Uploading($"127.0.0.{21 + sender}", port))
            )
            .ToList();
        var kept = idle.SelectMany(
                (count, sender) => Enumerable.Range(0, count).Select(_ => Served(IPAddress.Parse($"127.0.0.{31 + sender}"), port))
            )
            .ToList();
        try
        {
            using var newcomer = Served(IPAddress.Parse("127.0.0.41"), port);
            Assert.Equal((busyKept, idleKept), (OpenAfterAWhile(uploading), OpenAfterAWhile(kept)));
        }
        finally
        {
            uploading.Concat(kept).ToList().ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// A connection from <paramref name="from"/> in the middle of a login whose body has yet to come. The server asks for a body that
    /// the client said it would send only once it reads it, so the request is under way by then.
    /// </summary>
    private static Socket Uploading(string from, int port)
    {
        var socket = Connect(IPAddress.Parse(from), port);
        socket.Send(
            System.Text.Encoding.ASCII.GetBytes(
                $"POST /Service/Login HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nContent-Length: 65000\r\nExpect: 100-continue\r\n\r\n"
            )
        );
        Assert.StartsWith("HTTP/1.1 100", Received(socket));
        socket.Send("Id=a"u8);
        return socket;
    }

    [Fact]
    public void A_message_peer_that_never_reads_is_let_go_and_the_others_go_on()
    {
        using var messages = MessageServer.Start(folder, LocalServer.Reserve());
        using var game = Connect(IPAddress.Loopback, messages.Port);
        Speak(game);
        using var hog = Connect(IPAddress.Loopback, messages.Port);
        hog.ReceiveBufferSize = 4096;
        hog.SendTimeout = 5_000;
        var ping = MessageFrame.Of("MsgPing", ("return_", new string('p', 200))).ToBytes();
        var burst = Enumerable.Repeat(ping, 500).SelectMany(bytes => bytes).ToArray();

        // Far more than what the server may keep waiting for one peer: every reply to these pings waits for the hog to read. Once the
        // server has stopped reading from it, its sends wait too.
        try
        {
            for (var sent = 0; sent < 2_000; sent++)
                hog.Send(burst);
        }
        catch (SocketException) { }

        Assert.True(IsLetGo(hog, mostBytes: 64 << 20));
        Assert.Single(messages.Players);
        Ping(game);
    }

    [Fact]
    public void A_notice_and_a_kick_reach_the_games_of_every_server_process_over_one_folder()
    {
        Secrets.LoadOrCreate(folder);
        using var first = Railvault.Workbench.ServerProcess.Start(folder);
        using var second = Railvault.Workbench.ServerProcess.Start(folder);
        var ports = ControlFile.Read(folder).Select(server => server.Port).ToList();
        Assert.Equal(2, ports.Count);
        using var one = Connect(IPAddress.Loopback, ports[0]);
        using var other = Connect(IPAddress.Loopback, ports[1]);
        var numbers = new[] { Speak(one), Speak(other) };
        Assert.NotEqual(numbers[0], numbers[1]);

        Assert.Equal(0, Command("notice", "Mind the gap"));
        Assert.Equal("Mind the gap", Next(one, "MsgGameNotice").Text("Notice"));
        Assert.Equal("Mind the gap", Next(other, "MsgGameNotice").Text("Notice"));
        Assert.Equal(0, Command("kick", "--to", numbers[1].ToString(CultureInfo.InvariantCulture)));
        Assert.Equal("MsgKick", Next(other, "MsgKick").Name);
    }

    [Fact]
    public void A_server_whose_database_is_damaged_refuses_to_start_and_says_what_to_do()
    {
        LocalServer.Start(folder, secrets, TimeProvider.System).Dispose();
        var path = Path.Combine(folder, "game.db");
        // Enough rows for pages in the file's middle.
        Run(
            path,
            "CREATE TABLE ballast (x BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 400) INSERT INTO ballast SELECT randomblob(300) FROM n; PRAGMA wal_checkpoint(TRUNCATE)"
        );
        SqliteConnection.ClearAllPools();
        using (var file = File.Open(path, FileMode.Open))
        {
            var pages = file.Length / 4096;
            Assert.True(pages > 4);
            file.Position = pages / 2 * 4096;
            file.Write(Enumerable.Repeat((byte)0x5A, 3 * 4096).ToArray());
        }

        var refusal = Assert.IsType<InvalidDataException>(Record.Exception(() => LocalServer.Start(folder, secrets, TimeProvider.System)));
        Assert.Contains("game.db is damaged", refusal.Message);
        Assert.Contains("backup copy of game.db", refusal.Message);
        Assert.Contains("game.db-wal", refusal.Message);
    }

    [Theory]
    [InlineData("missing"), InlineData("empty (0 bytes)")]
    public void A_folder_that_held_players_refuses_to_start_without_its_database_unless_told_to_begin_afresh(string found)
    {
        LocalServer.Start(folder, secrets, TimeProvider.System).Dispose();
        SqliteConnection.ClearAllPools();
        foreach (var file in Directory.GetFiles(folder, "game.db*"))
            File.Delete(file);
        if (found != "missing")
            File.WriteAllBytes(Path.Combine(folder, "game.db"), []);

        var refusal = Assert.IsType<InvalidDataException>(Record.Exception(() => LocalServer.Start(folder, secrets, TimeProvider.System)));
        Assert.Contains($"game.db is {found}", refusal.Message);
        Assert.Contains("players.key", refusal.Message);
        Assert.Contains("--afresh", refusal.Message);
        // The lost file's journal, left beside it, would be applied to the copy put back in its place.
        Assert.Contains("delete game.db-wal and game.db-shm", refusal.Message);
        Assert.Equal(found == "missing", !File.Exists(Path.Combine(folder, "game.db")));

        LocalServer.Start(folder, secrets, TimeProvider.System, null, null, null, isAfresh: true).Dispose();
        // Begun afresh, its new database is the folder's from then on.
        LocalServer.Start(folder, secrets, TimeProvider.System).Dispose();
    }

    [Fact]
    public async Task A_request_whose_statement_fails_is_logged_with_its_route()
    {
        var log = new StringWriter();
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System, null, null, null, log: log);
        Run(Path.Combine(folder, "game.db"), "DROP TABLE players");
        using var http = new HttpClient();
        using var reply = await http.GetAsync(server.Address + "/network/1/picture");
        Assert.Equal(HttpStatusCode.InternalServerError, reply.StatusCode);
        Assert.Contains("GET /network/1/picture failed: SqliteException", log.ToString());
    }

    [Fact]
    public async Task A_write_that_another_process_keeps_locked_out_for_its_whole_wait_is_refused_as_busy_and_comes_in_once_it_is_let_go()
    {
        var log = new StringWriter();
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System, null, null, null, log: log);
        using var http = new HttpClient();
        HttpRequestMessage Login() =>
            new(HttpMethod.Post, server.Address + "/platform/login")
            {
                Content = new FormUrlEncodedContent([
                    new("userid", "31"),
                    new("key", Convert.ToHexStringLower(Guid.NewGuid().ToByteArray())),
                ]),
            };
        using (var otherProcess = new SqliteConnection($"Data Source={Path.Combine(folder, "game.db")};Pooling=False"))
        {
            otherProcess.Open();
            using var hold = otherProcess.CreateCommand();
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
            using var refused = await http.SendAsync(Login());
            Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
            Assert.Equal(Codes.Busy, Poster.CodeOf(await refused.Content.ReadAsStringAsync()));
            Assert.NotNull(refused.Headers.RetryAfter);
            Assert.Contains("POST /platform/login refused as busy", log.ToString());
        }
        using var taken = await http.SendAsync(Login());
        Assert.Equal(0, Poster.CodeOf(await taken.Content.ReadAsStringAsync()));
    }

    private static void Run(string database, string statements)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }

    private int Command(params string[] args) => MessageCommand.Run([.. args, "--data", folder], TextWriter.Null, TextWriter.Null);

    private static Socket Connect(IPAddress from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 10_000 };
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    /// <summary>Reads the welcome, says what a game says first, and has a ping answered; returns the number it was welcomed with.</summary>
    private static int Speak(Socket game)
    {
        var number = Next(game, "MsgWelcome").Number("key");
        Ping(game);
        return number;
    }

    private static void Ping(Socket game)
    {
        game.Send(MessageFrame.Of("MsgGameNotice").ToBytes());
        game.Send(MessageFrame.Of("MsgPing", ("return_", "here")).ToBytes());
        Next(game, "MsgPing", frame => frame.Text("return_") == "here");
    }

    private static MessageFrame Next(Socket socket, string name, Func<MessageFrame, bool>? also = null) => Frames.Next(socket, name, also);

    /// <summary>A connection from <paramref name="from"/> on which one request has been answered.</summary>
    private static Socket Served(IPAddress from, int port)
    {
        var socket = Connect(from, port);
        Assert.StartsWith("HTTP/1.1 404", Request(socket, port));
        return socket;
    }

    private static string Request(Socket socket, int port)
    {
        socket.Send(System.Text.Encoding.ASCII.GetBytes($"GET /nothing HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n\r\n"));
        return Received(socket);
    }

    /// <summary>How many of <paramref name="sockets"/> the server keeps, once a connection that it closes has had time to end.</summary>
    private static int OpenAfterAWhile(List<Socket> sockets)
    {
        Thread.Sleep(200);
        return sockets.Count(socket => !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0));
    }

    private static string Received(Socket socket)
    {
        var buffer = new byte[4096];
        return System.Text.Encoding.ASCII.GetString(buffer, 0, socket.Receive(buffer));
    }

    /// <summary>
    /// What the server sent, up to a quarter second's quiet, and " closed" after it when the server has ended the connection, or " reset" when
    /// the client's kernel threw away what it had not read.
    /// </summary>
    private static string ReadToEnd(Socket socket)
    {
        var (buffer, text) = (new byte[4096], new System.Text.StringBuilder());
        try
        {
            while (socket.Poll(TimeSpan.FromSeconds(0.25), SelectMode.SelectRead))
            {
                var read = socket.Receive(buffer);
                if (read == 0)
                    return text + " closed";
                text.Append(System.Text.Encoding.ASCII.GetString(buffer, 0, read));
            }
            return text.ToString();
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionReset)
        {
            return text + " reset";
        }
    }

    /// <summary>How many of the sockets the server ends, reading what it sends them, until <paramref name="expected"/> have ended or
    /// ten seconds pass.</summary>
    private static int CountLetGo(List<Socket> sockets, int expected)
    {
        var open = sockets.ToList();
        var buffer = new byte[4096];
        var waited = Stopwatch.StartNew();
        while (sockets.Count - open.Count < expected && open.Count > 0 && TimeSpan.FromSeconds(10) - waited.Elapsed is { Ticks: > 0 } left)
        {
            var readable = open.ToList();
            Socket.Select(readable, null, null, left);
            foreach (var socket in readable)
            {
                try
                {
                    if (socket.Receive(buffer) == 0)
                        open.Remove(socket);
                }
                catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionReset)
                {
                    open.Remove(socket);
                }
            }
        }
        return sockets.Count - open.Count;
    }

    /// <summary>Whether the server ends the connection, once what it sent before is read.</summary>
    private static bool IsLetGo(Socket socket, long mostBytes = long.MaxValue)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            for (long read = 0, last; (last = socket.Receive(buffer)) > 0; read += last)
                if (read > mostBytes)
                    return false;
            return true;
        }
        catch (SocketException exception)
        {
            return exception.SocketErrorCode == SocketError.ConnectionReset;
        }
    }
}
