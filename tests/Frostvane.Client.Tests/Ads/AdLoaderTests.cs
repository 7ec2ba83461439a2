/*
 * Drives the rewarded-ad overlay on a test clock, with a fake ad wrapper whose loads stay pending
 * until a test answers them. Open puts up the overlay, Deliver answers the newest request and
 * Finish reports how the ad ended. The tests then check the texts on screen, the number of
 * requests and the runs of the completion action.
 */
using Frostvane.Client.Features.Ads.Loader;
using Frostvane.Client.Features.Ads.Rewarded;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Client.UI.Popups;
using Frostvane.Net;

namespace Frostvane.Client.Tests.Ads;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the constructor
/// replaces the static Ambient.Time.
/// </summary>
[Collection(OverlayCollection.Name)]
public sealed class AdLoaderTests : IDisposable
{
    private readonly Overlay overlay = new();
    private readonly FakeWrapper wrapper = new();

    // One entry for each run of the completion action.
    private readonly List<bool> finished = [];
    /// <summary>
    /// Filled together with finished, and true if the overlay was open or still closing at that
    /// moment.
    /// </summary>
    private readonly List<bool> overlayUpWhenFinished = [];

    public AdLoaderTests()
    {
        Ambient.Time = overlay.Time;
        overlay.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        overlay.Stage.Root.AddChild("Ads").Attach(new AsyncAdManager { CreateWrapper = () => wrapper });
        overlay.Driver.Advance(0.1);
    }

    public void Dispose()
    {
        overlay.Dispose();
        // The setting is static and would outlive this test, so the system clock is put back.
        Ambient.Time = TimeProvider.System;
    }

    /// <summary>
    /// Without withAction the panel gets a null action. The loader is looked up only after a second
    /// has passed, and Single fails the test unless the panel holds exactly one.
    /// </summary>
    private AsyncRewardedAdvertisementLoader Open(bool withAction = true, bool callIfFailed = false)
    {
        var panel = overlay.Stage.Run(() =>
        {
            var created = PopupManager.CreateRewardedAdvertismentLoaderPanel(
                Placement.DailyDeal,
                callIfFailed,
                withAction
                    ? () =>
                    {
                        finished.Add(true);
                        overlayUpWhenFinished.Add(overlay.Manager.isOpen || overlay.Manager.isClosing);
                    }
                    : null
            )!;
            overlay.Manager.Open();
            return created;
        });
        overlay.Driver.Advance(1);
        return overlay.Stage.Run(() =>
            panel
                .Node.Subtree()
                .Select(n => n.GetComponent<AsyncRewardedAdvertisementLoader>())
                .OfType<AsyncRewardedAdvertisementLoader>()
                .Single()
        );
    }

    /// <summary>
    /// Answers the newest request, so the loader must already have made one, or Last throws. With
    /// shows false the ad loads but its show reports failure.
    /// </summary>
    private AsyncAdvertisement Deliver(bool shows = true)
    {
        var ad = new AsyncAdvertisement(_ => Task.FromResult(shows));
        overlay.Stage.Run(() => wrapper.Pending.Last().TrySetResult(ad));
        overlay.Driver.Advance(0.2);
        return ad;
    }

    /// <summary>
    /// Signals the dismissal before the result; a result without the reward carries no placement.
    /// </summary>
    private void Finish(AsyncAdvertisement ad, bool rewarded) =>
        overlay.Stage.Run(() =>
        {
            ad.OnDismissedTaskCompletionSource.TrySetResult(Placement.DailyDeal);
            ad.OnFinishedTaskCompletionSource.TrySetResult(rewarded ? (true, Placement.DailyDeal) : (false, null));
        });

    private bool Shows(string text) => overlay.Driver.Texts().Contains(text);

    private void AssertOnlyCloseOffered()
    {
        Assert.True(Shows("CLOSE"));
        Assert.True(Shows("Please try again later."));
        Assert.False(Shows("CANCEL"));
        Assert.False(Shows("Watch the video to the end to get the deal."));
    }

    [Fact]
    public void AWatchedAdRunsTheActionOnceTheOverlayHasClosed()
    {
        Open();
        Assert.True(Shows("Loading advertisement"));
        var ad = Deliver();
        Assert.True(ad.OnShownTaskCompletionSource.Task is { IsCompletedSuccessfully: true, Result: true });

        Finish(ad, rewarded: true);
        overlay.Driver.Advance(1.5);
        Assert.Equal([true], finished);
        // The purchase waited for the end of the overlay's close animation.
        Assert.Equal([false], overlayUpWhenFinished);
        Assert.False(overlay.Manager.isOpen);
    }

    [Fact]
    public void AnAdWatchedWithoutTheRewardClosesTheOverlayAndBuysNothing()
    {
        Open();
        Finish(Deliver(), rewarded: false);
        overlay.Driver.Advance(1.5);
        Assert.Empty(finished);
        Assert.False(overlay.Manager.isOpen);
    }

    /// <summary>
    /// The reward arrives when its own overlay is gone and a different one is up.
    /// </summary>
    [Fact]
    public void ALateRewardAfterTheOverlayClosedRunsAtOnceAndLeavesTheNextOverlayOpen()
    {
        Open();
        var ad = Deliver();
        // The overlay goes by other means while the ad is on screen, and another one opens.
        overlay.Stage.Run(() => overlay.Manager.Close());
        overlay.Driver.Advance(1.5);
        overlay.Stage.Run(() =>
        {
            SheetTests.Sheet("Settings");
            overlay.Manager.Open();
        });
        overlay.Driver.Advance(1);
        Assert.True(overlay.Manager.isOpen);

        Finish(ad, rewarded: true);
        overlay.Driver.Frames(3);
        Assert.Equal([true], finished);
        // True here, since the action did not wait for the unrelated overlay to close.
        Assert.Equal([true], overlayUpWhenFinished);
        // The other tests see a close completed within 1.5 seconds, so a wrongly requested one
        // would show by now.
        overlay.Driver.Advance(1.5);
        Assert.True(overlay.Manager.isOpen);
        Assert.Single(overlay.Manager.Panels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThreeAttemptsWithoutAnAdEndInTheFailureText(bool callIfFailed)
    {
        var loader = Open(callIfFailed: callIfFailed);
        // Open has already used 1 second, so this is second 60, with the second request pending.
        // The 32 seconds below lead to second 92, when the third attempt has been given up as
        // well.
        overlay.Driver.Advance(59);
        Assert.True(Shows("Loading advertisement"));
        Assert.Equal(2, wrapper.Pending.Count);
        overlay.Driver.Advance(32);
        Assert.True(Shows("Failed to load advertisement"));
        Assert.Equal(3, loader.Attempts);
        Assert.True(overlay.Manager.isOpen);
        Assert.Empty(finished);
        // Nothing is left to cancel, and no deal is promised any more.
        AssertOnlyCloseOffered();

        // A caller that asked for it hears of the failure once the player has closed the overlay.
        overlay.Stage.Run(() => overlay.Manager.Close());
        overlay.Driver.Advance(1.5);
        Assert.Equal(callIfFailed ? [true] : [], finished);
    }

    /// <summary>
    /// Each 5.5-second wait gives the loader time to make its next request, which the following
    /// Deliver answers.
    /// </summary>
    [Fact]
    public void AShowThatFailsOnTheLastAttemptFailsAtOnce()
    {
        Open();
        Deliver(shows: false);
        overlay.Driver.Advance(5.5);
        Deliver(shows: false);
        overlay.Driver.Advance(5.5);
        Deliver(shows: false);
        // Only Deliver's own 0.2 seconds have passed since the third failed show, so no further
        // retry wait comes before the text.
        Assert.True(Shows("Failed to load advertisement"));
        Assert.Equal(3, wrapper.Pending.Count);
    }

    [Fact]
    public void GivingUpWhileLoadingClosesTheOverlayAndWatchesNothing()
    {
        Open();
        overlay.Driver.Tap("Cancel");
        overlay.Driver.Advance(1.5);
        Assert.False(overlay.Manager.isOpen);
        var ad = new AsyncAdvertisement(_ => Task.FromResult(true));
        // The ad arrives after the player has left. It must not be shown, and 31 more seconds must
        // bring no second request.
        overlay.Stage.Run(() => wrapper.Pending.Last().TrySetResult(ad));
        overlay.Driver.Advance(31);
        Assert.False(ad.OnShownTaskCompletionSource.Task.IsCompleted);
        Assert.Single(wrapper.Pending);
        Assert.Empty(finished);
    }

    [Fact]
    public void WithoutAnActionTheLoaderSaysUnavailableAndAsksForNoAd()
    {
        Open(withAction: false);
        Assert.True(Shows("Unavailable"));
        AssertOnlyCloseOffered();
        // The wait would let a delayed request appear in Pending too.
        overlay.Driver.Advance(40);
        Assert.Empty(wrapper.Pending);
        overlay.Driver.Tap("Close");
        overlay.Driver.Advance(1.5);
        Assert.False(overlay.Manager.isOpen);
    }

    private sealed class FakeWrapper : AsyncAdWrapper
    {
        public List<TaskCompletionSource<IAsyncAdvertisement>> Pending { get; } = [];

        public override Task<bool> InitializeAsync() => Task.FromResult(true);

        public override Task<IAsyncAdvertisement> LoadRewardAdvertisementAsync() => RefreshRewardedAdvertisementAsync();

        /// <summary>
        /// Both load methods end here, so Pending counts each request whichever one the loader
        /// calls. The task stays open until a test completes it.
        /// </summary>
        public override Task<IAsyncAdvertisement> RefreshRewardedAdvertisementAsync()
        {
            var next = new TaskCompletionSource<IAsyncAdvertisement>();
            Pending.Add(next);
            return next.Task;
        }
    }
}
