namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>
/// A rewarded ad made by a wrapper: the wrapper completes its dismissed, finished and expired outcomes, and the ad
/// itself only the result of its one show.
/// </summary>
public sealed class AsyncAdvertisement(Func<string, Task<bool>> showAsync) : IAsyncAdvertisement, IDisposable
{
    private Func<string, Task<bool>>? showAsync = showAsync;
    private bool showing;

    public AdvertisementState State { get; set; } = AdvertisementState.Loading;

    public Action<string>? OnClicked { get; set; }

    public TaskCompletionSource<string> OnDismissedTaskCompletionSource { get; } = new();

    public TaskCompletionSource<(bool Rewarded, string? PlacementName)> OnFinishedTaskCompletionSource { get; } = new();

    public TaskCompletionSource<bool> OnExpiredTaskCompletionSource { get; } = new();

    public TaskCompletionSource<bool> OnShownTaskCompletionSource { get; } = new();

    public Task<string> OnDismissedAsync() => OnDismissedTaskCompletionSource.Task;

    public Task<(bool Rewarded, string? PlacementName)> OnFinishedAsync() => OnFinishedTaskCompletionSource.Task;

    public Task OnExpiredAsync() => OnExpiredTaskCompletionSource.Task;

    /// <summary>
    /// A second caller gets the first caller's answer, a failed or cancelled show included; the ad never opens twice.
    /// </summary>
    public async Task<bool> ShowAsync(string placementID)
    {
        if (OnShownTaskCompletionSource.Task.IsCompleted || showing)
            return await OnShownTaskCompletionSource.Task;
        if (OnExpiredTaskCompletionSource.Task.IsCompleted || showAsync is not { } show)
            return false;

        showing = true;
        try
        {
            OnShownTaskCompletionSource.TrySetResult(await show(placementID));
        }
        catch (OperationCanceledException cancelled)
        {
            OnShownTaskCompletionSource.TrySetCanceled(cancelled.CancellationToken);
        }
        catch (Exception failure)
        {
            OnShownTaskCompletionSource.TrySetException(failure);
        }
        finally
        {
            showing = false;
        }
        return await OnShownTaskCompletionSource.Task;
    }

    public void Dispose() => showAsync = null;
}
