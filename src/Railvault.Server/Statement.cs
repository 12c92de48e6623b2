using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Railvault.Server;

/// <summary>
/// One statement prepared on a connection and run again and again with new values, read straight from the connection: the driver's
/// commands build a reader, a record and their lists for every run, which a request that reads a few rows pays several times over.
/// </summary>
/// <remarks>Used by one thread at a time, as its connection is; reset it after each run, before the connection commits.</remarks>
internal sealed class Statement : IDisposable
{
    private readonly sqlite3 connection;
    private readonly sqlite3_stmt handle;
    private readonly int[] slots;
    private readonly bool isReadOnly;

    private Statement(sqlite3 connection, sqlite3_stmt handle, int[] slots)
    {
        (this.connection, this.handle, this.slots) = (connection, handle, slots);
        isReadOnly = raw.sqlite3_stmt_readonly(handle) != 0;
        Columns = new Columns(handle);
    }

    /// <summary>The columns of the row that <see cref="Step"/> has reached.</summary>
    public Columns Columns { get; }

    /// <summary>
    /// Prepares <paramref name="sql"/>, whose values are named $p0, $p1 and so on up to <paramref name="count"/>; null for a text that
    /// holds more than one statement, which the driver runs instead.
    /// </summary>
    public static Statement? Prepare(sqlite3 connection, string sql, int count)
    {
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(connection, sql, out var handle, out var tail), connection);
        if (!string.IsNullOrWhiteSpace(tail))
        {
            handle.Dispose();
            return null;
        }
        var slots = new int[count];
        for (var i = 0; i < count; i++)
            slots[i] = raw.sqlite3_bind_parameter_index(handle, $"$p{i}");
        return new Statement(connection, handle, slots);
    }

    /// <summary>Binds the statement's values; false, with nothing bound, for a value of a kind that only the driver knows how to bind.</summary>
    public bool Bind(FormattableString statement)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var rc = statement.GetArgument(i) switch
            {
                null or DBNull => raw.sqlite3_bind_null(handle, slot),
                string text => raw.sqlite3_bind_text(handle, slot, text),
                long number => raw.sqlite3_bind_int64(handle, slot, number),
                int number => raw.sqlite3_bind_int64(handle, slot, number),
                bool truth => raw.sqlite3_bind_int64(handle, slot, truth ? 1 : 0),
                double real => raw.sqlite3_bind_double(handle, slot, real),
                byte[] bytes => raw.sqlite3_bind_blob(handle, slot, bytes),
                _ => -1,
            };
            if (rc == -1)
            {
                raw.sqlite3_clear_bindings(handle);
                return false;
            }
            SqliteException.ThrowExceptionForRC(rc, connection);
        }
        return true;
    }

    /// <summary>Goes to the next row of the result; false once there is none.</summary>
    public bool Step()
    {
        var rc = raw.sqlite3_step(handle);
        if (rc == raw.SQLITE_ROW)
            return true;
        if (rc != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(rc, connection);
        return false;
    }

    public void Reset() => raw.sqlite3_reset(handle);

    /// <summary>Runs it to its end and resets it: the rows it changed, or -1 for a statement that changes nothing, as the driver counts.</summary>
    public int Execute()
    {
        try
        {
            while (Step()) { }
            return isReadOnly ? -1 : raw.sqlite3_changes(connection);
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>
    /// Runs a statement that returns no rows, as <see cref="Execute"/> does, but false, with nothing done, when the database is busy with
    /// another connection's write.
    /// </summary>
    public bool TryExecute()
    {
        try
        {
            var rc = raw.sqlite3_step(handle);
            if ((rc & 0xFF) == raw.SQLITE_BUSY)
                return false;
            if (rc is not (raw.SQLITE_DONE or raw.SQLITE_ROW))
                SqliteException.ThrowExceptionForRC(rc, connection);
            return true;
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>Each row as <paramref name="read"/> makes it, and then resets it.</summary>
    public List<T> Rows<T>(Func<Columns, T> read)
    {
        try
        {
            var rows = new List<T>();
            while (Step())
                rows.Add(read(Columns));
            return rows;
        }
        finally
        {
            Reset();
        }
    }

    public void Dispose() => handle.Dispose();
}

/// <summary>The current row of a result, read one column at a time.</summary>
internal sealed class Columns
{
    private readonly sqlite3_stmt? statement;
    private readonly SqliteDataReader? reader;

    public Columns(sqlite3_stmt statement) => this.statement = statement;

    public Columns(SqliteDataReader reader) => this.reader = reader;

    public long Int64(int column) => statement is not null ? raw.sqlite3_column_int64(statement, column) : reader!.GetInt64(column);

    /// <exception cref="InvalidCastException">The column holds no text.</exception>
    public string Text(int column)
    {
        if (reader is not null)
            return reader.GetString(column);
        if (raw.sqlite3_column_type(statement, column) == raw.SQLITE_NULL)
            throw new InvalidCastException($"Column {column} holds NULL, not text.");
        return raw.sqlite3_column_text(statement, column).utf8_to_string();
    }

    /// <summary>The row's values, each as the driver gives it: a long, a double, a string, bytes, or DBNull.</summary>
    public object[] Values()
    {
        if (reader is not null)
        {
            var read = new object[reader.FieldCount];
            reader.GetValues(read);
            return read;
        }
        var values = new object[raw.sqlite3_column_count(statement)];
        for (var column = 0; column < values.Length; column++)
            values[column] = raw.sqlite3_column_type(statement, column) switch
            {
                raw.SQLITE_INTEGER => raw.sqlite3_column_int64(statement, column),
                raw.SQLITE_FLOAT => raw.sqlite3_column_double(statement, column),
                raw.SQLITE_TEXT => raw.sqlite3_column_text(statement, column).utf8_to_string(),
                raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, column).ToArray(),
                _ => DBNull.Value,
            };
        return values;
    }
}
