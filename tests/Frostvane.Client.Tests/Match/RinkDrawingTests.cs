/*
 * Checks how much of the match screen is repainted while a shot plays out on the rink. The test
 * builds the screen with a seeded game and draws it until only new changes are left to paint. It
 * then starts a shot, records the largest repaint of any frame, and lets the play expire to see
 * that drawing stops.
 */
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Tests.Home;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using SkiaSharp;

namespace Frostvane.Client.Tests.Match;

public class RinkDrawingTests
{
    private const int Width = 540,
        Height = 960;

    /// <summary>
    /// Overlapping areas count twice, so the sum can exceed the pixels really covered.
    /// </summary>
    private static int Area(IEnumerable<SKRectI> areas) => areas.Sum(area => area.Width * area.Height);

    [Fact]
    public void APlayOnTheRinkRedrawsOnlyRoundItsMarkersAndPuckAndNothingOnceItHasGone()
    {
        using var stage = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("m1", "Ravenholt HC", -TimeSpan.FromMinutes(5));
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        screen.eventHandler.SetGame(game);
        screen.GoToPage(MatchScreen.MatchPanelState.GAME);
        stage.Driver.Advance(1);
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        var renderer = stage.Driver.Stage.Renderer;
        renderer.DrawChanges(canvas, Width, Height);
        // These draws use up the changes from building the page, which would otherwise count
        // towards the shot's largest repaint.
        renderer.DrawChanges(canvas, Width, Height);

        // A shot that the goalie saves: the shooter's dot, the puck in flight, then the save's dot.
        var rink = screen.eventHandler.liveEvent!;
        rink.CreateEvent(LiveEventType.HOMESHOT, new LiveEventSettings());
        var largest = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            stage.Driver.Frames();
            renderer.DrawChanges(canvas, Width, Height);
            largest = Math.Max(largest, Area(renderer.DrawnAreas));
        }

        Assert.Contains(rink.Node.Subtree(), node => node.Name == "RinkMarker" && node.ActiveInTree);
        // The limit is 540 * 960 / 5 = 103680 pixels; the lower bound of 1 fails a run that
        // painted nothing.
        Assert.InRange(largest, 1, Width * Height / 5);

        stage.Driver.Advance(5);
        // Paints over the departed markers, so the last draw below has nothing left to do.
        renderer.DrawChanges(canvas, Width, Height);
        Assert.Empty(rink.eventCollection);
        Assert.DoesNotContain(rink.Node.Subtree(), node => node.Name is "RinkMarker" or "RinkPuck");
        stage.Driver.Frames(3);
        Assert.Equal(SKRectI.Empty, renderer.DrawChanges(canvas, Width, Height));
        Assert.Empty(stage.Driver.Errors);
    }
}
