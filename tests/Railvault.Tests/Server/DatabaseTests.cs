using Railvault.Server;

namespace Railvault.Tests.Server;

/// <summary>Writes from many threads at once, which the database commits together.</summary>
public sealed class DatabaseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-database-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true), InlineData(false)]
    public void Writes_at_once_each_count_once_and_one_that_fails_undoes_only_itself(bool isDurable)
    {
        using var database = new Database(
            Path.Combine(folder, "at-once.db"),
            "CREATE TABLE notes (id INTEGER PRIMARY KEY, n INTEGER);",
            isDurable
        );
        database.Execute($"CREATE TABLE counter (n INTEGER NOT NULL)");
        database.Execute($"INSERT INTO counter VALUES (0)");
        var failures = 0;
        Parallel.For(
            0,
            400,
            new ParallelOptions { MaxDegreeOfParallelism = 16 },
            i =>
            {
                try
                {
                    database.Transaction(sql =>
                    {
                        var n = (long)sql.Row($"SELECT n FROM counter")![0];
                        sql.Execute($"UPDATE counter SET n = {n + 1}");
                        sql.Execute($"INSERT INTO notes VALUES ({i}, {n})");
                        // A write that the same thread makes in the middle of its transaction is part of it.
                        database.Execute($"UPDATE notes SET n = n + 0 WHERE id = {i}");
                        return i % 5 == 0 ? throw new InvalidOperationException("refused") : 0;
                    });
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
}
