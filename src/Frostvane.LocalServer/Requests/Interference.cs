using System.Collections.Concurrent;

namespace Frostvane.LocalServer.Requests;

/// <summary>A way for the server to misbehave on purpose, to see how a client copes.</summary>
public abstract record Interference
{
    /// <summary>Answers with the code and does nothing else.</summary>
    public sealed record Refuse(byte Code) : Interference;

    /// <summary>Never answers.</summary>
    public sealed record Stall : Interference;

    /// <summary>Closes the socket in place of an answer.</summary>
    public sealed record Drop : Interference;

    /// <summary>
    /// Does what is asked but keeps the answer until <see cref="GameServer.Release"/>, as a slow network brings it
    /// after the client has stopped waiting for it.
    /// </summary>
    public sealed record Hold : Interference
    {
        internal ConcurrentQueue<(Session Session, byte[] Answer)> Answers { get; } = new();
    }
}
