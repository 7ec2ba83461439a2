/*
 * Turns requests for an ad into load calls through a single long-running loop. A request completes
 * a gate; the loop wakes, has the network load, waits on the availability queue and offers the ad,
 * while the network's events feed that queue. The gate has to be renewed after each finished,
 * failed or rejected load, because a completed gate would let the loop pass again without a
 * request.
 */
using Frostvane.Client.Services;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>
/// The live wrapper over the ad network: it starts the network once with the player's consents, loads an ad only
/// when one is asked for, hands it to every waiting caller, and tells from the network's events whether the reward
/// was granted, a late reward after the close included.
/// </summary>
public sealed class AsyncBrokerAdWrapperWithManualLoading(IAdMediation sdk, string appKey)
    : AsyncBrokerAdWrapperBase(sdk, appKey)
{
    /// <summary>
    /// The gate of the loop: completed means that an ad is wanted, pending means that the loop must
    /// wait.
    /// </summary>
    private TaskCompletionSource<bool> loadRewardedAdvertisementTaskCompletionSource = New<bool>();

    public override async Task<bool> InitializeAsync()
    {
        // Later callers share the first call's task, so the handlers below are subscribed only
        // once.
        if (initializationTaskCompletionSource is { } started)
            return await started.Task;

        // Stored before the first await, so that a call arriving while the consents are still
        // being applied finds it.
        var initialization = initializationTaskCompletionSource = New<bool>();
        Sdk.RewardedAdReady += () => OnMain(OnRewardedAdReady);
        Sdk.RewardedAdLoadFailed += error => OnMain(() => OnRewardedAdLoadFailed(error));
        SubscribeShowEvents();
        Sdk.InitializationCompleted += () => OnMain(() => initialization.TrySetResult(true));
        // Only the steps that can be repeated are inside the loop; an exception in any of them
        // leads to another attempt after the wait, without subscribing the events again.
        while (true)
        {
            try
            {
                await ApplyConsentsAsync();
                RegisterPause();
                Sdk.SetManualLoadRewardedVideo(true);
                Sdk.Init(AppKey, RewardedVideoAdUnit);
                return await initialization.Task;
            }
            catch (Exception failure)
            {
                await RetryLaterAsync(failure);
            }
        }
    }

    public override Task<IAsyncAdvertisement> LoadRewardAdvertisementAsync()
    {
        // The first request starts the loop, and the loop itself initializes the network; further
        // requests only complete the gate, which changes nothing if it is complete already.
        advertisementHandlerTask ??= AdvertismentHandlerAsync();
        loadRewardedAdvertisementTaskCompletionSource.TrySetResult(true);
        return advertisementTaskCompletionSource.Task;
    }

    public override Task<IAsyncAdvertisement> RefreshRewardedAdvertisementAsync() => LoadRewardAdvertisementAsync();

    protected override void EndCycle()
    {
        base.EndCycle();
        RenewLoadRequest();
    }

    private void OnRewardedAdReady()
    {
        isAdvertisementAvailable = true;
        advertisementIsAvailableChangeQueue.Enqueue(true);
    }

    private void OnRewardedAdLoadFailed(AdMediationError error)
    {
        // A failed load closes the gate, so nothing is loaded again until another caller asks. The
        // false in the queue wakes the loop, which may be waiting for the outcome.
        Debug.LogError(error);
        RenewLoadRequest();
        isAdvertisementAvailable = false;
        advertisementIsAvailableChangeQueue.Enqueue(false);
    }

    private void RenewLoadRequest()
    {
        // A pending gate is kept because the loop may be awaiting that very task; replacing it
        // would leave the loop waiting for a task that no request completes.
        if (loadRewardedAdvertisementTaskCompletionSource.Task.IsCompleted)
            loadRewardedAdvertisementTaskCompletionSource = New<bool>();
    }

    private async Task AdvertismentHandlerAsync()
    {
        await InitializeAsync();
        while (true)
        {
            await loadRewardedAdvertisementTaskCompletionSource.Task;
            try
            {
                Sdk.LoadRewardedVideo();
            }
            catch (Exception failure)
            {
                Debug.LogError(
                    string.Format(
                        "Advertisement BrokerAdWrapper AdvertismentHandlerAsync: loadRewardedVideo exception:{0}",
                        failure
                    )
                );
                // With the gate still complete, the loop would call the failing load over and
                // over.
                RenewLoadRequest();
                continue;
            }

            await advertisementIsAvailableChangeQueue.HasAvailableOutputAsync();
            if (!TakeAvailability(isAdvertisementAvailable))
            {
                RenewLoadRequest();
                continue;
            }

            await OfferAsync();
        }
    }
}
