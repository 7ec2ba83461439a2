namespace Frostvane.LocalServer.Requests;

/// <summary>
/// Lets each key (a client's address, an account) do something so many times within a window of the world's clock,
/// and refuses it beyond that until the oldest time has left the window. Used under the server's lock, and kept in
/// memory: a restart forgets it.
/// </summary>
public sealed class Throttle(int limit, TimeSpan window)
{
    // Beyond this many keys, those whose times have all left the window are dropped; the next sweep waits until the
    // keys have doubled, so that many keys cost each call no more than a few.
    private const int KeysKept = 1024;

    private readonly Dictionary<string, Queue<DateTime>> recent = [];
    private int sweepAt = KeysKept;

    /// <summary>Counts one more time for the key, when that is within the limit, and tells whether it was.</summary>
    public bool Allow(string key, DateTime now)
    {
        if (!Allows(key, now))
            return false;
        Count(key, now);
        return true;
    }

    /// <summary>Whether one more time for the key would be within the limit; counts nothing, and keeps nothing.</summary>
    public bool Allows(string key, DateTime now) =>
        !recent.TryGetValue(key, out var times) || Within(times, now).Count < limit;

    /// <summary>Counts one time for the key, for something that only counts when it is done.</summary>
    public void Count(string key, DateTime now)
    {
        if (!recent.TryGetValue(key, out var times))
        {
            if (recent.Count >= sweepAt)
                Sweep(now);
            recent[key] = times = new();
        }
        Within(times, now).Enqueue(now);
    }

    private void Sweep(DateTime now)
    {
        foreach (var (stale, _) in recent.Where(entry => entry.Value.All(time => time <= now - window)).ToList())
            recent.Remove(stale);
        sweepAt = Math.Max(KeysKept, recent.Count * 2);
    }

    private Queue<DateTime> Within(Queue<DateTime> times, DateTime now)
    {
        while (times.TryPeek(out var oldest) && oldest <= now - window)
            times.Dequeue();
        return times;
    }
}
