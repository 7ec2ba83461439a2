namespace Frostvane.LocalServer.Hosting;

/// <summary>
/// Writes a line the first time it comes; its repeats are counted and written as one line with their number, at most
/// once a minute, so that a client that keeps doing the same wrong thing cannot grow the log without bound.
/// </summary>
internal sealed class CountedLog(Action<string> write, TimeProvider time)
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    // Lines differ in little more than a number, so a handful of kinds are all that a client can make; past this many
    // the oldest are forgotten, and a forgotten line that comes again is written again.
    private const int LinesKept = 4096;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Seen> seen = [];
    private readonly Queue<string> order = new();

    public void Write(string line)
    {
        var now = time.GetUtcNow();
        string? text;
        lock (gate)
        {
            if (!seen.TryGetValue(line, out var last))
            {
                Remember(line, now);
                text = line;
            }
            else if (now - last.Written < Quiet)
            {
                last.Repeats++;
                text = null;
            }
            else
            {
                text = Counted(line, last.Repeats + 1);
                (last.Written, last.Repeats) = (now, 0);
            }
        }
        if (text is not null)
            write(text);
    }

    /// <summary>Writes the repeats that are still to be told, as the server stops.</summary>
    public void Flush()
    {
        List<string> pending;
        lock (gate)
        {
            pending =
            [
                .. seen.Where(entry => entry.Value.Repeats > 0)
                    .Select(entry => Counted(entry.Key, entry.Value.Repeats)),
            ];
            foreach (var entry in seen.Values)
                entry.Repeats = 0;
        }
        foreach (var text in pending)
            write(text);
    }

    private static string Counted(string line, int repeats) =>
        repeats == 1 ? line : $"{line} (came {repeats} times since it was last written)";

    private void Remember(string line, DateTimeOffset now)
    {
        seen[line] = new Seen { Written = now };
        order.Enqueue(line);
        if (order.Count > LinesKept)
            seen.Remove(order.Dequeue());
    }

    private sealed class Seen
    {
        public DateTimeOffset Written { get; set; }
        public int Repeats { get; set; }
    }
}
