using Railvault.Server;

namespace Railvault.Tests.Support;

/// <summary>A server that runs on its own, on a folder of its own, as an operator would start it for several games.</summary>
public sealed class StandaloneServer : IDisposable
{
    public StandaloneServer() => Server = LocalServer.Start(Folder, Secrets.LoadOrCreate(Folder), TimeProvider.System);

    /// <summary>The server's data folder, which holds its secrets and its messages' control files.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("railvault-server-").FullName;

    public LocalServer Server { get; }

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
