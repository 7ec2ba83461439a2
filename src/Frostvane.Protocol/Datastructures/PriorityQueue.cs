using System.Collections;

namespace Frostvane.Protocol.Datastructures;

/// <summary>Items in priority order, first in first out among equals. An empty queue answers with defaults.</summary>
public sealed class PriorityQueue<T, Y>(SortingOrder sortingOrder) : IEnumerable<KeyValuePair<T, Y>>
    where T : notnull
{
    // No list in here is ever empty.
    private readonly SortedDictionary<T, List<Y>> items = new(
        sortingOrder == SortingOrder.Descending ? new InverseComparer<T>() : null
    );

    public IReadOnlyDictionary<T, List<Y>> Items => items;
    public int Count => items.Values.Sum(list => list.Count);

    public bool IsEmpty() => items.Count == 0;

    public bool Enqueue(T priority, Y item)
    {
        if (!items.TryGetValue(priority, out var list))
            items[priority] = list = [];
        list.Add(item);
        return true;
    }

    public Y? Dequeue()
    {
        if (IsEmpty())
            return default;
        var (priority, item) = this.First();
        RemoveAt(priority, 0);
        return item;
    }

    public Y? Peek() => this.FirstOrDefault().Value;

    public T? PeekPriority() => items.Keys.FirstOrDefault();

    public Y? PeekLast() => this.LastOrDefault().Value;

    public T? PeekLastPriority() => items.Keys.LastOrDefault();

    public void Clear() => items.Clear();

    public bool Contains(Y item) => GetValueEnumerable().Contains(item);

    /// <summary>Removes the copy of the item that would leave first.</summary>
    public bool Remove(Y item)
    {
        foreach (var (priority, list) in items)
        {
            if (list.IndexOf(item) is >= 0 and var index)
            {
                RemoveAt(priority, index);
                return true;
            }
        }
        return false;
    }

    public IEnumerable<Y> GetValueEnumerable() => items.Values.SelectMany(list => list);

    public IEnumerator<Y> GetValueEnumerator() => GetValueEnumerable().GetEnumerator();

    public IEnumerator<KeyValuePair<T, Y>> GetEnumerator() =>
        items.SelectMany(entry => entry.Value, (entry, item) => KeyValuePair.Create(entry.Key, item)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void RemoveAt(T priority, int index)
    {
        var list = items[priority];
        list.RemoveAt(index);
        if (list.Count == 0)
            items.Remove(priority);
    }
}
