using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Vantorel.Server.Storage;

/// <summary>
/// Statements that the writer runs for every save, prepared once for its connection and then only given new values.
/// Preparing a statement that fires triggers compiles them too, and costs more than running it.
/// </summary>
/// <remarks>Only the one thread that uses a connection may use its statements, as with the connection itself.</remarks>
internal static class Prepared
{
    private static readonly ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> Kept = new();

    /// <summary>The statement, with these values in its parameters, in the order of its first use.</summary>
    public static SqliteCommand Statement(
        this SqliteConnection db,
        string sql,
        params ReadOnlySpan<(string Name, object Value)> values
    )
    {
        var statements = Kept.GetOrCreateValue(db);
        if (!statements.TryGetValue(sql, out var statement))
        {
            statement = db.CreateCommand();
            statement.CommandText = sql;
            foreach (var (name, value) in values)
                statement.Parameters.AddWithValue(name, value);
            statement.Prepare();
            statements[sql] = statement;
            return statement;
        }

        for (var at = 0; at < values.Length; at++)
            statement.Parameters[at].Value = values[at].Value;
        return statement;
    }

    public static long Long(this SqliteCommand statement) => statement.ExecuteScalar() is long value ? value : 0;

    public static long? LongOrNull(this SqliteCommand statement) => statement.ExecuteScalar() as long?;

    /// <summary>The first row's first columns, as whole numbers; none when there is no row.</summary>
    public static long[]? Row(this SqliteCommand statement, int columns)
    {
        using var reader = statement.ExecuteReader();
        if (!reader.Read())
            return null;
        var row = new long[columns];
        for (var column = 0; column < columns; column++)
            row[column] = reader.IsDBNull(column) ? 0 : reader.GetInt64(column);
        return row;
    }
}
