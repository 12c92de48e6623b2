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

    /// <summary>Wrong guesses that void a code: its owner then asks for a new one.</summary>
    public const int MaxCodeGuesses = 5;

    /// <summary>
    /// Codes of one mail address and purpose that wait at once; a new one takes the place of the oldest. A guess is tried against each,
    /// so they are few: an owner who asked again may type any of the last few that came, and the newest is always good.
    /// </summary>
    public const int MostLiveCodes = 3;

    /// <summary>
    /// Wrong guesses at one mail address's codes from one address, whichever code they were for: they lock out that address alone, so
    /// that a stranger who guesses at a mailbox's codes never locks out its owner, who reads them.
    /// </summary>
    public static readonly Limit CodeGuesses = new("code from", 10, 24 * 60 * 60);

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

    // A mailbox may hold several live codes, each asked for by someone: a stranger's request voids none that its owner holds but the oldest
    // of more than a few.
    private const string LiveCodes = """
        CREATE TABLE mail_codes (
            mail TEXT NOT NULL COLLATE NOCASE, purpose TEXT NOT NULL, hash TEXT NOT NULL, expires INTEGER NOT NULL,
            guesses INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (mail, purpose, hash));
        INSERT OR IGNORE INTO mail_codes SELECT mail, purpose, hash, expires, guesses FROM codes WHERE mail IS NOT NULL AND purpose IS NOT NULL;
        DROP TABLE codes;
        """;

    private readonly Database database = Open(Path.Combine(dataFolder, "accounts.db"), counters);
    private readonly IPasswordHasher<string> hasher = hasher ?? new PasswordHasher<string>();

    // The first step's statements hold if the tables are there already, as in a file from before its versions were kept.
    private static Database Open(string path, Counters? counters)
    {
        var database = new Database(path, counters: counters);
        database.Migrate("accounts", Schema, "CREATE INDEX tokens_by_account ON tokens (account);", LiveCodes);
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

    /// <summary>
    /// Also logs the account out everywhere, and lifts the locks that wrong passwords put on it from any address (<paramref name="logins"/>,
    /// counted by <see cref="From"/> the account's id): whoever reads its mailbox is its owner.
    /// </summary>
    public Task<int> ChangePassword(string mail, string password, Limit logins)
    {
        var hash = hasher.HashPassword(mail, password);
        return database.TransactionAsync(sql =>
        {
            sql.Execute($"DELETE FROM tokens WHERE account IN (SELECT id FROM accounts WHERE mail = {mail})");
            sql.Execute(
                $"""
                DELETE FROM failures WHERE rowid IN (
                    SELECT failures.rowid FROM failures JOIN accounts ON accounts.mail = {mail}
                    WHERE kind = {logins.Kind} AND lower(substr(subject, 1, length(accounts.id) + 6)) = lower(accounts.id || ' from '))
                """
            );
            return sql.Execute($"UPDATE accounts SET password = {hash} WHERE mail = {mail}");
        });
    }

    /// <summary>What a count of one subject's tries from one address counts, as an account's logins or a mailbox's codes.</summary>
    public static string From(string subject, string client) => $"{subject} from {client}";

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

    /// <summary>A new code beside those that wait already, which stay good: each was mailed to the same mailbox.</summary>
    public async Task<string> IssueCode(string mail, string purpose)
    {
        var code = RandomNumberGenerator.GetString("0123456789", 6);
        await database.TransactionAsync(sql =>
        {
            sql.Execute($"DELETE FROM mail_codes WHERE expires <= {Now}");
            sql.Execute($"INSERT OR REPLACE INTO mail_codes VALUES ({mail}, {purpose}, {Hash(code)}, {Now + CodeLifeSeconds}, 0)");
            return sql.Execute(
                $"""
                DELETE FROM mail_codes WHERE mail = {mail} AND purpose = {purpose} AND rowid NOT IN
                (SELECT rowid FROM mail_codes WHERE mail = {mail} AND purpose = {purpose} ORDER BY expires DESC, rowid DESC LIMIT {MostLiveCodes})
                """
            );
        });
        return code;
    }

    /// <summary>Wrong guesses at codes from one address, whichever mail addresses they are for.</summary>
    public static readonly Limit ClientCodeGuesses = new("client code", 30, 24 * 60 * 60);

    /// <summary>
    /// Whether <paramref name="code"/> is one of the live codes of the mailbox. A wrong guess counts against the guessing address, for
    /// this mailbox and for all, and against each live code, which it voids at its <see cref="MaxCodeGuesses"/>th: so a stranger's
    /// guesses lock out the stranger, and cost the owner no more than asking for a new code.
    /// </summary>
    public async Task<bool> IsCode(string mail, string purpose, string code, string client)
    {
        var guesser = From(mail, client);
        if (HasReached(CodeGuesses, guesser) || HasReached(ClientCodeGuesses, client))
            return false;
        return await database.TransactionAsync(sql =>
        {
            if (
                sql.Row(
                    $"""
                    SELECT 1 FROM mail_codes
                    WHERE mail = {mail} AND purpose = {purpose} AND hash = {Hash(code)} AND expires > {Now} AND guesses < {MaxCodeGuesses}
                    """
                )
                is not null
            )
                return true;
            sql.Execute($"UPDATE mail_codes SET guesses = guesses + 1 WHERE mail = {mail} AND purpose = {purpose} AND expires > {Now}");
            sql.Execute($"DELETE FROM mail_codes WHERE mail = {mail} AND purpose = {purpose} AND guesses >= {MaxCodeGuesses}");
            Note(sql, CodeGuesses, guesser);
            Note(sql, ClientCodeGuesses, client);
            return false;
        });
    }

    /// <summary>Forgets every code of the mailbox for this purpose; false if they were already gone, as when another request took one first.</summary>
    public async Task<bool> ForgetCode(string mail, string purpose) =>
        await database.ExecuteAsync($"DELETE FROM mail_codes WHERE mail = {mail} AND purpose = {purpose}") > 0;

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

    /// <summary>Seconds until the first of <paramref name="counts"/> that has reached its limit falls below it; 0 when none has.</summary>
    public long LockedFor(params (Limit Limit, string Subject)[] counts) =>
        counts.Max(count =>
            database.Row(
                $"""
                SELECT at FROM failures WHERE kind = {count.Limit.Kind} AND subject = {count.Subject} AND at > {Now
                    - count.Limit.WindowSeconds}
                ORDER BY at DESC LIMIT 1 OFFSET {count.Limit.Failures - 1}
                """
            )
                is [long at]
                ? Math.Max(1, at + count.Limit.WindowSeconds - Now)
                : 0
        );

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
