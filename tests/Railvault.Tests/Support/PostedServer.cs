using Railvault.Server;
using Railvault.Server.Road;

namespace Railvault.Tests.Support;

/// <summary>A server of its own on a folder of its own, with no limit to the requests of one address, and a poster for it.</summary>
internal sealed class PostedServer : IDisposable
{
    /// <param name="clock">The server's clock; the wall clock unless given.</param>
    public PostedServer(TimeProvider? clock = null)
    {
        Folder = Directory.CreateTempSubdirectory("railvault-posted-").FullName;
        var secrets = Secrets.LoadOrCreate(Folder);
        Server = LocalServer.Start(
            Folder,
            secrets,
            clock ?? TimeProvider.System,
            null,
            null,
            null,
            new RequestLimits(1_000_000, 1_000_000)
        );
        Poster = new Poster([Server.Address], secrets.RequestSalt);
    }

    public string Folder { get; }
    public LocalServer Server { get; }
    public Poster Poster { get; }

    public void Dispose()
    {
        Poster.Dispose();
        Server.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, recursive: true);
    }
}
