/*
 * Checks where and when `SqliteDatabase` does its work. With a file, work runs on one thread of
 * its own, in the order asked, and closing finishes what was queued; in memory, preparing is done
 * before the call returns. The first test blocks the store's thread to build up a queue, then lets
 * it go and closes the database. Another makes its calls under a synchronization context that
 * drops whatever is posted to it.
 */
using Emberdelve.Cloud.Tests.Support;

namespace Emberdelve.Cloud.Tests.Server;

public sealed class StoreThreadTests : IDisposable
{
    private const int Writes = 40;

    private readonly ScratchFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public async Task A_file_stores_work_is_done_on_its_own_thread_in_order_and_what_was_asked_before_closing_is_kept()
    {
        // Both collections are filled by the writes and read only after all of these have
        // completed.
        var order = new List<int>();
        var where = new HashSet<(string?, bool)>();
        var database = new SqliteDatabase(profile.Store);
        await database.PrepareAsync("1");
        var store = new DocumentStore(database);
        using var hold = new ManualResetEventSlim();
        // The first piece holds the store's thread, so that all the others wait for it behind one another.
        var held = Task.Run(() =>
            database.RunAsync(_ =>
            {
                hold.Wait();
                return Task.FromResult(true);
            })
        );
        // Gives the holding piece time to get to the store first; a write that overtook it could
        // complete too early.
        await Task.Delay(100);
        // `ToList` starts all the writes now, in the order of n. The bare query would start them
        // only when enumerated, and again each time.
        var writes = Enumerable
            .Range(0, Writes)
            .Select(n =>
                database.WriteAsync(async sql =>
                {
                    // Keeps the two collections whole even if the writes ran on several threads,
                    // so that the assertions below can report it.
                    lock (order)
                    {
                        order.Add(n);
                        where.Add((Thread.CurrentThread.Name, Thread.CurrentThread.IsThreadPoolThread));
                    }
                    await sql.ExecuteAsync(
                        "INSERT INTO documents (collection, id, fields) VALUES (@0, @1, '{}')",
                        Collections.Coupons,
                        $"c{n:D2}"
                    );
                })
            )
            .ToList();
        // Nothing behind the held piece can have finished yet.
        Assert.All(writes, write => Assert.False(write.IsCompleted));
        hold.Set();
        await held;
        await writes[0];
        // The test must not go on upon the store's thread after an await, since it is about to
        // close the database, which waits for that thread's work.
        Assert.NotEqual("SQLite cloud.db", Thread.CurrentThread.Name);
        // Closing waits for what was asked for before, which is on disk when it is done.
        database.Dispose();
        await Task.WhenAll(writes);

        Assert.Equal(Enumerable.Range(0, Writes), order);
        // A set with a single pair shows that all the writes ran under the same thread name and
        // outside the thread pool.
        Assert.Equal([("SQLite cloud.db", false)], where);
        // Read through a second database, so the ids come from the file. Two digits make their
        // order as text the same as their order as numbers.
        using var reopened = new SqliteDatabase(profile.Store, create: false);
        Assert.Equal(
            Enumerable.Range(0, Writes).Select(n => $"c{n:D2}"),
            await new DocumentStore(reopened).ListIdsAsync(Collections.Coupons)
        );
        await Assert.ThrowsAsync<ObjectDisposedException>(() => store.ListIdsAsync(Collections.Coupons));
    }

    /// <summary>As the thread of a game's frames, or of a test, does while it waits for a call to complete.</summary>
    [Fact]
    public async Task A_caller_may_wait_for_the_store_in_a_context_that_runs_nothing_meanwhile()
    {
        using var database = new SqliteDatabase(profile.Store);
        await database.PrepareAsync("1");
        var store = new DocumentStore(database);
        Assert.True(CompletesWhileHeld(() => store.GetAsync(Collections.Coupons, "none")));
        Assert.True(CompletesWhileHeld(() => store.IsNicknameFreeAsync(Collections.Coupons, "Ann")));
    }

    private static bool CompletesWhileHeld(Func<Task> call)
    {
        // The thread goes on to run other code, so its own context is put back even if the call
        // throws.
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new HeldContext());
        try
        {
            // A call that needs its caller's context never completes here; the time limit turns
            // that into false instead of a hang.
            return call().Wait(TimeSpan.FromSeconds(30));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    [Fact]
    public async Task A_store_in_memory_answers_before_the_call_returns()
    {
        using var database = SqliteDatabase.InMemory();
        var prepared = database.PrepareAsync("1");
        // Checked before the await, which would hide whether the work was already done.
        Assert.True(prepared.IsCompletedSuccessfully);
        await prepared;
    }

    /// <summary>Keeps what is posted to it for a turn that does not come while its thread waits.</summary>
    private sealed class HeldContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback call, object? state) { }
    }
}
