/*
 * Runs one rewarded ad at a time over the event-based IAdMediation. SubscribeShowEvents turns
 * network events into completed tasks or handler calls, and OfferAsync awaits them to hand out an
 * ad, show it and settle its outcomes. AsyncBrokerAdWrapper2, for one, subscribes once, applies
 * the consents before it starts the network, feeds the availability queue and calls OfferAsync in
 * a loop. The fields have no locks: network events reach them through OnMain.
 */
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Registration;
using Frostvane.Net;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>
/// What the wrappers over the ad network share: the network's events moved to the main thread, the consents, and
/// the offer of one ad from its hand-over to its end, a reward that comes late after the close included.
/// </summary>
public abstract partial class AsyncBrokerAdWrapperBase(IAdMediation sdk, string appKey) : AsyncAdWrapper
{
    /// <summary>The meta-data flag of the mediated network that marks a child-directed audience.</summary>
    public const string ChildDirectedMetaDataKey = "localnetwork_child_directed";

    public const string RewardedVideoAdUnit = "REWARDED_VIDEO";

    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(30);
    /// <summary>
    /// After a close without a reward, the first limit reached ends the wait: 30 s if the game
    /// stays focused, 3 minutes of real time if it stays in the background.
    /// </summary>
    public static readonly TimeSpan LateRewardFocusedWait = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan LateRewardWallWait = TimeSpan.FromMinutes(3);

    protected readonly AsyncQueue<bool> advertisementIsAvailableChangeQueue = new();
    protected TaskCompletionSource<bool>? initializationTaskCompletionSource;
    protected bool isAdvertisementAvailable;
    /// <summary>
    /// Shared by the callers that wait for an ad: they get the same one until OfferAsync replaces
    /// the source.
    /// </summary>
    protected TaskCompletionSource<IAsyncAdvertisement> advertisementTaskCompletionSource = New<IAsyncAdvertisement>();
    private TaskCompletionSource<string> rewardedVideoAdRewardedTaskCompletionSource = New<string>();
    private TaskCompletionSource<bool> rewardedVideoAdClosedTaskCompletionSurce = New<bool>();
    protected Task? advertisementHandlerTask;
    private Action? threadSafeOnRewardedVideoAdOpenendEvent;
    private Action<AdMediationError>? threadSafeOnRewardedVideoShowFailedEvent;
    private Action<string>? threadSafeOnRewardedVideoAdClickedEvent;
    private bool followsConsent;
    private bool pauseRegistered;

    protected IAdMediation Sdk => sdk;

    protected string AppKey => appKey;

    /// <summary>
    /// Runs at each start attempt and each later change; a value other than AUTHORIZED counts as a
    /// refusal and also sets the child-directed flag.
    /// </summary>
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

    /// <summary>
    /// Default options let a waiter's continuation run inside TrySetResult, so fields are updated
    /// before a source is completed.
    /// </summary>
    protected static TaskCompletionSource<T> New<T>() => new();

    // Puts a fresh source in the field first, so that a waiter that takes it now waits for the next event.
    private static void Complete<T>(ref TaskCompletionSource<T> field, T value)
    {
        var old = field;
        field = New<T>();
        old.TrySetResult(value);
    }

    /// <summary>
    /// Without a frame handler the work runs at once on the calling thread.
    /// </summary>
    protected static void OnMain(Action work)
    {
        if (Session.GameManager.ExistingFrameUpdateHandler is { } hub)
            hub.RunOnMainThread(work);
        else
            work();
    }

    /// <summary>The events of an offered ad's showing, which both ways of loading hear alike.</summary>
    protected void SubscribeShowEvents()
    {
        // These handlers are not removed, so call this once: a second set would complete each
        // reward twice, the second time on the source meant for the next ad.
        sdk.AdOpened += () => OnMain(() => threadSafeOnRewardedVideoAdOpenendEvent?.Invoke());
        sdk.AdRewarded += placement =>
            OnMain(() => Complete(ref rewardedVideoAdRewardedTaskCompletionSource, placement));
        sdk.AdClosed += () => OnMain(() => Complete(ref rewardedVideoAdClosedTaskCompletionSurce, true));
        sdk.AdShowFailed += error => OnMain(() => threadSafeOnRewardedVideoShowFailedEvent?.Invoke(error));
        sdk.AdClicked += placement => OnMain(() => threadSafeOnRewardedVideoAdClickedEvent?.Invoke(placement));
    }

    /// <summary>The consent steps of every attempt to start the network; the following starts only once.</summary>
    protected async Task ApplyConsentsAsync()
    {
        await TrackingConsentManager.GetOrRequestTrackingConsentFromUserAsync();
        var consent = await UserDataUsageConsentManager.GetOrWaitForUserDataConsentFromUserAsync();
        sdk.SetMetaData("mode", "mixed");
        SetDataUsageConsent(consent);
        // Start attempts repeat after a failure; the flag keeps them from starting a second
        // endless follower.
        if (!followsConsent)
        {
            followsConsent = true;
            FollowConsentAsync().Forget();
        }
    }

    protected void RegisterPause()
    {
        if (pauseRegistered)
            return;
        Session.GameManager.ExistingFrameUpdateHandler?.RegisterOnApplicationPause(this, OnApplicationPaused);
        pauseRegistered = true;
    }

    protected static async Task RetryLaterAsync(Exception failure)
    {
        Debug.LogError(
            string.Format("Advertisement BrokerAdWrapper Initialize failed {0}. Retrying in {1} ", failure, 30)
        );
        await Ambient.Delay(RetryDelay);
    }

    /// <summary>
    /// Empties the queue and returns its newest entry, or start if it was empty: false followed by
    /// true gives true, so a brief loss is passed over.
    /// </summary>
    protected bool TakeAvailability(bool start)
    {
        var available = start;
        while (advertisementIsAvailableChangeQueue.Count > 0)
            available = advertisementIsAvailableChangeQueue.Dequeue();
        return available;
    }

    /// <summary>Called whenever a cycle ends: the ad is gone, and the next one must be loaded.</summary>
    protected virtual void EndCycle() => isAdvertisementAvailable = false;

    private async Task FollowConsentAsync()
    {
        while (true)
            SetDataUsageConsent(await UserDataUsageConsentManager.OnUserDataUsageConsentChangedAsync());
    }

    // One offered ad from its hand-over to its end.
    protected async Task OfferAsync()
    {
        // These two sources join the ad to this method: showing the ad completes showTrigger with
        // the placement, then waits for showResult.
        var showTrigger = New<string>();
        var showResult = New<bool>();
        var advertisement = new AsyncAdvertisement(placement =>
        {
            showTrigger.TrySetResult(placement);
            return showResult.Task;
        });
        advertisementTaskCompletionSource.TrySetResult(advertisement);

        var withdrawn = false;
        // Waits for a show or an availability change; a change whose newest value is true keeps
        // the same ad on offer.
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

        // From here a new request waits for the next ad, since this one is about to be shown or is
        // gone.
        advertisementTaskCompletionSource = New<IAsyncAdvertisement>();
        if (withdrawn)
        {
            EndCycle();
            advertisement.OnExpiredTaskCompletionSource.TrySetResult(true);
            // Answers a show requested while the withdrawal was being handled, which would
            // otherwise wait forever.
            showResult.TrySetResult(false);
            return;
        }

        var placementName = showTrigger.Task.Result;
        // Taken before the show, because Complete swaps the fields on each event: read afterwards,
        // they could miss a reward or close that has already come.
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
            {
                Sdk = sdk,
            }
        )
            attempt = await handler.ShowAsync(placementName);

        if (!attempt.Shown)
        {
            // The cycle ends before the outcomes are completed, so a waiter that resumes at once
            // finds the ad already marked as gone.
            EndCycle();
            threadSafeOnRewardedVideoAdClickedEvent -= click;
            advertisement.OnExpiredTaskCompletionSource.TrySetResult(true);
            showResult.TrySetResult(false);
            return;
        }

        showResult.TrySetResult(true);
        // A reward that comes first ends the cycle without waiting for the close event.
        await Task.WhenAny(rewarded, closed);
        threadSafeOnRewardedVideoAdClickedEvent -= click;
        if (!rewarded.IsCompleted)
        {
            // The close came first: the dismissal is reported now, while the finished outcome
            // stays open for a late reward.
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
        // Has no effect if the close already reported the dismissal. The finished outcome carries
        // the placement the network named, not the one passed to the show.
        advertisement.OnDismissedTaskCompletionSource.TrySetResult(placementName);
        advertisement.OnFinishedTaskCompletionSource.TrySetResult((true, rewarded.Result));
        advertisement.OnExpiredTaskCompletionSource.TrySetResult(true);
    }
}
