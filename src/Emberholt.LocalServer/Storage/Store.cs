using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Emberholt.LocalServer.Storage;

/// <summary>
/// The server's SQLite database. Writes are transactions that run in order, away from the main loop; those that wait
/// together are committed together, with one sync of the disk. One that fails is kept, with all that follows it, and
/// tried again before any later one, so the file always holds a state that the world has really been in. The next
/// write, question or read tries again.
/// </summary>
public sealed class Store : IDisposable
{
    public const string FileName = "realm.db";

    private const int SchemaVersion = 1;

    private readonly ConcurrentQueue<Action<Sql>> unwritten = new();
    private readonly ConcurrentQueue<Question> questions = new();
    private readonly Lock gate = new();
    private readonly bool inMemory;
    private readonly SqliteConnection connection;
    private readonly Sql sql;
    private readonly FileStream? claim;
    private volatile Exception? problem;
    private DateTime writtenUntil = DateTime.UtcNow;

    // 1 while a thread of the pool works through the queues; only one does at a time.
    private int draining;

    private Store(string source, FileStream? claim)
    {
        this.claim = claim;
        inMemory = claim is null;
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
        Drain();
    }

    /// <summary>
    /// Runs a transaction that may read and write, after every write queued before it, on the store's thread; in memory,
    /// where there is no disk to wait for, at once. Once it is committed, <paramref name="answered"/> gets its result on
    /// the same thread. When the queued writes cannot be made, or it fails itself, it is given up, and
    /// <paramref name="failed"/> runs instead.
    /// </summary>
    public void Ask<T>(Func<Sql, T> question, Action<T> answered, Action<Exception> failed)
    {
        var asked = new Question(
            sql =>
            {
                var result = question(sql);
                return () => answered(result);
            },
            failed);
        if (inMemory)
        {
            Action then;
            lock (gate)
            {
                then = Answer(asked, Flush());
            }

            then();
            return;
        }

        questions.Enqueue(asked);
        Drain();
    }

    /// <summary>Whether <see cref="Ask"/> runs its question at once, on the caller's thread.</summary>
    public bool AnswersAtOnce => inMemory;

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
                while (!unwritten.IsEmpty)
                {
                    WriteWaiting();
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

    /// <summary>Commits the writes that wait now in one transaction, or, if one of them fails, as many as it can.</summary>
    private void WriteWaiting()
    {
        var (began, count) = (DateTime.UtcNow, unwritten.Count);
        try
        {
            using var transaction = connection.BeginTransaction();
            var written = 0;
            foreach (var write in unwritten)
            {
                if (written++ == count)
                {
                    break;
                }

                write(sql);
            }

            transaction.Commit();
        }
        catch when (count > 1)
        {
            // One of them fails: those before it are written one at a time.
            count = 1;
            using var transaction = connection.BeginTransaction();
            unwritten.TryPeek(out var first);
            first!(sql);
            transaction.Commit();
        }

        for (var i = 0; i < count; i++)
        {
            unwritten.TryDequeue(out _);
        }

        writtenUntil = began;
    }

    /// <summary>Works through the queues on a thread of the pool, unless one does already.</summary>
    private void Drain()
    {
        if (Interlocked.CompareExchange(ref draining, 1, 0) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static store => store.DrainAll(), this, preferLocal: false);
        }
    }

    private void DrainAll()
    {
        while (true)
        {
            var failure = DrainOnce();
            Volatile.Write(ref draining, 0);

            // After a failure, the next write or question tries again.
            if (failure is not null || (unwritten.IsEmpty && questions.IsEmpty)
                || Interlocked.CompareExchange(ref draining, 1, 0) != 0)
            {
                return;
            }
        }
    }

    /// <summary>Writes what waits, then answers the questions that were asked before it was written.</summary>
    private Exception? DrainOnce()
    {
        lock (gate)
        {
            var asked = questions.Count;
            var failure = Flush();
            for (var i = 0; i < asked && questions.TryDequeue(out var question); i++)
            {
                Answer(question, failure)();
            }

            return failure;
        }
    }

    /// <returns>What to do once the transaction is over: hand on its result, or its failure.</returns>
    private Action Answer(Question question, Exception? failure)
    {
        if (failure is not null)
        {
            var problem = new IOException($"The database has changes that it cannot write: {failure.Message}", failure);
            return () => question.Failed(problem);
        }

        try
        {
            using var transaction = connection.BeginTransaction();
            var then = question.Ask(sql);
            transaction.Commit();
            return then;
        }
        catch (Exception problem)
        {
            return () => question.Failed(problem);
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

    /// <param name="Ask">Runs in the transaction, and returns what is done with the result after it.</param>
    private sealed record Question(Func<Sql, Action> Ask, Action<Exception> Failed);
}
