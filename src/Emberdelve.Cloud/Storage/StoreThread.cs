using System.Collections.Concurrent;

namespace Emberdelve.Cloud;

/// <summary>
/// A thread of a store's own that does its work one piece at a time, in the order that it was asked for. A caller
/// waits for its piece without holding a thread of the pool, however long the disk takes; and what the database library
/// allocates and frees is done on this one thread, where the C library keeps it in one heap, rather than in a heap of
/// each pool thread that ever ran a statement.
/// </summary>
internal sealed class StoreThread : IDisposable
{
    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;
    private int isClosed;

    public StoreThread(string name)
    {
        thread = new Thread(Serve) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>
    /// Runs <paramref name="piece"/> on the store's thread once what came before it is done, and no other piece until it
    /// is done. The caller goes on on the pool, never on the store's thread.
    /// </summary>
    /// <exception cref="ObjectDisposedException">The store is closed.</exception>
    public Task<T> RunAsync<T>(Func<Task<T>> piece)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            work.Add(() => Run(piece, done));
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(StoreThread), "The store is closed.");
        }
        return done.Task;
    }

    /// <summary>Does what was asked for before, then ends the thread. Once is enough; more do nothing.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref isClosed, 1) != 0)
            return;
        work.CompleteAdding();
        thread.Join();
        work.Dispose();
    }

    private void Serve()
    {
        foreach (var piece in work.GetConsumingEnumerable())
            piece();
    }

    private static void Run<T>(Func<Task<T>> piece, TaskCompletionSource<T> done)
    {
        try
        {
            // The database's own asynchronous calls complete at once; should anything truly wait, this thread waits
            // with it, so that pieces still follow one another.
            done.SetResult(piece().GetAwaiter().GetResult());
        }
        catch (Exception error)
        {
            done.SetException(error);
        }
    }
}
