/*
 * Checks that a tutorial tooltip shows its target in the middle of the screen and returns it to
 * its row on closing. Centre prepares the settings, the tooltip lifts the target when it is set
 * up, and Close undoes this. Frames run after each stage before any position is read.
 */
using System.Numerics;
using Frostvane.Client.Features.Missions.Tutorial;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Missions;

[Collection(OverlayCollection.Name)]
public class TutorialCentringTests
{
    [Theory]
    [InlineData(250f)]
    // A target at its parent's origin: the tooltip must still put it back, not keep the middle.
    [InlineData(0f)]
    public void ALiftedTargetStandsInTheScreensMiddleAndGoesBackWhenTheTooltipCloses(float x)
    {
        using var overlay = new Overlay();
        var row = overlay.Screen.Add(new Widget().Sized(1000, 300).Top(600));
        // The shifted row keeps its own origin away from the middle of the screen, so a target at
        // x 0 really has to move.
        row.Node.LocalPosition = row.Node.LocalPosition with { X = -180 };
        var target = row.Add(Theme.Button("Preview").Sized(300, 120));
        target.Node.LocalPosition = new Vector2(x, 0);
        overlay.Driver.Frames(2);
        // Taken in world space before Centre, as the position to return to.
        var place = target.Node.WorldPosition;

        var settings = new ToolTipSettings();
        TutorialTooltips.Centre(target.Node, settings);
        settings.targetedObject = target.Node;
        var tooltip = PopupManager.CreateToolTip()!;
        tooltip.SetupToolTip("The match starts soon.", new Vector2(0, 200), settings);
        overlay.Driver.Frames(2);
        Assert.Equal(0, target.Require<Widget>().WorldBounds.Centre.X, 0.5);

        tooltip.Close();
        overlay.Driver.Frames(2);
        // The parent is compared too, since the right position under another parent would not
        // restore the row.
        Assert.Equal(row.Node, target.Node.Parent);
        Assert.Equal(place.X, target.Node.WorldPosition.X, 0.5);
        Assert.Equal(place.Y, target.Node.WorldPosition.Y, 0.5);
    }
}
