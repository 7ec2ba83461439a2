using System.Collections;

namespace Frostvane.Net.Async;

/// <summary>A queue for one thread, with a signal that is completed while there is something to take.</summary>
public sealed class AsyncQueue<T> : IReadOnlyCollection<T>
{
    private readonly Queue<T> items;
    private TaskCompletionSource<bool> hasItemsSignal = new();

    public AsyncQueue(int capacity = 0) => items = new(capacity);

    public AsyncQueue(IEnumerable<T> collection)
        : this()
    {
        foreach (var item in collection)
            Enqueue(item);
    }

    public int Count => items.Count;

    /// <summary>A signal stays completed after the queue was emptied, so a waiter may wake to find nothing.</summary>
    public Task<bool> HasAvailableOutputAsync() => hasItemsSignal.Task;

    public void Enqueue(T item)
    {
        items.Enqueue(item);
        hasItemsSignal.TrySetResult(true);
    }

    public T Peek() => items.Peek();

    public T Dequeue()
    {
        var item = items.Dequeue();
        if (items.Count == 0)
            hasItemsSignal = new();
        return item;
    }

    public void Clear()
    {
        items.Clear();
        if (hasItemsSignal.Task.IsCompleted)
            hasItemsSignal = new();
    }

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
