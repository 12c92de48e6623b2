namespace Railvault.Server.Road;

/// <summary>What every feature of the game server stands on: its database, its secrets, its clock and its players.</summary>
internal sealed class ServerContext : IDisposable
{
    public ServerContext(string dataFolder, Secrets secrets, TimeProvider clock, Counters? counters = null)
    {
        (DataFolder, Secrets, Clock) = (dataFolder, secrets, clock);
        // Scores, friends and backups: the last moments of them before a power cut may be lost, which lets a commit skip the wait
        // for the disk. What was paid for is committed durably all the same; the accounts' Bramblets live in a durable file.
        Database = new Database(Path.Combine(dataFolder, "game.db"), isDurable: false, counters: counters);
        Proofs = new PlayerProofs(PlayerProofs.LoadOrCreateKey(dataFolder), clock);
        Players = new Players.PlayerRegistry(this);
        Rivals = new Players.Rivals(secrets.RequestSalt);
    }

    public string DataFolder { get; }
    public Secrets Secrets { get; }
    public TimeProvider Clock { get; }

    /// <summary>All the game features' tables, each feature's at its own schema version.</summary>
    public Database Database { get; }

    /// <summary>What the platform's login hands out, and every route that acts for one player checks.</summary>
    public PlayerProofs Proofs { get; }

    public Players.PlayerRegistry Players { get; }

    /// <summary>The pictures drawn so far, and how many each sender may have drawn.</summary>
    public PictureShelf Pictures { get; } = new();
    public Players.Rivals Rivals { get; }

    /// <summary>The server's calendar runs in UTC+8, the time of the players it was made for.</summary>
    public DateTimeOffset Now => Clock.GetUtcNow().ToOffset(ServerCalendar.Offset);

    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    /// <summary>The loopback port of the message server that runs beside this server, which the settings tell the games.</summary>
    public int MessagePort { get; init; }

    public void Dispose()
    {
        Database.Dispose();
        Proofs.Dispose();
        Pictures.Dispose();
    }
}
