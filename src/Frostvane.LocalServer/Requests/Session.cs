using System.Threading.Channels;

namespace Frostvane.LocalServer.Requests;

/// <summary>One client's socket, and who is logged in on it.</summary>
/// <param name="address">Where the client connects from; none for a session that no socket carries.</param>
public sealed class Session(System.Net.IPAddress? address = null)
{
    // A client that stops reading is cut off instead of filling the server's memory.
    private const int MaxQueuedFrames = 4096;

    private volatile bool closed;
    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(MaxQueuedFrames);

    /// <summary>The client's address, which limits what one machine may do in a row; "" when it is not known.</summary>
    public string Address { get; } = address?.ToString() ?? "";

    /// <summary>The club of the logged-in manager, which is also the id of the account.</summary>
    public string? ClubId { get; internal set; }

    /// <summary>The key of the chat tickets that the logged-in manager's session token gives; none without a login.</summary>
    internal byte[]? ChatKey { get; set; }

    /// <summary>The close status and reason with which the server ends the socket, when it ends it on purpose.</summary>
    internal (System.Net.WebSockets.WebSocketCloseStatus Status, string Reason)? Ending { get; private set; }

    /// <summary>Marks that features leave for as long as the login lasts, such as the matches already sent.</summary>
    public HashSet<string> Marks { get; } = [];

    /// <summary>The last numbered requests and their answers, which a repeat of one of them gets again.</summary>
    internal RecentAnswers Answered { get; } = new();

    internal ChannelReader<byte[]> Outgoing => outgoing.Reader;

    internal bool Send(byte[] frame)
    {
        if (outgoing.Writer.TryWrite(frame))
            return true;
        Close();
        return false;
    }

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
