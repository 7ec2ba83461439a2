using System.Security.Cryptography;
using System.Text;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Accounts;

/// <summary>
/// Counts the wrong passwords given for each account from each address, for each account and from each address. Past a
/// few free ones, every further try waits, twice as long after each wrong one, and a try that comes too soon is refused
/// without being checked; a right password clears its account's counts, and a quiet hour forgets a count. A stranger's
/// tries hold up the stranger's own address soon, and the account itself only after many more, so that its owner still
/// logs in from elsewhere. Kept in memory, under the server's lock, in a bounded space whatever is sent: each count is
/// known by a digest of its account and address, and past a bound the count that was touched last longest ago goes.
/// </summary>
internal sealed class LoginThrottle
{
    /// <summary>The longest e-mail address there can be; a longer one is refused before it is counted.</summary>
    public const int MaxEmailLength = 254;

    // Counts kept of each kind; the oldest goes when another comes.
    private const int MaxCounted = 10_000;

    private readonly Counts byAccountAndAddress = new();
    private readonly Counts byAccount = new();
    private readonly Counts byAddress = new();

    private static Limits Current => Limits.Current;

    /// <summary>Whether a password login for the account from the address has to wait.</summary>
    public bool Waits(string account, string address, DateTime now) =>
        byAccountAndAddress.Waits(Key(account, address), Current.FreeFailuresPerAccountAndAddress, now)
        || byAccount.Waits(Key(account), Current.FreeFailuresPerAccount, now)
        || byAddress.Waits(Key(address), Current.FreeFailuresPerAddress, now);

    public void Failed(string account, string address, DateTime now)
    {
        byAccountAndAddress.Count(Key(account, address), now);
        byAccount.Count(Key(account), now);
        byAddress.Count(Key(address), now);
    }

    public void Succeeded(string account, string address)
    {
        byAccount.Forget(Key(account));
        byAccountAndAddress.Forget(Key(account, address));
    }

    /// <summary>How many counts are kept, of every kind together.</summary>
    public int Counted => byAccountAndAddress.Size + byAccount.Size + byAddress.Size;

    // Addresses are compared as the accounts' are, whatever their case. 128 bits of the hash are held as a Guid, not a
    // UInt128: the ahead-compiled image holds no code that passes a UInt128, and a login compiled each such method.
    private static Guid Key(string account, string? address = null)
    {
        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(Encoding.UTF8.GetBytes($"{account.ToUpperInvariant()}\n{address}"), digest);
        return new Guid(digest[..16]);
    }

    private static bool IsForgotten(Failures failures, DateTime now) =>
        now >= failures.Last.AddMinutes(Current.ForgetAfterMinutes);

    /// <summary>Counts by key, the one touched last at the end; each step takes the same time however many there are.</summary>
    private sealed class Counts
    {
        private readonly Dictionary<Guid, LinkedListNode<Failures>> index = [];
        private readonly LinkedList<Failures> order = new();

        public int Size => index.Count;

        public bool Waits(Guid key, int free, DateTime now)
        {
            if (!index.TryGetValue(key, out var node) || IsForgotten(node.Value, now) || node.Value.Count < free)
                return false;
            var doublings = Math.Min(node.Value.Count - free, 30);
            var wait = Math.Min(Current.FirstWaitSeconds * Math.Pow(2, doublings), Current.LongestWaitSeconds);
            return now < node.Value.Last.AddSeconds(wait);
        }

        public void Count(Guid key, DateTime now)
        {
            if (index.TryGetValue(key, out var node))
                order.Remove(node);
            else
            {
                if (index.Count >= MaxCounted && order.First is { } oldest)
                {
                    order.RemoveFirst();
                    index.Remove(oldest.Value.Key);
                }
                node = index[key] = new(new Failures { Key = key });
            }
            if (IsForgotten(node.Value, now))
                node.Value.Count = 0;
            node.Value.Count++;
            node.Value.Last = now;
            order.AddLast(node);
        }

        public void Forget(Guid key)
        {
            if (index.Remove(key, out var node))
                order.Remove(node);
        }
    }

    private sealed class Failures
    {
        public required Guid Key { get; init; }
        public int Count { get; set; }
        public DateTime Last { get; set; }
    }

    internal sealed record Limits(
        int FreeFailuresPerAccountAndAddress,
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
