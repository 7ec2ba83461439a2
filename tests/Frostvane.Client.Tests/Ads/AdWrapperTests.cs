/*
 * Exercises the rewarded-ad wrappers, the task-based one and the older state-based one, against
 * FakeNetwork, an in-memory IAdMediation that counts calls and raises its events on demand. The
 * constructor stores a consent, attaches the consent and tracking managers and then builds the
 * wrapper over the fake. A typical test takes an ad from Loaded, starts it through Show, raises
 * network events such as Close or Reward, and then checks the tasks the ad exposes. Frames are
 * stepped with Frame, and time with Pass, between a cause and its check, so a new test has to do
 * the same before it looks at a result.
 */
using Frostvane.Client.Features.Ads;
using Frostvane.Client.Features.Ads.Older;
using Frostvane.Client.Features.Ads.Rewarded;
using Frostvane.Client.Features.Ads.Showcase;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Client.Tests.Session;
using Frostvane.Engine.Storage;

namespace Frostvane.Client.Tests.Ads;

public sealed class AdWrapperTests : RuntimeTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the counters and flags of
    /// this fake start afresh every time.
    /// </summary>
    private readonly FakeNetwork network = new();
    private readonly AsyncBrokerAdWrapperWithManualLoading wrapper;

    public AdWrapperTests()
    {
        // The version before the bar is the same 1.1.0 that the consent manager gets as its policy
        // version on the next line. With this entry the network is later expected to receive a
        // consent of true.
        Stage.GetOrCreate<StoredSettings>().SetString("user_data_consent", "1.1.0|2");
        Stage.Root.AddChild("Consent").Attach(new UserDataUsageConsentManager { PrivacyPolicyVersionString = "1.1.0" });
        Stage.Root.AddChild("Tracking").Attach(new TrackingConsentManager());
        wrapper = new AsyncBrokerAdWrapperWithManualLoading(network, "4f1c9e07");
        Frame(2);
    }

    /// <summary>
    /// Loads through the shared wrapper and insists that the ad is there after three frames; a
    /// pending, failed or null result throws. The start count is checked on every call, so a test
    /// that calls this twice also proves that a second load does not initialise the network again.
    /// </summary>
    private IAsyncAdvertisement Loaded()
    {
        var load = Stage.Run(wrapper.LoadRewardAdvertisementAsync);
        Frame(3);
        Assert.True(network.Inits == 1, "the network starts once");
        return load is { IsCompletedSuccessfully: true, Result: { } ad }
            ? ad
            : throw new InvalidOperationException("No ad was handed over.");
    }

    /// <summary>
    /// Checks completion before the task is awaited, so a result that never comes fails the test at
    /// once instead of hanging it.
    /// </summary>
    private static Task<T> Done<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully);
        return task;
    }

    /// <summary>
    /// Hands back the task without requiring it to be complete, because the time-out test needs one
    /// that is still pending after these frames.
    /// </summary>
    private Task<bool> Show(IAsyncAdvertisement ad)
    {
        var shown = Stage.Run(() => ad.ShowAsync(Placement.AfterChallengeGame));
        Frame(3);
        return shown;
    }

    // The older path's iOS wrapper only logs its start; whatever else is asked of it is not implemented.
    [Fact]
    public void TheOlderIosWrapperStartsAndRefusesEverythingElseAsNotImplemented()
    {
        var wrapper = new iOSAdWrapper();
        wrapper.Initialize();
        Assert.Throws<NotSupportedException>(() => wrapper.IsInitialized());
        Assert.Throws<NotSupportedException>(() => wrapper.LoadRewardAdvertisement());
        Assert.Throws<NotSupportedException>(() => wrapper.RefreshRewardedAdvertisement());
    }

    [Fact]
    public void TheNetworkStartsOnceWithTheConsentAndLoadsOnlyWhenAsked()
    {
        // Building the wrapper and stepping two frames in the constructor must not have loaded
        // anything.
        Assert.Equal(0, network.Loads);
        var ad = Loaded();
        Assert.True(network.Consent);
        Assert.Equal("false", network.MetaData[AsyncBrokerAdWrapperBase.ChildDirectedMetaDataKey]);
        Assert.Equal("mixed", network.MetaData["mode"]);
        Assert.True(network.Manual);
        Assert.Equal(1, network.Loads);
        // Asking again while the ad is offered hands over the same ad and loads nothing.
        Assert.Same(ad, Loaded());
        Assert.Equal(1, network.Loads);
    }

    [Fact]
    public async Task ARewardBeforeTheCloseFinishesWithTheRewardAndShowingTwiceOpensOnce()
    {
        var ad = Loaded();
        var first = Show(ad);
        // The first show has already been answered by now, so this covers a repeated call on an ad
        // that is open: it gets true as well, while the network's show count stays at 1.
        var second = Stage.Run(() => ad.ShowAsync(Placement.AfterChallengeGame));
        Frame(3);
        Assert.Equal(1, network.Shows);
        Assert.True(first is { IsCompletedSuccessfully: true, Result: true });
        Assert.True(second is { IsCompletedSuccessfully: true, Result: true });

        Stage.Run(() => network.Reward(Placement.AfterChallengeGame));
        Stage.Run(network.Close);
        Frame(3);
        Assert.Equal((true, Placement.AfterChallengeGame), await Done(ad.OnFinishedAsync()));
        Assert.Equal(Placement.AfterChallengeGame, await Done(ad.OnDismissedAsync()));
        // A finished ad also completes its expiry task, so code waiting on that task is released
        // after a normal ending too.
        Assert.True(ad.OnExpiredAsync().IsCompleted);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(31, false)]
    public async Task ARewardAfterTheCloseCountsForThirtySecondsOfFocusedTime(double after, bool rewarded)
    {
        var ad = Loaded();
        _ = Show(ad);
        // Closing without a reward completes only the dismissal. The finish stays open, because
        // the reward may still arrive.
        Stage.Run(network.Close);
        Frame(3);
        Assert.True(ad.OnDismissedAsync().IsCompleted);
        Assert.False(ad.OnFinishedAsync().IsCompleted);
        // The wait for a late reward is thirty seconds. After 10 the reward still counts and the
        // finish carries the placement; after 31 the same reward changes nothing and the finish is
        // (false, null).
        Pass(after);
        Stage.Run(() => network.Reward(Placement.AfterChallengeGame));
        Frame(3);
        Assert.Equal(rewarded ? (true, Placement.AfterChallengeGame) : (false, null), await Done(ad.OnFinishedAsync()));
    }

    [Fact]
    public void AnAdWithdrawnBeforeItsShowExpiresAndShowsNothing()
    {
        var ad = Loaded();
        // The load failure arrives after the ad was handed over, which withdraws it: its expiry
        // completes, and a later show answers false without reaching the network.
        Stage.Run(() => network.FailLoad());
        Frame(3);
        Assert.True(ad.OnExpiredAsync().IsCompleted);
        var shown = Show(ad);
        Assert.True(shown is { IsCompletedSuccessfully: true, Result: false });
        Assert.Equal(0, network.Shows);
    }

    [Fact]
    public void AShowThatNeverOpensTimesOutAfterThirtySeconds()
    {
        var ad = Loaded();
        // The fake still counts the show but raises no AdOpened, so the wrapper has nothing to
        // answer the caller with until its own limit runs out.
        network.OpensOnShow = false;
        var shown = Show(ad);
        // The limit lies between the two checks: at 29 seconds the show is still pending, and at
        // 31 it has ended as not shown and the ad has expired.
        Pass(29);
        Assert.False(shown.IsCompleted);
        Pass(2);
        Frame(3);
        Assert.True(shown is { IsCompletedSuccessfully: true, Result: false });
        Assert.True(ad.OnExpiredAsync().IsCompleted);
    }

    [Fact]
    public void AShowThatTheNetworkThrowsOnAnswersBothCallersNotShownAndTheNextLoadBringsAFreshAd()
    {
        var ad = Loaded();
        network.ThrowsOnShow = true;
        // ShowAsync is called directly instead of through Show, so no frames are stepped between
        // the two calls and both callers share the one failing attempt.
        var first = Stage.Run(() => ad.ShowAsync(Placement.DailyDeal));
        var second = Stage.Run(() => ad.ShowAsync(Placement.DailyDeal));
        Frame(3);
        Assert.True(first is { IsCompletedSuccessfully: true, Result: false });
        Assert.True(second is { IsCompletedSuccessfully: true, Result: false });
        Assert.True(ad.OnExpiredAsync().IsCompleted);
        Assert.Single(LoggedErrors, error => error.Contains("showRewardedVideo exception", StringComparison.Ordinal));
        // Drops the expected error once it has been checked, so the second half of the test starts
        // with an empty list.
        LoggedErrors.Clear();

        network.ThrowsOnShow = false;
        var next = Loaded();
        Assert.NotSame(ad, next);
        Assert.True(Show(next) is { IsCompletedSuccessfully: true, Result: true });
    }

    [Theory]
    [InlineData("fault")]
    [InlineData("cancel")]
    [InlineData("throw")]
    public async Task AShowThatFailsGivesEveryWaitingCallerTheSameOutcomeAndIsNotTriedAgain(string failure)
    {
        var calls = 0;
        var attempt = new TaskCompletionSource<bool>();
        // Builds the ad without a wrapper, around a show delegate the test controls. In the
        // "throw" case the delegate throws before it returns a task, yet ShowAsync must still hand
        // its callers a faulted task, since the calls below are not guarded.
        var ad = new AsyncAdvertisement(_ =>
        {
            calls++;
            return failure == "throw" ? throw new InvalidOperationException("No film.") : attempt.Task;
        });
        // Two callers arrive while the attempt is open and a third after it has failed. A count of
        // 1 at the end shows that the third got the stored outcome and not a new attempt.
        var first = ad.ShowAsync(Placement.AfterChallengeGame);
        var second = ad.ShowAsync(Placement.AfterChallengeGame);
        if (failure == "fault")
            attempt.SetException(new InvalidOperationException("No film."));
        else if (failure == "cancel")
            attempt.SetCanceled();
        var later = ad.ShowAsync(Placement.AfterChallengeGame);

        foreach (var caller in new[] { first, second, later })
        {
            Assert.True(caller.IsCompleted, "no caller waits for ever");
            // Cancellation is checked with ThrowsAny because awaiting a cancelled task raises
            // TaskCanceledException, a subclass of OperationCanceledException; ThrowsAsync accepts
            // the exact type only.
            if (failure == "cancel")
                await Assert.ThrowsAnyAsync<OperationCanceledException>(() => caller);
            else
                await Assert.ThrowsAsync<InvalidOperationException>(() => caller);
        }
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheNetworksKeysAreTheBuildsInTheShapesTheNetworksTake()
    {
        // Checks shape, not value: eight lowercase hex digits here, and for the showcase key 88
        // Base64 characters of which only the last two may be padding.
        Assert.Matches("^[0-9a-f]{8}$", new AsyncAdManager().MediationAppKey);
        Assert.Equal(AdKeys.AdMediationAppKey, new Features.Ads.Older.AdManager().MediationAppKey);
        Assert.Matches("^[A-Za-z0-9+/]{86}[A-Za-z0-9+/=]{2}$", new InitializeShowcase().SdkKey);
    }

    /// <summary>
    /// The older path, with its analytics: a first ad counts as loaded when the network has its video, one that
    /// replaces a finished ad does not; a reward after the close still finishes the ad, and a video lost while it
    /// shows withdraws it.
    /// </summary>
    [Fact]
    public void TheOlderPathFollowsItsOneAdFromLoadingToItsEndAndLogsEachStep()
    {
        // The manager's state is static, so it is reset before the test attaches its own service
        // and again at the end; otherwise it would carry over between tests.
        AnalyticsManager.ResetForNewRun();
        var analytics = new RecordingAnalytics();
        Stage.Root.AddChild("Analytics").Attach(new AnalyticsManager { Service = analytics });
        var older = new BrokerAdWrapper(network, "4f1c9e07");
        Stage.Run(older.Initialize);

        var first = Stage.Run(older.LoadRewardAdvertisement)!;
        Assert.Equal(AdvertisementState.Loading, first.State);
        // Refused, because the network has no video yet. The refusal leaves no trace in the log
        // either: the list below holds two ads_request_show entries, for the two shows that went
        // through.
        Assert.False(Stage.Run(() => first.Show(Placement.DailyDeal)));
        Assert.Equal(0, network.Shows);
        network.Offer(true);
        Frame(2);
        Assert.Equal(AdvertisementState.Available, first.State);

        string? finishedWith = null;
        first.OnFinished = placement => finishedWith = placement;
        Assert.True(Stage.Run(() => first.Show(Placement.DailyDeal)));
        Frame(2);
        Assert.Equal(AdvertisementState.Shown, first.State);
        network.Close();
        Frame(2);
        Assert.Equal(AdvertisementState.Dismissed, first.State);
        network.Reward(Placement.DailyDeal);
        Frame(2);
        Assert.Equal((AdvertisementState.Finished, Placement.DailyDeal), (first.State, finishedWith));

        // Available from the start, because closing and rewarding leave the fake's availability
        // flag at the true set by Offer. No loading step is logged for this ad, so
        // ads_request_show follows ads_finished directly.
        var second = Stage.Run(older.LoadRewardAdvertisement)!;
        Assert.NotSame(first, second);
        Assert.Equal(AdvertisementState.Available, second.State);
        var failed = false;
        second.OnFailed = _ => failed = true;
        Stage.Run(() => second.Show(Placement.DailyDeal));
        Frame(2);
        // Losing the video while the ad is on screen fails the ad and clears the wrapper's active
        // one. It is logged as the closing ads_loaded with state=2.
        network.Offer(false);
        Frame(3);
        Assert.True(failed);
        Assert.Equal(AdvertisementState.Unavailable, second.State);
        Assert.Null(older.ActiveAdvertisement);

        // Compares whole sequences, so an extra, missing or reordered event fails. Only the state
        // parameter is added to the name; an event without one appears as its bare name.
        Assert.Equal(
            [
                "ads_load",
                "ads_loaded state=1",
                "ads_request_show",
                "ads_shown",
                "ads_dismissed",
                "ads_finished",
                "ads_request_show",
                "ads_shown",
                "ads_loaded state=2",
            ],
            analytics.Events.Select(e =>
                string.Join(' ', [e.Name, .. e.Parameters.Where(p => p.Key == "state").Select(p => $"state={p.Value}")])
            )
        );
        Assert.All(analytics.Events, e => Assert.Equal("r", e.Parameters["adType"]));
        Stage.Root.DestroyChildren();
        AnalyticsManager.ResetForNewRun();
    }

    private sealed class FakeNetwork : IAdMediation
    {
        public Dictionary<string, string> MetaData { get; } = [];
        public bool Consent { get; private set; }
        public bool Manual { get; private set; }
        public int Inits { get; private set; }
        public int Loads { get; private set; }
        public int Shows { get; private set; }
        public bool OpensOnShow { get; set; } = true;
        public bool ThrowsOnShow { get; set; }

        public bool IsRewardedVideoAvailable { get; private set; }

        public event Action? InitializationCompleted;
        public event Action? RewardedAdReady;
        public event Action<AdMediationError>? RewardedAdLoadFailed;
        public event Action<bool>? RewardedVideoAvailabilityChanged;
        public event Action? AdOpened;
        public event Action<AdMediationError>? AdShowFailed;
        public event Action<string>? AdClicked;
        public event Action<string>? AdRewarded;
        public event Action? AdClosed;

        public void SetMetaData(string key, string value) => MetaData[key] = value;

        public void SetConsent(bool consent) => Consent = consent;

        public void SetManualLoadRewardedVideo(bool manual) => Manual = manual;

        /// <summary>
        /// Completion is raised inside the call, so a handler must be subscribed before Init. The
        /// key and the ad units are ignored.
        /// </summary>
        public void Init(string appKey, params string[] adUnits)
        {
            Inits++;
            InitializationCompleted?.Invoke();
        }

        /// <summary>
        /// The flag is set before the event, so a handler that reads it sees the video. This path
        /// raises RewardedAdReady only, whereas Offer raises the availability change the older
        /// wrapper follows.
        /// </summary>
        public void LoadRewardedVideo()
        {
            Loads++;
            IsRewardedVideoAvailable = true;
            RewardedAdReady?.Invoke();
        }

        public void ShowRewardedVideo(string placementName)
        {
            // Counted before the throw, so a show that fails still appears in Shows.
            Shows++;
            if (ThrowsOnShow)
                throw new InvalidOperationException("The film would not start.");
            if (OpensOnShow)
                AdOpened?.Invoke();
        }

        public void OnApplicationPause(bool paused) { }

        /// <summary>The network's own loading: a video is there, or the one there went away.</summary>
        public void Offer(bool available)
        {
            IsRewardedVideoAvailable = available;
            RewardedVideoAvailabilityChanged?.Invoke(available);
        }

        /// <summary>
        /// Raises the failure only; IsRewardedVideoAvailable keeps its value.
        /// </summary>
        public void FailLoad() => RewardedAdLoadFailed?.Invoke(new AdMediationError(509, "No fill"));

        public void Reward(string placement) => AdRewarded?.Invoke(placement);

        public void Close() => AdClosed?.Invoke();

        public void Unused()
        {
            RewardedVideoAvailabilityChanged?.Invoke(false);
            AdShowFailed?.Invoke(new AdMediationError(0, ""));
            AdClicked?.Invoke("");
        }
    }
}
