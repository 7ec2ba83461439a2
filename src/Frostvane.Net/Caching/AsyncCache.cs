/*
 * Holds one value and leaves expiry, fetching and acceptance to the implementation. A fresh value
 * is returned at once; otherwise a fetch starts, or the caller joins the running one through
 * updateSignal. The fetch does not write CurrentValue here, so HandleRequestResult has to.
 */
namespace Frostvane.Net.Caching;

/// <summary>One fetched value that is refreshed when expired; overlapping refreshes share one fetch.</summary>
public sealed class AsyncCache<T>(IAsyncCacheImplementation<T> implementation, T defaultValue)
{
    private TaskCompletionSource<(bool Succeeded, T Value)>? updateSignal;

    public T CurrentValue { get; set; } = defaultValue;

    public Task<(bool Succeeded, T Value)> UpdateValueIfCacheExpiredAndGetValueAsync() =>
        implementation.HasCacheExpiredCheck(CurrentValue, implementation.GetCurrentTimeFunction())
            ? UpdateAndGetValueAsync()
            : Task.FromResult((true, CurrentValue));

    public async Task<(bool Succeeded, T Value)> UpdateAndGetValueAsync()
    {
        if (updateSignal is not null)
            return await updateSignal.Task;

        // Set before the first await, so that a call made during the fetch finds it.
        var signal = updateSignal = new();
        (bool Succeeded, T Value) result;
        try
        {
            var (succeeded, value) = await implementation.RequestUpdatedCacheValueAsync();
            result = implementation.HandleRequestResult(succeeded, value, implementation.GetCurrentTimeFunction());
        }
        catch (Exception e)
        {
            // Cleared before the waiters resume, so that one that asks again starts a new fetch.
            updateSignal = null;
            signal.SetException(e);
            return await signal.Task;
        }
        updateSignal = null;
        signal.SetResult(result);
        // Also runs when the result did not succeed, and only after the waiters were signalled.
        implementation.OnCacheUpdated(result.Value);
        return result;
    }
}
