/*
 * Carries out one command line against the message servers that have a control file in the data
 * folder. Run parses the arguments, then asks the servers one after another. For each, Ask
 * connects, over TLS when the file names a certificate, sends one frame and waits for its reply.
 * Outcomes and player numbers are gathered from all the servers first, and only then become one
 * message and one exit code. The arguments must have passed Handles before Run parses them, since
 * the parser takes the first as the command unchecked.
 */
using System.Net;
using System.Net.Sockets;

namespace Railvault.Server.Messages;

/// <summary>
/// The server's own command, which asks a running message server of the same data folder to send a notice or a kick, or to list its
/// players. It speaks only to loopback, with the key that the server left in the data folder.
/// </summary>
public static class MessageCommand
{
    public const string Usage = """
        Usage: Railvault.Server notice TEXT [--to PLAYER] [--data DIR]   shows TEXT in every game, or in that player's only
               Railvault.Server kick [--to PLAYER] [--data DIR]          sends every game, or that player's, back to its start
               Railvault.Server players [--data DIR]                     lists the numbers of the players connected
        """;

    /// <summary>
    /// One allowance for the whole exchange with one server: connecting, handshake, writing and
    /// reading share it. Servers are asked in turn, so the waits for several silent ones add up.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static bool Handles(string[] args) => args is ["notice" or "kick" or "players", ..];

    /// <summary>
    /// Looks at every argument, so help wins wherever it stands, even in the place of a notice's
    /// text.
    /// </summary>
    public static bool AsksForHelp(string[] args) => args.Any(arg => arg is "--help" or "-h" or "-?");

    /// <returns>The exit code.</returns>
    /// <remarks>Every server that serves the folder is asked, since each holds its own games.</remarks>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (AsksForHelp(args))
        {
            output.WriteLine(Usage);
            return 0;
        }
        if (!TryParse(args, out var command, out var text, out var to, out var folder))
        {
            error.WriteLine(Usage);
            return 2;
        }
        var outcomes = new List<string>();
        var reached = new List<int>();
        // Remembers that some server failed to answer, so that the exit code is 1 even when others
        // did what was asked.
        var isBroken = false;
        foreach (var server in ControlFile.Read(folder))
        {
            var (port, key) = (server.Port, server.Key);
            try
            {
                // Without --to, "to" is null, which the server takes as every player.
                var reply = Ask(
                    server,
                    MessageFrame.Of(ControlFile.FrameName, ("key", key), ("command", command), ("text", text), ("to", to))
                );
                outcomes.Add(reply.Text("outcome"));
                reached.AddRange(reply.Body["players"]?.AsArray().Select(number => number!.GetValue<int>()) ?? []);
            }
            catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionRefused)
            {
                // Its server was ended without a word.
                ControlFile.ForgetGone(folder, port);
            }
            catch (Exception exception)
                when (exception is SocketException or IOException or InvalidDataException or OperationCanceledException)
            {
                // The loop goes on to the next server. Running out of patience arrives here as an
                // OperationCanceledException.
                error.WriteLine($"The message server on port {port} did not answer: {exception.Message}");
                isBroken = true;
            }
        }
        // Also reached when every file found was of a server that refused the connection, since
        // those are forgotten without counting as broken.
        if (outcomes.Count == 0 && !isBroken)
        {
            error.WriteLine($"No message server serves {folder}.");
            return 1;
        }
        var players = string.Join(", ", reached.Distinct().Order());
        // Equal outcomes fold into one: two servers that both say "sent" match the single case,
        // while "sent" beside "refused" goes to the default.
        switch (outcomes.Distinct().ToList())
        {
            // Only a broken server leads here, and its error is already written.
            case []:
                return 1;
            case ["sent"]:
                output.WriteLine(reached.Count == 0 ? "No player was reached." : $"Sent to player {players}.");
                // Reaching nobody fails only when a player was named: --to 7 with no player 7
                // gives 1, a notice to all with nobody connected gives 0.
                return isBroken || (reached.Count == 0 && to is not null) ? 1 : 0;
            case ["players"]:
                output.WriteLine(reached.Count == 0 ? "No player is connected." : $"Players: {players}");
                return isBroken ? 1 : 0;
            case ["too long"]:
                error.WriteLine("The notice is too long for one message.");
                return 1;
            default:
                error.WriteLine("The message server refused the command: it serves another data folder, or has started again since.");
                return 1;
        }
    }

    private static MessageFrame Ask(ControlFile.Entry server, MessageFrame command)
    {
        using var cancel = new CancellationTokenSource(Patience);
        var at = IPAddress.Parse(server.Host);
        using var socket = new Socket(at.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        socket.ConnectAsync(at, server.Port, cancel.Token).AsTask().GetAwaiter().GetResult();
        using var stream = Secured(new NetworkStream(socket), server, cancel.Token);
        stream.WriteAsync(command.ToBytes(), cancel.Token).AsTask().GetAwaiter().GetResult();
        // The server greets and pings this connection like any other, so frames before the reply
        // are skipped.
        while (true)
        {
            var frame =
                MessageFrame.ReadAsync(stream, cancel.Token).GetAwaiter().GetResult() ?? throw new IOException("It closed the connection.");
            if (frame.Name == ControlFile.ReplyName)
                return frame;
        }
    }

    /// <summary>
    /// The connection as it stands to a server that serves no certificate; else over TLS, held to the certificate that the server named
    /// in its file, which only the owner of the data folder can write.
    /// </summary>
    private static Stream Secured(NetworkStream plain, ControlFile.Entry server, CancellationToken cancel)
    {
        if (server.Certificate == "")
            return plain;
        // This callback alone decides: chain and name errors are ignored, so a self-signed
        // certificate passes if its hash matches.
        var secured = new System.Net.Security.SslStream(
            plain,
            leaveInnerStreamOpen: false,
            (_, presented, _, _) =>
                presented is not null
                && string.Equals(
                    presented.GetCertHashString(HashAlgorithmName.SHA256),
                    server.Certificate,
                    StringComparison.OrdinalIgnoreCase
                )
        );
        secured
            .AuthenticateAsClientAsync(new System.Net.Security.SslClientAuthenticationOptions { TargetHost = server.Host }, cancel)
            .GetAwaiter()
            .GetResult();
        return secured;
    }

    /// <remarks>The options may come before the notice's text as well as after it.</remarks>
    private static bool TryParse(string[] args, out string command, out string text, out int? to, out string folder)
    {
        (command, text, to, folder) = (args[0], "", null, DataFolder.Default);
        // Kept apart from the text, so that an empty text still counts as given.
        var hasText = false;
        // Each case cuts off what it consumed, which is what ends the loop.
        for (var rest = args.AsSpan(1); !rest.IsEmpty; )
        {
            switch (rest)
            {
                // For "players", or with a value that is no number, this falls through to the
                // default and the usage is shown.
                case ["--to", var given, ..] when command != "players" && int.TryParse(given, CultureInfo.InvariantCulture, out var number):
                    to = number;
                    rest = rest[2..];
                    break;
                case ["--data", var given, ..]:
                    folder = given;
                    rest = rest[2..];
                    break;
                // Takes one argument only: an unquoted notice Back soon fails at its second word.
                case [var given, ..] when command == "notice" && !hasText && !given.StartsWith("--", StringComparison.Ordinal):
                    (text, hasText) = (given, true);
                    rest = rest[1..];
                    break;
                default:
                    return false;
            }
        }
        return hasText || command != "notice";
    }
}
