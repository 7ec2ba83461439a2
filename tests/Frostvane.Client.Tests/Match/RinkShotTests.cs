using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Tests.Home;

namespace Frostvane.Client.Tests.Match;

public class RinkShotTests
{
    // Every shot, scored or saved, flies at the net that its save kind guards: league goals at the other team's net,
    // every shoot-out shot at the top one.
    [Theory]
    [InlineData(LiveEventType.HOMEGOAL, false)]
    [InlineData(LiveEventType.GUESTGOAL, true)]
    [InlineData(LiveEventType.HOMESHOOTOUTGOAL, true)]
    [InlineData(LiveEventType.GUESTSHOOTOUTGOAL, true)]
    [InlineData(LiveEventType.HOMESHOT, false)]
    [InlineData(LiveEventType.GUESTSHOT, true)]
    [InlineData(LiveEventType.HOMESHOOTOUTMISS, true)]
    [InlineData(LiveEventType.GUESTSHOOTOUTMISS, true)]
    public void APuckFliesIntoTheSaveAreaOfTheNetItsShotIsAimedAt(LiveEventType kind, bool topNet)
    {
        using var stage = new HomeStage();
        var rink = RinkMarkerTests.Rink(stage);

        rink.CreateEvent(kind, new LiveEventSettings { showIcon = false });

        var puck = Assert.Single(rink.Pucks);
        var save = LiveEventUtility.GetEventArea(LiveEventUtility.GetSaveEvent(kind));
        Assert.InRange(puck.Target.X, Math.Min(save.xMin, save.xMax), Math.Max(save.xMin, save.xMax));
        Assert.InRange(puck.Target.Y, Math.Min(save.yMin, save.yMax) - 1e-6f, Math.Max(save.yMin, save.yMax) + 1e-6f);
        Assert.Equal(topNet, puck.Target.Y > 0);
        // The shot starts in front of that net: it may start a little behind the save line, but never flies the rink.
        Assert.InRange(Math.Abs(puck.Target.Y - puck.Position.Y), 0, 0.4f);
    }
}
