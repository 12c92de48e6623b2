using System.Collections.Concurrent;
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
/// <remarks>
/// It keeps its own open connections, each with the statements that it has prepared, since preparing a statement costs more than
/// running most of them. Within one process its writers take turns at a gate: SQLite's own wait for another writer sleeps in steps of
/// milliseconds, long after the lock is free, so that under load writers would mostly sleep. The gate orders nothing that the tables
/// rely on; a writer of another process is still waited for by SQLite.
/// </remarks>
internal sealed class Database : ISql, IDisposable
{
    /// <summary>Seconds that a statement waits for another process's write to end.</summary>
    private const int BusySeconds = 10;

    /// <summary>Idle connections kept open; more are closed when they are given back.</summary>
    private const int MostIdle = 64;

    private readonly string connectionString;
    private readonly bool isDurable;
    private readonly ConcurrentStack<Link> idle = new();
    private readonly SemaphoreSlim writers = new(1, 1);
    private volatile int gateHolder;
    private bool isDisposed;

    /// <param name="isDurable">
    /// Whether every commit waits until it is on the disk. Without, a commit is safe from the end of the process but not from the end of
    /// the machine's power: the last commits before it may be undone, and the file stays whole. Another machine is not the player's.
    /// </param>
    public Database(string path, string schema = "", bool isDurable = true)
    {
        this.isDurable = isDurable;
        PrivateFile.Open(path, FileMode.OpenOrCreate).Dispose();
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = BusySeconds,
        }.ToString();
        Use(link => link.Run("PRAGMA journal_mode = WAL", [], null, command => command.ExecuteNonQuery()));
        if (schema != "")
            Write(() => Use(link => link.Run(schema, [], null, command => command.ExecuteNonQuery())));
    }

    public int Execute(FormattableString statement) => Write(() => Use(link => link.Session(null).Execute(statement)));

    public object[]? Row(FormattableString statement) =>
        IsRead(statement) ? Use(link => link.Session(null).Row(statement)) : Write(() => Use(link => link.Session(null).Row(statement)));

    public List<object[]> Rows(FormattableString statement) =>
        IsRead(statement) ? Use(link => link.Session(null).Rows(statement)) : Write(() => Use(link => link.Session(null).Rows(statement)));

    /// <summary>
    /// Runs <paramref name="work"/> as one transaction that holds the write lock from its start, so that what it reads stays true until it
    /// commits. It commits when <paramref name="work"/> returns and rolls back when it throws.
    /// </summary>
    /// <param name="isDurable">Whether its commit waits until it is on the disk, in a file whose commits do not: for what was paid for.</param>
    public T Transaction<T>(Func<ISql, T> work, bool isDurable = false) =>
        Write(() =>
            Use(link =>
            {
                var isRaised = isDurable && !this.isDurable;
                if (isRaised)
                    link.Synchronous(durable: true);
                using (var transaction = link.Connection.BeginTransaction(deferred: false))
                {
                    var result = work(link.Session(transaction));
                    transaction.Commit();
                    if (isRaised)
                        link.Synchronous(durable: false);
                    return result;
                }
            })
        );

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
                session.Run(steps[version]);
            sql.Execute($"INSERT OR REPLACE INTO schema_versions VALUES ({feature}, {version})");
            return version;
        });

    public void Dispose()
    {
        isDisposed = true;
        while (idle.TryPop(out var link))
            link.Dispose();
    }

    // What only reads needs no turn at the gate.
    private static bool IsRead(FormattableString statement) =>
        statement.Format.AsSpan().TrimStart().StartsWith("SELECT", StringComparison.OrdinalIgnoreCase);

    // A write inside a transaction of the same thread goes on as it would without the gate, to meet SQLite's lock.
    private T Write<T>(Func<T> work)
    {
        if (gateHolder == Environment.CurrentManagedThreadId)
            return work();
        writers.Wait();
        gateHolder = Environment.CurrentManagedThreadId;
        try
        {
            return work();
        }
        finally
        {
            gateHolder = 0;
            writers.Release();
        }
    }

    private T Use<T>(Func<Link, T> work)
    {
        var link = idle.TryPop(out var kept) ? kept : new Link(connectionString, isDurable);
        var isSound = false;
        try
        {
            var result = work(link);
            isSound = true;
            return result;
        }
        finally
        {
            // A connection left in a transaction by a failure is not given to another request.
            if (isSound && !isDisposed && idle.Count < MostIdle)
                idle.Push(link);
            else
                link.Dispose();
        }
    }

    /// <summary>An open connection and the statements that it has prepared, by their text.</summary>
    private sealed class Link : IDisposable
    {
        private readonly Dictionary<string, SqliteCommand> prepared = [];

        public Link(string connectionString, bool isDurable)
        {
            Connection = new SqliteConnection(connectionString);
            Connection.Open();
            // The driver's own wait for a lock retries a busy statement only every 150 ms, holding its thread.
            Run($"PRAGMA busy_timeout = {BusySeconds * 1000}", [], null, command => command.ExecuteNonQuery());
            Synchronous(isDurable);
        }

        public void Synchronous(bool durable) =>
            Run($"PRAGMA synchronous = {(durable ? "FULL" : "NORMAL")}", [], null, command => command.ExecuteNonQuery());

        public SqliteConnection Connection { get; }

        public Session Session(SqliteTransaction? transaction) => new(this, transaction);

        public T Run<T>(string sql, object?[] values, SqliteTransaction? transaction, Func<SqliteCommand, T> execute)
        {
            if (!prepared.TryGetValue(sql, out var command))
            {
                command = new SqliteCommand(sql, Connection);
                for (var i = 0; i < values.Length; i++)
                    command.Parameters.Add(new SqliteParameter(ParameterName(i), null));
                prepared[sql] = command;
            }
            command.Transaction = transaction;
            for (var i = 0; i < values.Length; i++)
                command.Parameters[i].Value = values[i] ?? DBNull.Value;
            return execute(command);
        }

        public void Dispose()
        {
            foreach (var command in prepared.Values)
                command.Dispose();
            Connection.Dispose();
        }
    }

    private sealed class Session(Link link, SqliteTransaction? transaction) : ISql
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

        /// <summary>Statements that take no values, such as a schema, run once and are not kept.</summary>
        public void Run(string sql)
        {
            using var command = new SqliteCommand(sql, link.Connection, transaction);
            command.ExecuteNonQuery();
        }

        private T Run<T>(FormattableString statement, Func<SqliteCommand, T> execute) =>
            link.Run(
                string.Format(CultureInfo.InvariantCulture, statement.Format, Names(statement.ArgumentCount)),
                statement.GetArguments(),
                transaction,
                execute
            );

        private static object[] Values(SqliteDataReader reader)
        {
            var values = new object[reader.FieldCount];
            reader.GetValues(values);
            return values;
        }
    }

    private static readonly object[][] NameLists =
    [
        .. Enumerable.Range(0, 16).Select(count => Enumerable.Range(0, count).Select(ParameterName).ToArray<object>()),
    ];

    private static object[] Names(int count) =>
        count < NameLists.Length ? NameLists[count] : [.. Enumerable.Range(0, count).Select(ParameterName)];

    private static string ParameterName(int index) => $"$p{index}";
}
