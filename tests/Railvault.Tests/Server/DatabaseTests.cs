using Railvault.Account;
using Railvault.Server;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>Writes from many threads at once, which the database commits together, and the reads of one answer.</summary>
public sealed class DatabaseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-database-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Awaited writes wait for their commit on no thread, and are committed together with the writes whose threads wait.
    [Theory]
    [InlineData(true, false), InlineData(false, false), InlineData(true, true), InlineData(false, true)]
    public async Task Writes_at_once_each_count_once_and_one_that_fails_undoes_only_itself(bool isDurable, bool someAwait)
    {
        using var database = new Database(
            Path.Combine(folder, "at-once.db"),
            "CREATE TABLE notes (id INTEGER PRIMARY KEY, n INTEGER);",
            isDurable
        );
        database.Execute($"CREATE TABLE counter (n INTEGER NOT NULL)");
        database.Execute($"INSERT INTO counter VALUES (0)");
        var failures = 0;
        await Parallel.ForAsync(
            0,
            400,
            new ParallelOptions { MaxDegreeOfParallelism = 16 },
            async (i, _) =>
            {
                int Work(ISql sql)
                {
                    var n = (long)sql.Row($"SELECT n FROM counter")![0];
                    sql.Execute($"UPDATE counter SET n = {n + 1}");
                    sql.Execute($"INSERT INTO notes VALUES ({i}, {n})");
                    // A write that the same thread makes in the middle of its transaction is part of it.
                    database.Execute($"UPDATE notes SET n = n + 0 WHERE id = {i}");
                    return i % 5 == 0 ? throw new InvalidOperationException("refused") : i;
                }
                try
                {
                    var result = someAwait && i % 2 == 1 ? await database.TransactionAsync(Work) : database.Transaction(Work);
                    Assert.Equal(i, result);
                }
                catch (InvalidOperationException)
                {
                    Interlocked.Increment(ref failures);
                }
            }
        );
        Assert.Equal(80, failures);
        Assert.Equal(320L, database.Row($"SELECT n FROM counter")![0]);
        Assert.Equal([320L, 0L], database.Row($"SELECT count(*), count(*) FILTER (WHERE id % 5 = 0) FROM notes"));
        // Every transaction read what the one before it wrote.
        Assert.Equal(320L, database.Row($"SELECT count(DISTINCT n) FROM notes")![0]);
    }

    // Writes that never pause leave the copier no moment at which the journal is copied and unread, so that it would only grow; the
    // second database stands for another process over the same file, whose writes the cut keeps.
    [Fact]
    public async Task The_journal_is_cut_back_once_it_has_grown_past_its_bound_and_keeps_every_process_writes()
    {
        const long Most = 1 << 20;
        var path = Path.Combine(folder, "journal.db");
        using var first = new Database(
            path,
            "CREATE TABLE notes (id INTEGER PRIMARY KEY, text BLOB);",
            isDurable: false,
            mostJournalBytes: Most
        );
        using var second = new Database(path, isDurable: false, mostJournalBytes: Most);
        await Parallel.ForAsync(
            0,
            256,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            async (i, _) =>
                await (i % 2 == 0 ? first : second).TransactionAsync(sql =>
                    sql.Execute($"INSERT INTO notes VALUES ({i}, randomblob(32768))")
                )
        );
        Assert.True(SpinWait.SpinUntil(() => new FileInfo(path + "-wal").Length <= Most, TimeSpan.FromSeconds(10)));
        Assert.Equal(256L, second.Row($"SELECT count(*) FROM notes")![0]);
    }

    // Statements run on the connection itself give what the driver gives, and the driver still runs what they cannot.
    [Fact]
    public void A_statement_reads_and_counts_as_the_driver_does_and_a_failed_one_leaves_its_connection_sound()
    {
        using var database = new Database(
            Path.Combine(folder, "values.db"),
            "CREATE TABLE things (id INTEGER PRIMARY KEY, name TEXT UNIQUE, real REAL, data BLOB, flag INTEGER);"
        );
        Assert.Equal(1, database.Execute($"INSERT INTO things VALUES ({1L}, {"Zoë"}, {2.5}, {new byte[] { 1, 2 }}, {true})"));
        Assert.Equal(1, database.Execute($"INSERT INTO things VALUES ({2}, {null}, {null}, {null}, {false})"));
        // A value that only the driver binds, and two statements in one text.
        Assert.Equal(1, database.Execute($"INSERT INTO things VALUES (3, {new DateTime(2026, 1, 5)}, 0, NULL, {3m})"));
        Assert.Equal(2, database.Execute($"UPDATE things SET flag = flag + 1 WHERE id = 1; UPDATE things SET flag = {7} WHERE id = 2"));

        Assert.Equal([1L, "Zoë", 2.5, new byte[] { 1, 2 }, 2L], database.Row($"SELECT * FROM things WHERE id = {1}"));
        Assert.Equal([2L, DBNull.Value, DBNull.Value, DBNull.Value, 7L], database.Row($"SELECT * FROM things WHERE id = {2}"));
        Assert.Equal("2026-01-05 00:00:00", database.Row($"SELECT name FROM things WHERE id = {3}")![0]);
        Assert.Null(database.Row($"SELECT * FROM things WHERE id = {4}"));
        Assert.Equal(
            [(1L, "Zoë"), (3L, "2026-01-05 00:00:00")],
            database.Reading(() =>
                database.Rows($"SELECT id, name FROM things WHERE name IS NOT NULL ORDER BY id", row => (row.Int64(0), row.Text(1)))
            )
        );
        Assert.IsType<InvalidCastException>(Record.Exception(() => database.Rows($"SELECT name FROM things", row => row.Text(0))));
        Assert.Equal(-1, database.Execute($"SELECT count(*) FROM things"));
        Assert.Equal(0, database.Execute($"UPDATE things SET flag = 0 WHERE id = {99}"));

        Assert.IsType<Microsoft.Data.Sqlite.SqliteException>(
            Record.Exception(() => database.Execute($"INSERT INTO things (id, name) VALUES ({5}, {"Zoë"})"))
        );
        Assert.Equal(1, database.Execute($"INSERT INTO things (id, name) VALUES ({5}, {"Wren"})"));
        Assert.Equal([3L], database.Reading(() => database.Row($"SELECT count(*) FROM things WHERE id <> {2}")));
    }

    [Fact]
    public void The_reads_of_one_answer_share_a_snapshot_until_its_own_write_and_a_failed_one_leaves_no_snapshot_behind()
    {
        using var database = new Database(Path.Combine(folder, "reading.db"), "CREATE TABLE notes (n INTEGER);");
        database.Execute($"INSERT INTO notes VALUES (1)");

        var seen = database.Reading(() =>
        {
            var first = database.Row($"SELECT count(*) FROM notes")![0];
            // A thread of its own, since a task that is waited for may run on the waiting thread.
            var other = new Thread(() => database.Execute($"INSERT INTO notes VALUES (2)"));
            other.Start();
            Bounded.Join(other);
            var meanwhile = database.Row($"SELECT count(*) FROM notes")![0];
            database.Execute($"INSERT INTO notes VALUES (3)");
            return (first, meanwhile, database.Row($"SELECT count(*) FROM notes")![0]);
        });
        Assert.Equal((1L, 1L, 3L), seen);

        Assert.ThrowsAny<Microsoft.Data.Sqlite.SqliteException>(() => database.Reading(() => database.Row($"SELECT nothing FROM notes")));
        Parallel.For(0, 8, i => database.Execute($"INSERT INTO notes VALUES ({i})"));
        Assert.Equal(11L, database.Reading(() => database.Row($"SELECT count(*) FROM notes")![0]));
    }
}
