namespace Frostvane.Net.Caching;

/// <summary>How an <see cref="AsyncCache{T}"/> fetches its value and when that value expires.</summary>
public interface IAsyncCacheImplementation<T>
{
    Task<(bool Succeeded, T Value)> RequestUpdatedCacheValueAsync();

    DateTime GetCurrentTimeFunction();

    bool HasCacheExpiredCheck(T value, DateTime currentTime);

    /// <summary>Decides what callers see, and stores an accepted value in the cache's current value.</summary>
    (bool Succeeded, T Value) HandleRequestResult(bool succeeded, T value, DateTime currentTime);

    void OnCacheUpdated(T value);
}
