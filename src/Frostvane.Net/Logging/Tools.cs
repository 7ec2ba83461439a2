using Frostvane.Protocol.Identifiers;

namespace Frostvane.Net.Logging;

/// <summary>Names the protocol's numbers for log lines.</summary>
public static class Tools
{
    public static string GetResponseCodeString(ushort responseCode) => NameOf(typeof(ResponseCode), responseCode);

    public static string GetRequestTypeString(ushort identifier) => NameOf(typeof(ClientRequests), identifier);

    public static string GetResponseTypeString(ushort identifier) => NameOf(typeof(ServerMessageType), identifier);

    /// <summary>The name of the constant with that value in a table of the protocol's numbers; none when no constant
    /// has it.</summary>
    public static string? FindName(Type table, ushort value) =>
        Array
            .Find(table.GetFields(), field => field.IsLiteral && Convert.ToInt32(field.GetRawConstantValue()) == value)
            ?.Name;

    private static string NameOf(Type table, ushort value) => FindName(table, value) ?? $"UNKNOWN({value})";
}
