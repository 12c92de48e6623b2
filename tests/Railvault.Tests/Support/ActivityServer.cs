using Microsoft.Extensions.Time.Testing;
using Railvault.Server;
using Railvault.Server.Activities;

namespace Railvault.Tests.Support;

/// <summary>A game server of its own, on a fake clock, for the games that play its events and activities.</summary>
public sealed class ActivityServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    private readonly Secrets secrets = Secrets.Create();

    /// <param name="kind">The one kind of activity to run, in place of the weeks' rotation.</param>
    public ActivityServer(DateTimeOffset now, int? kind = null)
    {
        if (kind is { } pinned)
            File.WriteAllText(Path.Combine(folder, ActivityRoutes.PickFile), $"{pinned}");
        Clock = new FakeTimeProvider(now);
        Server = LocalServer.Start(folder, secrets, Clock);
    }

    public FakeTimeProvider Clock { get; }
    public LocalServer Server { get; }

    /// <summary>Points the current game at this server.</summary>
    public void Serve() => App.Set(new ServerSettings { GameServer = Server.Address, RequestSalt = secrets.RequestSalt });

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
