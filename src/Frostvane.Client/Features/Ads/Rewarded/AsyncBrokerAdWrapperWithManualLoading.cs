using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Registration;
using Frostvane.Net;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>
/// The live wrapper over the ad network: it starts the network once with the player's consents, loads an ad only
/// when one is asked for, hands it to every waiting caller, and tells from the network's events whether the reward
/// was granted, a late reward after the close included.
/// </summary>
public sealed class AsyncBrokerAdWrapperWithManualLoading(IAdMediation sdk, string appKey) : AsyncAdWrapper
{
    /// <summary>The meta-data flag of the mediated network that marks a child-directed audience.</summary>
    public const string ChildDirectedMetaDataKey = "localnetwork_child_directed";

    public const string RewardedVideoAdUnit = "REWARDED_VIDEO";

    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan LateRewardFocusedWait = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan LateRewardWallWait = TimeSpan.FromMinutes(3);

    private readonly AsyncQueue<bool> advertisementIsAvailableChangeQueue = new();
    private TaskCompletionSource<bool>? initializationTaskCompletionSource;
    private bool isAdvertisementAvailable;
    private TaskCompletionSource<bool> loadRewardedAdvertisementTaskCompletionSource = New<bool>();
    private TaskCompletionSource<IAsyncAdvertisement> advertisementTaskCompletionSource = New<IAsyncAdvertisement>();
    private TaskCompletionSource<string> rewardedVideoAdRewardedTaskCompletionSource = New<string>();
    private TaskCompletionSource<bool> rewardedVideoAdClosedTaskCompletionSurce = New<bool>();
    private Task? advertisementHandlerTask;
    private Action? threadSafeOnRewardedVideoAdOpenendEvent;
    private Action<AdMediationError>? threadSafeOnRewardedVideoShowFailedEvent;
    private Action<string>? threadSafeOnRewardedVideoAdClickedEvent;
    private bool followsConsent;
    private bool pauseRegistered;

    public override async Task<bool> InitializeAsync()
    {
        if (initializationTaskCompletionSource is { } started)
            return await started.Task;

        var initialization = initializationTaskCompletionSource = New<bool>();
        sdk.RewardedAdReady += () => OnMain(OnRewardedAdReady);
        sdk.RewardedAdLoadFailed += error => OnMain(() => OnRewardedAdLoadFailed(error));
        sdk.AdOpened += () => OnMain(() => threadSafeOnRewardedVideoAdOpenendEvent?.Invoke());
        sdk.AdRewarded += placement =>
            OnMain(() => Complete(ref rewardedVideoAdRewardedTaskCompletionSource, placement));
        sdk.AdClosed += () => OnMain(() => Complete(ref rewardedVideoAdClosedTaskCompletionSurce, true));
        sdk.AdShowFailed += error => OnMain(() => threadSafeOnRewardedVideoShowFailedEvent?.Invoke(error));
        sdk.AdClicked += placement => OnMain(() => threadSafeOnRewardedVideoAdClickedEvent?.Invoke(placement));
        sdk.InitializationCompleted += () => OnMain(() => initialization.TrySetResult(true));
        while (true)
        {
            try
            {
                await TrackingConsentManager.GetOrRequestTrackingConsentFromUserAsync();
                var consent = await UserDataUsageConsentManager.GetOrWaitForUserDataConsentFromUserAsync();
                sdk.SetMetaData("mode", "mixed");
                SetDataUsageConsent(consent);
                if (!followsConsent)
                {
                    followsConsent = true;
                    FollowConsentAsync().Forget();
                }
                if (!pauseRegistered)
                {
                    FrameUpdateHandler.Instance?.RegisterOnApplicationPause(this, OnApplicationPaused);
                    pauseRegistered = true;
                }
                sdk.SetManualLoadRewardedVideo(true);
                sdk.Init(appKey, RewardedVideoAdUnit);
                return await initialization.Task;
            }
            catch (Exception failure)
            {
                Debug.LogError(
                    string.Format("Advertisement BrokerAdWrapper Initialize failed {0}. Retrying in {1} ", failure, 30)
                );
                await Ambient.Delay(RetryDelay);
            }
        }
    }

    public override Task<IAsyncAdvertisement> LoadRewardAdvertisementAsync()
    {
        advertisementHandlerTask ??= AdvertismentHandlerAsync();
        loadRewardedAdvertisementTaskCompletionSource.TrySetResult(true);
        return advertisementTaskCompletionSource.Task;
    }

    public override Task<IAsyncAdvertisement> RefreshRewardedAdvertisementAsync() => LoadRewardAdvertisementAsync();

    public void SetDataUsageConsent(UserDataUsageConsent consent)
    {
        if (consent == UserDataUsageConsent.AUTHORIZED)
        {
            sdk.SetConsent(true);
            sdk.SetMetaData(ChildDirectedMetaDataKey, "false");
        }
        else
        {
            sdk.SetMetaData(ChildDirectedMetaDataKey, "true");
            sdk.SetConsent(false);
        }
    }

    public void OnApplicationPaused(bool isPaused) => sdk.OnApplicationPause(isPaused);

    private static TaskCompletionSource<T> New<T>() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    // Puts a fresh source in the field first, so that a waiter that takes it now waits for the next event.
    private static void Complete<T>(ref TaskCompletionSource<T> field, T value)
    {
        var old = field;
        field = New<T>();
        old.TrySetResult(value);
    }

    private static void OnMain(Action work)
    {
        if (FrameUpdateHandler.Instance is { } hub)
            hub.RunOnMainThread(work);
        else
            work();
    }

    private async Task FollowConsentAsync()
    {
        while (true)
            SetDataUsageConsent(await UserDataUsageConsentManager.OnUserDataUsageConsentChangedAsync());
    }

    private void OnRewardedAdReady()
    {
        isAdvertisementAvailable = true;
        advertisementIsAvailableChangeQueue.Enqueue(true);
    }

    private void OnRewardedAdLoadFailed(AdMediationError error)
    {
        Debug.LogError(error);
        RenewLoadRequest();
        isAdvertisementAvailable = false;
        advertisementIsAvailableChangeQueue.Enqueue(false);
    }

    private void RenewLoadRequest()
    {
        if (loadRewardedAdvertisementTaskCompletionSource.Task.IsCompleted)
            loadRewardedAdvertisementTaskCompletionSource = New<bool>();
    }

    private bool TakeAvailability(bool start)
    {
        var available = start;
        while (advertisementIsAvailableChangeQueue.Count > 0)
            available = advertisementIsAvailableChangeQueue.Dequeue();
        return available;
    }

    private void EndCycle()
    {
        isAdvertisementAvailable = false;
        RenewLoadRequest();
    }

    private async Task AdvertismentHandlerAsync()
    {
        await InitializeAsync();
        while (true)
        {
            await loadRewardedAdvertisementTaskCompletionSource.Task;
            try
            {
                sdk.LoadRewardedVideo();
            }
            catch (Exception failure)
            {
                Debug.LogError(
                    string.Format(
                        "Advertisement BrokerAdWrapper AdvertismentHandlerAsync: loadRewardedVideo exception:{0}",
                        failure
                    )
                );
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

    // One offered ad from its hand-over to its end.
    private async Task OfferAsync()
    {
        var showTrigger = New<string>();
        var showResult = New<bool>();
        var advertisement = new AsyncAdvertisement(placement =>
        {
            showTrigger.TrySetResult(placement);
            return showResult.Task;
        });
        advertisementTaskCompletionSource.TrySetResult(advertisement);

        var withdrawn = false;
        while (!showTrigger.Task.IsCompleted)
        {
            var entry = advertisementIsAvailableChangeQueue.HasAvailableOutputAsync();
            if (await Task.WhenAny(showTrigger.Task, entry) == showTrigger.Task)
                break;
            if (!TakeAvailability(true))
            {
                withdrawn = true;
                break;
            }
        }

        advertisementTaskCompletionSource = New<IAsyncAdvertisement>();
        if (withdrawn)
        {
            EndCycle();
            advertisement.OnExpiredTaskCompletionSource.TrySetResult(true);
            showResult.TrySetResult(false);
            return;
        }

        var placementName = showTrigger.Task.Result;
        var rewarded = rewardedVideoAdRewardedTaskCompletionSource.Task;
        var closed = rewardedVideoAdClosedTaskCompletionSurce.Task;
        Action<string> click = _ => advertisement.OnClicked?.Invoke(placementName);
        threadSafeOnRewardedVideoAdClickedEvent += click;

        (bool Shown, AdMediationError? Error) attempt;
        using (
            var handler = new AsyncShowAdvertisementHandler(
                (subscribe, action) =>
                {
                    if (subscribe)
                        threadSafeOnRewardedVideoAdOpenendEvent += action;
                    else
                        threadSafeOnRewardedVideoAdOpenendEvent -= action;
                },
                (subscribe, action) =>
                {
                    if (subscribe)
                        threadSafeOnRewardedVideoShowFailedEvent += action;
                    else
                        threadSafeOnRewardedVideoShowFailedEvent -= action;
                }
            )
        )
            attempt = await handler.ShowAsync(sdk, placementName);

        if (!attempt.Shown)
        {
            EndCycle();
            threadSafeOnRewardedVideoAdClickedEvent -= click;
            advertisement.OnExpiredTaskCompletionSource.TrySetResult(true);
            showResult.TrySetResult(false);
            return;
        }

        showResult.TrySetResult(true);
        await Task.WhenAny(rewarded, closed);
        threadSafeOnRewardedVideoAdClickedEvent -= click;
        if (!rewarded.IsCompleted)
        {
            advertisement.OnDismissedTaskCompletionSource.TrySetResult(placementName);
            using var stop = new CancellationTokenSource();
            using var focused = new ApplicationFocusAsyncDelay(false);
            await Task.WhenAny(
                rewarded,
                focused.PausableDelayAsync(LateRewardFocusedWait, stop.Token),
                Ambient.Delay(LateRewardWallWait, stop.Token)
            );
            stop.Cancel();
            if (!rewarded.IsCompleted)
            {
                EndCycle();
                advertisement.OnFinishedTaskCompletionSource.TrySetResult((false, null));
                advertisement.OnExpiredTaskCompletionSource.TrySetResult(true);
                return;
            }
        }

        EndCycle();
        advertisement.OnDismissedTaskCompletionSource.TrySetResult(placementName);
        advertisement.OnFinishedTaskCompletionSource.TrySetResult((true, rewarded.Result));
        advertisement.OnExpiredTaskCompletionSource.TrySetResult(true);
    }
}
