namespace Frostvane.Client.Session.Clock;

/// <summary>The server clock, against which every expiry, countdown, schedule and cooldown is measured.</summary>
public static class DateTimeServer
{
    /// <summary>The device's UTC now plus the offset learnt at the last login.</summary>
    public static DateTime UtcNow => State.Messaging.DateTimeServer.UtcNow;

    /// <summary>The device UTC time at which the server clock shows <paramref name="serverTime"/>.</summary>
    public static DateTime ServerTimeToLocalTime(DateTime serverTime) =>
        State.Messaging.DateTimeServer.ServerTimeToLocalTime(serverTime);
}
