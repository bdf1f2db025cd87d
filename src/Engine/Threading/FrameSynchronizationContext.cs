using System.Collections.Concurrent;
using Engine.Platform;

namespace Engine.Threading;

/// <summary>
/// The main thread's synchronization context: await continuations and posted work are queued
/// and run inside the frame, each in a guard. Any thread may post.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    /// <summary>At most this many queued items run in one drain, so a loop of posts cannot hang a frame.</summary>
    private const int MAX_ITEMS_PER_DRAIN = 100_000;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => Post(d, state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued, including work queued by that work, up to a bound.</summary>
    internal void Drain()
    {
        for (var i = 0; i < MAX_ITEMS_PER_DRAIN && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Posted work");
            }
        }
    }
}
