using System.Collections;

namespace Frostvane.Client.Features.Home.Timeline;

/// <summary>
/// A growable array kept in ascending order. An element goes after every element that compares equal to it, so
/// appending one that is not earlier than the last costs one comparison.
/// </summary>
public sealed class SortedList<T> : IEnumerable<T>
    where T : IComparable<T>
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public T this[int index]
    {
        get => items[index];
        set => items[index] = value;
    }

    public void Add(T item)
    {
        var index = items.Count;
        while (index > 0 && items[index - 1].CompareTo(item) > 0)
            index--;
        items.Insert(index, item);
    }

    public void RemoveAt(int index) => items.RemoveAt(index);

    public bool Remove(T item) => items.Remove(item);

    public void RemoveRange(int index, int count) => items.RemoveRange(index, count);

    public void RemoveAll() => items.Clear();

    public int IndexOf(T item) => items.IndexOf(item);

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
