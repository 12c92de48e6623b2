namespace Railvault.Server.Road;

/// <summary>What every feature of the game server stands on: its database, its secrets, its clock and its players.</summary>
internal sealed class ServerContext : IDisposable
{
    /// <param name="isAfresh">Whether a folder that held players may begin again with none, its game.db lost.</param>
    /// <exception cref="InvalidDataException">The folder held players, and its game.db is gone or empty.</exception>
    public ServerContext(string dataFolder, Secrets secrets, TimeProvider clock, Counters? counters = null, bool isAfresh = false)
    {
        (DataFolder, Secrets, Clock) = (dataFolder, secrets, clock);
        if (isAfresh)
            SetLostJournalAside(dataFolder, clock);
        else
            CheckNotLost(dataFolder);
        // Scores, friends and backups: the last moments of them before a power cut may be lost, which lets a commit skip the wait
        // for the disk. What was paid for is committed durably all the same; the accounts' Bramblets live in a durable file.
        Database = new Database(Path.Combine(dataFolder, DatabaseName), isDurable: false, counters: counters);
        Proofs = new PlayerProofs(PlayerProofs.LoadOrCreateKey(dataFolder), clock);
        Players = new Players.PlayerRegistry(this);
        Rivals = new Players.Rivals(secrets.RequestSalt);
    }

    /// <summary>The name of the file that holds the game features' tables, in the data folder.</summary>
    public const string DatabaseName = "game.db";

    /// <summary>What the server's program is told, to begin again with no players where they were lost.</summary>
    public const string AfreshOption = "--afresh";

    // A server makes the players' key only once game.db holds its first page, so a key beside a missing or empty game.db means that
    // the file that held the players was lost, not that none were ever there; a start would serve an empty one as if nothing happened.
    private static void CheckNotLost(string dataFolder)
    {
        if (WhatIsLost(dataFolder) is not { } found)
            return;
        throw new InvalidDataException(
            $"{Path.Combine(dataFolder, DatabaseName)} is {found}, but {PlayerProofs.FileName} beside it shows that a server kept players in"
                + $" this folder: their names, scores, friends and backups were in that file, and nothing will be served without it. Stop"
                + $" every server of this folder and put back your latest backup copy of {DatabaseName}, and delete {DatabaseName}-wal and"
                + $" {DatabaseName}-shm beside it if they are there: that journal belongs to the lost file and would be applied to the"
                + $" copy. To begin again with no players instead, start the server once with {AfreshOption}."
        );
    }

    /// <summary>How the folder's game.db was lost, as "missing" or "empty (0 bytes)"; null where it is there, or never held players.</summary>
    internal static string? WhatIsLost(string dataFolder)
    {
        var path = Path.Combine(dataFolder, DatabaseName);
        if (!File.Exists(Path.Combine(dataFolder, PlayerProofs.FileName)))
            return null;
        return !File.Exists(path) ? "missing"
            : new FileInfo(path).Length == 0 ? "empty (0 bytes)"
            : null;
    }

    // The journal of a lost file would be applied to the new one, and leave it damaged; it is kept aside, dated, for whoever wants it.
    private static void SetLostJournalAside(string dataFolder, TimeProvider clock)
    {
        if (WhatIsLost(dataFolder) is null)
            return;
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            var journal = Path.Combine(dataFolder, DatabaseName + suffix);
            if (File.Exists(journal))
                File.Move(journal, $"{journal}.lost-{clock.GetUtcNow():yyyyMMdd-HHmmss}");
        }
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

    /// <summary>The port of the message server that runs beside this server, which the settings tell the games.</summary>
    public int MessagePort { get; init; }

    public void Dispose()
    {
        Database.Dispose();
        Proofs.Dispose();
        Pictures.Dispose();
    }
}
