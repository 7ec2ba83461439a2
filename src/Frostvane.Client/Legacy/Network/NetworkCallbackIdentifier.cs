using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Network;

/// <summary>Recognises a message by a value of its own and calls back with it.</summary>
public class NetworkCallbackIdentifier<T>(
    Func<BLXDatabase, byte, (bool Matched, T Identifier)> identifyMessageMethod,
    T identifier,
    Action<BLXDatabase, byte, T> callback
)
{
    public Func<BLXDatabase, byte, (bool Matched, T Identifier)> IdentifyMessageMethod { get; } = identifyMessageMethod;
    public T Identifier { get; } = identifier;
    public Action<BLXDatabase, byte, T> Callback { get; } = callback;

    /// <summary>True when the message matched and the callback ran.</summary>
    public bool TriggerCallback(BLXDatabase message, byte responseCode)
    {
        var (matched, found) = IdentifyMessageMethod(message, responseCode);
        if (matched)
            Callback(message, responseCode, found);
        return matched;
    }
}

/// <summary>Matches a message whose text field equals the value, compared ordinally.</summary>
public sealed class StringNetworkCallbackIdentifier(
    ushort fieldKey,
    string fieldValue,
    Action<BLXDatabase, byte, string> callback
)
    : NetworkCallbackIdentifier<string>(
        (message, _) =>
            (
                message.GetString(fieldKey) is { } value && string.Equals(value, fieldValue, StringComparison.Ordinal),
                fieldValue
            ),
        fieldValue,
        callback
    )
{
    public ushort fieldKey = fieldKey;
}

/// <summary>Matches a message whose 16-bit field equals the value.</summary>
public sealed class UInt16NetworkCallbackIdentifier(
    ushort fieldKey,
    ushort fieldValue,
    Action<BLXDatabase, byte, ushort> callback
)
    : NetworkCallbackIdentifier<ushort>(
        (message, _) => (message.GetUInt16(fieldKey) == fieldValue, fieldValue),
        fieldValue,
        callback
    )
{
    public ushort fieldKey = fieldKey;
}
