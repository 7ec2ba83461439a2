using System.Collections.Concurrent;

namespace Frostvane.Engine;

/// <summary>Brings posted work, and so every await of game code, back into the frames of a stage.</summary>
internal sealed class MainThreadContext(Stage stage) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public bool HasWork => !_queue.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        stage.NotifyPosted();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current != this)
        {
            throw new NotSupportedException("Other threads must post to the main thread, not wait for it.");
        }

        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued now. What that posts waits, so a yielding loop cannot hold the frame.</summary>
    public void Drain()
    {
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                stage.LogError(exception);
            }
        }
    }
}
