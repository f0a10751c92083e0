using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Vantorel.Server.Storage;

/// <summary>The SQLite file. Reads run side by side; writes queue for one thread, which commits them in batches.</summary>
internal sealed class Database : IDisposable
{
    private const int MaxBatch = 64;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly string connectionString;
    private readonly SqliteConnection writer;
    private readonly Thread writerThread;
    private readonly BlockingCollection<PendingWrite> writes = [];
    private readonly ConcurrentStack<SqliteConnection> idleReaders = new();

    public Database(string path)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        writer = OpenWhole(path);
        writerThread = new Thread(WriteUntilClosed) { Name = "Database writer", IsBackground = true };
        writerThread.Start();
    }

    public T Read<T>(Func<SqliteConnection, T> query)
    {
        var reader = idleReaders.TryPop(out var idle) ? idle : Open();
        try
        {
            return query(reader);
        }
        finally
        {
            idleReaders.Push(reader);
        }
    }

    /// <summary>Makes a change, whole or not at all. The task ends once it is committed.</summary>
    public Task WriteAsync(Action<SqliteConnection> change)
    {
        var write = new PendingWrite(change, new(TaskCreationOptions.RunContinuationsAsynchronously));
        writes.Add(write);
        return write.Committed.Task;
    }

    public async Task<T> WriteAsync<T>(Func<SqliteConnection, T> change)
    {
        T result = default!;
        await WriteAsync(connection =>
        {
            result = change(connection);
        });
        return result;
    }

    public void Dispose()
    {
        writes.CompleteAdding();
        writerThread.Join();
        while (idleReaders.TryPop(out var reader))
            reader.Dispose();
        writer.Dispose();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>
    /// A file that is no database, or whose pages are damaged, would refuse this start and every later one. It is set
    /// aside whole, with its journal, and the server starts afresh: each game finds no copy of its profile here at its
    /// next sign-in, and sends the one that it holds.
    /// </summary>
    private SqliteConnection OpenWhole(string path)
    {
        try
        {
            return OpenChecked();
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            var aside = SetAside(path);
            Console.Error.WriteLine(
                $"error: {path} is damaged ({error.Message}); it is kept as {aside}, and the server starts afresh"
            );
            return OpenChecked();
        }
    }

    private SqliteConnection OpenChecked()
    {
        var connection = Open();
        try
        {
            Run(connection, "PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
            using (var check = connection.CreateCommand())
            {
                // The quick form reads every page, but checks no index against its table.
                check.CommandText = "PRAGMA quick_check(1)";
                if (check.ExecuteScalar() is not "ok" and var problem)
                    throw new SqliteException($"the database fails its check: {problem}", SqliteCorrupt);
            }
            Run(connection, $"BEGIN IMMEDIATE; {Schema.Tables} COMMIT");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static bool IsDamage(SqliteException error) =>
        (error.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    /// <summary>Renames the file and its journal to the first free name; the new name of the file.</summary>
    private static string SetAside(string path)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => $"{path}.damaged-{number}")
            .First(name => !File.Exists(name));
        foreach (var suffix in new[] { "-wal", "-shm", "" })
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }

    private void Run(string statements) => Run(writer, statements);

    private static void Run(SqliteConnection connection, string statements)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }

    private void WriteUntilClosed()
    {
        foreach (var first in writes.GetConsumingEnumerable())
        {
            List<PendingWrite> batch = [first];
            while (batch.Count < MaxBatch && writes.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
        }
    }

    private void Commit(List<PendingWrite> batch)
    {
        try
        {
            Run("BEGIN IMMEDIATE");
            foreach (var write in batch)
                write.Change(writer);
            Run("COMMIT");
        }
        catch (Exception error)
        {
            RollBack();
            // Trying each on its own leaves the failure with the write that caused it.
            if (batch is [var only])
                only.Committed.SetException(error);
            else
                batch.ForEach(write => Commit([write]));
            return;
        }

        batch.ForEach(write => write.Committed.SetResult());
    }

    private void RollBack()
    {
        // Some errors, a full disk among them, end the transaction by themselves.
        if (SQLitePCL.raw.sqlite3_get_autocommit(writer.Handle) == 0)
            Run("ROLLBACK");
    }

    private sealed record PendingWrite(Action<SqliteConnection> Change, TaskCompletionSource Committed);
}
