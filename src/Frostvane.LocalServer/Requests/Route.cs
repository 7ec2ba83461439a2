namespace Frostvane.LocalServer.Requests;

/// <summary>How one request id is served.</summary>
public sealed class Route(ushort? answerId, Action<Request> handle)
{
    internal ushort? AnswerId => answerId;
    internal Action<Request> Handle => handle;
    internal bool NeedsLogin { get; private set; } = true;
    internal Action<BLXDatabase, BLXDatabase>? EchoKey { get; private set; }

    public Route WithoutLogin()
    {
        NeedsLogin = false;
        return this;
    }

    /// <summary>Copies from the request to the answer the key by which the client matches it, on failures too.</summary>
    public Route Keyed(Action<BLXDatabase, BLXDatabase> echo)
    {
        EchoKey = echo;
        return this;
    }
}
