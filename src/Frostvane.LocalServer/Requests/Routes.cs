using System.Reflection;

namespace Frostvane.LocalServer.Requests;

/// <summary>The handlers by request id.</summary>
public sealed class Routes
{
    // The answer of a request that no feature serves goes under the server's id of the same name, where there is one,
    // so that it cannot be taken for another message; an id that the tables do not know is answered under itself.
    private static readonly Dictionary<ushort, ushort> NamedAnswers = AnswersByName();

    private readonly Dictionary<ushort, Route> routes = [];

    public Route On(ushort requestId, ushort answerId, Action<Request> handle) => Add(requestId, new(answerId, handle));

    /// <summary>A message to which the client expects no answer.</summary>
    public Route OnNotice(ushort requestId, Action<Request> handle) => Add(requestId, new(null, handle));

    internal Route? Find(ushort requestId) => routes.GetValueOrDefault(requestId);

    /// <summary>How a request that no feature serves is answered: refused as unavailable, logged in or not.</summary>
    internal static Route Unserved(ushort requestId) =>
        new Route(
            NamedAnswers.GetValueOrDefault(requestId, requestId),
            _ => throw new Refusal(ResponseCode.UNAVAILABLE)
        ).WithoutLogin();

    private Route Add(ushort requestId, Route route)
    {
        routes.Add(requestId, route);
        return route;
    }

    private static Dictionary<ushort, ushort> AnswersByName()
    {
        static IEnumerable<FieldInfo> Ids(Type table) =>
            table.GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsLiteral);
        var answers = Ids(typeof(ServerMessageType))
            .ToDictionary(field => field.Name, field => (ushort)field.GetRawConstantValue()!);
        return Ids(typeof(ClientRequests))
            .Where(field => answers.ContainsKey(field.Name))
            .ToDictionary(field => (ushort)field.GetRawConstantValue()!, field => answers[field.Name]);
    }
}
