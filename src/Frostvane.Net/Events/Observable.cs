namespace Frostvane.Net.Events;

/// <summary>Tells subscribers a new value. Unlike an event, it lets a subscriber's failure reach the owner.</summary>
public sealed class Observable<T> : IObservable<T>, IDisposable
{
    private Subscription<T>[] subscriptions = [];

    public IDisposable Subscribe(Action<T> onChanged)
    {
        var subscription = new Subscription<T>(OnDisposed, onChanged);
        subscriptions = [.. subscriptions, subscription];
        return subscription;
    }

    public void OnChanged(T newValue)
    {
        foreach (var subscription in subscriptions)
            subscription.OnChanged?.Invoke(newValue);
    }

    /// <summary>Ends every subscription; the observable stays usable.</summary>
    public void Dispose()
    {
        foreach (var subscription in subscriptions)
            subscription.Dispose();
    }

    private void OnDisposed(Subscription<T> subscription) =>
        subscriptions = Array.FindAll(subscriptions, other => other != subscription);
}
