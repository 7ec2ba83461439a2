/*
 * Buffers posted values for a consumer and ends through a signal that completes once. Posts go
 * straight into the queue, while unsubscribing, disposal and TryDequeueAsync take turns on one
 * async lock. ReceiveAsync waits for a value or the end, then takes through TryDequeueAsync.
 */
namespace Frostvane.Net.Async;

/// <inheritdoc cref="IAsyncSubscription{T}"/>
public sealed class AsyncSubscription<T>(Action<AsyncSubscription<T>> unsubscribeAction) : IAsyncSubscription<T>
{
    private readonly TaskCompletionSource<bool> unsubscribeSignal = new();
    private readonly AsyncLock asyncLock = new();

    public AsyncConcurrentQueue<T> Queue { get; } = new();

    public Task<bool> OnUnsubscribedAsync() => unsubscribeSignal.Task;

    public Task<bool> HasAvailableOutputAsync() => Queue.HasAvailableOutputAsync();

    public async Task<bool> UnsubscribeAsync()
    {
        using (await asyncLock.LockAsync())
            return UnsubscribeInternal();
    }

    // The awaits here keep the caller's context. Leaving it would send the main thread's consumers through the thread
    // pool, and their values would arrive an unpredictable number of frames later.
    public async Task<(bool Received, T? Value)> ReceiveAsync()
    {
        while (true)
        {
            await Task.WhenAny(HasAvailableOutputAsync(), unsubscribeSignal.Task);
            // The end wins over values still queued: with both signals complete nothing is
            // received, though TryDequeueAsync can still take what is left.
            if (unsubscribeSignal.Task.IsCompleted)
                return default;
            // One signal can wake several receivers for a single value; those that find it gone
            // loop and wait again.
            if (await TryDequeueAsync() is { Received: true } taken)
                return taken;
        }
    }

    public async Task<(bool Received, T? Value)> TryDequeueAsync()
    {
        using (await asyncLock.LockAsync())
            return (Queue.TryDequeue(out var value), value);
    }

    public void Dispose() => DisposeAsync().Forget();

    public async Task DisposeAsync()
    {
        using (await asyncLock.LockAsync())
        {
            UnsubscribeInternal();
            Queue.Clear();
        }
    }

    private bool UnsubscribeInternal()
    {
        // Both callers hold the async lock, so the action runs once and SetResult, which throws on
        // a completed signal, is not reached twice.
        if (unsubscribeSignal.Task.IsCompleted)
            return false;
        unsubscribeAction(this);
        unsubscribeSignal.SetResult(true);
        return true;
    }
}
