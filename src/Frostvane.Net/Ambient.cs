namespace Frostvane.Net;

/// <summary>The client's one clock and one random source; the host replaces them before the game starts.</summary>
public static class Ambient
{
    public static TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Main thread only.</summary>
    public static Random Random { get; set; } = new();

    /// <summary>The device's UTC time, which may differ from the server's.</summary>
    public static DateTime UtcNow => Time.GetUtcNow().UtcDateTime;

    public static Task Delay(TimeSpan delay, CancellationToken cancellation = default) =>
        Task.Delay(delay < TimeSpan.Zero ? TimeSpan.Zero : delay, Time, cancellation);
}
