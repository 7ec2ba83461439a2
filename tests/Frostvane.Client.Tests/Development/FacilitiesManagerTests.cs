using System.Runtime.CompilerServices;
using Frostvane.Client.Features.Development;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Tests.Runtime;

namespace Frostvane.Client.Tests.Development;

public sealed class FacilitiesManagerTests : RuntimeTest
{
    // The development screen is built with home and set up at once, so it is told of an upgrade's end before it first
    // shows; a logout then destroys it, often without its ever having shown. The timeline lives on across logins.
    // Without the unsubscription at the node's end, each logout's screen stayed, and each was told of later upgrades.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScreenSetUpAtItsBuildingIsLetGoByTheTimelineWhenDestroyed(bool shown)
    {
        var timeline = Stage.Root.AddChild("Timeline").Attach(new MainEventTimeLineComponent());
        Frame();

        var manager = BuildSetUpAndDestroy(shown);
        // The next login's screen, which the manager's instance then names.
        BuildSetUpAndDestroy(shown);
        Frame();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(manager.IsAlive);
        Assert.NotNull(timeline.TimeLine);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference BuildSetUpAndDestroy(bool shown)
    {
        var screen = Stage.Root.AddChild("Development");
        screen.ActiveSelf = shown;
        var manager = screen.AddChild("Manager").Attach(new FacilitiesManager());
        manager.SetUp();
        manager.SetUp();
        Frame();
        screen.Destroy();
        return new WeakReference(manager);
    }
}
