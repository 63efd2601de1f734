/*
 * Execute and Query both go through Prepare, which binds the values by position to a new command
 * on the one connection given. Query reads all rows into a list before its reader closes, so
 * readRow must take what it needs while its row is current.
 */
using Microsoft.Data.Sqlite;

namespace Emberholt.LocalServer.Storage;

/// <summary>Runs statements. Values always travel as parameters, written <c>?1</c>, <c>?2</c>, ... in the text.</summary>
public sealed class Sql(SqliteConnection connection)
{
    /// <returns>How many rows changed.</returns>
    public int Execute(string statement, params ReadOnlySpan<object?> values)
    {
        using var command = Prepare(statement, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string statement, Func<SqliteDataReader, T> readRow, params ReadOnlySpan<object?> values)
    {
        using var command = Prepare(statement, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(readRow(reader));
        }

        return rows;
    }

    private SqliteCommand Prepare(string statement, ReadOnlySpan<object?> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = statement;
        for (var i = 0; i < values.Length; i++)
        {
            // SQLite counts numbered parameters from 1, so values[0] fills ?1. A null must become
            // DBNull, because the provider rejects a parameter without a value.
            command.Parameters.AddWithValue($"?{i + 1}", values[i] ?? DBNull.Value);
        }

        return command;
    }
}
