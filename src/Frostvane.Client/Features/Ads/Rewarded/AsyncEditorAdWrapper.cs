namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>A wrapper without any ad network: its one ad is always watched to the reward at once.</summary>
public sealed class AsyncEditorAdWrapper : AsyncAdWrapper
{
    private readonly AsyncAdvertisement advertisement = new(_ => Task.FromResult(true));

    public AsyncEditorAdWrapper()
    {
        advertisement.OnFinishedTaskCompletionSource.TrySetResult((true, ""));
        advertisement.OnDismissedTaskCompletionSource.TrySetResult("");
    }

    public override Task<bool> InitializeAsync() => Task.FromResult(true);

    public override Task<IAsyncAdvertisement> LoadRewardAdvertisementAsync() =>
        Task.FromResult<IAsyncAdvertisement>(advertisement);

    public override Task<IAsyncAdvertisement> RefreshRewardedAdvertisementAsync() =>
        Task.FromResult<IAsyncAdvertisement>(advertisement);
}
