using System.Runtime.CompilerServices;

namespace Frostvane.LocalServer.Hosting;

/// <summary>
/// Writes a line the first time it comes; its repeats are counted and written as one line with their number, at most
/// once a minute, so that a client that keeps doing the same wrong thing cannot grow the log without bound. Lines that
/// differ only in what a client chose, such as the id of a request that nothing serves, are one kind, counted as one.
/// A minute takes only so many lines in all, and only so many from one client; the rest are counted and their number
/// written when the next minute begins.
/// </summary>
internal sealed class CountedLog(Action<string> write, TimeProvider time)
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    // Lines differ in little more than a number, so a handful of kinds are all that a client can make; past this many
    // the oldest are forgotten, and a forgotten line that comes again is written again.
    private const int LinesKept = 4096;

    // Lines written in a minute, in all and for one client.
    private const int LinesPerMinute = 120;
    private const int LinesPerSourcePerMinute = 10;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Seen> seen = [];
    private readonly Queue<string> order = new();
    private readonly ConditionalWeakTable<object, Budget> sources = [];
    private readonly Budget overall = new();
    private int leftOut;

    /// <param name="line">What is written.</param>
    /// <param name="source">The client that the line is about, if any, whose lines a minute are limited.</param>
    /// <param name="kind">What the line's repeats are known by, when that is not the line itself.</param>
    public void Write(string line, object? source = null, string? kind = null)
    {
        var now = time.GetUtcNow();
        List<string> texts = [];
        lock (gate)
        {
            var key = kind ?? line;
            if (!seen.TryGetValue(key, out var last))
            {
                if (Takes(source, now, texts))
                {
                    Remember(key, now);
                    texts.Add(line);
                }
            }
            else if (now - last.Written < Quiet)
            {
                last.Repeats++;
                last.Latest = line;
            }
            else if (Takes(source, now, texts))
            {
                texts.Add(Counted(line, last.Repeats + 1));
                (last.Written, last.Repeats, last.Latest) = (now, 0, line);
            }
            else
            {
                last.Repeats++;
                last.Latest = line;
            }
        }
        foreach (var text in texts)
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
                    .Select(entry => Counted(entry.Value.Latest ?? entry.Key, entry.Value.Repeats)),
            ];
            foreach (var entry in seen.Values)
                entry.Repeats = 0;
            if (leftOut > 0)
                pending.Add(LeftOut());
        }
        foreach (var text in pending)
            write(text);
    }

    // Whether the minute has room for one more line, overall and for the source; a new minute first tells what the
    // last one left out.
    private bool Takes(object? source, DateTimeOffset now, List<string> texts)
    {
        if (overall.Renew(now) && leftOut > 0)
            texts.Add(LeftOut());
        var budget = source is null ? null : sources.GetOrCreateValue(source);
        budget?.Renew(now);
        if (overall.Lines >= LinesPerMinute || budget?.Lines >= LinesPerSourcePerMinute)
        {
            leftOut++;
            return false;
        }
        overall.Lines++;
        if (budget is not null)
            budget.Lines++;
        return true;
    }

    private string LeftOut()
    {
        var text = $"{leftOut} more lines were left out of the log, as too many came in a minute.";
        leftOut = 0;
        return text;
    }

    private static string Counted(string line, int repeats) =>
        repeats == 1 ? line : $"{line} (came {repeats} times since it was last written)";

    private void Remember(string key, DateTimeOffset now)
    {
        seen[key] = new Seen { Written = now };
        order.Enqueue(key);
        if (order.Count > LinesKept)
            seen.Remove(order.Dequeue());
    }

    private sealed class Seen
    {
        public DateTimeOffset Written { get; set; }
        public int Repeats { get; set; }

        /// <summary>The last line of the kind, which its count is written with.</summary>
        public string? Latest { get; set; }
    }

    private sealed class Budget
    {
        private DateTimeOffset start = DateTimeOffset.MinValue;

        public int Lines { get; set; }

        /// <summary>Begins a new minute when the last has passed; tells whether it did.</summary>
        public bool Renew(DateTimeOffset now)
        {
            if (now - start < Quiet)
                return false;
            (start, Lines) = (now, 0);
            return true;
        }
    }
}
