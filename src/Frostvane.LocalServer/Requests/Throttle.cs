namespace Frostvane.LocalServer.Requests;

/// <summary>
/// Lets each key (a client's address, an account) do something so many times within a window of the world's clock,
/// and refuses it beyond that until the oldest time has left the window. Kept in memory: a restart forgets it.
/// </summary>
public sealed class Throttle(int limit, TimeSpan window)
{
    // Beyond this many keys, those whose times have all left the window are dropped.
    private const int KeysKept = 1024;

    private readonly Dictionary<string, Queue<DateTime>> recent = [];

    /// <summary>Counts one more time for the key and tells whether it is within the limit.</summary>
    public bool Allow(string key, DateTime now)
    {
        if (recent.Count > KeysKept)
            Forget(now);
        var times = recent.TryGetValue(key, out var kept) ? kept : recent[key] = new();
        while (times.TryPeek(out var oldest) && oldest <= now - window)
            times.Dequeue();
        if (times.Count >= limit)
            return false;
        times.Enqueue(now);
        return true;
    }

    private void Forget(DateTime now)
    {
        foreach (var (key, times) in recent.ToList())
        {
            if (times.All(time => time <= now - window))
                recent.Remove(key);
        }
    }
}
