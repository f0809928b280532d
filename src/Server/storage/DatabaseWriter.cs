using System.Collections.Concurrent;

namespace Volleyball.Server.Storage;

/// <summary>The one connection of this process that writes: jobs run one after the other on its own thread, and
/// all that wait at once share one transaction, so writers never wait on each other's locks.</summary>
/// <remarks>Each job runs in a savepoint of its own: one that throws leaves no change behind and fails alone. A
/// job's task completes once its transaction is committed, so a read that follows it sees what it wrote.</remarks>
internal sealed class DatabaseWriter : IDisposable
{
    /// <summary>Jobs committed together at most; a burst longer than this takes several transactions.</summary>
    const int maxBatch = 512;

    readonly BlockingCollection<Job> queue = [];
    readonly DatabaseSession session;
    readonly Thread thread;

    public DatabaseWriter(DatabaseSession session)
    {
        this.session = session;
        thread = new Thread(Loop) { IsBackground = true, Name = "database writer" };
        thread.Start();
    }

    /// <summary>Queues <paramref name="job"/>; the task ends with its result once the change is committed.</summary>
    /// <exception cref="InvalidOperationException">The writer is closed.</exception>
    public Task<T> Write<T>(Func<DatabaseSession, T> job)
    {
        var entry = new Job<T>(job);
        queue.Add(entry);
        return entry.task;
    }

    void Loop()
    {
        var batch = new List<Job>(maxBatch);
        while (queue.TryTake(out var first, Timeout.Infinite))
        {
            batch.Add(first);
            while (batch.Count < maxBatch && queue.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
            batch.Clear();
        }
    }

    void Commit(List<Job> batch)
    {
        var done = new List<Job>(batch.Count);
        try
        {
            // Immediate: the write lock is taken at the start, so another process's writer cannot make this
            // transaction fail halfway through.
            session.Begin(deferred: false);
            foreach (var job in batch)
            {
                session.Execute("SAVEPOINT job");
                try
                {
                    job.Run(session);
                    session.Execute("RELEASE job");
                    done.Add(job);
                }
                catch (Exception e)
                {
                    session.Execute("ROLLBACK TO job");
                    session.Execute("RELEASE job");
                    job.Fail(e);
                }
            }
            session.Commit();
        }
        catch (Exception e)
        {
            // Nothing of the batch was kept (a full disk, say): every job not failed already fails now. The thread
            // lives on for the next batch.
            session.End();
            foreach (var job in batch)
                job.Fail(e);
            return;
        }
        foreach (var job in done)
            job.Complete();
    }

    /// <summary>Finishes the queued jobs, then closes the connection; later writes are refused.</summary>
    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join();
        session.Dispose();
        queue.Dispose();
    }

    abstract class Job
    {
        public abstract void Run(DatabaseSession session);

        public abstract void Complete();

        public abstract void Fail(Exception e);
    }

    sealed class Job<T>(Func<DatabaseSession, T> body) : Job
    {
        readonly TaskCompletionSource<T> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
        T result = default!;

        public Task<T> task => completion.Task;

        public override void Run(DatabaseSession session) => result = body(session);

        public override void Complete() => completion.TrySetResult(result);

        public override void Fail(Exception e) => completion.TrySetException(e);
    }
}
