using System.Threading.Channels;

namespace Frostvane.LocalServer.Requests;

/// <summary>One client's socket, and who is logged in on it.</summary>
/// <param name="address">Where the client connects from; none for a session that no socket carries.</param>
/// <param name="maxQueuedBytes">What the socket may have waiting to be sent, beyond the frame that is leaving.</param>
public sealed class Session(System.Net.IPAddress? address = null, long maxQueuedBytes = Session.MaxQueuedBytes)
{
    // A client that stops reading is cut off instead of filling the server's memory: it may leave this many frames, or
    // this many bytes, unread. One frame goes out whatever its size, so that a long answer still reaches a client that
    // reads.
    private const int MaxQueuedFrames = 4096;
    internal const long MaxQueuedBytes = 32L * 1024 * 1024;

    private volatile bool closed;
    private long queuedBytes;
    private readonly CancellationTokenSource cut = new();
    private CancellationTokenSource login = new();
    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(MaxQueuedFrames);

    /// <summary>The client's address, which limits what one machine may do in a row; "" when it is not known.</summary>
    public string Address { get; } = address?.ToString() ?? "";

    /// <summary>The club of the logged-in manager, which is also the id of the account.</summary>
    public string? ClubId { get; internal set; }

    /// <summary>When the manager logged in on this socket.</summary>
    internal DateTime LoggedInAt { get; set; }

    /// <summary>Cancelled when the login on this socket ends, by a logout, a login elsewhere or the socket's end.</summary>
    internal CancellationToken LoginEnding => login.Token;

    /// <summary>Ends the login on this socket for what depends on it, such as its club's chat sockets.</summary>
    internal void EndLogin() => Interlocked.Exchange(ref login, new()).Cancel();

    /// <summary>The key of the chat tickets that the logged-in manager's session token gives; none without a login.</summary>
    internal byte[]? ChatKey { get; set; }

    /// <summary>The close status and reason with which the server ends the socket, when it ends it on purpose.</summary>
    internal (System.Net.WebSockets.WebSocketCloseStatus Status, string Reason)? Ending { get; private set; }

    /// <summary>Marks that features leave for as long as the login lasts, such as the matches already sent.</summary>
    public HashSet<string> Marks { get; } = [];

    /// <summary>The last numbered requests and their answers, which a repeat of one of them gets again.</summary>
    internal RecentAnswers Answered { get; } = new();

    internal ChannelReader<byte[]> Outgoing => outgoing.Reader;

    /// <summary>The bytes waiting to be sent.</summary>
    internal long QueuedBytes => Interlocked.Read(ref queuedBytes);

    internal bool Send(byte[] frame)
    {
        // Nothing more goes on a closed socket, whose queued frames still leave.
        if (closed)
            return false;
        var queued = Interlocked.Add(ref queuedBytes, frame.Length);
        if ((queued > maxQueuedBytes && queued > frame.Length) || !outgoing.Writer.TryWrite(frame))
        {
            Interlocked.Add(ref queuedBytes, -frame.Length);
            var open = !closed;
            Close();
            // What waits for a client that does not read will never leave: the socket is cut at once.
            if (open)
                cut.Cancel();
            return false;
        }
        return true;
    }

    /// <summary>Cancelled when the client stopped reading and its socket is to be cut without waiting.</summary>
    internal CancellationToken CutOff => cut.Token;

    /// <summary>Tells that a frame has left, which frees its room in the queue.</summary>
    internal void Sent(byte[] frame) => Interlocked.Add(ref queuedBytes, -frame.Length);

    /// <summary>Whether the server has closed the socket; what arrives on it afterwards is not acted on.</summary>
    internal bool IsClosed => closed;

    /// <summary>Turns the client away: the socket closes with the status and the reason once the queued frames have left.</summary>
    internal void Refuse(System.Net.WebSockets.WebSocketCloseStatus status, string reason)
    {
        Ending ??= (status, reason);
        Close();
    }

    /// <summary>Closes the socket once the queued frames have left.</summary>
    internal void Close()
    {
        closed = true;
        outgoing.Writer.TryComplete();
    }
}
