/*
 * Keeps a sorted dictionary from each priority to a list of its items in arrival order. Enqueue
 * appends to a list, while Dequeue and Remove both take out through RemoveAt, which drops a list
 * once it is empty. IsEmpty and the priority peeks rely on that, as they look at the keys alone.
 * The item peeks and Contains walk the queue with the nested enumerators, which read the live
 * dictionary.
 */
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

    /// <summary>
    /// The live dictionary with its own lists, not a copy. Callers should only read the lists,
    /// since a list emptied here would still count as a priority.
    /// </summary>
    public IReadOnlyDictionary<T, List<Y>> Items => items;
    /// <summary>
    /// Adds up the lists on each call: two items at priority 1 and one at 5 give 3, while
    /// items.Count is 2.
    /// </summary>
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
        // First() throws on an empty sequence, so the empty queue is answered before it.
        if (IsEmpty())
            return default;
        var (priority, item) = this.First();
        // The first pair is by definition at index 0 of its priority's list.
        RemoveAt(priority, 0);
        return item;
    }

    public Y? Peek() => this.FirstOrDefault().Value;

    /// <summary>
    /// With int priorities an empty queue gives 0, the same as a real priority 0; IsEmpty tells
    /// them apart.
    /// </summary>
    public T? PeekPriority() => items.Keys.FirstOrDefault();

    /// <summary>
    /// Walks the whole queue to reach the last item.
    /// </summary>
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
                // This changes the dictionary inside its own foreach, which works because the
                // method returns before the loop moves on.
                RemoveAt(priority, index);
                return true;
            }
        }
        return false;
    }

    public PriorityQueueValueEnumerator GetValueEnumerable() => new(this);

    public PriorityQueueValueEnumerator GetValueEnumerator() => new(this);

    public PriorityQueueEnumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<T, Y>> IEnumerable<KeyValuePair<T, Y>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void RemoveAt(T priority, int index)
    {
        var list = items[priority];
        list.RemoveAt(index);
        if (list.Count == 0)
            items.Remove(priority);
    }

    /// <summary>Walks the (priority, item) pairs in queue order: each priority's items, then the next priority.</summary>
    /// <remarks>The queue must not change while it is walked.</remarks>
    public sealed class PriorityQueueEnumerator(PriorityQueue<T, Y> queue) : IEnumerator<KeyValuePair<T, Y>>
    {
        /// <summary>
        /// A mutable struct: if this field were readonly, MoveNext would advance a copy and the
        /// walk would stand still.
        /// </summary>
        private SortedDictionary<T, List<Y>>.Enumerator priorities = queue.items.GetEnumerator();
        private List<Y>? list;
        private int index;

        public KeyValuePair<T, Y> Current =>
            list is null
                ? throw new InvalidOperationException("The walk is not on an item.")
                : KeyValuePair.Create(priorities.Current.Key, list[index]);

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // With a and b at priority 1 and c at 2, index goes 0, 1, then 2 equals Count and the
            // walk moves on to c.
            if (list is not null && ++index < list.Count)
                return true;
            // Cleared first, so that Current throws once the priorities run out.
            list = null;
            while (priorities.MoveNext())
            {
                if (priorities.Current.Value.Count == 0)
                    continue;
                (list, index) = (priorities.Current.Value, 0);
                return true;
            }
            return false;
        }

        public void Reset()
        {
            priorities = queue.items.GetEnumerator();
            list = null;
        }

        public void Dispose() { }
    }

    /// <summary>The items alone, in queue order. It is its own sequence and its own cursor.</summary>
    public sealed class PriorityQueueValueEnumerator(PriorityQueue<T, Y> queue) : IEnumerator<Y>, IEnumerable<Y>
    {
        private readonly PriorityQueueEnumerator pairs = new(queue);

        public Y Current => pairs.Current.Value;

        object? IEnumerator.Current => Current;

        public bool MoveNext() => pairs.MoveNext();

        public void Reset() => pairs.Reset();

        public void Dispose() { }

        /// <summary>
        /// Returns the cursor itself, so a second foreach over the same object goes on from where
        /// the first stopped; Reset starts it over.
        /// </summary>
        public PriorityQueueValueEnumerator GetEnumerator() => this;

        IEnumerator<Y> IEnumerable<Y>.GetEnumerator() => this;

        IEnumerator IEnumerable.GetEnumerator() => this;
    }
}
