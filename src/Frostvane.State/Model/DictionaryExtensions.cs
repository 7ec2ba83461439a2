namespace Frostvane.State.Model;

internal static class DictionaryExtensions
{
    /// <summary>The value under the key; a missing one is created and stored first.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, Func<TKey, TValue> create)
    {
        if (!map.TryGetValue(key, out var value))
            map[key] = value = create(key);
        return value;
    }
}
