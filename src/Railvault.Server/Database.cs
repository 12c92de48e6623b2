using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.ExceptionServices;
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

    /// <summary>Each row of the result as <paramref name="read"/> makes it from its columns, with no value boxed on the way.</summary>
    List<T> Rows<T>(FormattableString statement, Func<Columns, T> read);
}

/// <summary>
/// A SQLite file that several server processes may share: it keeps its journal beside it and waits for another writer rather than fail.
/// Keep tables consistent with <see cref="Transaction{T}"/>, never with a lock of the process.
/// </summary>
/// <remarks>
/// It keeps its own open connections, each with the statements that it has prepared, since preparing a statement costs more than
/// running most of them. Within one process its writes are committed together: a thread of its own runs every write that waits, each
/// in a savepoint of its own, and commits them at once, so that one wait for the disk serves them all. SQLite's own wait for another
/// writer sleeps in steps of milliseconds, long after the lock is free, and a durable commit waits for the disk, so that one at a time,
/// writers would mostly wait; and a writer's thread that committed for the others would keep its own answer waiting, or hand the
/// commits on through the queue of the thread pool, behind every request that waits there.
/// <para>
/// The processes over one file take the write lock by turns: a committer that finds it taken asks again every millisecond or two, and
/// says so through <see cref="WaitingWriters"/>; one that has committed lets a waiting process have the lock before it takes it again.
/// </para>
/// <para>
/// The journal is copied back into the file by another thread of its own, a little after the commits, rather than by the commit that
/// fills it, which would keep every write behind it waiting for the copy and its wait for the disk.
/// </para>
/// <para>
/// A connection forgets every page that it has read whenever another has committed since its last read, which with many writers is
/// at almost every read: the reads of <see cref="Reading{T}"/> share one connection and one snapshot, so that they read each page once.
/// </para>
/// </remarks>
internal sealed class Database : ISql, IDisposable
{
    /// <summary>Seconds that a statement waits for another process's write to end.</summary>
    private const int BusySeconds = 10;

    /// <summary>Idle connections kept open; more are closed when they are given back.</summary>
    private const int MostIdle = 64;

    /// <summary>How long a writer lets another process's waiting writer have the write lock, at most, before it takes it again.</summary>
    private static readonly TimeSpan MostYield = TimeSpan.FromMilliseconds(20);

    /// <summary>The most writes committed together.</summary>
    private const int MostInCommit = 256;

    /// <summary>How long the journal's copier waits after a commit, so that one copy serves the commits of that time.</summary>
    private static readonly TimeSpan CopyPause = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// About the most bytes that the journal keeps on the disk: past it, the copier empties the journal as it copies it back, and a
    /// journal that a writer begins again from its start is cut back to it.
    /// </summary>
    public const long MostJournalBytes = 32 << 20;

    /// <summary>
    /// How long the copier waits, at most, for the readers of older commits to finish before it empties the journal. The writers of
    /// every process wait meanwhile, so it gives up soon and tries again after the next commits.
    /// </summary>
    private const int MostEmptyingWaitMs = 100;

    private readonly string connectionString;
    private readonly string journal;
    private readonly long mostJournalBytes;
    private readonly bool isDurable;
    private readonly Counters? counters;
    private readonly ConcurrentStack<Link> idle = new();
    private readonly ConcurrentQueue<Write> waiting = new();
    private readonly WaitingWriters otherWriters;

    // Set when a write waits or the database closes, and the committer is to look; and when a commit has grown the journal.
    private readonly ManualResetEventSlim toCommit = new();
    private readonly ManualResetEventSlim toCopy = new();
    private readonly ManualResetEventSlim closing = new();
    private readonly Thread committer;
    private readonly Thread copier;
    private int isCommitterCalled;

    // The thread that commits for everyone, and its transaction, so that a write that one of the writes makes joins them.
    private volatile int committingThread;
    private Session? committing;
    private bool isDisposed;

    // The reads that each thread makes within Reading: their connection and whether their snapshot is open.
    private readonly ThreadLocal<Reader?> reader = new();

    // SQLite counts every allocation of every connection under one lock of the process, which its many threads then queue for. It can
    // be told so only before it starts; when another part of the process has started it already, it keeps counting.
    static Database()
    {
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    /// <param name="isDurable">
    /// Whether every commit waits until it is on the disk. Without, a commit is safe from the end of the process but not from the end of
    /// the machine's power: the last commits before it may be undone, and the file stays whole.
    /// </param>
    /// <param name="counters">Counts its commits and its journal's copies, for a load test.</param>
    /// <param name="mostJournalBytes">The most bytes that the journal keeps on the disk, <see cref="MostJournalBytes"/> unless a test asks for fewer.</param>
    public Database(
        string path,
        string schema = "",
        bool isDurable = true,
        Counters? counters = null,
        long mostJournalBytes = MostJournalBytes
    )
    {
        (this.isDurable, this.counters, this.mostJournalBytes) = (isDurable, counters, mostJournalBytes);
        PrivateFile.Open(path, FileMode.OpenOrCreate).Dispose();
        journal = path + "-wal";
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = BusySeconds,
        }.ToString();
        CheckWhole(path);
        otherWriters = new WaitingWriters(path);
        committer = Start(CommitAll, "database commits");
        copier = Start(CopyJournal, "database journal");
        if (schema != "")
            Transaction(sql =>
            {
                ((Session)sql).Run(schema);
                return 0;
            });
    }

    /// <summary>The most problems that a damaged file's check names.</summary>
    private const int MostProblemsTold = 3;

    /// <summary>Opens the file in its journal's mode and checks every page of it.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or is no database; its message tells the owner what to do.</exception>
    private void CheckWhole(string path)
    {
        try
        {
            var problems = Use(link =>
            {
                link.Run("PRAGMA journal_mode = WAL", [], null, command => command.ExecuteNonQuery());
                var found = new List<string>();
                link.Run(
                    $"PRAGMA quick_check({MostProblemsTold})",
                    [],
                    null,
                    command =>
                    {
                        using var rows = command.ExecuteReader();
                        while (rows.Read())
                            found.Add(rows.GetString(0));
                        return 0;
                    }
                );
                return found;
            });
            if (problems is not ["ok"])
                throw Damaged(path, string.Join("; ", problems));
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            throw Damaged(path, failure.Message);
        }
    }

    private static InvalidDataException Damaged(string path, string problems)
    {
        var name = Path.GetFileName(path);
        return new InvalidDataException(
            $"{path} is damaged ({problems}), and nothing will be served from it. Stop every server of this data folder. Then put back your"
                + $" latest backup copy of {name}, and delete {name}-wal and {name}-shm beside it if they are there: that journal belongs to"
                + " the damaged file and would be applied to the copy. With no copy, move the file and its journal aside, and the server"
                + " starts again with none of what the file held: for the players' game.db, once started with --afresh."
        );
    }

    public int Execute(FormattableString statement) => Transaction(sql => sql.Execute(statement));

    public object[]? Row(FormattableString statement) =>
        IsRead(statement) ? Use(link => link.Session(null).Row(statement)) : Transaction(sql => sql.Row(statement));

    public List<object[]> Rows(FormattableString statement) =>
        IsRead(statement) ? Use(link => link.Session(null).Rows(statement)) : Transaction(sql => sql.Rows(statement));

    public List<T> Rows<T>(FormattableString statement, Func<Columns, T> read) =>
        IsRead(statement) ? Use(link => link.Session(null).Rows(statement, read)) : Transaction(sql => sql.Rows(statement, read));

    /// <summary>
    /// Runs <paramref name="work"/> as one transaction that holds the write lock from its start, so that what it reads stays true until it
    /// commits. It commits when <paramref name="work"/> returns and rolls back when it throws; it returns once committed.
    /// </summary>
    /// <param name="isDurable">Whether its commit waits until it is on the disk, in a file whose commits do not: for what was paid for.</param>
    public T Transaction<T>(Func<ISql, T> work, bool isDurable = false)
    {
        if (committingThread == Environment.CurrentManagedThreadId && committing is { } session)
            return work(session);
        // What is read after this write sees it.
        reader.Value?.EndSnapshot();
        var write = new Write<T>(work, isDurable);
        Enqueue(write);
        write.Await();
        return write.Result();
    }

    /// <summary>
    /// As <see cref="Transaction{T}"/>, but its caller waits for the commit without holding a thread: the task ends once the commit
    /// that holds the write is done, and on the disk if the file or <paramref name="isDurable"/> asks for it.
    /// </summary>
    public Task<T> TransactionAsync<T>(Func<ISql, T> work, bool isDurable = false)
    {
        if (committingThread == Environment.CurrentManagedThreadId && committing is { } session)
            return Task.FromResult(work(session));
        reader.Value?.EndSnapshot();
        var write = new Write<T>(work, isDurable, isAwaited: true);
        Enqueue(write);
        return write.Completion!;
    }

    /// <summary>As <see cref="Execute"/>, awaiting the commit as <see cref="TransactionAsync{T}"/> does.</summary>
    public Task<int> ExecuteAsync(FormattableString statement) => TransactionAsync(sql => sql.Execute(statement));

    /// <summary>As <see cref="Row"/>, awaiting the commit of a statement that writes as <see cref="TransactionAsync{T}"/> does.</summary>
    public Task<object[]?> RowAsync(FormattableString statement) =>
        IsRead(statement) ? Task.FromResult(Row(statement)) : TransactionAsync(sql => sql.Row(statement));

    /// <summary>
    /// Runs <paramref name="work"/>, whose reads of this database, on this thread, are made on one connection in one snapshot, which a
    /// write of the thread ends, so that it reads its own writes. Hold it for one answer, never across a wait for the network.
    /// </summary>
    public T Reading<T>(Func<T> work)
    {
        if (reader.Value is not null)
            return work();
        var link = idle.TryPop(out var kept) ? kept : new Link(connectionString, isDurable, mostJournalBytes);
        var reads = reader.Value = new Reader(link);
        var isSound = false;
        try
        {
            var result = work();
            reads.EndSnapshot();
            isSound = true;
            return result;
        }
        finally
        {
            reader.Value = null;
            if (isSound)
                Keep(link);
            else
                link.Dispose();
        }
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
                session.Run(steps[version]);
            sql.Execute($"INSERT OR REPLACE INTO schema_versions VALUES ({feature}, {version})");
            return version;
        });

    /// <summary>Returns once the writes that wait are committed and the database's threads have ended.</summary>
    public void Dispose()
    {
        isDisposed = true;
        closing.Set();
        toCommit.Set();
        toCopy.Set();
        committer.Join();
        copier.Join();
        otherWriters.Dispose();
        reader.Dispose();
        while (idle.TryPop(out var link))
            link.Dispose();
    }

    // What only reads waits for no commit.
    private static bool IsRead(FormattableString statement) =>
        statement.Format.AsSpan().TrimStart().StartsWith("SELECT", StringComparison.OrdinalIgnoreCase);

    private void Enqueue(Write write)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        waiting.Enqueue(write);
        if (Interlocked.Exchange(ref isCommitterCalled, 1) == 0)
            toCommit.Set();
    }

    private static Thread Start(Action loop, string name)
    {
        var thread = new Thread(() => loop()) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }

    // Commits what waits, a batch at a time, until nothing does; then sleeps until a writer calls. A writer who comes while it commits
    // finds it called already, or calls it after it has looked for the last time, so that no write is left waiting.
    private void CommitAll()
    {
        var writes = new List<Write>();
        while (true)
        {
            toCommit.Wait();
            toCommit.Reset();
            Volatile.Write(ref isCommitterCalled, 0);
            while (true)
            {
                writes.Clear();
                while (writes.Count < MostInCommit && waiting.TryDequeue(out var write))
                    writes.Add(write);
                if (writes.Count == 0)
                    break;
                var started = Stopwatch.GetTimestamp();
                Commit(writes);
                counters?.Committed(started);
                toCopy.Set();
                LetOthersWrite();
            }
            if (isDisposed)
                return;
        }
    }

    // Another process's writer that waits for the lock would otherwise find it taken again by the next group of this one's writes.
    private void LetOthersWrite()
    {
        var started = Stopwatch.GetTimestamp();
        while (otherWriters.AreOthersWaiting() && Stopwatch.GetElapsedTime(started) < MostYield)
            Thread.Sleep(1);
    }

    /// <summary>
    /// Takes the write lock on <paramref name="link"/>, waiting for another process's writer as long as a statement would, and marked
    /// as waiting meanwhile, so that the other lets it go to this one.
    /// </summary>
    /// <exception cref="SqliteException">The other kept the lock all that time.</exception>
    private void BeginWrite(Link link)
    {
        if (link.TryBeginWrite())
            return;
        otherWriters.Mark(isWaiting: true);
        try
        {
            var started = Stopwatch.GetTimestamp();
            do
            {
                // A little apart from another waiter's tries, so that two do not keep asking at the same moments.
                Thread.Sleep(Random.Shared.Next(1, 3));
                if (link.TryBeginWrite())
                    return;
            } while (Stopwatch.GetElapsedTime(started) < TimeSpan.FromSeconds(BusySeconds));
            throw new SqliteException("SQLite Error 5: 'database is locked'.", SQLitePCL.raw.SQLITE_BUSY);
        }
        finally
        {
            otherWriters.Mark(isWaiting: false);
        }
    }

    // Copies the journal's commits back into the file a little after they were made, beside the writers, who go on meanwhile. The copy
    // takes no lock that a writer or a reader waits for; a reader that still reads an older state keeps its part of the journal.
    private void CopyJournal()
    {
        Link? copier = null;
        try
        {
            while (true)
            {
                // Cleared before the pause, so that a commit or the closing that comes during it calls again.
                toCopy.Wait();
                toCopy.Reset();
                if (closing.Wait(CopyPause))
                    return;
                try
                {
                    var started = Stopwatch.GetTimestamp();
                    copier ??= new Link(connectionString, isDurable, mostJournalBytes);
                    copier.Run("PRAGMA wal_checkpoint(PASSIVE)", [], null, command => command.ExecuteNonQuery());
                    if (new FileInfo(journal) is { Exists: true } file && file.Length > mostJournalBytes)
                        Empty(copier);
                    if (counters is not null)
                    {
                        counters.Copied(started);
                        counters.Journal(Path.GetFileName(journal), new FileInfo(journal).Length);
                    }
                }
                catch (SqliteException)
                {
                    // The file is busy or gone for now: the next commit calls for another copy, on a connection of its own.
                    copier?.Dispose();
                    copier = null;
                }
            }
        }
        finally
        {
            copier?.Dispose();
        }
    }

    // Under a steady load some reader always reads from the journal, and a writer always finds something in it yet to copy, so that
    // it is never begun again from its start and grows for as long as the load lasts. This copies the rest with new writers held
    // back, waits a moment for the readers of older commits, and then cuts the journal off, for every process over the file.
    private static void Empty(Link copier)
    {
        copier.Run($"PRAGMA busy_timeout = {MostEmptyingWaitMs}", [], null, command => command.ExecuteNonQuery());
        try
        {
            copier.Run("PRAGMA wal_checkpoint(TRUNCATE)", [], null, command => command.ExecuteNonQuery());
        }
        finally
        {
            copier.Run($"PRAGMA busy_timeout = {BusySeconds * 1000}", [], null, command => command.ExecuteNonQuery());
        }
    }

    private void Commit(List<Write> writes)
    {
        var link = idle.TryPop(out var kept) ? kept : null;
        var isRaised = !isDurable && writes.Exists(write => write.IsDurable);
        try
        {
            link ??= new Link(connectionString, isDurable, mostJournalBytes);
            if (isRaised)
                link.Synchronous(durable: true);
            BeginWrite(link);
            committing = link.Session(null);
            committingThread = Environment.CurrentManagedThreadId;
            foreach (var write in writes)
            {
                if (writes.Count == 1)
                {
                    write.Run(committing);
                    continue;
                }
                // Through the connection's own prepared statements: the driver's transaction prepares each anew.
                link.Run("SAVEPOINT write", [], null, command => command.ExecuteNonQuery());
                if (!write.Run(committing))
                    link.Run("ROLLBACK TO write", [], null, command => command.ExecuteNonQuery());
                link.Run("RELEASE write", [], null, command => command.ExecuteNonQuery());
            }
            (committing, committingThread) = (null, 0);
            if (writes.Exists(write => write.IsDone))
            {
                var committed = Stopwatch.GetTimestamp();
                link.Commit();
                counters?.Stored(committed);
            }
            else
                link.Rollback();
            if (isRaised)
                link.Synchronous(durable: false);
            Keep(link);
        }
        catch (Exception failure)
        {
            (committing, committingThread) = (null, 0);
            link?.Dispose();
            foreach (var write in writes)
                write.Fail(failure);
        }
        foreach (var write in writes)
        {
            write.Finish();
            counters?.Written(write.Queued);
        }
    }

    private void Keep(Link link)
    {
        if (!isDisposed && idle.Count < MostIdle)
            idle.Push(link);
        else
            link.Dispose();
    }

    /// <summary>A transaction that waits to be committed, and then its outcome.</summary>
    private abstract class Write(bool isDurable, bool isAwaited)
    {
        // Set when it is finished, for a writer who waits on its thread.
        private readonly ManualResetEventSlim? signal = isAwaited ? null : new();

        /// <summary>When it was queued.</summary>
        public long Queued { get; } = Stopwatch.GetTimestamp();

        public bool IsDurable => isDurable;

        /// <summary>Whether it ran to its end, to be committed.</summary>
        public bool IsDone { get; protected set; }

        protected ExceptionDispatchInfo? Error { get; private set; }

        /// <summary>False when it threw, and its changes must be undone.</summary>
        public bool Run(ISql sql)
        {
            try
            {
                Work(sql);
                return IsDone = true;
            }
            catch (Exception failure)
            {
                Error = ExceptionDispatchInfo.Capture(failure);
                return false;
            }
        }

        /// <summary>Nothing of it was committed.</summary>
        public void Fail(Exception failure)
        {
            IsDone = false;
            Error ??= ExceptionDispatchInfo.Capture(failure);
        }

        public void Finish()
        {
            if (signal is null)
                Complete();
            else
                signal.Set();
        }

        /// <summary>Ends the task that its writer awaits, with its result or its failure.</summary>
        protected abstract void Complete();

        /// <summary>Until it is finished.</summary>
        public void Await() => signal!.Wait();

        protected void ThrowIfFailed() => Error?.Throw();

        protected abstract void Work(ISql sql);
    }

    private sealed class Write<T>(Func<ISql, T> work, bool isDurable, bool isAwaited = false) : Write(isDurable, isAwaited)
    {
        private T? result;

        // Its writer's code goes on elsewhere than on the committing thread, which has other writes to commit.
        private readonly TaskCompletionSource<T>? completion = isAwaited ? new(TaskCreationOptions.RunContinuationsAsynchronously) : null;

        public Task<T>? Completion => completion?.Task;

        protected override void Complete()
        {
            if (Error is { } error)
                completion!.SetException(error.SourceException);
            else
                completion!.SetResult(result!);
        }

        public T Result()
        {
            ThrowIfFailed();
            return result!;
        }

        protected override void Work(ISql sql) => result = work(sql);
    }

    private T Use<T>(Func<Link, T> work)
    {
        if (reader.Value is { } reads)
            return work(reads.Snapshot());
        var link = idle.TryPop(out var kept) ? kept : new Link(connectionString, isDurable, mostJournalBytes);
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

    /// <summary>The connection of a thread's reads, and whether it holds a snapshot open.</summary>
    private sealed class Reader(Link link)
    {
        private bool isOpen;

        public Link Snapshot()
        {
            if (!isOpen)
            {
                link.Begin();
                isOpen = true;
            }
            return link;
        }

        public void EndSnapshot()
        {
            if (!isOpen)
                return;
            isOpen = false;
            link.Commit();
        }
    }

    /// <summary>
    /// An open connection and the statements that it has prepared, by their text, and those of the program by their format too, so
    /// that a statement is put in text only once.
    /// </summary>
    private sealed class Link : IDisposable
    {
        private readonly Dictionary<string, SqliteCommand> prepared = [];
        private readonly Dictionary<string, SqliteCommand> byFormat = [];

        // The program's statements as the connection itself runs them, by their format; null for one that the driver must run.
        private readonly Dictionary<string, Statement?> statements = [];
        private Statement? begin;
        private Statement? commit;
        private Statement? rollback;
        private Statement? beginWrite;

        public Link(string connectionString, bool isDurable, long mostJournalBytes)
        {
            Connection = new SqliteConnection(connectionString);
            Connection.Open();
            // The driver's own wait for a lock retries a busy statement only every 150 ms, holding its thread.
            Run($"PRAGMA busy_timeout = {BusySeconds * 1000}", [], null, command => command.ExecuteNonQuery());
            // The database's own thread copies the journal back, rather than the commit that fills it.
            Run("PRAGMA wal_autocheckpoint = 0", [], null, command => command.ExecuteNonQuery());
            Run($"PRAGMA journal_size_limit = {mostJournalBytes}", [], null, command => command.ExecuteNonQuery());
            Synchronous(isDurable);
        }

        public void Synchronous(bool durable) =>
            Run($"PRAGMA synchronous = {(durable ? "FULL" : "NORMAL")}", [], null, command => command.ExecuteNonQuery());

        public SqliteConnection Connection { get; }

        public Session Session(SqliteTransaction? transaction) => new(this, transaction);

        /// <summary>The statement prepared on the connection itself with its values bound; null when the driver must run it.</summary>
        /// <remarks>Reset it once read, before another statement of the connection commits.</remarks>
        public Statement? Bound(FormattableString statement)
        {
            if (!statements.TryGetValue(statement.Format, out var prepared))
            {
                var text = string.Format(CultureInfo.InvariantCulture, statement.Format, Names(statement.ArgumentCount));
                prepared = statements[statement.Format] = Statement.Prepare(Connection.Handle!, text, statement.ArgumentCount);
            }
            return prepared is not null && prepared.Bind(statement) ? prepared : null;
        }

        /// <summary>Opens a snapshot for the reads that follow, until <see cref="Commit"/>.</summary>
        public void Begin() => (begin ??= Statement.Prepare(Connection.Handle!, "BEGIN", 0)!).Execute();

        public void Commit() => (commit ??= Statement.Prepare(Connection.Handle!, "COMMIT", 0)!).Execute();

        public void Rollback() => (rollback ??= Statement.Prepare(Connection.Handle!, "ROLLBACK", 0)!).Execute();

        /// <summary>
        /// Begins a transaction that holds the write lock from its start; false, at once, while another connection holds it. SQLite's own
        /// wait for it would look again only after sleeps that grow to a tenth of a second.
        /// </summary>
        public bool TryBeginWrite()
        {
            var handle = Connection.Handle!;
            SQLitePCL.raw.sqlite3_busy_timeout(handle, 0);
            try
            {
                return (beginWrite ??= Statement.Prepare(handle, "BEGIN IMMEDIATE", 0)!).TryExecute();
            }
            finally
            {
                SQLitePCL.raw.sqlite3_busy_timeout(handle, BusySeconds * 1000);
            }
        }

        public T Run<T>(FormattableString statement, SqliteTransaction? transaction, Func<SqliteCommand, T> execute)
        {
            if (!byFormat.TryGetValue(statement.Format, out var command))
            {
                var text = string.Format(CultureInfo.InvariantCulture, statement.Format, Names(statement.ArgumentCount));
                command = byFormat[statement.Format] = Prepared(text, statement.ArgumentCount);
            }
            return Run(command, statement.GetArguments(), transaction, execute);
        }

        public T Run<T>(string sql, object?[] values, SqliteTransaction? transaction, Func<SqliteCommand, T> execute) =>
            Run(Prepared(sql, values.Length), values, transaction, execute);

        private SqliteCommand Prepared(string sql, int count)
        {
            if (!prepared.TryGetValue(sql, out var command))
            {
                command = new SqliteCommand(sql, Connection);
                for (var i = 0; i < count; i++)
                    command.Parameters.Add(new SqliteParameter(ParameterName(i), null));
                prepared[sql] = command;
            }
            return command;
        }

        private static T Run<T>(SqliteCommand command, object?[] values, SqliteTransaction? transaction, Func<SqliteCommand, T> execute)
        {
            command.Transaction = transaction;
            for (var i = 0; i < values.Length; i++)
                command.Parameters[i].Value = values[i] ?? DBNull.Value;
            return execute(command);
        }

        public void Dispose()
        {
            foreach (var command in prepared.Values)
                command.Dispose();
            // Before the connection, which a statement still prepared on it would keep open.
            foreach (var statement in statements.Values)
                statement?.Dispose();
            begin?.Dispose();
            commit?.Dispose();
            rollback?.Dispose();
            beginWrite?.Dispose();
            Connection.Dispose();
        }
    }

    private sealed class Session(Link link, SqliteTransaction? transaction) : ISql
    {
        public int Execute(FormattableString statement) =>
            link.Bound(statement) is { } bound ? bound.Execute() : Run(statement, command => command.ExecuteNonQuery());

        public object[]? Row(FormattableString statement)
        {
            if (link.Bound(statement) is not { } bound)
                return Run(
                    statement,
                    command =>
                    {
                        using var reader = command.ExecuteReader();
                        return reader.Read() ? new Columns(reader).Values() : null;
                    }
                );
            try
            {
                return bound.Step() ? bound.Columns.Values() : null;
            }
            finally
            {
                bound.Reset();
            }
        }

        public List<object[]> Rows(FormattableString statement) => Rows(statement, static row => row.Values());

        public List<T> Rows<T>(FormattableString statement, Func<Columns, T> read) =>
            link.Bound(statement) is { } bound
                ? bound.Rows(read)
                : Run(
                    statement,
                    command =>
                    {
                        using var reader = command.ExecuteReader();
                        var columns = new Columns(reader);
                        var rows = new List<T>();
                        while (reader.Read())
                            rows.Add(read(columns));
                        return rows;
                    }
                );

        /// <summary>Statements that take no values, such as a schema, run once and are not kept.</summary>
        public void Run(string sql)
        {
            using var command = new SqliteCommand(sql, link.Connection, transaction);
            command.ExecuteNonQuery();
        }

        private T Run<T>(FormattableString statement, Func<SqliteCommand, T> execute) => link.Run(statement, transaction, execute);
    }

    private static readonly object[][] NameLists =
    [
        .. Enumerable.Range(0, 16).Select(count => Enumerable.Range(0, count).Select(ParameterName).ToArray<object>()),
    ];

    private static object[] Names(int count) =>
        count < NameLists.Length ? NameLists[count] : [.. Enumerable.Range(0, count).Select(ParameterName)];

    private static string ParameterName(int index) => $"$p{index}";
}
