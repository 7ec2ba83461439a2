/*
 * Checks what the match break shows on the jumbotron when an advertisement or a sponsor clip is,
 * or is not, ready. The screen controller first has a kind of screen selected and then opens it if
 * it is available; a false result leaves the break plain. A fake ad service stands in for the real
 * one, so the test decides when the unit receives its ad.
 */
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Services;
using Frostvane.Client.Tests.Home;

namespace Frostvane.Client.Tests.Match;

public class BreakScreenTests
{
    [Fact]
    public void AnAdUnitSlidesDownOnlyOnceItHoldsAnAdAndKeepsItsFirstStart()
    {
        var stage = new HomeStage();
        var ads = new ActivatingAds();
        stage.Driver.Stage.Provide<IShowcaseAds>(ads);
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Node);
        stage.Driver.Frames(2);
        var controller = screen.jumbotron.advertisementScreenController!;

        // Nothing chosen yet, and then a unit without an ad: the break runs its plain countdown.
        Assert.False(screen.jumbotron.ShowAdvertisementScreen());
        // Selecting is not enough to open: the unit has no ad until the service reports one for
        // its id.
        var unit = controller.SelectMenuUnitScreen();
        Assert.False(controller.OpenScreenIfAvailable());

        ads.Activate(Client.Features.Ads.Arena.MenuAdUnit.UnitId);
        Assert.True(unit.IsAvailable);
        var slider = unit.AdvertisementScreen;
        var start = slider.ScreenWidget.Node.LocalPosition;
        Assert.True(controller.OpenScreenIfAvailable());
        stage.Driver.Advance(1);
        // Y grows upwards here, so sliding down by the screen's own height subtracts it: from 500
        // with a height of 300 it comes to rest at 200.
        Assert.Equal(start.Y - slider.ScreenWidget.Height, slider.ScreenWidget.Node.LocalPosition.Y, 1);
        Assert.True(unit.MenuUnitButton.IsEnabled);

        controller.CloseScreen();
        stage.Driver.Advance(1);
        // Asked for after the slide has ended, the closing task must be complete already, or a
        // caller that awaits it would hang.
        Assert.True(slider.OnClosedAsync().IsCompleted);
        Assert.False(unit.MenuUnitButton.IsEnabled);
        controller.OpenScreenIfAvailable();
        // Reopening must not record a new start, or later slides would set out from a shifted
        // place.
        Assert.Equal(start, slider.startPosition);
        Assert.Empty(stage.Driver.Errors);
    }

    [Fact]
    public void ASponsorClipThatCannotBeShownLeavesTheBreakPlain()
    {
        var stage = new HomeStage();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Node);
        stage.Driver.Frames(2);
        var controller = screen.jumbotron.advertisementScreenController!;

        // The path names a clip that is not expected to exist, so preparing it has to end without
        // a playable video and without an exception.
        controller
            .SelectSponsorVideoScreen()
            .PrepareVideo(Path.Combine(Path.GetTempPath(), "no-such-clip.mp4"), () => { });

        Assert.False(controller.OpenScreenIfAvailable());
        Assert.False(controller.MenuUnitScreen.Node.ActiveSelf);
    }

    // The ad service that fills a unit when the test says so.
    private sealed class ActivatingAds : IShowcaseAds
    {
        public bool IsInitialized => true;

        /// <summary>
        /// Nothing is remembered: an activation raised before anyone has subscribed is lost, so the
        /// test selects the unit first.
        /// </summary>
        public void Activate(string unitId) => UnitActivated?.Invoke(unitId);

        public void SetMainCamera(string cameraName) { }

        public void SetPlatformMode(ShowcasePlatformMode mode) { }

        public void SetSandboxMode(bool on) { }

        public void SetLogs(bool on) { }

        public void Initialize(
            string? key,
            ShowcasePlatformMode mode,
            bool restrictedUserData,
            ShowcaseUserData userData
        ) { }

        public void Initialize(ShowcaseUserData userData) { }

        public void SetRestrictedUserData(bool restricted) { }

        public void Register(IShowcaseUnit unit) { }

        public void Unregister(IShowcaseUnit unit) { }

        public void Interact(string unitId, System.Numerics.Vector2 position) { }

        public event Action<string>? UnitActivated;
        /// <summary>
        /// The fake does not raise this event, so its accessors discard the handlers; the interface
        /// still requires it to be there.
        /// </summary>
        public event Action<string>? UnitActivationFailed
        {
            add { }
            remove { }
        }

        public event Action<string>? UnitDeactivated
        {
            add { }
            remove { }
        }
    }
}
