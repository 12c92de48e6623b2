using System.Text.Json.Nodes;

namespace Railvault.Server.Messages;

/// <summary>
/// Where each running message server of a data folder tells the server's own command its port and a key: a file of its own, so that
/// with several processes over one folder the command reaches them all. Only the owner of the data folder can read the keys, and a
/// command that lacks the key is refused. A server that serves elsewhere than on loopback names the address at which this computer
/// reaches it, and the hash of its certificate, which the command holds it to.
/// </summary>
public sealed class ControlFile
{
    public const string FrameName = "ServerControl";
    public const string ReplyName = "ServerControlReply";

    /// <summary>Each server's file is named for its port, which no other running server holds.</summary>
    private const string Prefix = "messages-";

    private const string Suffix = ".control";

    private const int KeyBytes = 24;

    // Leaves room in the frame for the name and the JSON around the text, even when every character must be escaped.
    private const int LongestNotice = 5000;

    private readonly string path;
    private readonly byte[] key;

    private ControlFile(string path, byte[] key) => (this.path, this.key) = (path, key);

    /// <summary>The file of the server on <paramref name="port"/>.</summary>
    public static string PathOf(string dataFolder, int port) =>
        Path.Combine(dataFolder, $"{Prefix}{port.ToString(CultureInfo.InvariantCulture)}{Suffix}");

    /// <summary>What the command needs of one server: where it dials, its key, and the hash of its certificate, empty for none.</summary>
    public sealed record Entry(int Port, string Key, string Host, string Certificate);

    /// <param name="host">The address at which this computer reaches the server.</param>
    /// <param name="certificate">The SHA-256 hash of the certificate that it serves with, in hexadecimal; empty when it serves none.</param>
    public static ControlFile Write(string dataFolder, int port, string host, string certificate)
    {
        var path = PathOf(dataFolder, port);
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        using (var writer = new StreamWriter(PrivateFile.Open(path, FileMode.Create)))
        {
            writer.WriteLine(port.ToString(CultureInfo.InvariantCulture));
            writer.WriteLine(Convert.ToHexString(key));
            writer.WriteLine(host);
            writer.WriteLine(certificate);
        }
        return new ControlFile(path, key);
    }

    /// <summary>Every server that has said that it serves the folder, and has not said that it stopped.</summary>
    public static List<Entry> Read(string dataFolder)
    {
        var found = new List<Entry>();
        if (!Directory.Exists(dataFolder))
            return found;
        foreach (var path in Directory.EnumerateFiles(dataFolder, Prefix + "*" + Suffix).Order(StringComparer.Ordinal))
        {
            try
            {
                // A file of an older server names no host and no certificate: it serves on loopback alone.
                if (
                    File.ReadAllLines(path) is [var port, var key, .. var rest]
                    && int.TryParse(port, CultureInfo.InvariantCulture, out var number)
                )
                    found.Add(
                        new Entry(
                            number,
                            key,
                            rest is [{ Length: > 0 } host, ..] ? host : System.Net.IPAddress.Loopback.ToString(),
                            rest is [_, var certificate, ..] ? certificate : ""
                        )
                    );
            }
            catch (IOException)
            {
                // It went as it was read: that server has stopped.
            }
        }
        return found;
    }

    /// <summary>Forgets the file of a server that no longer answers on its port, and so was ended without a word.</summary>
    public static void ForgetGone(string dataFolder, int port) => File.Delete(PathOf(dataFolder, port));

    public void Forget()
    {
        // A later server on the same port may have written it since.
        if (File.Exists(path) && File.ReadAllLines(path) is [_, var written, ..] && written == Convert.ToHexString(key))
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

/// <summary>
/// The players' numbers, shared by every message server of a data folder so that a number names one player whichever process holds
/// it. Each server takes a block of numbers at a time from a file of the folder, under the file's lock.
/// </summary>
/// <param name="block">How many numbers a server takes at a time.</param>
internal sealed class PlayerNumbers(string dataFolder, int block = 1000)
{
    public const string FileName = "messages.numbers";

    private const int LockAttempts = 50;

    private readonly Lock gate = new();
    private int next;
    private int end;

    public int Next()
    {
        lock (gate)
        {
            if (next == end)
                (next, end) = TakeBlock();
            return next++;
        }
    }

    private (int From, int To) TakeBlock()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                using var file = PrivateFile.Open(
                    Path.Combine(dataFolder, FileName),
                    FileMode.OpenOrCreate,
                    FileAccess.ReadWrite,
                    FileShare.None
                );
                using var reader = new StreamReader(file, leaveOpen: true);
                var from = int.TryParse(reader.ReadLine(), CultureInfo.InvariantCulture, out var stored) && stored > 0 ? stored : 1;
                // Numbers are positive 32-bit ones on the wire: past the last block they begin again, and the message server passes
                // over those that its players still hold.
                if (from > int.MaxValue - block)
                    from = 1;
                file.SetLength(0);
                using (var writer = new StreamWriter(file, leaveOpen: true))
                    writer.WriteLine((from + block).ToString(CultureInfo.InvariantCulture));
                return (from, from + block);
            }
            catch (IOException) when (attempt < LockAttempts)
            {
                // Another server takes its block now.
                Thread.Sleep(10);
            }
        }
    }
}
