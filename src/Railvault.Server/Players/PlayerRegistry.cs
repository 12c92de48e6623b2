namespace Railvault.Server.Players;

/// <summary>Why a login was refused.</summary>
internal enum ClaimRefusal
{
    None,
    ClaimedByAnother,
    TooManyNewIds,
}

/// <summary>Someone on the server's boards: a game that has connected, or one of the fictitious rivals.</summary>
/// <param name="Id">A game's is the user id that its platform reports; a rival's is at or above <see cref="Rivals.FirstId"/>.</param>
/// <param name="Role">The name of a character of the game's catalog.</param>
internal sealed record Player(long Id, string Nick, string Role, int Grade, long Best, int Games, bool IsRival);

/// <summary>
/// Every game that has connected, by the stable user id that its platform reports, with what the others may see of it. All of it lives
/// in the database, so another server process on the same folder knows the same players.
/// </summary>
internal sealed class PlayerRegistry
{
    /// <summary>New ids that one address may claim within an hour: a household's installs, not a flood of made-up players.</summary>
    public const int NewIdsPerClient = 20;

    private const int NewIdsWindowSeconds = 60 * 60;

    private const int SeenResolutionSeconds = 60;

    private readonly Database database;
    private readonly Road.ServerContext context;

    public PlayerRegistry(Road.ServerContext context)
    {
        this.context = context;
        database = context.Database;
        database.Migrate(
            "players",
            """
            CREATE TABLE players (
                id INTEGER PRIMARY KEY,
                nick TEXT NOT NULL DEFAULT '',
                role TEXT NOT NULL DEFAULT 'zoviv',
                grade INTEGER NOT NULL DEFAULT 1,
                best INTEGER NOT NULL DEFAULT 0 CHECK (best >= 0),
                games INTEGER NOT NULL DEFAULT 0 CHECK (games >= 0),
                created INTEGER NOT NULL,
                seen INTEGER NOT NULL);
            CREATE TABLE player_tokens (hash TEXT PRIMARY KEY, player INTEGER NOT NULL REFERENCES players (id));
            """,
            // The hash of the key by which the install that first logged in with an id proves it.
            """
            ALTER TABLE players ADD COLUMN proof TEXT;
            CREATE INDEX player_tokens_by_player ON player_tokens (player);
            """,
            // The new ids that each address claimed lately. Proofs are checked by their hash, so player_tokens is no longer written.
            """
            CREATE TABLE player_claims (client TEXT NOT NULL, at INTEGER NOT NULL);
            CREATE INDEX player_claims_by_client ON player_claims (client, at);
            """,
            // The nonce of the proof that each player's newest login handed out, and of the one before it with the end of its grace:
            // the proofs that still hold (see Prove).
            """
            ALTER TABLE players ADD COLUMN proof_newest INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE players ADD COLUMN proof_before INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE players ADD COLUMN proof_before_until INTEGER NOT NULL DEFAULT 0;
            """
        );
    }

    private long Now => context.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Whether <paramref name="id"/> can belong to a game rather than to a rival.</summary>
    public static bool IsGameId(long id) => id is > 0 and < Rivals.FirstId;

    /// <summary>
    /// The game with this id, which its login has claimed, now seen again. Null for an id that no game has claimed: only the login makes
    /// a player, never a form that names an id.
    /// </summary>
    /// <remarks>
    /// When it was last seen is kept to the minute, so that the calls that only read, most of a game's, take no write lock; a call that
    /// writes it ends once the write is committed.
    /// </remarks>
    public async ValueTask<Player?> Ensure(long id)
    {
        if (!IsGameId(id) || database.Row($"SELECT id, nick, role, grade, best, games, seen FROM players WHERE id = {id}") is not { } row)
            return null;
        if (Now - (long)row[6] < SeenResolutionSeconds)
            return Read(row);
        return await database.TransactionAsync(sql =>
        {
            sql.Execute($"UPDATE players SET seen = {Now} WHERE id = {id}");
            return sql.Row($"SELECT id, nick, role, grade, best, games FROM players WHERE id = {id}") is { } written ? Read(written) : null;
        });
    }

    /// <summary>A game or a rival; null for an id that is neither.</summary>
    public Player? Find(long id) =>
        IsGameId(id)
            ? database.Row($"SELECT id, nick, role, grade, best, games FROM players WHERE id = {id}") is { } row
                ? Read(row)
                : null
            : context.Rivals.Find(id, context.Today);

    /// <summary>Games, not rivals, best first.</summary>
    public List<Player> Best(int count) =>
        [.. database.Rows($"SELECT id, nick, role, grade, best, games FROM players ORDER BY best DESC, id LIMIT {count}").Select(Read)];

    /// <summary>The other games seen in the last <paramref name="seconds"/>, the most lately seen first.</summary>
    public List<long> SeenLately(long exceptId, long seconds, int count) =>
        [
            .. database
                .Rows($"SELECT id FROM players WHERE id <> {exceptId} AND seen >= {Now - seconds} ORDER BY seen DESC, id LIMIT {count}")
                .Select(row => (long)row[0]),
        ];

    /// <summary>
    /// Keeps the higher of the stored best and <paramref name="score"/>, and counts <paramref name="games"/> more games, up to the most that
    /// a game's whole number holds.
    /// </summary>
    public Task RecordRun(long id, long score, int games) =>
        database.ExecuteAsync(
            $"UPDATE players SET best = MAX(best, {Math.Clamp(score, 0, int.MaxValue)}), games = MIN(games + {Math.Max(0, games)}, {int.MaxValue}), seen = {Now} WHERE id = {id}"
        );

    /// <summary>Gives the game a name that no other game has, in any letter case; false when another has it.</summary>
    public Task<bool> TryName(long id, string nick) =>
        database.TransactionAsync(sql =>
        {
            if (sql.Row($"SELECT id FROM players WHERE lower(nick) = lower({nick}) AND id <> {id}") is not null)
                return false;
            sql.Execute($"UPDATE players SET nick = {nick}, seen = {Now} WHERE id = {id}");
            return true;
        });

    /// <summary>
    /// Logs in the game with <paramref name="id"/>, which the first install to log in with it claims by its <paramref name="key"/>: a new
    /// proof of the id, which ends the proofs before it, but for the last one's grace. Null with the reason when another install's key holds the id, or when
    /// <paramref name="client"/> has claimed as many ids as <see cref="NewIdsPerClient"/> allows.
    /// </summary>
    public Task<(string? Proof, ClaimRefusal Refusal)> Claim(long id, string key, string client)
    {
        var proof = Hash(key);
        return database.TransactionAsync<(string?, ClaimRefusal)>(sql =>
        {
            var stored = sql.Row($"SELECT proof FROM players WHERE id = {id}");
            if (stored is [string held])
            {
                if (held != proof)
                    return (null, ClaimRefusal.ClaimedByAnother);
                sql.Execute($"UPDATE players SET seen = {Now} WHERE id = {id}");
            }
            // A new id, or one that forms named before logins proved ids, which the boards show to anybody: either is claimed now, and
            // counts against the address alike, so that nobody claims the boards' players wholesale.
            else if (!TryCountClaim(sql, client))
                return (null, ClaimRefusal.TooManyNewIds);
            else if (stored is null)
                sql.Execute($"INSERT INTO players (id, created, seen, proof) VALUES ({id}, {Now}, {Now}, {proof})");
            else
                sql.Execute($"UPDATE players SET proof = {proof}, seen = {Now} WHERE id = {id}");
            var issued = context.Proofs.Issue(id, out var nonce);
            sql.Execute(
                $"""
                UPDATE players SET proof_before = proof_newest, proof_before_until = {Now + (long)PlayerProofs.Grace.TotalSeconds},
                proof_newest = {nonce} WHERE id = {id}
                """
            );
            return (issued, ClaimRefusal.None);
        });
    }

    /// <summary>
    /// Ends every proof of <paramref name="id"/> at once, on every process over the folder: until its next login, the player is proven
    /// by none.
    /// </summary>
    public Task LogOut(long id) =>
        database.ExecuteAsync($"UPDATE players SET proof_newest = {LoggedOut}, proof_before_until = 0 WHERE id = {id}");

    /// <summary>The newest proof's nonce of a player who has not logged in since the nonces were kept, whose every proof holds.</summary>
    private const long Untracked = 0;

    /// <summary>The newest proof's nonce of a player who has logged out, which no proof has.</summary>
    private const long LoggedOut = -1;

    /// <summary>
    /// The id that <paramref name="proof"/> proves, when it holds: its hash is right, it has not lapsed, and it is the proof of the
    /// player's newest login, or of the login before within its <see cref="PlayerProofs.Grace"/>. A newer login, on any process over the
    /// folder, so ends the older proofs; null for a proof that no longer holds.
    /// </summary>
    public long? Prove(ReadOnlySpan<char> proof)
    {
        if (context.Proofs.Read(proof, out var nonce) is not { } id)
            return null;
        return
            database.Row($"SELECT proof_newest, proof_before, proof_before_until FROM players WHERE id = {id}")
                is [long newest, long before, long until]
            && (newest == Untracked || nonce == newest || (Now < until && (before == Untracked || nonce == before)))
            ? id
            : null;
    }

    private bool TryCountClaim(ISql sql, string client)
    {
        sql.Execute($"DELETE FROM player_claims WHERE at <= {Now - NewIdsWindowSeconds}");
        if (sql.Row($"SELECT count(*) FROM player_claims WHERE client = {client}") is [long claimed] && claimed >= NewIdsPerClient)
            return false;
        sql.Execute($"INSERT INTO player_claims VALUES ({client}, {Now})");
        return true;
    }

    /// <summary>The game whose proof <paramref name="proof"/> is; null for no proof that holds.</summary>
    public Player? FindByProof(string proof) => Prove(proof) is { } id ? Find(id) : null;

    private static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static Player Read(object[] row) =>
        new((long)row[0], (string)row[1], (string)row[2], (int)(long)row[3], (long)row[4], (int)(long)row[5], IsRival: false);
}
