using Frostvane.Client.Session.Clock;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Session.Status;

/// <summary>One record of the server status file: whether the servers are up, what players are told, and when every
/// client must empty its local content.</summary>
public sealed class PlatformState
{
    /// <summary>0: up; anything else: down for maintenance.</summary>
    public byte State { get; private set; }

    /// <summary>The text (or translation key) for players while the servers are down.</summary>
    public string? Message { get; private set; }

    public DateTime? ClearCacheTime { get; private set; }

    /// <summary>The server clock's time when the record was made.</summary>
    public DateTime LastStateCheckTime { get; } = DateTimeServer.UtcNow;

    /// <summary>A field that is missing or of another type keeps its default; a failure keeps what was read so far.</summary>
    public static PlatformState CreateFrom(IBLXObject source)
    {
        var record = new PlatformState();
        try
        {
            if (source.TryGetByte(NET.PlatformState.STATE, out var state))
                record.State = state;
            if (source.TryGetString(NET.PlatformState.MESSAGE, out var message))
                record.Message = message;
            if (source.TryGetDateTime(NET.PlatformState.CLEAR_CACHE_TIME, out var clearCacheTime))
                record.ClearCacheTime = clearCacheTime;
        }
        // Whatever a read throws, the fields read so far stand and the rest keep their defaults.
        catch (Exception failure)
        {
            GameEnvironment.Current.LogWarning($"PlatformState: {failure.Message}");
        }
        return record;
    }
}
