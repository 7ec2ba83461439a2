/*
 * Stores values with an expiry and drops them without a timer: each operation runs the cleanup,
 * which scans the entries only once nextExpirationCheck is reached.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Net.Caching;

/// <summary>A key-value store whose entries vanish at their expiry on the device clock.</summary>
public sealed class MemoryCache
{
    private readonly Dictionary<object, CacheEntry> cache = [];

    // No entry expires before this time.
    private DateTimeOffset nextExpirationCheck = DateTimeOffset.MaxValue;

    public void Set(object key, object value, DateTimeOffset absoluteExpirationTime)
    {
        cache[key] = new(value, absoluteExpirationTime);
        CheckNoLaterThan(absoluteExpirationTime);
        // Runs after the store, so an entry whose expiry has already passed is removed again at
        // once.
        PerformExpirationCleanup();
    }

    public bool TryGetValue<T>(object key, [MaybeNullWhen(false)] out T value)
    {
        PerformExpirationCleanup();
        var found = cache.TryGetValue(key, out var entry);
        // The cast throws when the key holds a value of another type; only a missing key gives
        // false.
        value = found ? (T)entry.Value : default;
        return found;
    }

    public bool Remove(object key)
    {
        PerformExpirationCleanup();
        // Leaves nextExpirationCheck alone; if it is now too early, that costs one needless scan
        // and no entry outlives its time.
        return cache.Remove(key);
    }

    private void PerformExpirationCleanup()
    {
        var now = Ambient.Time.GetUtcNow();
        if (now < nextExpirationCheck)
            return;
        // Starts again from the maximum and is lowered by each survivor: at 10:05, entries due at
        // 10:05 and 10:10 leave one entry and a next check at 10:10.
        nextExpirationCheck = DateTimeOffset.MaxValue;
        foreach (var (key, entry) in cache)
        {
            if (entry.AbsoluteExpirationTime <= now)
                cache.Remove(key);
            else
                CheckNoLaterThan(entry.AbsoluteExpirationTime);
        }
    }

    private void CheckNoLaterThan(DateTimeOffset time)
    {
        if (time < nextExpirationCheck)
            nextExpirationCheck = time;
    }

    private readonly record struct CacheEntry(object Value, DateTimeOffset AbsoluteExpirationTime);
}
