using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Vantorel.Server.Storage;

/// <summary>The SQLite file. Reads run side by side; writes queue for one thread, which commits them in batches.</summary>
internal sealed class Database : IDisposable
{
    private const int MaxBatch = 64;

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
        writer = Open();
        Run("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
        Run($"BEGIN IMMEDIATE; {Schema.Tables} COMMIT");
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

    private void Run(string statements)
    {
        using var command = writer.CreateCommand();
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
