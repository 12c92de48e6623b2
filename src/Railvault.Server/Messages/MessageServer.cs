using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Railvault.Server.Messages;

/// <summary>
/// The message server: every game that connects is a player, greeted with its number. It answers pings and sends its own, and
/// passes on the notices and kicks that the server's own command asks for. It sends no notice of its own accord.
/// </summary>
public sealed class MessageServer : IDisposable
{
    /// <summary>The port of a server started on its own; one inside the game takes a free one.</summary>
    public const int DefaultPort = 10021;

    private const int MostPlayers = 64;
    private static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(1);

    private readonly Socket listener;
    private readonly ControlFile control;
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<int, Player> players = new();
    private readonly Task accepting;
    private int lastNumber;

    private MessageServer(Socket listener, ControlFile control)
    {
        (this.listener, this.control) = (listener, control);
        accepting = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)listener.LocalEndPoint!).Port;

    public IReadOnlyCollection<int> Players => [.. players.Keys.Order()];

    /// <summary>Serves on a loopback socket from <see cref="LocalServer.Reserve"/>, and tells the server's command where it is.</summary>
    public static MessageServer Start(string dataFolder, Socket port)
    {
        var control = ControlFile.Write(dataFolder, ((IPEndPoint)port.LocalEndPoint!).Port);
        return new MessageServer(port, control);
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
        foreach (var player in players.Values)
            player.Socket.Dispose();
        accepting.Wait(TimeSpan.FromSeconds(2));
        control.Forget();
    }

    /// <summary>Sends a notice, or a kick, to one player or, with no number, to all; gives the numbers of those it reached.</summary>
    public int[] Pass(MessageFrame message, int? to)
    {
        var reached = players.Values.Where(player => to is null || player.Number == to).ToArray();
        foreach (var player in reached)
            player.Post(message);
        return [.. reached.Select(player => player.Number).Order()];
    }

    private async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptAsync(stopping.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            if (
                players.Count >= MostPlayers
                || socket.RemoteEndPoint is not IPEndPoint { Address: var from }
                || !IPAddress.IsLoopback(from)
            )
            {
                socket.Dispose();
                continue;
            }
            socket.NoDelay = true;
            var player = new Player(Interlocked.Increment(ref lastNumber), socket, stopping.Token);
            players[player.Number] = player;
            _ = ServeAsync(player);
        }
    }

    private async Task ServeAsync(Player player)
    {
        using var stream = new NetworkStream(player.Socket, ownsSocket: false);
        var pinging = PingAsync(player);
        player.Post(MessageFrame.Of("MsgWelcome", ("key", player.Number)));
        try
        {
            while (await MessageFrame.ReadAsync(stream, player.Cancel) is { } frame)
            {
                if (!Answer(player, frame))
                    break;
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or SocketException or OperationCanceledException)
        {
            // A peer that breaks the format, or goes, is let go; the others are not disturbed.
        }
        finally
        {
            players.TryRemove(player.Number, out _);
            player.End();
            await pinging;
        }
    }

    /// <summary>False when the connection is to end.</summary>
    private bool Answer(Player player, MessageFrame frame)
    {
        switch (frame.Name)
        {
            case "MsgPing":
                player.Post(MessageFrame.Of("MsgPing", ("return_", frame.Text("return_"))));
                return true;
            case "MsgGameNotice":
                // Even an empty notice would stop the player with a message to close, and there is none to tell.
                return true;
            case ControlFile.FrameName:
                // The server's own command is no player, and hears none of what it sends.
                players.TryRemove(player.Number, out _);
                player.Post(control.Obey(frame, this));
                return false;
            default:
                return true;
        }
    }

    private async Task PingAsync(Player player)
    {
        using var timer = new PeriodicTimer(PingEvery);
        try
        {
            while (await timer.WaitForNextTickAsync(player.Cancel))
                player.Post(MessageFrame.Of("MsgPing", ("return_", "")));
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>One connected game. Its frames leave in order from one writer.</summary>
    private sealed class Player
    {
        private readonly CancellationTokenSource ending;
        private readonly SemaphoreSlim writing = new(1, 1);

        public Player(int number, Socket socket, CancellationToken stopping)
        {
            (Number, Socket) = (number, socket);
            ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        }

        public int Number { get; }
        public Socket Socket { get; }
        public CancellationToken Cancel => ending.Token;

        public void Post(MessageFrame frame) => _ = WriteAsync(frame);

        public void End()
        {
            ending.Cancel();
            Socket.Dispose();
        }

        private async Task WriteAsync(MessageFrame frame)
        {
            try
            {
                await writing.WaitAsync(Cancel);
                try
                {
                    await MessageFrame.WriteAsync(Socket, frame, Cancel);
                }
                finally
                {
                    writing.Release();
                }
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // The reader sees the same end and lets the player go.
            }
        }
    }
}

/// <summary>
/// Where a running message server tells its own command its port and a key. Only the owner of the data folder can read the key, and
/// a command that lacks it is refused.
/// </summary>
public sealed class ControlFile
{
    public const string FileName = "messages.control";
    public const string FrameName = "ServerControl";
    public const string ReplyName = "ServerControlReply";

    private const int KeyBytes = 24;

    // Leaves room in the frame for the name and the JSON around the text, even when every character must be escaped.
    private const int LongestNotice = 5000;

    private readonly string path;
    private readonly byte[] key;

    private ControlFile(string path, byte[] key) => (this.path, this.key) = (path, key);

    public static ControlFile Write(string dataFolder, int port)
    {
        var path = Path.Combine(dataFolder, FileName);
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        using (var writer = new StreamWriter(PrivateFile.Open(path, FileMode.Create)))
        {
            writer.WriteLine(port.ToString(CultureInfo.InvariantCulture));
            writer.WriteLine(Convert.ToHexString(key));
        }
        return new ControlFile(path, key);
    }

    /// <summary>The port and key of the server that serves the folder; null when none has said.</summary>
    public static (int Port, string Key)? Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        return
            File.Exists(path)
            && File.ReadAllLines(path) is [var port, var key, ..]
            && int.TryParse(port, CultureInfo.InvariantCulture, out var number)
            ? (number, key)
            : null;
    }

    public void Forget()
    {
        // Another server on the same folder may have written it since.
        if (Read(Path.GetDirectoryName(path)!) is { Key: var written } && written == Convert.ToHexString(key))
            File.Delete(path);
    }

    public MessageFrame Obey(MessageFrame command, MessageServer server)
    {
        var given = Convert.FromHexString(command.Text("key") is { Length: KeyBytes * 2 } hex && hex.All(char.IsAsciiHexDigit) ? hex : "");
        if (!CryptographicOperations.FixedTimeEquals(given, key))
            return Reply("refused", []);
        if (Encoding.UTF8.GetByteCount(command.Text("text")) > LongestNotice)
            return Reply("too long", []);
        int? to = command.Body["to"] is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;
        return command.Text("command") switch
        {
            "notice" => Reply("sent", server.Pass(MessageFrame.Of("MsgGameNotice", ("Notice", command.Text("text"))), to)),
            "kick" => Reply("sent", server.Pass(MessageFrame.Of("MsgKick", ("reason", 0)), to)),
            "players" => Reply("players", [.. server.Players]),
            _ => Reply("unknown", []),
        };
    }

    private static MessageFrame Reply(string outcome, int[] players) =>
        MessageFrame.Of(
            ReplyName,
            ("outcome", outcome),
            ("players", new JsonArray([.. players.Select(number => JsonValue.Create(number))]))
        );
}
