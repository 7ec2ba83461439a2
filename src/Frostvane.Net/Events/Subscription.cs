/*
 * Ties one callback to the owner's removal action until Dispose cuts both links.
 */
namespace Frostvane.Net.Events;

/// <summary>One subscriber's handle on an <see cref="Observable{T}"/>.</summary>
public sealed class Subscription<T>(Action<Subscription<T>> onDisposed, Action<T> onChanged) : IDisposable
{
    private Action<Subscription<T>>? onDisposed = onDisposed;

    public Action<T>? OnChanged { get; set; } = onChanged;

    public void Dispose()
    {
        // Cleared before the call, so a second Dispose does nothing; the null OnChanged makes a
        // notification already under way skip this subscriber.
        var remove = onDisposed;
        onDisposed = null;
        OnChanged = null;
        remove?.Invoke(this);
    }
}
