using Microsoft.AspNetCore.Identity;

namespace Railvault.Server.Accounts;

internal sealed record Account(string Id, string Name, long Balance);

/// <summary>
/// How many times one kind of thing (a wrong guess, a mailed code, a new account) may happen to one subject within a time, before the
/// next try is refused unheard.
/// </summary>
internal sealed record Limit(string Kind, int Failures, int WindowSeconds);

/// <summary>Accounts, their tokens, mail codes and used redeem codes. Passwords, tokens and mail codes are kept only as hashes.</summary>
internal sealed class AccountStore(string dataFolder, TimeProvider clock, IPasswordHasher<string>? hasher = null, Counters? counters = null)
    : IDisposable
{
    private const int CodeLifeSeconds = 15 * 60;
    private const int MaxCodeGuesses = 5;

    /// <summary>Wrong guesses at a mail address's codes, whichever code they were for: a new code gives no new guesses.</summary>
    public static readonly Limit CodeGuesses = new("code", 10, 24 * 60 * 60);

    /// <summary>The highest balance an account may hold, well inside what the game can count.</summary>
    public const int MaxBalance = 10_000_000;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY COLLATE NOCASE,
            name TEXT NOT NULL,
            mail TEXT UNIQUE COLLATE NOCASE,
            password TEXT,
            balance INTEGER NOT NULL DEFAULT 0 CHECK (balance >= 0));
        CREATE TABLE IF NOT EXISTS tokens (hash TEXT PRIMARY KEY, account TEXT NOT NULL COLLATE NOCASE);
        CREATE TABLE IF NOT EXISTS codes (
            mail TEXT COLLATE NOCASE, purpose TEXT, hash TEXT NOT NULL, expires INTEGER NOT NULL, guesses INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (mail, purpose));
        CREATE TABLE IF NOT EXISTS redemptions (account TEXT, code TEXT, PRIMARY KEY (account, code));
        CREATE TABLE IF NOT EXISTS failures (kind TEXT NOT NULL, subject TEXT NOT NULL COLLATE NOCASE, at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS failures_by_subject ON failures (kind, subject, at);
        """;

    private readonly Database database = Open(Path.Combine(dataFolder, "accounts.db"), counters);
    private readonly IPasswordHasher<string> hasher = hasher ?? new PasswordHasher<string>();

    // The first step's statements hold if the tables are there already, as in a file from before its versions were kept.
    private static Database Open(string path, Counters? counters)
    {
        var database = new Database(path, counters: counters);
        database.Migrate("accounts", Schema, "CREATE INDEX tokens_by_account ON tokens (account);");
        return database;
    }

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public void Dispose() => database.Dispose();

    /// <summary>False if the id or the mail address is taken. A guest has neither mail nor password.</summary>
    public async Task<bool> TryCreate(string id, string name, string? mail, string? password)
    {
        var hash = password is null ? null : hasher.HashPassword(id, password);
        return await database.ExecuteAsync(
                $"INSERT OR IGNORE INTO accounts (id, name, mail, password) VALUES ({id}, {name}, {mail}, {hash})"
            ) == 1;
    }

    public bool HasMail(string mail) => database.Row($"SELECT 1 FROM accounts WHERE mail = {mail}") is not null;

    public bool IsPassword(string id, string password) =>
        database.Row($"SELECT password FROM accounts WHERE id = {id}") is [string hash]
        && hasher.VerifyHashedPassword(id, hash, password) != PasswordVerificationResult.Failed;

    /// <summary>Also logs the account out everywhere.</summary>
    public Task<int> ChangePassword(string mail, string password)
    {
        var hash = hasher.HashPassword(mail, password);
        return database.TransactionAsync(sql =>
        {
            sql.Execute($"DELETE FROM tokens WHERE account IN (SELECT id FROM accounts WHERE mail = {mail})");
            return sql.Execute($"UPDATE accounts SET password = {hash} WHERE mail = {mail}");
        });
    }

    /// <summary>Devices that an account stays logged in on at once: a login on one more logs out the one that logged in longest ago.</summary>
    public const int MostTokens = 16;

    public async Task<string> IssueToken(string id)
    {
        var token = RandomNumberGenerator.GetHexString(40, lowercase: true);
        await database.TransactionAsync(sql =>
        {
            sql.Execute($"INSERT INTO tokens VALUES ({Hash(token)}, {id})");
            return sql.Execute(
                $"""
                DELETE FROM tokens WHERE account = {id}
                AND rowid NOT IN (SELECT rowid FROM tokens WHERE account = {id} ORDER BY rowid DESC LIMIT {MostTokens})
                """
            );
        });
        return token;
    }

    public Account? FindByToken(string token) =>
        database.Row($"SELECT id, name, balance FROM accounts JOIN tokens ON account = id WHERE hash = {Hash(token)}")
            is [string id, string name, long balance]
            ? new Account(id, name, balance)
            : null;

    public async Task<string> IssueCode(string mail, string purpose)
    {
        var code = RandomNumberGenerator.GetString("0123456789", 6);
        await database.ExecuteAsync($"INSERT OR REPLACE INTO codes VALUES ({mail}, {purpose}, {Hash(code)}, {Now + CodeLifeSeconds}, 0)");
        return code;
    }

    /// <summary>Wrong guesses at codes from one address, whichever mail addresses they are for.</summary>
    public static readonly Limit ClientCodeGuesses = new("client code", 30, 24 * 60 * 60);

    /// <summary>Each wrong guess counts against the code, against the mail address over a day, and against the guessing address.</summary>
    public async Task<bool> IsCode(string mail, string purpose, string code, string client)
    {
        if (HasReached(CodeGuesses, mail) || HasReached(ClientCodeGuesses, client))
            return false;
        var verdict = await database.RowAsync(
            $"""
            UPDATE codes SET guesses = guesses + (hash <> {Hash(code)})
            WHERE mail = {mail} AND purpose = {purpose} AND expires > {Now} AND guesses < {MaxCodeGuesses}
            RETURNING hash = {Hash(code)}
            """
        );
        if (verdict is [0L])
            await Task.WhenAll(Note(CodeGuesses, mail), Note(ClientCodeGuesses, client));
        return verdict is [1L];
    }

    /// <summary>False if the code was already gone, as when another request took it first.</summary>
    public async Task<bool> ForgetCode(string mail, string purpose) =>
        await database.ExecuteAsync($"DELETE FROM codes WHERE mail = {mail} AND purpose = {purpose}") == 1;

    /// <summary>False if this account has used this code before.</summary>
    public async Task<bool> TryRedeem(string id, string code) =>
        await database.ExecuteAsync($"INSERT OR IGNORE INTO redemptions VALUES ({id}, {code})") == 1;

    /// <summary>The new balance, or null if it would fall below zero or pass <see cref="MaxBalance"/>.</summary>
    /// <remarks>It ends once the new balance is on the disk.</remarks>
    public async Task<long?> AddToBalance(string id, int amount) =>
        await database.RowAsync(
            $"""
            UPDATE accounts SET balance = balance + {amount}
            WHERE id = {id} AND balance + {amount} BETWEEN 0 AND {MaxBalance}
            RETURNING balance
            """
        )
            is [long balance]
            ? balance
            : null;

    public bool HasReached(Limit limit, string subject) => HasReached(database, limit, subject);

    /// <summary>Also forgets what no limit counts any more.</summary>
    public Task Note(Limit limit, string subject) => database.TransactionAsync(sql => Note(sql, limit, subject));

    /// <summary>
    /// Counts one more of each of <paramref name="counts"/>, unless any of them has reached its limit: then it counts none and is false.
    /// It decides inside the write that counts, so that requests side by side take no more than the limit between them.
    /// </summary>
    public Task<bool> TryCount(params (Limit Limit, string Subject)[] counts) =>
        database.TransactionAsync(sql =>
        {
            if (counts.Any(count => HasReached(sql, count.Limit, count.Subject)))
                return false;
            foreach (var (limit, subject) in counts)
                Note(sql, limit, subject);
            return true;
        });

    /// <summary>Takes back the latest of each of <paramref name="counts"/>, as for a try that turned out right.</summary>
    public Task Forgive(params (Limit Limit, string Subject)[] counts) =>
        database.TransactionAsync(sql =>
        {
            foreach (var (limit, subject) in counts)
                sql.Execute(
                    $"""
                    DELETE FROM failures WHERE rowid IN
                    (SELECT rowid FROM failures WHERE kind = {limit.Kind} AND subject = {subject} ORDER BY at DESC LIMIT 1)
                    """
                );
            return true;
        });

    private bool HasReached(ISql sql, Limit limit, string subject) =>
        sql.Row($"SELECT count(*) FROM failures WHERE kind = {limit.Kind} AND subject = {subject} AND at > {Now - limit.WindowSeconds}")
            is [long count]
        && count >= limit.Failures;

    private int Note(ISql sql, Limit limit, string subject)
    {
        sql.Execute($"DELETE FROM failures WHERE kind = {limit.Kind} AND at <= {Now - limit.WindowSeconds}");
        return sql.Execute($"INSERT INTO failures VALUES ({limit.Kind}, {subject}, {Now})");
    }

    private static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
