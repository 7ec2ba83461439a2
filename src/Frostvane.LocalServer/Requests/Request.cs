using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Requests;

/// <summary>One received message and the answer that its handler fills.</summary>
public sealed class Request(World world, Session session, BLXDatabase message, BLXDatabase answer)
{
    public World World => world;
    public Session Session => session;
    public BLXDatabase Message => message;

    /// <summary>Gets its code and the request's number after the handler has run.</summary>
    public BLXDatabase Answer => answer;

    /// <summary>For an answer that is no success yet keeps its changes, such as a rejected bid that was paid for.</summary>
    public byte Code { get; set; } = ResponseCode.SUCCEEDED;

    /// <summary>What the route's work outside the lock gave, if it has any.</summary>
    public object? Prepared { get; init; }

    public string ClubId => session.ClubId ?? throw new Refusal(ResponseCode.SESSION_EXPIRED_OR_INVALID);
}

/// <summary>A request of a logged-in manager has been handled without a refusal, within its transaction.</summary>
public sealed record RequestServed(Request Request);
