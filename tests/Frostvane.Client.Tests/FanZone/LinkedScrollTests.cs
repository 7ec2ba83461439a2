/*
 * Checks how FanZoneDragScrollView passes one drag between two scroll views, the headers above and
 * the list below. The test presses and moves the stage's pointer, then calls OnPress and OnDrag
 * itself, once in each direction. After each hand-over it looks at which view is active, where the
 * view left behind stands and whether the pointer's total movement is back at zero.
 */
using System.Numerics;
using Frostvane.Client.Features.FanZone.Scrolling;
using Frostvane.Client.Tests.Home;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.FanZone;

[Collection(Identity.ClientStatics.Name)]
public class LinkedScrollTests
{
    // The drag goes on in the other view from where the finger stands: what it moved before the hand-over is spent,
    // both ways.
    [Fact]
    public void AHandOverStartsTheFingersMovementAfresh()
    {
        using var stage = new HomeStage();
        var headers = Theme.List();
        var list = Theme.List();
        stage.Screen.Add(headers.Require<Widget>());
        stage.Screen.Add(list.Require<Widget>());
        var drag = stage
            .Screen.AddChild("Drag")
            .Attach(
                new FanZoneDragScrollView
                {
                    topScroll = headers.View,
                    bottomScroll = list.View,
                    topScrollConstraint = 50,
                }
            );
        stage.Driver.Frames();
        var pointer = stage.Driver.Stage.Pointer;
        pointer.MoveTo(new Vector2(500, 1200));
        pointer.Press();
        // The finger moves 10 after the press so that there is movement to clear; without it the
        // zero check below would prove nothing.
        pointer.MoveTo(new Vector2(500, 1190));
        drag.OnPress(true);

        // A drag of 400 goes far beyond the constraint of 50, so the headers stop at exactly 50
        // and the list takes over.
        drag.OnDrag(new Vector2(0, 400));
        Assert.False(drag.isTop);
        Assert.Same(list.View, drag.activeScroll);
        Assert.Equal(50, headers.View.Position.Y);
        Assert.Equal(Vector2.Zero, pointer.TotalDelta);

        pointer.MoveTo(new Vector2(500, 1180));
        drag.OnDrag(new Vector2(0, -400));
        Assert.True(drag.isTop);
        Assert.Equal(0, list.View.Position.Y);
        Assert.Equal(Vector2.Zero, pointer.TotalDelta);
    }
}
