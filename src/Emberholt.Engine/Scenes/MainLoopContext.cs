using System.Collections.Concurrent;

namespace Emberholt.Engine.Scenes;

/// <summary>Brings continuations from any thread back to a peer's main loop.</summary>
internal sealed class MainLoopContext(Peer peer) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> pending = new();

    public override void Post(SendOrPostCallback callback, object? state) => pending.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is waiting now; whatever that posts waits for the next frame.</summary>
    public void RunPending()
    {
        for (var count = pending.Count; count > 0 && pending.TryDequeue(out var work); count--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                peer.Log.Failure("A continuation", exception);
            }
        }
    }
}
