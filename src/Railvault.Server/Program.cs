using Railvault.Server;

const int DefaultPort = 12350;

var port = DefaultPort;
if (args.Length > 2 || args is [['-', ..], ..] || (args.Length == 2 && !int.TryParse(args[1], out port)))
{
    Console.Error.WriteLine($"Usage: Railvault.Server [DATA_FOLDER] [PORT]   (by default the game's data folder and port {DefaultPort})");
    return 2;
}

var folder = args.FirstOrDefault() ?? DataFolder.Default;
Directory.CreateDirectory(folder);
using var server = LocalServer.Start(folder, Secrets.LoadOrCreate(folder), TimeProvider.System, port);
Console.WriteLine($"Serving {folder} at {server.Address}. Press Ctrl+C to stop.");
server.WaitForInterrupt();
return 0;
