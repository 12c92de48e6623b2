using Microsoft.Data.Sqlite;

namespace Railvault.Server;

/// <summary>A SQLite file. Every hole of an interpolated statement becomes a parameter, so no value can change what it does.</summary>
internal sealed class Database
{
    private readonly string connectionString;

    public Database(string path, string schema)
    {
        PrivateFile.Open(path, FileMode.OpenOrCreate).Dispose();
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        Run(schema, [], command => command.ExecuteNonQuery());
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString statement) => Run(statement, command => command.ExecuteNonQuery());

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
        object[] names = [.. Enumerable.Range(0, statement.ArgumentCount).Select(ParameterName)];
        return Run(string.Format(CultureInfo.InvariantCulture, statement.Format, names), statement.GetArguments(), execute);
    }

    private T Run<T>(string sql, object?[] values, Func<SqliteCommand, T> execute)
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue(ParameterName(i), values[i] ?? DBNull.Value);
        return execute(command);
    }

    private static string ParameterName(int index) => $"$p{index}";
}
