namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>The rewarded-ad manager's view of one ad network.</summary>
public abstract class AsyncAdWrapper
{
    public abstract Task<bool> InitializeAsync();

    /// <summary>Completes once an ad is ready; may stay pending while none can be loaded.</summary>
    public abstract Task<IAsyncAdvertisement> LoadRewardAdvertisementAsync();

    public abstract Task<IAsyncAdvertisement> RefreshRewardedAdvertisementAsync();
}
