/*
 * Turns the ad network's events into state changes of one active Advertisement. Initialize
 * subscribes the handlers, and OnMain moves each event to the main thread when a frame hub exists.
 * An ad normally goes from Loading to Available, then ShowRequested, Shown, Dismissed and
 * Finished, the last two in either order. Each step sets the state, runs the ad's callback if
 * there is one and queues the change. An ad that is lost, refreshed or fails to show is detached
 * from ActiveAdvertisement and disposed, so the next load makes a new one.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Services;
using Frostvane.Client.UI.Scenes;
using Frostvane.Net.Logging;
using Names = Frostvane.Client.Features.Analytics.Strings.Ads;

namespace Frostvane.Client.Features.Ads.Older;

/// <summary>The older path's wrapper over the ad network: one active ad at a time, watched through its callbacks.</summary>
public sealed class BrokerAdWrapper(IAdMediation sdk, string appKey) : AdWrapper
{
    public const string REWARDED_INSTANCE_ID = "0";

    private bool isInitialized;
    private bool initializationStarted;
    private readonly List<(Action Unsubscribe, string Name)> subscriptions = [];

    ~BrokerAdWrapper()
    {
        foreach (var (unsubscribe, _) in subscriptions)
            unsubscribe();
    }

    public override void Initialize()
    {
        // Either flag ends a repeated call, also one made while the first is still running, so
        // each handler is subscribed only once.
        if (initializationStarted || isInitialized)
            return;
        initializationStarted = true;
        Debug.Log(string.Format("Advertisement BrokerAdWrapper: Facebook setting: {0}", false));
        // Consent is set before Init so that it already stands when the network starts.
        sdk.SetConsent(false);
        sdk.Init(appKey, Rewarded.AsyncBrokerAdWrapperBase.RewardedVideoAdUnit);
        // The handlers are kept in locals because removing one needs the same delegate that was
        // added; writing the lambda again would remove nothing.
        Action opened = () => OnMain(OnRewardShown);
        Action<string> rewarded = placement => OnMain(() => OnRewarded(placement));
        Action closed = () => OnMain(OnRewardDismissed);
        Action<bool> availability = available => OnMain(() => OnAvailabilityChanged(available));
        Action<AdMediationError> showFailed = error => OnMain(() => OnShowFailed(error));
        Action<string> clicked = placement => OnMain(() => Log(Names.Clicked, placement));
        sdk.AdOpened += opened;
        sdk.AdRewarded += rewarded;
        sdk.AdClosed += closed;
        sdk.RewardedVideoAvailabilityChanged += availability;
        sdk.AdShowFailed += showFailed;
        sdk.AdClicked += clicked;
        subscriptions.Add((() => sdk.AdOpened -= opened, "opened"));
        subscriptions.Add((() => sdk.AdRewarded -= rewarded, "rewarded"));
        subscriptions.Add((() => sdk.AdClosed -= closed, "closed"));
        subscriptions.Add((() => sdk.RewardedVideoAvailabilityChanged -= availability, "availability"));
        subscriptions.Add((() => sdk.AdShowFailed -= showFailed, "show failed"));
        subscriptions.Add((() => sdk.AdClicked -= clicked, "clicked"));
        // The pause hook is registered only if the hub exists at this moment; it is not tried
        // again later.
        if (Session.GameManager.ExistingFrameUpdateHandler is { } hub)
        {
            hub.RegisterOnApplicationPause(this, sdk.OnApplicationPause);
            subscriptions.Add((() => hub.RemoveOnApplicationPause(this), "pause"));
        }
        // Set before the callback, so a listener that asks this wrapper for an ad is not turned
        // away with null.
        isInitialized = true;
        OnInitialized?.Invoke();
    }

    public override bool IsInitialized() => isInitialized;

    /// <summary>
    /// Returns null before Initialize. An ad that is Unavailable, Dismissed or Finished is disposed
    /// and replaced, while one that is Loading, Available, ShowRequested or Shown is handed back as
    /// it is. Failed needs no case here, because OnShowFailed has already dropped such an ad.
    /// </summary>
    public override Advertisement? LoadRewardAdvertisement()
    {
        if (!isInitialized)
            return null;
        var replaces = false;
        if (
            ActiveAdvertisement is
            {
                State: AdvertisementState.Unavailable or AdvertisementState.Dismissed or AdvertisementState.Finished
            } done
        )
        {
            done.Dispose();
            ActiveAdvertisement = null;
            replaces = true;
        }
        if (ActiveAdvertisement is { } active)
            return active;

        var advertisement = ActiveAdvertisement = new Advertisement(Show);
        // The caller has not received the ad yet and so has no OnLoaded set; it learns of this
        // change from the state or the queue. Otherwise the ad stays Loading until
        // OnAvailabilityChanged moves it on.
        if (sdk.IsRewardedVideoAvailable)
        {
            advertisement.TryChangeState(AdvertisementState.Available);
            advertisement.QueueChange();
            // Only a first ad counts as loaded here; one that replaces an ended ad is logged only while it loads.
            if (!replaces)
                Log(Names.Loaded, null, (Names.Parameters.State, 1));
        }
        else
        {
            Log(Names.Load, null);
        }
        return advertisement;
    }

    /// <summary>
    /// Withdraws the current ad, whose holder gets OnFailed, and loads another. For example, an
    /// Available ad becomes Unavailable and is disposed, and the new one is Available at once if
    /// the network still has a video.
    /// </summary>
    public override Advertisement? RefreshRewardedAdvertisement()
    {
        if (ActiveAdvertisement is { } active && active.State != AdvertisementState.Unavailable)
            Withdraw(active, AdvertisementState.Unavailable);
        return LoadRewardAdvertisement();
    }

    /// <summary>
    /// Without a hub the work runs at once on the thread that raised the event.
    /// </summary>
    private static void OnMain(Action work)
    {
        if (Session.GameManager.ExistingFrameUpdateHandler is { } hub)
            hub.RunOnMainThread(work);
        else
            work();
    }

    /// <summary>
    /// Adds the placement only when it is not empty, then the extra values. Nothing is sent without
    /// an AnalyticsManager, and the send is not awaited.
    /// </summary>
    private static void Log(string name, string? placement, params (string Name, long Value)[] values)
    {
        List<AnalyticsParameter> parameters = [new(Names.Parameters.AdType, "r")];
        if (!string.IsNullOrEmpty(placement))
            parameters.Add(new AnalyticsParameter(Names.Parameters.Placement, placement));
        parameters.AddRange(values.Select(value => new AnalyticsParameter(value.Name, value.Value)));
        _ = AnalyticsManager.Instance?.LogEventAsync(name, parameters);
    }

    /// <summary>
    /// The order matters: the state is set and the ad detached before OnFailed, so a callback that
    /// loads again gets a new ad, and Dispose comes last because it clears the callbacks.
    /// </summary>
    private void Withdraw(Advertisement advertisement, AdvertisementState state)
    {
        advertisement.TryChangeState(state);
        if (ActiveAdvertisement == advertisement)
            ActiveAdvertisement = null;
        advertisement.OnFailed?.Invoke("");
        advertisement.QueueChange();
        advertisement.Dispose();
    }

    /// <summary>
    /// Given to each Advertisement as its show action. It works on the active ad, which is the one
    /// that was asked, since a replaced ad is disposed and loses this action.
    /// </summary>
    private void Show(string placementId)
    {
        if (!isInitialized)
        {
            Debug.Log("Advertisement BrokerAdWrapperAdWrapper ShowRewardedAdvertisment: Not initialized");
            return;
        }
        if (ActiveAdvertisement is not { State: AdvertisementState.Available } advertisement)
            return;
        // Changed before the network is called, so a second Show is refused and an event raised
        // during the call finds the new state.
        advertisement.TryChangeState(AdvertisementState.ShowRequested);
        sdk.ShowRewardedVideo(placementId);
        advertisement.QueueChange();
        Log(Names.RequestShow, placementId);
    }

    private void OnAvailabilityChanged(bool available)
    {
        // A video may turn up unasked; the new ad starts as Loading and the switch below can make
        // it Available in the same call.
        if (available && ActiveAdvertisement is null)
            ActiveAdvertisement = new Advertisement(Show);
        // An ad past Loading reacts only to available being false, so a repeated true changes
        // nothing for it.
        switch (ActiveAdvertisement)
        {
            case { State: AdvertisementState.Loading } loading when available && sdk.IsRewardedVideoAvailable:
                loading.TryChangeState(AdvertisementState.Available);
                loading.OnLoaded?.Invoke("");
                loading.QueueChange();
                Log(Names.Loaded, null, (Names.Parameters.State, 1));
                break;
            // Also taken when the event says available but the network's own property says it is
            // not.
            case { State: AdvertisementState.Loading } loading:
                Withdraw(loading, AdvertisementState.Unavailable);
                Log(Names.Loaded, null, (Names.Parameters.State, 2));
                break;
            case {
                State: AdvertisementState.Available
                    or AdvertisementState.Dismissed
                    or AdvertisementState.Finished
                    or AdvertisementState.ShowRequested
                    or AdvertisementState.Shown
            } held when !available:
                Withdraw(held, AdvertisementState.Unavailable);
                Log(Names.Loaded, null, (Names.Parameters.State, 2));
                break;
        }
    }

    private void OnRewardShown()
    {
        if (ActiveAdvertisement is not { } advertisement)
        {
            Debug.Log("Advertisement BrokerAdWrapper onRewardShown: advertisment is null");
            return;
        }
        Debug.Log(string.Format("Advertisement BrokerAdWrapper onRewardShown: state is {0}", advertisement.State));
        advertisement.TryChangeState(AdvertisementState.Shown);
        advertisement.OnShown?.Invoke("");
        advertisement.QueueChange();
        Log(Names.Shown, null);
    }

    private void OnRewardDismissed()
    {
        Log(Names.Dismissed, null);
        if (ActiveAdvertisement is not { } advertisement)
            return;
        Debug.Log(string.Format("Advertisement BrokerAdWrapper onRewardDismissed state is {0}", advertisement.State));
        // Only a Shown ad becomes Dismissed. If the reward came first the state is already
        // Finished and stays so: OnDismissed still runs, but no change is queued.
        var changed =
            advertisement.State == AdvertisementState.Shown
            && advertisement.TryChangeState(AdvertisementState.Dismissed);
        // Cleared before it is called, so a second close event cannot run it again.
        var dismissed = advertisement.OnDismissed;
        advertisement.OnDismissed = null;
        dismissed?.Invoke("");
        if (changed)
            advertisement.QueueChange();
    }

    private void OnRewarded(string placement)
    {
        // The reward may come before or after the close, so both states are accepted; in any other
        // state it is ignored.
        if (
            ActiveAdvertisement is not { State: AdvertisementState.Shown or AdvertisementState.Dismissed } advertisement
        )
            return;
        var finished = advertisement.OnFinished;
        advertisement.OnFinished = null;
        // A finished ad can still be withdrawn when availability drops; with OnFailed cleared, its
        // holder is not told of a failure after the reward.
        advertisement.OnFailed = null;
        advertisement.TryChangeState(AdvertisementState.Finished);
        finished?.Invoke(placement ?? "");
        advertisement.QueueChange();
        Log(Names.Finished, placement);
    }

    private void OnShowFailed(AdMediationError error)
    {
        var active = ActiveAdvertisement;
        // False when there is no ad or it has already failed. Detaching it before OnFailed lets
        // the callback load a new one.
        if (active is not null && active.TryChangeState(AdvertisementState.Failed))
        {
            ActiveAdvertisement = null;
            active.OnFailed?.Invoke(error.ToString());
            active.QueueChange();
            active.Dispose();
        }
        // The state is read after the change, so with an active ad the text ends in "
        // State:Failed". The dialog is filled even when no ad was active.
        var text =
            string.Format("Show Ad Failed. Error code: {0}", error.Code)
            + (active is null ? "" : string.Format(" State:{0}", active.State));
        FVXSceneManager.Instance?.dialogWindow?.GetComponent<UI.Widgets.Paging.DialogWindow>()?.SetText(text, true);
    }
}
