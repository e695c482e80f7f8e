/*
 * Queues posted callbacks until RunPosted runs them in order on its caller's thread, logging what
 * they throw.
 */
using System.Collections.Concurrent;

namespace Kaltmere.Platform;

/// <summary>Brings awaited background work back to the thread that steps the world.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // The count is read once, so work that these callbacks post waits for the next call
        // instead of prolonging this one.
        for (
            int left = _posted.Count;
            left > 0 && _posted.TryDequeue(out (SendOrPostCallback Callback, object? State) work);
            left--
        )
            Log.Guard(work.Callback.Invoke, work.State);
    }
}
