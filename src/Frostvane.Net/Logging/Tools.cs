using Frostvane.Protocol.Identifiers;

namespace Frostvane.Net.Logging;

/// <summary>Names the protocol's numbers for log lines.</summary>
public static class Tools
{
    public static string GetResponseCodeString(ushort responseCode) => NameOf(typeof(ResponseCode), responseCode);

    public static string GetRequestTypeString(ushort identifier) => NameOf(typeof(ClientRequests), identifier);

    public static string GetResponseTypeString(ushort identifier) => NameOf(typeof(ServerMessageType), identifier);

    private static string NameOf(Type table, ushort value) =>
        Array
            .Find(table.GetFields(), field => field.IsLiteral && Convert.ToInt32(field.GetRawConstantValue()) == value)
            ?.Name
        ?? $"UNKNOWN({value})";
}
