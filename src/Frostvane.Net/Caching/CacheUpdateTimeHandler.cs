/*
 * Keeps one due time, compared with the time that callers pass in; it starts at the minimum, so
 * the first check is due at once.
 */
namespace Frostvane.Net.Caching;

/// <summary>The next refresh time of a cache that refreshes at a fixed frequency.</summary>
public sealed class CacheUpdateTimeHandler(TimeSpan updateFrequency, TimeSpan? minimumRequestDelay = null)
{
    public TimeSpan UpdateFrequency { get; set; } = updateFrequency;
    public DateTime NextUpdateTime { get; set; } = DateTime.MinValue;
    public TimeSpan MinimumRequestDelay { get; set; } = minimumRequestDelay ?? TimeSpan.Zero;

    public bool ShouldUpdate(DateTime currentTime) => currentTime >= NextUpdateTime;

    public void CacheUpdated(DateTime currentTime) => DelayUpdate(currentTime, UpdateFrequency);

    /// <summary>
    /// Replaces the due time instead of adding to it: five minutes from 10:00 gives 10:05, even if
    /// 11:00 was set before.
    /// </summary>
    public void DelayUpdate(DateTime currentTime, TimeSpan delayTime) => NextUpdateTime = currentTime + delayTime;
}
