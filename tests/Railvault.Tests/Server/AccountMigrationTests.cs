/*
 * Builds a SQLite accounts file with the old tables by hand, then opens it repeatedly through
 * AccountStore. The raw connection must be closed before the store first opens the file. Two
 * openings check the password, mail address and balance, and a third checks the waiting code. A
 * fake clock that stands still decides whether that code has expired.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Railvault.Server.Accounts;

namespace Railvault.Tests.Server;

/// <summary>An accounts file from before a mailbox could hold several codes opens with its accounts, tokens and waiting code.</summary>
public sealed class AccountMigrationTests : IDisposable
{
    private const string Mail = "remy@example.org";
    /// <summary>
    /// Only its hash goes into the file; the plain digits are what the player would type.
    /// </summary>
    private const string Code = "204913";

    // The tables as the server made them while a mailbox held one code for each purpose.
    private const string OldTables = """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY COLLATE NOCASE, name TEXT NOT NULL, mail TEXT UNIQUE COLLATE NOCASE, password TEXT,
            balance INTEGER NOT NULL DEFAULT 0 CHECK (balance >= 0));
        CREATE TABLE tokens (hash TEXT PRIMARY KEY, account TEXT NOT NULL COLLATE NOCASE);
        CREATE TABLE codes (
            mail TEXT COLLATE NOCASE, purpose TEXT, hash TEXT NOT NULL, expires INTEGER NOT NULL, guesses INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (mail, purpose));
        CREATE TABLE redemptions (account TEXT, code TEXT, PRIMARY KEY (account, code));
        CREATE TABLE failures (kind TEXT NOT NULL, subject TEXT NOT NULL COLLATE NOCASE, at INTEGER NOT NULL);
        CREATE INDEX failures_by_subject ON failures (kind, subject, at);
        CREATE INDEX tokens_by_account ON tokens (account);
        CREATE TABLE schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL);
        INSERT INTO schema_versions VALUES ('accounts', 2);
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("railvault-account-migration-").FullName;
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 5, 4, 9, 0, 0, TimeSpan.Zero));

    public void Dispose()
    {
        // Pooled connections can hold the database file open, which would make deleting the folder
        // fail on Windows.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task The_old_files_accounts_balance_and_waiting_code_survive_opening_it_twice()
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        using (var old = new SqliteConnection($"Data Source={Path.Combine(folder, "accounts.db")};Pooling=False"))
        {
            old.Open();
            using var command = old.CreateCommand();
            command.CommandText = OldTables;
            command.ExecuteNonQuery();
            command.CommandText = "INSERT INTO accounts VALUES ('remy', 'Remy', $mail, $password, 1170)";
            command.Parameters.AddWithValue("$mail", Mail);
            command.Parameters.AddWithValue("$password", new PasswordHasher<string>().HashPassword("remy", "open sesame"));
            command.ExecuteNonQuery();
            // One wrong guess is already counted, and the code must still be accepted. $mail stays
            // bound from the insert above.
            command.CommandText = "INSERT INTO codes VALUES ($mail, 'password reset', $hash, $expires, 1)";
            // The table holds the SHA-256 of the UTF-8 digits as upper-case hex, so this must
            // match how the store hashes a code.
            command.Parameters.AddWithValue("$hash", Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Code))));
            // Ten minutes ahead of the fake clock, which the test never advances.
            command.Parameters.AddWithValue("$expires", now + 600);
            command.ExecuteNonQuery();
        }

        // The first opening meets the old tables, the second the file that the first left; both
        // must find the same account.
        for (var opening = 0; opening < 2; opening++)
        {
            using var store = new AccountStore(folder, clock);
            Assert.True(store.IsPassword("remy", "open sesame"));
            Assert.True(store.HasMail(Mail));
            Assert.Equal(1170, store.FindByToken(await store.IssueToken("remy"))?.Balance);
        }
        using (var store = new AccountStore(folder, clock))
        {
            // Checking the code does not use it up: ForgetCode still finds one to remove.
            Assert.True(await store.IsCode(Mail, "password reset", Code, "127.0.0.1"));
            Assert.True(await store.ForgetCode(Mail, "password reset"));
        }
    }
}
