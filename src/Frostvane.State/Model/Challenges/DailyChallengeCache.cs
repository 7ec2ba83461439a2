/*
 * Holds the latest daily challenge status and decides when to ask the server again. The public
 * class only forwards to a nested implementation, which hands itself to an AsyncCache as its set
 * of callbacks. Those callbacks request the status, schedule the next update, store a successful
 * result and notify observers. NextUpdateTime is the shared state: handling a result sets it, and
 * the expiry check reads it.
 */
namespace Frostvane.State.Model.Challenges;

/// <summary>Keeps the daily challenge fresh: hourly, at the end of the day, and soon again after a failure.</summary>
public sealed class DailyChallengeCache
{
    private readonly DailyChallengeCacheImplementation implementation = new();

    public DailyChallengeManager DailyChallengeManager => implementation.AsyncCache.CurrentValue;
    public DateTime NextUpdateTime => implementation.NextUpdateTime;

    /// <summary>Told after every refresh, also a failed one.</summary>
    public Frostvane.Net.Events.IObservable<DailyChallengeManager> OnCacheUpdated => implementation.OnCacheUpdated;

    /// <summary>
    /// Asks the server only once NextUpdateTime has been reached; the outcome is not reported to
    /// the caller.
    /// </summary>
    public void TryRefreshDailyChallenges() => TryRefreshDailyChallengesAsync().Forget();

    /// <summary>
    /// Goes through UpdateAndGetValueAsync, the path without the expiry condition in its name.
    /// </summary>
    public void RefreshDailyChallenges() => RefreshDailyChallengesAsync().Forget();

    public Task<(bool Succeeded, DailyChallengeManager Value)> TryRefreshDailyChallengesAsync() =>
        implementation.AsyncCache.UpdateValueIfCacheExpiredAndGetValueAsync();

    public Task<(bool Succeeded, DailyChallengeManager Value)> RefreshDailyChallengesAsync() =>
        implementation.AsyncCache.UpdateAndGetValueAsync();

    private sealed class DailyChallengeCacheImplementation : IAsyncCacheImplementation<DailyChallengeManager>
    {
        private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(10);
        private static readonly TimeSpan RefreshInterval = TimeSpan.FromHours(1);

        /// <summary>
        /// Starts with an empty manager, so CurrentValue can be read before the first answer.
        /// </summary>
        public DailyChallengeCacheImplementation() => AsyncCache = new(this, new DailyChallengeManager());

        public AsyncCache<DailyChallengeManager> AsyncCache { get; }
        public Observable<DailyChallengeManager> OnCacheUpdated { get; } = new();
        public DateTime NextUpdateTime { get; private set; }

        public async Task<(bool Succeeded, DailyChallengeManager Value)> RequestUpdatedCacheValueAsync()
        {
            var (code, manager) = await ChallengeRequests.RequestDailyChallengeStatusAsync();
            // An answer without a manager falls back to the held one, so HandleRequestResult has a
            // value to inspect even after a failure.
            return (code == ResponseCode.SUCCEEDED, manager ?? AsyncCache.CurrentValue);
        }

        public DateTime GetCurrentTimeFunction() => DateTimeServer.UtcNow;

        /// <summary>
        /// NextUpdateTime starts at the default date, so the first check counts as expired.
        /// </summary>
        public bool HasCacheExpiredCheck(DailyChallengeManager value, DateTime currentTime) =>
            currentTime >= NextUpdateTime;

        public (bool Succeeded, DailyChallengeManager Value) HandleRequestResult(
            bool succeeded,
            DailyChallengeManager value,
            DateTime currentTime
        )
        {
            // An ended day on both sides means the server has not started a new one yet, so it is
            // asked again in 10 seconds. Otherwise the next update is an hour away, or at the
            // day's end if that is sooner: at 23:30 with an end at 00:00 it is 00:00, not 00:30.
            if (!succeeded || (AsyncCache.CurrentValue.ActiveChallenge.HasEnded && value.ActiveChallenge.HasEnded))
                NextUpdateTime = currentTime + RetryDelay;
            else if (value.ActiveChallenge.EndTime < currentTime + RefreshInterval)
                NextUpdateTime = value.ActiveChallenge.EndTime;
            else
                NextUpdateTime = currentTime + RefreshInterval;

            // Stored after the scheduling above, which compares the held challenge with the
            // received one.
            if (succeeded)
                AsyncCache.CurrentValue = value;
            return (succeeded, AsyncCache.CurrentValue);
        }

        /// <summary>
        /// Implemented explicitly because the observable property already uses this name.
        /// </summary>
        void IAsyncCacheImplementation<DailyChallengeManager>.OnCacheUpdated(DailyChallengeManager value) =>
            OnCacheUpdated.OnChanged(value);
    }
}
