using System.Data.Common;
using System.Net.Sockets;
using Railvault.Server;

const string Usage = """
    Usage: Railvault.Server [--data DIR] [--urls URL] [--certificate FILE] [--secrets FILE]
      --data DIR          the folder of its databases (by default the game's own data folder)
      --urls URL          where it serves, http://127.0.0.1:12350 by default; off this machine only https
      --certificate FILE  the certificate for an https address: PEM with its key, or PKCS #12 without a password
      --secrets FILE      what it signs with, shared with its games (by default server.secrets in DIR, made if missing)
    """;

var options = new Dictionary<string, string>();
for (var i = 0; i < args.Length; i += 2)
{
    if (
        args[i] is not ("--data" or "--urls" or "--certificate" or "--secrets")
        || i + 1 >= args.Length
        || !options.TryAdd(args[i], args[i + 1])
    )
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}

var folder = options.GetValueOrDefault("--data") ?? DataFolder.Default;
if (!Uri.TryCreate(options.GetValueOrDefault("--urls") ?? "http://127.0.0.1:12350", UriKind.Absolute, out var url))
{
    Console.Error.WriteLine(Usage);
    return 2;
}
try
{
    Directory.CreateDirectory(folder);
    var secrets = Secrets.LoadOrCreateFile(options.GetValueOrDefault("--secrets") ?? Path.Combine(folder, Secrets.FileName));
    using var server = LocalServer.Serve(folder, secrets, TimeProvider.System, url, options.GetValueOrDefault("--certificate"));
    Console.WriteLine($"Serving {folder} at {server.Address}. Press Ctrl+C to stop.");
    server.WaitForInterrupt();
    return 0;
}
catch (ArgumentException exception)
{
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
