using Microsoft.Data.Sqlite;

namespace Railvault.Server;

/// <summary>
/// A SQLite file. Every hole of an interpolated statement becomes a parameter, so no value can change what it does. Each call opens
/// a connection of its own, so calls from many threads run side by side, and SQLite makes
/// a writer wait its turn.
/// </summary>
internal sealed class Database
{
    private readonly string connectionString;

    public Database(string path, string schema)
    {
        PrivateFile.Open(path, FileMode.OpenOrCreate).Dispose();
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 30,
        }.ToString();
        Run(schema, [], command => command.ExecuteNonQuery());
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString statement) => Run(statement, command => command.ExecuteNonQuery());

    /// <summary>Carries out both statements or neither.</summary>
    public void ExecuteBoth(FormattableString first, FormattableString second)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        foreach (var statement in (ReadOnlySpan<FormattableString>)[first, second])
        {
            using var command = Command(connection, statement);
            command.Transaction = transaction;
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>The first row of the result, or null.</summary>
    public object[]? Row(FormattableString statement) =>
        Run(
            statement,
            command =>
            {
                using var reader = command.ExecuteReader();
                return reader.Read() ? Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue).ToArray() : null;
            }
        );

    private T Run<T>(FormattableString statement, Func<SqliteCommand, T> execute)
    {
        using var connection = Open();
        using var command = Command(connection, statement);
        return execute(command);
    }

    private T Run<T>(string sql, object?[] values, Func<SqliteCommand, T> execute)
    {
        using var connection = Open();
        using var command = Command(connection, sql, values);
        return execute(command);
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private static SqliteCommand Command(SqliteConnection connection, FormattableString statement)
    {
        object[] names = [.. Enumerable.Range(0, statement.ArgumentCount).Select(ParameterName)];
        return Command(connection, string.Format(CultureInfo.InvariantCulture, statement.Format, names), statement.GetArguments());
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, object?[] values)
    {
        var command = new SqliteCommand(sql, connection);
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue(ParameterName(i), values[i] ?? DBNull.Value);
        return command;
    }

    private static string ParameterName(int index) => $"$p{index}";
}
