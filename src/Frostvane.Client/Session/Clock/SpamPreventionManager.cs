namespace Frostvane.Client.Session.Clock;

/// <summary>Cooldowns per request id on the server clock, so that a request many screens may trigger is sent at
/// most once per cooldown.</summary>
public sealed class SpamPreventionManager
{
    private readonly Dictionary<ushort, DateTime> messageCooldowns = [];

    /// <summary>True, and the cooldown starts again, when the request may be sent now; false while it cools down.</summary>
    public bool TryRegisterMessage(ushort messageType, TimeSpan cooldownPeriod)
    {
        var now = DateTimeServer.UtcNow;
        if (messageCooldowns.TryGetValue(messageType, out var allowedAgain) && now < allowedAgain)
            return false;
        messageCooldowns[messageType] = now + cooldownPeriod;
        return true;
    }
}
