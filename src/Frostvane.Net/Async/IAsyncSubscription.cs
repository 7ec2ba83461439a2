namespace Frostvane.Net.Async;

/// <summary>One consumer's buffered view of the values posted to an <see cref="AsyncSubscriptionHandler{T}"/>.</summary>
public interface IAsyncSubscription<T> : IDisposable
{
    Task<bool> OnUnsubscribedAsync();

    /// <summary>False when the subscription had already ended. Queued values stay.</summary>
    Task<bool> UnsubscribeAsync();

    /// <summary>Waits for the next value; nothing is received once the subscription has ended.</summary>
    Task<(bool Received, T? Value)> ReceiveAsync();

    Task<bool> HasAvailableOutputAsync();

    /// <summary>Takes the oldest value without waiting for one.</summary>
    Task<(bool Received, T? Value)> TryDequeueAsync();
}
