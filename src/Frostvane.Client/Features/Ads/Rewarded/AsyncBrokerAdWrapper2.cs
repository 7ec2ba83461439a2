using Frostvane.Client.Services;

namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>
/// A wrapper over the ad network for its automatic loading: the network keeps an ad loaded by itself and reports
/// when one is there or gone; each ready ad is offered as the wrapper with manual loading offers it.
/// </summary>
public sealed class AsyncBrokerAdWrapper2(IAdMediation sdk, string appKey) : AsyncBrokerAdWrapperBase(sdk, appKey)
{
    public override async Task<bool> InitializeAsync()
    {
        if (initializationTaskCompletionSource is { } started)
            return await started.Task;

        var initialization = initializationTaskCompletionSource = New<bool>();
        SubscribeShowEvents();
        Sdk.RewardedVideoAvailabilityChanged += available => OnMain(() => OnAvailabilityChanged(available));
        while (true)
        {
            try
            {
                await ApplyConsentsAsync();
                Sdk.Init(AppKey, RewardedVideoAdUnit);
                RegisterPause();
                initialization.TrySetResult(true);
                return true;
            }
            catch (Exception failure)
            {
                await RetryLaterAsync(failure);
            }
        }
    }

    public override Task<IAsyncAdvertisement> LoadRewardAdvertisementAsync()
    {
        advertisementHandlerTask ??= AdvertismentHandlerAsync();
        return advertisementTaskCompletionSource.Task;
    }

    public override Task<IAsyncAdvertisement> RefreshRewardedAdvertisementAsync() => LoadRewardAdvertisementAsync();

    private void OnAvailabilityChanged(bool available)
    {
        isAdvertisementAvailable = available;
        advertisementIsAvailableChangeQueue.Enqueue(available);
    }

    private async Task AdvertismentHandlerAsync()
    {
        await InitializeAsync();
        while (true)
        {
            var available = isAdvertisementAvailable;
            while (!available)
            {
                await advertisementIsAvailableChangeQueue.HasAvailableOutputAsync();
                available = TakeAvailability(available);
            }
            TakeAvailability(true);
            await OfferAsync();
        }
    }
}
