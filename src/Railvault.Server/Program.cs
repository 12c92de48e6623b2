using System.Data.Common;
using System.Net.Sockets;
using Railvault.Server;
using Railvault.Server.Messages;

const ushort DefaultPort = 12350;

if (MessageCommand.Handles(args))
    return MessageCommand.Run(args, Console.Out, Console.Error);

var port = DefaultPort;
if (args.Length > 2 || args is [['-', ..], ..] || (args.Length == 2 && !ushort.TryParse(args[1], out port)))
{
    Console.Error.WriteLine($"Usage: Railvault.Server [DATA_FOLDER] [PORT]   (by default the game's data folder and port {DefaultPort})");
    Console.Error.WriteLine(MessageCommand.Usage);
    return 2;
}

var folder = args.FirstOrDefault() ?? DataFolder.Default;
try
{
    Directory.CreateDirectory(folder);
    var messagePort = LocalServer.Reserve(MessageServer.DefaultPort);
    using var server = LocalServer.Start(folder, Secrets.LoadOrCreate(folder), TimeProvider.System, LocalServer.Reserve(port), messagePort);
    Console.WriteLine($"Serving {folder} at {server.Address}, and messages on port {server.MessagePort}. Press Ctrl+C to stop.");
    server.WaitForInterrupt();
    return 0;
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SocketException or DbException)
{
    Console.Error.WriteLine($"The server cannot serve {folder} on port {port}: {exception.Message}");
    return 1;
}
