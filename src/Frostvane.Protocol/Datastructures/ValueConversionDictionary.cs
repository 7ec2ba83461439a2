using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Protocol.Datastructures;

/// <summary>A live view of a dictionary under a more general value type.</summary>
/// <remarks>Writing a value that is not a <typeparamref name="TValue"/> throws <see cref="InvalidCastException"/>.</remarks>
public sealed class ValueConversionDictionary<TKey, TValue, TConvertedValue>(IDictionary<TKey, TValue> dictionary)
    : IDictionary<TKey, TConvertedValue>
    where TValue : TConvertedValue
    where TConvertedValue : class?
{
    public ICollection<TKey> Keys => dictionary.Keys;

    /// <summary>A snapshot, unlike <see cref="Keys"/>.</summary>
    public ICollection<TConvertedValue> Values => [.. dictionary.Values];
    public int Count => dictionary.Count;
    public bool IsReadOnly => false;

    public TConvertedValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = Narrow(value);
    }

    public void Add(TKey key, TConvertedValue value) => dictionary.Add(key, Narrow(value));

    public void Add(KeyValuePair<TKey, TConvertedValue> item) => Add(item.Key, item.Value);

    public void Clear() => dictionary.Clear();

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TConvertedValue> item) =>
        dictionary.TryGetValue(item.Key, out var stored) && Equals(item.Value, stored);

    public bool Remove(TKey key) => dictionary.Remove(key);

    /// <summary>Removes the key whatever value it holds.</summary>
    public bool Remove(KeyValuePair<TKey, TConvertedValue> item) => Remove(item.Key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TConvertedValue value)
    {
        var found = dictionary.TryGetValue(key, out var stored);
        value = stored;
        return found;
    }

    public void CopyTo(KeyValuePair<TKey, TConvertedValue>[] array, int arrayIndex)
    {
        foreach (var pair in this)
            array[arrayIndex++] = pair;
    }

    public ValueConversionDictionaryEnumerator GetEnumerator() => new(dictionary.GetEnumerator());

    IEnumerator<KeyValuePair<TKey, TConvertedValue>> IEnumerable<KeyValuePair<TKey, TConvertedValue>>.GetEnumerator() =>
        GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A stored null goes in and out unchanged.
    private static TValue Narrow(TConvertedValue value) => (TValue)value!;

    /// <summary>Follows the wrapped dictionary's own walk, converting each value as it is read.</summary>
    public sealed class ValueConversionDictionaryEnumerator(IEnumerator<KeyValuePair<TKey, TValue>> walk)
        : IEnumerator<KeyValuePair<TKey, TConvertedValue>>
    {
        public KeyValuePair<TKey, TConvertedValue> Current => new(walk.Current.Key, walk.Current.Value);

        object IEnumerator.Current => Current;

        /// <summary>Copies the current pair into the caller's place.</summary>
        public void GetCurrentReference(out KeyValuePair<TKey, TConvertedValue> pair) => pair = Current;

        public bool MoveNext() => walk.MoveNext();

        public void Reset() => walk.Reset();

        public void Dispose() => walk.Dispose();
    }
}
