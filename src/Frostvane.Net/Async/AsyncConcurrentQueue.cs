/*
 * Wraps an AsyncQueue and makes each change to it under one lock, so that its items and its signal
 * change together whichever thread calls.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Net.Async;

/// <summary>An <see cref="AsyncQueue{T}"/> that any thread may feed and empty.</summary>
public sealed class AsyncConcurrentQueue<T>(IEnumerable<T>? collection = null)
{
    private readonly AsyncQueue<T> items = new(collection ?? []);
    private readonly Lock lockObject = new();

    public int Count => items.Count;

    public Task<bool> HasAvailableOutputAsync() => items.HasAvailableOutputAsync();

    public void Enqueue(T item)
    {
        lock (lockObject)
            items.Enqueue(item);
    }

    public bool TryDequeue([MaybeNullWhen(false)] out T item)
    {
        lock (lockObject)
        {
            // The check and the take share one hold of the lock; apart, another thread could take
            // the last item in between and Dequeue would throw.
            var found = items.Count > 0;
            item = found ? items.Dequeue() : default;
            return found;
        }
    }

    public void Clear()
    {
        lock (lockObject)
            items.Clear();
    }
}
