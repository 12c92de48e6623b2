/*
 * Runs the server process from its command line to its exit code. A message command or a call for
 * help is answered first and ends the run. Otherwise the arguments are gathered into a dictionary
 * and checked before anything touches the disk. The folder, secrets, address check and message
 * port then come in that order, each feeding the server that is started from them, and the main
 * thread waits for an interrupt. It returns 0 after a normal stop or help, 2 for arguments it
 * refuses, and 1 when a listed failure keeps it from serving.
 */
using System.Data.Common;
using System.Net.Sockets;
using Railvault.Server;
using Railvault.Server.Messages;

const string Usage = """
    Usage: Railvault.Server [--data DIR] [--urls URL] [--certificate FILE] [--secrets FILE] [--message-port PORT] [--sender-limit N] [--counters] [--afresh]
      --data DIR          the folder of its databases (by default the game's own data folder)
      --urls URL          where it serves, http://127.0.0.1:12350 by default; off this machine only https
      --certificate FILE  the certificate for an https address: PEM with its key, or PKCS #12 without a password
      --secrets FILE      what it signs with, shared with its games (by default server.secrets in DIR, made if missing)
      --message-port PORT the message server's port, 10021 by default, where URL serves; 0 takes a free one
      --sender-limit N    requests a second that one address may make, in place of the usual limit: for load tests
      --counters          prints what it spends its time on, each second: for load tests
      --afresh            begins again with no players where the folder's game.db was lost
      --help              prints this

    Its commands, to the games of a server that serves DIR on this computer:
    """;

// Comes before the options are read, since the loop below refuses any word that is not one of its
// own options.
if (MessageCommand.Handles(args))
    return MessageCommand.Run(args, Console.Out, Console.Error);
if (MessageCommand.AsksForHelp(args))
{
    Console.WriteLine(Usage);
    Console.WriteLine(MessageCommand.Usage);
    return 0;
}

var options = new Dictionary<string, string>();
var isCounting = args.Contains("--counters");
var isAfresh = args.Contains(Railvault.Server.Road.ServerContext.AfreshOption);
// The flags that take no value are taken out, so that what remains is pairs of name and value for
// the loop, which steps by two.
args = [.. args.Where(arg => arg != "--counters" && arg != Railvault.Server.Road.ServerContext.AfreshOption)];
for (var i = 0; i < args.Length; i += 2)
{
    // An unknown name, a name without a value and a repeated name all end here: "--data A --data
    // B" fails at the second pair, where TryAdd returns false. The length is tested before args[i
    // + 1] is read.
    if (
        args[i] is not ("--data" or "--urls" or "--certificate" or "--secrets" or "--message-port" or "--sender-limit")
        || i + 1 >= args.Length
        || !options.TryAdd(args[i], args[i + 1])
    )
    {
        Console.Error.WriteLine(Usage);
        Console.Error.WriteLine(MessageCommand.Usage);
        return 2;
    }
}

var folder = options.GetValueOrDefault("--data") ?? DataFolder.Default;
var messagePortNumber = MessageServer.DefaultPort;
// An absent option skips its parse, so the port keeps its default. Ports 0 to 65535 pass and 65536
// does not; the limit must be at least 1.
if (
    !Uri.TryCreate(options.GetValueOrDefault("--urls") ?? "http://127.0.0.1:12350", UriKind.Absolute, out var url)
    || (
        options.TryGetValue("--message-port", out var given)
        && (!int.TryParse(given, CultureInfo.InvariantCulture, out messagePortNumber) || messagePortNumber is < 0 or > ushort.MaxValue)
    )
    || (
        options.TryGetValue("--sender-limit", out var limit)
        && !(int.TryParse(limit, CultureInfo.InvariantCulture, out var perSecond) && perSecond > 0)
    )
)
{
    Console.Error.WriteLine(Usage);
    Console.Error.WriteLine(MessageCommand.Usage);
    return 2;
}
try
{
    // The folder must exist first, because the secrets file lies in it by default.
    Directory.CreateDirectory(folder);
    var secrets = Secrets.LoadOrCreateFile(options.GetValueOrDefault("--secrets") ?? Path.Combine(folder, Secrets.FileName));
    LocalServer.CheckAddress(url, options.GetValueOrDefault("--certificate"));
    var messagePort = LocalServer.ReserveFor(url, messagePortNumber);
    // Declared before the server, so it is disposed after it; null without --counters, which using
    // accepts.
    using var counters = isCounting ? Counters.Start(Console.Out) : null;
    // Its answers read the database on the pool's threads, which the pool would otherwise add one by one as the first players queue.
    ThreadPool.GetMinThreads(out var workers, out var completions);
    // Only ever raises the minimum: with 8 processors it becomes at least 16 workers.
    ThreadPool.SetMinThreads(Math.Max(workers, 2 * Environment.ProcessorCount), completions);
    RouteRehearsal.Run(RouteRehearsal.Longest);
    using var server = LocalServer.Serve(
        folder,
        secrets,
        TimeProvider.System,
        url,
        options.GetValueOrDefault("--certificate"),
        messagePort,
        options.TryGetValue("--sender-limit", out var senderLimit) ? int.Parse(senderLimit, CultureInfo.InvariantCulture) : null,
        counters,
        isAfresh
    );
    // Prints the server's own port, since the option may have been 0.
    Console.WriteLine(
        $"{LocalServer.ServingNotice}{folder} at {server.Address}, and messages on port {server.MessagePort}. Press Ctrl+C to stop."
    );
    server.WaitForInterrupt();
    return 0;
}
catch (ArgumentException exception)
{
    // An argument refused during startup exits like a malformed command line, but with its own
    // message in place of the usage.
    Console.Error.WriteLine(exception.Message);
    return 2;
}
catch (Exception exception)
    when (exception is IOException or UnauthorizedAccessException or SocketException or DbException or InvalidDataException
        || exception is System.Security.Cryptography.CryptographicException
    )
{
    Console.Error.WriteLine($"The server cannot serve {folder} at {url}: {exception.Message}");
    return 1;
}
