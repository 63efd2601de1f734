using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Emberholt.LocalServer.Storage;

/// <summary>
/// The server's SQLite database. Writes are transactions that run in order, away from the main loop. One that fails is
/// tried again before any later one, so the file always holds a state that the world has really been in.
/// </summary>
public sealed class Store : IDisposable
{
    public const string FileName = "realm.db";

    private const int SchemaVersion = 1;

    private readonly ConcurrentQueue<Action<Sql>> unwritten = new();
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly Sql sql;
    private readonly FileStream? claim;

    private Store(string source, FileStream? claim)
    {
        this.claim = claim;
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        sql = new Sql(connection);
        try
        {
            connection.Open();
            if (sql.Query("PRAGMA user_version", row => row.GetInt32(0))[0] > SchemaVersion)
            {
                throw new IOException($"{source} was written by a newer version");
            }

            sql.Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA user_version = {SchemaVersion}");
        }
        catch (Exception problem) when (problem is SqliteException or IOException)
        {
            Dispose();
            throw new IOException($"cannot open {source}: {problem.Message}", problem);
        }
    }

    /// <summary>A write failed. Raised on any thread.</summary>
    public event Action<Exception>? Failed;

    /// <exception cref="IOException">The folder is another server's, or its database cannot be read.</exception>
    public static Store Open(string folder) => new(Path.Combine(folder, FileName), FolderClaim.Take(folder, "server"));

    public static Store InMemory() => new(":memory:", null);

    /// <summary>Runs an area's <c>CREATE TABLE IF NOT EXISTS</c> statements.</summary>
    public void Define(string schema) => Read(sql => sql.Execute(schema));

    /// <summary>
    /// Queues a transaction; it runs on another thread, so it must not touch the scene. Rows that must agree with the
    /// characters go through <see cref="Checkpoints.Commit"/> instead.
    /// </summary>
    public void Write(Action<Sql> transaction)
    {
        unwritten.Enqueue(transaction);
        Task.Run(Flush);
    }

    /// <summary>Reads on the calling thread, after every queued write.</summary>
    /// <exception cref="IOException">A write cannot be made, so the answer would be out of date.</exception>
    public T Read<T>(Func<Sql, T> read)
    {
        lock (gate)
        {
            return Flush() is { } failure
                ? throw new IOException($"The database has changes that it cannot write: {failure.Message}", failure)
                : read(sql);
        }
    }

    /// <summary>Waits for the queued writes.</summary>
    /// <returns>Why one of them failed, if one did.</returns>
    public Exception? Flush()
    {
        lock (gate)
        {
            try
            {
                while (unwritten.TryPeek(out var write))
                {
                    using var transaction = connection.BeginTransaction();
                    write(sql);
                    transaction.Commit();
                    unwritten.TryDequeue(out _);
                }

                return null;
            }
            catch (Exception failure)
            {
                Failed?.Invoke(failure);
                return failure;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Flush();
            unwritten.Clear();
            connection.Dispose();
            claim?.Dispose();
        }
    }
}
