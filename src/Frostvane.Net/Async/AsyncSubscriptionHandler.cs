/*
 * Keeps the list of live subscriptions and puts each posted item into the queue of every one; a
 * subscription leaves the list through the callback handed to it in Subscribe.
 */
namespace Frostvane.Net.Async;

/// <summary>Broadcasts values to consumers that await them, each from a queue of its own.</summary>
public sealed class AsyncSubscriptionHandler<T> : IDisposable
{
    private readonly List<AsyncSubscription<T>> subscriptions = [];

    public IAsyncSubscription<T> Subscribe()
    {
        var subscription = new AsyncSubscription<T>(Unsubscribe);
        subscriptions.Add(subscription);
        return subscription;
    }

    public void Post(T item)
    {
        // Walks a copy, because a consumer woken inside Enqueue may subscribe or unsubscribe, and
        // changing the list during its own enumeration throws.
        foreach (var subscription in subscriptions.ToArray())
            subscription.Queue.Enqueue(item);
    }

    public void Dispose()
    {
        var ending = subscriptions.ToArray();
        subscriptions.Clear();
        foreach (var subscription in ending)
            subscription.Dispose();
    }

    private void Unsubscribe(AsyncSubscription<T> subscription) => subscriptions.Remove(subscription);
}
