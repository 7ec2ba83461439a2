using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Requests;

/// <summary>How one request id is served.</summary>
public sealed class Route(ushort? answerId, Action<Request> handle)
{
    internal ushort? AnswerId => answerId;
    internal Action<Request> Handle => handle;
    internal bool NeedsLogin { get; private set; } = true;
    internal Action<BLXDatabase, BLXDatabase>? EchoKey { get; private set; }
    internal Func<World, Session, BLXDatabase, Func<object?>?>? Prepare { get; private set; }

    public Route WithoutLogin()
    {
        NeedsLogin = false;
        return this;
    }

    /// <summary>
    /// For work too slow for the lock under which every request is served, such as checking a password, so that it
    /// holds up nobody else: <paramref name="prepare"/> runs under the lock and gives the work (or none), which runs
    /// outside it before the request is served; what it gives reaches the handler as <see cref="Request.Prepared"/>.
    /// The world may change in between, so the handler checks that what the work was based on still holds.
    /// </summary>
    public Route WithWorkOutside(Func<World, Session, BLXDatabase, Func<object?>?> prepare)
    {
        Prepare = prepare;
        return this;
    }

    /// <summary>Copies from the request to the answer the key by which the client matches it, on failures too.</summary>
    public Route Keyed(Action<BLXDatabase, BLXDatabase> echo)
    {
        EchoKey = echo;
        return this;
    }
}
