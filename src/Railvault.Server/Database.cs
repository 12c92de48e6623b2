using Microsoft.Data.Sqlite;

namespace Railvault.Server;

/// <summary>Runs statements. Every hole of an interpolated statement becomes a parameter, so no value can change what it does.</summary>
internal interface ISql
{
    /// <summary>Returns the number of rows changed.</summary>
    int Execute(FormattableString statement);

    /// <summary>The first row of the result, or null.</summary>
    object[]? Row(FormattableString statement);

    List<object[]> Rows(FormattableString statement);
}

/// <summary>
/// A SQLite file that several server processes may share: it keeps its journal beside it and waits for another writer rather than fail.
/// Keep tables consistent with <see cref="Transaction{T}"/>, never with a lock of the process.
/// </summary>
internal sealed class Database : ISql
{
    /// <summary>Seconds that a statement waits for another process's write to end.</summary>
    private const int BusySeconds = 10;

    private readonly string connectionString;

    public Database(string path, string schema = "")
    {
        PrivateFile.Open(path, FileMode.OpenOrCreate).Dispose();
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = true,
            DefaultTimeout = BusySeconds,
        }.ToString();
        using (var connection = Open())
            new Session(connection, null).Run("PRAGMA journal_mode = WAL", [], command => command.ExecuteNonQuery());
        if (schema != "")
            Use(session => session.Run(schema, [], command => command.ExecuteNonQuery()));
    }

    public int Execute(FormattableString statement) => Use(session => session.Execute(statement));

    public object[]? Row(FormattableString statement) => Use(session => session.Row(statement));

    public List<object[]> Rows(FormattableString statement) => Use(session => session.Rows(statement));

    /// <summary>
    /// Runs <paramref name="work"/> as one transaction that holds the write lock from its start, so that what it reads stays true until it
    /// commits. It commits when <paramref name="work"/> returns and rolls back when it throws.
    /// </summary>
    public T Transaction<T>(Func<ISql, T> work)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction(deferred: false);
        var result = work(new Session(connection, transaction));
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// Brings the tables of <paramref name="feature"/> up to date: step n of <paramref name="steps"/> takes its tables from version n to
    /// n + 1, and runs once in the life of the file. Add steps at the end; never change one that has shipped.
    /// </summary>
    public void Migrate(string feature, params string[] steps) =>
        Transaction(sql =>
        {
            sql.Execute($"CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL)");
            var version = sql.Row($"SELECT version FROM schema_versions WHERE feature = {feature}") is [long stored] ? (int)stored : 0;
            if (version > steps.Length)
                throw new InvalidOperationException($"The tables of {feature} are at version {version}, newer than this server.");
            var session = (Session)sql;
            for (; version < steps.Length; version++)
                session.Run(steps[version], [], command => command.ExecuteNonQuery());
            sql.Execute($"INSERT OR REPLACE INTO schema_versions VALUES ({feature}, {version})");
            return version;
        });

    private T Use<T>(Func<Session, T> work)
    {
        using var connection = Open();
        return work(new Session(connection, null));
    }

    // SQLite's own wait for a lock retries within a millisecond or so; without it the driver retries a busy statement only every
    // 150 ms, holding its thread, so that a few writers at once stall every request.
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var wait = new SqliteCommand($"PRAGMA busy_timeout = {BusySeconds * 1000}", connection);
        wait.ExecuteNonQuery();
        return connection;
    }

    private sealed class Session(SqliteConnection connection, SqliteTransaction? transaction) : ISql
    {
        public int Execute(FormattableString statement) => Run(statement, command => command.ExecuteNonQuery());

        public object[]? Row(FormattableString statement) =>
            Run(
                statement,
                command =>
                {
                    using var reader = command.ExecuteReader();
                    return reader.Read() ? Values(reader) : null;
                }
            );

        public List<object[]> Rows(FormattableString statement) =>
            Run(
                statement,
                command =>
                {
                    using var reader = command.ExecuteReader();
                    var rows = new List<object[]>();
                    while (reader.Read())
                        rows.Add(Values(reader));
                    return rows;
                }
            );

        public T Run<T>(string sql, object?[] values, Func<SqliteCommand, T> execute)
        {
            using var command = new SqliteCommand(sql, connection, transaction);
            for (var i = 0; i < values.Length; i++)
                command.Parameters.AddWithValue(ParameterName(i), values[i] ?? DBNull.Value);
            return execute(command);
        }

        private T Run<T>(FormattableString statement, Func<SqliteCommand, T> execute)
        {
            object[] names = [.. Enumerable.Range(0, statement.ArgumentCount).Select(ParameterName)];
            return Run(string.Format(CultureInfo.InvariantCulture, statement.Format, names), statement.GetArguments(), execute);
        }

        private static object[] Values(SqliteDataReader reader) => [.. Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)];

        private static string ParameterName(int index) => $"$p{index}";
    }
}
