using Railvault.Server;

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
            other.Join();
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
