using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Emberholt.LocalServer.Storage;

/// <summary>
/// The server's SQLite database. Writes are transactions that run in order, away from the main loop. One that fails is
/// kept, with all that follows it, and tried again before any later one, so the file always holds a state that the
/// world has really been in. The next write, or a read, tries again.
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
    private volatile Exception? problem;
    private DateTime writtenUntil = DateTime.UtcNow;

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

    /// <summary>A write failed after the last one had succeeded. Raised on any thread.</summary>
    public event Action<Exception>? Failed;

    /// <summary>What had waited since a failure has been written. Raised on any thread.</summary>
    public event Action? Recovered;

    /// <summary>Why the queued writes cannot be made, while they cannot.</summary>
    public Exception? Problem => problem;

    /// <summary>Some queued write is not yet in the database: it may still read what it was given.</summary>
    public bool IsWriting => !unwritten.IsEmpty;

    /// <summary>What the queued writes hold, when one has failed; otherwise null.</summary>
    public string? Unsaved => problem is { } failure && !unwritten.IsEmpty
        ? $"whatever changed after {writtenUntil:yyyy-MM-dd HH:mm:ss} UTC, in {unwritten.Count} saves, "
            + $"because {failure.Message.TrimEnd('.')}"
        : null;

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
                    var began = DateTime.UtcNow;
                    using var transaction = connection.BeginTransaction();
                    write(sql);
                    transaction.Commit();
                    unwritten.TryDequeue(out _);
                    writtenUntil = began;
                }
            }
            catch (Exception failure)
            {
                var isNew = problem is null;
                problem = failure;
                if (isNew)
                {
                    Failed?.Invoke(failure);
                }

                return failure;
            }

            if (problem is not null)
            {
                problem = null;
                Recovered?.Invoke();
            }

            return null;
        }
    }

    /// <summary>Writes what it can; see <see cref="Unsaved"/> for what it could not.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            Flush();
            connection.Dispose();
            claim?.Dispose();
        }
    }
}
