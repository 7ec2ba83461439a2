using System.Numerics;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The home screen's cup button: its plain face, the face of the latest cup, and the trophy's sparkle.</summary>
public static class CupButtonLayout
{
    /// <summary>Adds the latest-cup face and the controller to the home screen's cup tile.</summary>
    public static Challenge Attach(StyledButton tile)
    {
        var root = tile.Node.Require<Widget>();
        var plain = tile.Caption.Node;
        var latest = root.Add(new Widget().FillWidth(16).Bottom(14).High(112).Named("LatestCup"));
        var name = latest.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, Colour.White)
                .FillWidth()
                .Top()
                .High(56)
                .Aligned(TextAlignment.Center)
                .With(label => label.MaxLines = 1)
                .UpperCase()
                .Named("LatestCupName")
        );
        var time = latest.Add(
            Theme
                .Text("", Theme.SmallSize - 4, FontFace.Bold, BLXColor.Yellow)
                .FillWidth()
                .Bottom()
                .High(52)
                .Aligned(TextAlignment.Center)
                .Named("LatestCupTimer")
        );
        var timer = time.Attach(new TimeCountdownComponent { timeLabel = time });
        latest.SetActive(false);

        // The button wears the cups' blue, on which the caption reads in white.
        tile.Caption.Colour = Colour.White;
        var trophy = tile.Icon ?? root;
        trophy.Colour = BLXColor.Yellow;
        var bump = Curve.Through((0, 0), (0.5f, 1), (1, 0));
        trophy.Node.Attach(
            new TweenScale
            {
                From = Vector2.One,
                To = new(1.18f, 1.18f),
                Duration = 0.7f,
                Curve = bump,
            }
        );
        trophy.Node.Attach(
            new TweenAlpha
            {
                From = 1,
                To = 0.65f,
                Duration = 0.7f,
                Curve = bump,
            }
        );
        // The lift moves the edge that holds the trophy, so the layout keeps its place otherwise.
        var top = trophy.TopAnchor.Absolute;
        trophy.Node.Attach(
            new TweenAnchor
            {
                AnchorType = TweenAnchor.AnchorSide.Top,
                from = top,
                to = top - 16,
                Duration = 0.7f,
                Curve = bump,
            }
        );

        return root.Attach(
            new Challenge
            {
                cupBackground = tile.Face,
                trophy = trophy,
                defaultContainer = plain,
                latestContainer = latest.Node,
                latestCupLabel = name,
                latestCupTimer = timer,
                titleLabel = tile.Caption,
                defaultLabel = tile.Caption,
            }
        );
    }
}
