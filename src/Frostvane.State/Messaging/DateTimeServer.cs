namespace Frostvane.State.Messaging;

/// <summary>The server's clock: the device's UTC time corrected by the offset learned at login.</summary>
public static class DateTimeServer
{
    public static DateTime UtcNow => LocalTimeToServerTime(Ambient.UtcNow);

    public static DateTime ServerTimeToLocalTime(DateTime dateTimeServer) =>
        Shift(dateTimeServer, -DataCollection.Config.ServerTimeOffset);

    public static DateTime LocalTimeToServerTime(DateTime dateTime) =>
        Shift(dateTime, DataCollection.Config.ServerTimeOffset);

    // Unset dates sit at the very start of the calendar and must survive the shift.
    internal static DateTime Shift(DateTime time, TimeSpan offset) =>
        new(Math.Clamp(time.Ticks + offset.Ticks, 0, DateTime.MaxValue.Ticks), time.Kind);
}
