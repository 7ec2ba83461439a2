using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Accounts;

/// <summary>
/// Counts the wrong passwords given for each account and from each address. Past a few free ones, every further try
/// waits, twice as long after each wrong one, and a try that comes too soon is refused without being checked; a right
/// password clears its account's count, and a quiet hour forgets a count. Kept in memory, under the server's lock.
/// </summary>
internal sealed class LoginThrottle
{
    // Past this many counted accounts or addresses, those that have gone quiet are forgotten at once.
    private const int MaxCounted = 10_000;

    private readonly Dictionary<string, Failures> byAccount = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Failures> byAddress = [];

    private static Limits Current => Limits.Current;

    /// <summary>Whether a password login for the account from the address has to wait.</summary>
    public bool Waits(string account, string address, DateTime now) =>
        Waits(byAccount, account, Current.FreeFailuresPerAccount, now)
        || Waits(byAddress, address, Current.FreeFailuresPerAddress, now);

    public void Failed(string account, string address, DateTime now)
    {
        Count(byAccount, account, now);
        Count(byAddress, address, now);
    }

    public void Succeeded(string account) => byAccount.Remove(account);

    private static bool Waits(Dictionary<string, Failures> counts, string key, int free, DateTime now)
    {
        if (!counts.TryGetValue(key, out var failures) || IsForgotten(failures, now) || failures.Count < free)
            return false;
        var doublings = Math.Min(failures.Count - free, 30);
        var wait = Math.Min(Current.FirstWaitSeconds * Math.Pow(2, doublings), Current.LongestWaitSeconds);
        return now < failures.Last.AddSeconds(wait);
    }

    private static void Count(Dictionary<string, Failures> counts, string key, DateTime now)
    {
        if (!counts.TryGetValue(key, out var failures) || IsForgotten(failures, now))
        {
            if (counts.Count >= MaxCounted)
            {
                foreach (var quiet in counts.Where(entry => IsForgotten(entry.Value, now)).ToList())
                    counts.Remove(quiet.Key);
            }
            counts[key] = failures = new Failures();
        }
        failures.Count++;
        failures.Last = now;
    }

    private static bool IsForgotten(Failures failures, DateTime now) =>
        now >= failures.Last.AddMinutes(Current.ForgetAfterMinutes);

    private sealed class Failures
    {
        public int Count { get; set; }
        public DateTime Last { get; set; }
    }

    internal sealed record Limits(
        int FreeFailuresPerAccount,
        int FreeFailuresPerAddress,
        double FirstWaitSeconds,
        double LongestWaitSeconds,
        double ForgetAfterMinutes
    )
    {
        public static Limits Current => Balance.Section<Limits>("logins");
    }
}
