namespace Frostvane.LocalServer.Requests;

/// <summary>The handlers by request id.</summary>
public sealed class Routes
{
    private readonly Dictionary<ushort, Route> routes = [];

    public Route On(ushort requestId, ushort answerId, Action<Request> handle) => Add(requestId, new(answerId, handle));

    /// <summary>A message to which the client expects no answer.</summary>
    public Route OnNotice(ushort requestId, Action<Request> handle) => Add(requestId, new(null, handle));

    internal Route? Find(ushort requestId) => routes.GetValueOrDefault(requestId);

    private Route Add(ushort requestId, Route route)
    {
        routes.Add(requestId, route);
        return route;
    }
}
