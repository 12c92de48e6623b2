using System.Data.Common;
using System.Net.Sockets;
using Railvault.Server;

const ushort DefaultPort = 12350;

var port = DefaultPort;
if (args.Length > 2 || args is [['-', ..], ..] || (args.Length == 2 && !ushort.TryParse(args[1], out port)))
{
    Console.Error.WriteLine($"Usage: Railvault.Server [DATA_FOLDER] [PORT]   (by default the game's data folder and port {DefaultPort})");
    return 2;
}

var folder = args.FirstOrDefault() ?? DataFolder.Default;
try
{
    Directory.CreateDirectory(folder);
    using var server = LocalServer.Start(folder, Secrets.LoadOrCreate(folder), TimeProvider.System, LocalServer.Reserve(port));
    Console.WriteLine($"Serving {folder} at {server.Address}. Press Ctrl+C to stop.");
    server.WaitForInterrupt();
    return 0;
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SocketException or DbException)
{
    Console.Error.WriteLine($"The server cannot serve {folder} on port {port}: {exception.Message}");
    return 1;
}
