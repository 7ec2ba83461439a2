namespace Frostvane.Engine;

/// <summary>The clocks of the current stage, in seconds.</summary>
public static class Time
{
    /// <inheritdoc cref="FrameClock.Seconds"/>
    public static float Seconds => (float)Clock.Seconds;

    /// <inheritdoc cref="FrameClock.RealSeconds"/>
    public static float RealSeconds => (float)Clock.RealSeconds;

    /// <inheritdoc cref="FrameClock.Delta"/>
    public static float Delta => Clock.Delta;

    public static float RealDelta => Clock.RealDelta;

    public static long FrameCount => Clock.FrameCount;

    /// <summary>The device's clock, not the server's.</summary>
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static TimeProvider Provider => Clock.Provider;

    private static FrameClock Clock => Stage.Current.Clock;

    /// <summary>Completes after a span of real time.</summary>
    public static Task Delay(TimeSpan delay, CancellationToken cancellation = default) =>
        Task.Delay(delay, Provider, cancellation);
}
