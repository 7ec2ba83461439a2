using System.Security.Cryptography;

namespace Frostvane.LocalServer.Requests;

/// <summary>
/// The last numbered requests of one socket and their answers. A frame that comes again with the same id and number is
/// a repeat, sent once more by a client or a network that did not see the answer, or replayed by someone else: it gets
/// the first answer and is not carried out again. The client numbers each request id on its own, so a new request
/// reuses a number only after 65,536 of its kind, long after its last one left this memory; a frame under a number that
/// is kept but with other contents is a new request.
/// </summary>
internal sealed class RecentAnswers
{
    private const int MaxKept = 64;

    // Answers can be long (a team, a table); past this the oldest go, and a repeat of those is served anew.
    private const int MaxBytes = 1024 * 1024;

    private readonly Lock gate = new();
    private readonly Dictionary<(ushort Id, ushort Number), Entry> entries = [];
    private readonly Queue<(ushort Id, ushort Number)> order = new();
    private int bytes;

    /// <summary>Whether the message repeats one that was answered; <paramref name="answer"/> is then its answer, or
    /// none for a notice.</summary>
    public bool TryRepeat(BLXDatabase message, out byte[]? answer)
    {
        answer = null;
        if (Key(message) is not { } key)
            return false;
        lock (gate)
        {
            if (!entries.TryGetValue(key, out var entry) || !entry.Digest.AsSpan().SequenceEqual(Digest(message)))
                return false;
            answer = entry.Answer;
            return true;
        }
    }

    public void Keep(BLXDatabase message, byte[]? answer)
    {
        if (Key(message) is not { } key)
            return;
        lock (gate)
        {
            if (entries.Remove(key, out var replaced))
                bytes -= replaced.Answer?.Length ?? 0;
            else
                order.Enqueue(key);
            entries[key] = new Entry(Digest(message), answer);
            bytes += answer?.Length ?? 0;
            while (order.Count > MaxKept || (bytes > MaxBytes && order.Count > 1))
            {
                if (entries.Remove(order.Dequeue(), out var oldest))
                    bytes -= oldest.Answer?.Length ?? 0;
            }
        }
    }

    private static (ushort, ushort)? Key(BLXDatabase message) =>
        message.TryGetUInt16(NET.Default.MESSAGE_NUMBER, out var number) ? (message.DatabaseIdentifier, number) : null;

    private static byte[] Digest(BLXDatabase message) => SHA256.HashData(message.GetBytes());

    private sealed record Entry(byte[] Digest, byte[]? Answer);
}
