using System.Collections.Concurrent;

namespace Emberdelve.Engine;

/// <summary>Brings the continuations of awaited work back to the start of a frame.</summary>
internal sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Call, object? State)> posted = new();

    public override void Post(SendOrPostCallback call, object? state) => posted.Enqueue((call, state));

    public override SynchronizationContext CreateCopy() => this;

    public void Drain()
    {
        // What these calls post in turn waits for the next frame, so a loop of yields cannot hang this one.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
        {
            try
            {
                item.Call(item.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "a continuation");
            }
        }
    }
}
