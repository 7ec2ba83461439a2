/*
 * Drives scroll views with simulated drags, flicks, taps and wheel notches, and checks where they
 * come to rest. Most tests build their view with AddView: a window of 1000 by 1000 with larger
 * content, whose travel is the content's size less 1000. Position is zero at the top left; X falls
 * as the view scrolls right and Y grows as it scrolls down. Springs and coasting need time, so
 * tests advance the clock before they read a resting position.
 */
using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tests.Core;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Tests.Scrolling;

public class ScrollTests : StageTest
{
    [Fact]
    public void AViewOfBothAxesDragsEitherWaySpringsBackOnEachAndTakesBothWheels()
    {
        var view = AddView(ScrollAxis.Both, 3000, 4000);

        Driver.Drag(Vector2.Zero, new Vector2(-600, 400));
        Driver.Advance(2);
        var moved = view.Position;
        // The drag itself moves the view by 600 and 400; the ranges leave up to 100 on each axis
        // for coasting after the release.
        Assert.InRange(moved.X, -700, -600);
        Assert.InRange(moved.Y, 400, 500);
        // Content of 3000 by 4000 has 2000 of travel across and 3000 down, which is what progress
        // is a share of.
        Assert.Equal(-moved.X / 2000, view.GetProgress(ScrollAxis.Horizontal), 0.001);
        Assert.Equal(moved.Y / 3000, view.GetProgress(ScrollAxis.Vertical), 0.001);

        // This drag is longer than the way back on both axes, so it ends past both edges and the
        // view has to spring back to exactly zero.
        Driver.Drag(Vector2.Zero, new Vector2(1000, -1000));
        Driver.Advance(2);
        Assert.Equal(Vector2.Zero, view.Position);

        Driver.Wheel(Vector2.Zero, -2);
        Stage.Pointer.Wheel(new Vector2(1, 0));
        Driver.Advance(1);
        // One notch scrolls 240: two down give Y 480, one sideways gives X -240.
        Assert.Equal(new Vector2(-240, 480), view.Position);

        view.SetProgress(ScrollAxis.Horizontal, 1);
        Assert.Equal(new Vector2(-2000, 480), view.Position);
    }

    [Fact]
    public void ABarShowsTheShareInViewAndTheThumbOrTrackScrollsTheView()
    {
        var view = AddView(ScrollAxis.Vertical, 1000, 4000);
        var track = Root.Add(new Sprite().Wide(20).High(1000).At(600, 0));
        var thumb = track.Add(new Sprite());
        track.Attach(new ScrollBar { View = view, Thumb = thumb });
        Driver.Frames(2);
        // A quarter of the content is in view, so the thumb takes 250 of the track's 1000, from
        // its top at 500 down to 250.
        Assert.Equal(new Bounds(new(590, 250), new(610, 500)), thumb.WorldBounds);

        // The thumb can move 750 while the view moves 3000, so each unit of drag scrolls four: 375
        // down gives 1500.
        Driver.Drag(new Vector2(600, 400), new Vector2(600, 25));
        Assert.Equal(1500, view.Position.Y, 1);
        Assert.Equal(new Bounds(new(590, -125), new(610, 125)), thumb.WorldBounds);

        Driver.Tap(new Vector2(600, -480));
        Assert.Equal((3000, -500f), (view.Position.Y, thumb.WorldBounds.Bottom));

        // Content of 800 fits the window of 1000, which leaves nothing to scroll, and the bar has
        // faded out two seconds later.
        view.Node.Children[0].Require<Widget>().Height = 800;
        Driver.Advance(2);
        Assert.Equal(0, track.Alpha);
        Driver.Capture().Dispose();
        Driver.Frames(3);
        // The frames before this point are not counted, so the 20 that follow measure a settled
        // screen, which must not allocate a single byte on this thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Driver.Frames(20);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(Stage.NeedsRedraw);
    }

    // The wheel asks a list that loads on a pull for more once it rests at an end: one notch further up at the top, or
    // down at the bottom, counts as a release past that edge; notches that only scroll do not.
    [Theory]
    [InlineData(0f, 1f, 1)]
    [InlineData(0f, -1f, 0)]
    [InlineData(0.5f, 1f, 0)]
    [InlineData(1f, -1f, -1)]
    [InlineData(1f, 1f, 0)]
    public void AWheelNotchPastAnEndAtRestCountsAsAReleasePastThatEdge(float progress, float notches, int release)
    {
        var view = AddView(ScrollAxis.Vertical, 1000, 4000);
        (view.StartSpringBack, view.EndSpringBack) = (190, 0);
        var releases = new List<Vector2>();
        view.ReleasedPastEdge += releases.Add;
        view.Progress = progress;
        Driver.Frames(1);

        Driver.Wheel(Vector2.Zero, notches);
        Driver.Advance(1);
        // No release counts as 0. Otherwise there must be exactly one, with Y positive past the
        // top and negative past the bottom.
        Assert.Equal(release, releases.Count == 0 ? 0 : Math.Sign(Assert.Single(releases).Y));
        // StartSpringBack keeps 190 of room open above the top, so the view rests at -190;
        // EndSpringBack is 0, so the bottom holds none.
        if (release > 0)
            Assert.Equal((-190, true), (view.Position.Y, view.IsHeldPastEdge));
    }

    [Fact]
    public void AReleasePastAnEdgeKeepsItsRoomOpenUntilTheContentChanges()
    {
        var view = AddView(ScrollAxis.Vertical, 1000, 4000);
        (view.StartSpringBack, view.EndSpringBack) = (190, 0);
        var releases = new List<Vector2>();
        view.ReleasedPastEdge += releases.Add;

        Driver.Drag(Vector2.Zero, new Vector2(0, -600));
        Driver.Advance(2);
        Assert.True(Assert.Single(releases).Y > 0);
        Assert.Equal((-190, true), (view.Position.Y, view.IsHeldPastEdge));

        // Any new height would do: the change of content closes the room and lets the view return
        // to its top.
        view.Node.Children[0].Require<Widget>().Height = 4500;
        Driver.Advance(2);
        Assert.Equal((0, false), (view.Position.Y, view.IsHeldPastEdge));

        view.Progress = 1;
        Driver.Drag(Vector2.Zero, new Vector2(0, 600));
        Driver.Advance(2);
        // The list still holds the release at the top, so the last entry is the one to check.
        Assert.True(releases[^1].Y < 0);
        // Content of 4500 ends at 3500, and with no room at that end the view springs all the way
        // back to it.
        Assert.Equal((3500, false), (view.Position.Y, view.IsHeldPastEdge));
    }

    // A view inside one that takes pulls, as a list in a sheet: a drag down from the list's top pulls the sheet, also
    // through a page between them that rests at its own top; any other drag scrolls the list. A list that acts on a
    // pull past its top, or a sheet that takes no pulls, keeps every drag in the list.
    [Theory]
    [InlineData("down from the top", 0, -300, true, false, false, true)]
    [InlineData("down once scrolled", 600, -300, true, false, false, false)]
    [InlineData("up from the top", 0, 300, true, false, false, false)]
    [InlineData("through a page", 0, -300, true, false, true, true)]
    [InlineData("no pulls taken", 0, -300, false, false, false, false)]
    [InlineData("the list loads on a pull", 0, -300, true, true, false, false)]
    public void ADragDownFromTheTopOfAViewGoesToTheViewAroundItThatTakesPulls(
        string _,
        int scrolled,
        int dragY,
        bool takesPulls,
        bool listListens,
        bool inAPage,
        bool sheetMoves
    )
    {
        var sheet = Root.Add(new Panel { Clipping = Clipping.ConstrainOnly }.Sized(1000))
            .Attach(new ScrollView { KeepsInsideBounds = false, TakesPullsFromInside = takesPulls });
        var holder = inAPage
            ? sheet.Node.Add(new Panel { Clipping = Clipping.Clip }.Sized(1000)).Attach(new ScrollView()).Node
            : sheet.Node;
        var list = AddView(ScrollAxis.Vertical, 1000, 4000, holder);
        // The empty handler matters: having a subscriber is what makes the list one that acts on
        // pulls.
        if (listListens)
            list.ReleasedPastEdge += _ => { };
        list.Position = new Vector2(0, scrolled);
        var (sheetDrags, listDrags) = (0, 0);
        sheet.DragStarted += () => sheetDrags++;
        list.DragStarted += () => listDrags++;

        Driver.Drag(Vector2.Zero, new Vector2(0, dragY));
        // Exactly one of the two views starts a drag, and just once; the page between them is not
        // counted.
        Assert.Equal(sheetMoves ? (1, 0) : (0, 1), (sheetDrags, listDrags));
    }

    // A strip of tabs 250 wide comes to rest with whole tabs at its edges: a drag is rounded to the nearer tab, a
    // flick to where it would have coasted, and neither goes past the ends.
    [Theory]
    [InlineData(-100, false, 0)]
    [InlineData(-380, false, -500)]
    [InlineData(-620, false, -500)]
    [InlineData(-300, true, -1250)]
    [InlineData(-900, true, -2000)]
    public void AStripWithARestStepComesToRestOnAStep(int dragX, bool flick, int rest)
    {
        var view = AddView(ScrollAxis.Horizontal, 3000, 1000);
        // Rest positions are multiples of 250. A drag to -380 is 130 past -250 but 120 short of
        // -500, so it goes on to -500, while -620 goes back to it. The hard flick stops at -2000,
        // the end of the travel.
        view.RestStep = 250;
        Driver.Drag(Vector2.Zero, new Vector2(dragX, 0), frames: flick ? 4 : 12, flick: flick);
        Driver.Advance(3);
        Assert.Equal(rest, view.Position.X, 0.5);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void AFlickCoastsOnlyWithItsMomentumAmount(float amount, bool coasts)
    {
        var view = AddView(ScrollAxis.Horizontal, 4000, 1000);
        view.MomentumAmount = amount;
        var (atRelease, releasedSpeed) = (Vector2.Zero, 0f);
        // Position and speed are taken at the moment of release, since both have changed by the
        // time the coasting is over.
        view.DragFinished += () => (atRelease, releasedSpeed) = (view.Position, view.Momentum.X);

        Driver.Drag(new Vector2(300, 0), new Vector2(-300, 0), frames: 4, flick: true);
        Driver.Advance(2);
        Assert.Equal(coasts, Math.Abs(releasedSpeed) >= 0.1f);
        Assert.Equal(coasts, view.Position.X < atRelease.X - 1);
    }

    /// <summary>
    /// Builds a clipping window with one larger child, which tests reach as Children[0]. The
    /// child's top left corner sits at (-500, 500), the corner of the centred window, so the view
    /// starts at position zero. A frame runs before the view is returned, so tests act on a view
    /// that has been through one.
    /// </summary>
    private ScrollView AddView(ScrollAxis axis, int width, int height, Node? parent = null)
    {
        var window = (parent ?? Root).Add(new Panel { Clipping = Clipping.Clip }.Sized(1000));
        window.Add(
            new Widget { Touchable = true }
                .Sized(width, height)
                .Pivoted(Pivot.TopLeft)
                .At(-500, 500)
        );
        var view = window.Attach(new ScrollView { Axis = axis });
        Driver.Frames();
        return view;
    }
}
