using System.Numerics;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Tests.Core;

/// <summary>A host that keeps its last frame draws only what changed, and sleeps while nothing does.</summary>
public class PartialDrawingTests : StageTest
{
    private const int Width = 144;
    private const int Height = 256;

    private readonly Panel _card;
    private readonly Sprite _badge;
    private readonly Label _countdown;
    private readonly Sprite _cover;
    private readonly DrawnWidget _mark;
    private SKColor _markColour = SKColors.Red;
    private DrawnWidget? _ground;
    private SKColor _groundColour = SKColors.Magenta;
    private int _groundDraws;

    public PartialDrawingTests()
    {
        _card = Root.Add(new Panel { Clipping = Clipping.Clip, CornerRadius = 80 }.Sized(1200, 1600));
        _card.Add(new Sprite { Gradient = new(Colour.White, Colour.Grey) }.Fill());
        _badge = _card.Add(
            new Sprite { CornerRadius = 60, Colour = new(0, 0.5f, 1) }
                .Sized(200)
                .Left(100)
                .Top(100)
        );
        _countdown = _card.Add(
            new Label("8m 55s") { FontSize = 80, Colour = Colour.Black }
                .CentreX()
                .CentreY()
        );
        _cover = _card.Add(
            new Sprite { Colour = new(1, 0.8f, 0) }
                .Sized(300, 200)
                .Right(100)
                .Bottom(100)
        );
        _mark = _card.Add(
            new DrawnWidget((canvas, box) => canvas.DrawOval(box, new SKPaint { Color = _markColour }))
                .Sized(150)
                .Left(100)
                .Bottom(100)
        );
        Driver.Frames(2);
    }

    public static TheoryData<string> Changes =>
        [
            "text",
            "colour",
            "moved",
            "scaled",
            "tilted",
            "hidden",
            "shown",
            "faded",
            "redrawn",
            "unclipped",
            "in front",
            "two corners",
            "sent back",
        ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void DrawingOnlyWhatChangedGivesTheSameFrameAsDrawingItAll(string change)
    {
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        Assert.Equal(new SKRectI(0, 0, Width, Height), Stage.Renderer.DrawChanges(kept.Canvas, Width, Height));
        if (change == "shown")
        {
            _cover.SetActive(false);
            Driver.Frames();
            Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);
        }

        Change(change);
        Driver.Frames();
        Assert.True(Stage.NeedsRedraw);
        var drawn = Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);

        Assert.False(Stage.NeedsRedraw);
        Assert.False(drawn.IsEmpty);
        // Changes far apart are drawn apart, and a widget brought to the front is drawn again only where it is and was.
        if (change is not "unclipped")
            Assert.InRange(Stage.Renderer.DrawnAreas.Sum(area => area.Width * area.Height), 1, Width * Height / 3);
        using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
        Stage.Renderer.Draw(whole.Canvas, Width, Height);
        AssertSamePixels(whole, kept);
    }

    [Fact]
    public void ATiltDrawsAsTheNodesOwnTurnButLaysNothingOutAgain()
    {
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);
        var layout = Stage.LayoutVersion;

        _badge.Tilt = 8;
        Driver.Frames();
        Assert.Equal(layout, Stage.LayoutVersion);
        Assert.True(Stage.NeedsRedraw);
        Assert.False(Stage.Renderer.DrawChanges(kept.Canvas, Width, Height).IsEmpty);

        _badge.Tilt = 0;
        _badge.Node.LocalRotation = 8;
        Driver.Frames();
        Assert.NotEqual(layout, Stage.LayoutVersion);
        using var turned = SKSurface.Create(new SKImageInfo(Width, Height));
        Stage.Renderer.Draw(turned.Canvas, Width, Height);
        AssertSamePixels(turned, kept);
    }

    public static TheoryData<string> Turns =>
        [
            "alone",
            "after a hit test",
            "with a picture on it",
            "with a colour",
            "into the window and out",
            "on a turning picture",
        ];

    [Theory]
    [MemberData(nameof(Turns))]
    public void FramesThatOnlyTiltGiveTheSameWidgetsAndPixelsAsANewWalkOfTheTree(string turn)
    {
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        var turned = turn switch
        {
            "with a picture on it" => _badge,
            // Until turned across, the bar lies beyond the card's window by more than any shadow reaches.
            "into the window and out" => _card.Add(
                new Sprite { Colour = new(0.2f, 0.7f, 0.2f) }
                    .Sized(30, 700)
                    .Left(-80)
                    .CentreY()
            ),
            _ => _badge,
        };
        // A group that draws nothing itself, so that no edge of it crosses the areas drawn.
        var group = new Widget().Sized(200).Left(100).Bottom(500);
        if (turn == "on a turning picture")
            turned = _card
                .Add(group)
                .Add(
                    new Sprite { Colour = new(1, 0, 0) }
                        .Sized(60)
                        .Left(10)
                        .Top(10)
                );
        if (turn == "with a picture on it")
            _badge.Add(
                new Sprite { Colour = new(1, 0, 0) }
                    .Sized(60)
                    .Left(10)
                    .Top(10)
            );
        Driver.Frames();
        Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);

        float[] angles = turn == "into the window and out" ? [90, 0, 90, 0] : [8, -8, 4, 0];
        foreach (var angle in angles)
        {
            // The group under the widget turns in a frame of its own, between two that turned the widget alone.
            if (turn == "on a turning picture")
            {
                group.Tilt = angle / 2;
                Driver.Frames();
                Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);
            }

            turned.Tilt = angle;

            if (turn == "with a colour")
                _cover.Colour = new(angle / 10, 0.5f, 0);
            if (turn == "after a hit test")
                Stage.Renderer.HitTest(Vector2.Zero);
            Driver.Frames();
            Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);

            var walked = new Drawing.Renderer(Stage);
            Assert.Equal(walked.ShownWidgets(), Stage.Renderer.ShownWidgets());
            using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
            walked.Draw(whole.Canvas, Width, Height);
            AssertSamePixels(whole, kept);
        }
    }

    public static TheoryData<string> Neighbours => ["a plain shape", "a shadow from above", "a shadow from below"];

    // Only a shape's shadow reaches beyond its box: the tilted badge's pixels are drawn again with what lies on them,
    // and no further around it than a pixel's smoothing takes.
    [Theory]
    [MemberData(nameof(Neighbours))]
    public void ATiltRedrawsAWidgetBesideItOnlyWhereItsShadowFalls(string neighbour)
    {
        // The badge covers 100 to 300 from the card's top; turned, up to about 13 more on each side.
        var black = new Colour(0, 0, 0, 0.8f);
        _card.Add(
            neighbour switch
            {
                "a shadow from above" => new Sprite { ShadowColour = black, ShadowDrop = 90 }
                    .Sized(200, 40)
                    .Left(100)
                    .Top(0),
                "a shadow from below" => new Sprite { ShadowColour = black, ShadowDrop = -90 }
                    .Sized(200, 40)
                    .Left(100)
                    .Top(360),
                _ => new Sprite { Colour = new(0.6f, 0, 0.6f) }
                    .Sized(150)
                    .Left(330)
                    .Top(100),
            }
        );
        // The turned badge's 23 pixels, a pixel of smoothing on each side and the margin of the rounding to pixels; a
        // reach of a shadow's length all around would take 5 more.
        AssertTiltsDrawAsAWhole(
            _badge,
            [8, -8, 3, 0],
            () =>
                Assert.All(Stage.Renderer.DrawnAreas, area => Assert.InRange(Math.Max(area.Width, area.Height), 1, 30))
        );
    }

    public static TheoryData<string> Grounds =>
        ["an opaque pill", "a pill of two colours", "a see-through pill", "a turned pill"];

    // As the home's pack wiggles on its button: the pixels of a turning widget on a rounded shape, with a drawing and a
    // shadow under it, are drawn again as a whole drawing gives them.
    [Theory]
    [MemberData(nameof(Grounds))]
    public void AWiggleOnAPillGivesThePixelsOfAWholeDrawing(string ground)
    {
        var (_, icon) = AddPill(ground);
        AssertTiltsDrawAsAWhole(icon, [8, -8, 4, 0]);
    }

    // What lies under a wiggling widget is drawn once, kept and put back in each of its frames; the wiggle on the
    // window's own pixels gives the same frames as drawing only what changed on a canvas that is not kept.
    [Fact]
    public void AWiggleDrawsWhatLiesUnderItOnceAndTheSameFramesAsDrawingItAgain()
    {
        var (_, icon) = AddPill("an opaque pill");
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        using var plain = SKSurface.Create(new SKImageInfo(Width, Height));
        Driver.Frames();
        Stage.Renderer.DrawChanges(kept, Width, Height);
        plain.Canvas.DrawSurface(kept, 0, 0);

        _groundDraws = 0;
        float[] angles = [2, 5, 8, 3, -4, -8, -2, 4, 0, 1, 8, -8, 0];
        foreach (var angle in angles)
        {
            icon.Tilt = angle;
            // A change away from the wiggle, as a countdown's, keeps what lies under it.
            if (angle == 4)
                _countdown.Text = "8m 54s";
            Driver.Frames();
            Stage.Renderer.DrawChanges(kept, Width, Height);
            // The plain drawing of what changed: the same areas drawn again whole, over the last frame.
            var draws = _groundDraws;
            foreach (var area in Stage.Renderer.DrawnAreas)
            {
                var count = plain.Canvas.Save();
                plain.Canvas.ClipRect(area);
                new Drawing.Renderer(Stage).Draw(plain.Canvas, Width, Height);
                plain.Canvas.RestoreToCount(count);
            }

            _groundDraws = draws;
            AssertSamePixels(plain, kept);
        }

        // Only when the wiggle first turns and each time that it reaches beyond all its turns before.
        Assert.InRange(_groundDraws, 1, 4);
    }

    public static TheoryData<string> UnderAWiggle =>
        [
            "the pill's colour",
            "the pill moved",
            "the icon moved",
            "the pill faded",
            "the ground redrawn",
            "a card put under it",
            "a card put over it",
            "a turn under it",
            "a turn under it alone",
            "an invalidation",
            "another size",
            "a whole drawing elsewhere",
        ];

    // The pixels kept from under a wiggle go as soon as anything there changes, and the next turns show the change.
    [Theory]
    [MemberData(nameof(UnderAWiggle))]
    public void AChangeUnderAWiggleShowsInItsNextFrames(string change)
    {
        // The ground shows through the pill, and the red square through the icon, within all its turns, where a cut
        // of the drawing does not cross the square's smoothed edges.
        var (pill, icon) = AddPill("a see-through pill");
        icon.Colour = new(0, 0.3f, 0.8f, 0.7f);
        var under = pill.Add(
            new Sprite { Colour = new(0.9f, 0.1f, 0.1f) }
                .Sized(40)
                .Left(180)
                .CentreY()
        );
        under.Node.SetAsFirstSibling();
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        Driver.Frames();
        Stage.Renderer.DrawChanges(kept, Width, Height);
        foreach (var angle in new float[] { 8, -8, 2 })
        {
            icon.Tilt = angle;
            Driver.Frames();
            Stage.Renderer.DrawChanges(kept, Width, Height);
        }

        switch (change)
        {
            case "the pill's colour":
                pill.Colour = new(0.3f, 0.9f, 0.3f);
                break;
            case "the pill moved":
                pill.Top(510);
                break;
            case "the icon moved":
                icon.Left(600);
                break;
            case "the pill faded":
                pill.Alpha = 0.5f;
                break;
            case "the ground redrawn":
                _groundColour = SKColors.Cyan;
                _ground!.Redraw();
                break;
            case "a card put under it":
            case "a card put over it":
                var card = pill.Add(
                    new Sprite { Colour = new(0.5f, 0, 0.9f) }
                        .Sized(200)
                        .Left(100)
                        .CentreY()
                );
                if (change == "a card put under it")
                    card.Node.SetAsFirstSibling();
                break;
            case "a turn under it":
                under.Tilt = 30;
                break;
            case "a turn under it alone":
                under.Tilt = 30;
                Driver.Frames();
                Stage.Renderer.DrawChanges(kept, Width, Height);
                under.Tilt = 45;
                break;
            case "an invalidation":
                Stage.Invalidate();
                break;
            case "a whole drawing elsewhere":
                pill.Colour = new(0.3f, 0.9f, 0.3f);
                Driver.Frames();
                using (var elsewhere = SKSurface.Create(new SKImageInfo(Width, Height)))
                    Stage.Renderer.Draw(elsewhere.Canvas, Width, Height);
                Stage.Invalidate();
                break;
            case "another size":
                using (var small = SKSurface.Create(new SKImageInfo(Width / 2, Height / 2)))
                    Stage.Renderer.DrawChanges(small, Width / 2, Height / 2);
                break;
        }

        foreach (var angle in new float[] { -3, 6, -8 })
        {
            icon.Tilt = angle;
            Driver.Frames();
            var drawn = Stage.Renderer.DrawChanges(kept, Width, Height);
            // After the frame of the change, the wiggle draws again only about the icon, turned up to 8 degrees.
            if (angle != -3)
                Assert.InRange(Math.Max(drawn.Width, drawn.Height), 1, 30);
            using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
            new Drawing.Renderer(Stage).Draw(whole.Canvas, Width, Height);
            AssertSamePixels(whole, kept);
        }
    }

    // As the home's pack wiggles on its button: a turning icon on a rounded shape, with a drawing and a shadow under it.
    private (Sprite Pill, Sprite Icon) AddPill(string ground)
    {
        _ground = _card.Add(new DrawnWidget(
                (canvas, box) =>
                {
                    _groundDraws++;
                    canvas.DrawRect(box, new SKPaint { Color = _groundColour });
                }
            ).Sized(900, 300).CentreX().Top(550));
        var pill = _card.Add(
            new Sprite
            {
                CornerRadius = 200,
                Colour = ground == "a see-through pill" ? new(1, 0.8f, 0, 0.9f) : new(1, 0.8f, 0),
                ShadowColour = new(0, 0, 0, 0.5f),
            }
                .Sized(1000, 400)
                .CentreX()
                .Top(500)
        );
        if (ground == "a pill of two colours")
            pill.Gradient = new(new Colour(1, 0.9f, 0.2f), new Colour(0.9f, 0.5f, 0));
        if (ground == "a turned pill")
            pill.Node.LocalRotation = 3;
        var icon = pill.Add(
            new Sprite { CornerRadius = 20, Colour = new(0, 0.3f, 0.8f) }
                .Sized(120, 160)
                .Left(140)
                .CentreY()
        );
        return (pill, icon);
    }

    public static TheoryData<string> ChangesApart =>
        ["a countdown's tick", "a trophy's tween", "a panel fading out and in", "a tick beside a wiggle"];

    // A frame of a change to one widget or one subtree, as a countdown's tick or a tween of the cup's trophy, takes
    // in that change alone: a widget elsewhere is neither walked nor compared again, while the widgets on screen and
    // the pixels stay those of a new walk of the tree and a whole drawing.
    [Theory]
    [MemberData(nameof(ChangesApart))]
    public void AChangeApartLeavesTheRestOfTheTreeAloneAndDrawsAsANewWalk(string change)
    {
        var bystander = _card.Add(new Bystander().Sized(100).Right(100).Top(100));
        var trophy = _card.Add(new Panel().Sized(300).Left(150).Bottom(400));
        trophy.Add(new Sprite { CornerRadius = 40, Gradient = new(new(1, 0.8f, 0), new(0.7f, 0.4f, 0)) }.Fill());
        trophy.Add(
            new Label("1") { FontSize = 90, Colour = Colour.Black }
                .CentreX()
                .CentreY()
        );
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        Driver.Frames();
        Stage.Renderer.DrawChanges(kept, Width, Height);
        if (change == "a tick beside a wiggle")
        {
            _badge.Tilt = 6;
            Driver.Frames();
            Stage.Renderer.DrawChanges(kept, Width, Height);
        }

        for (var step = 0; step < 4; step++)
        {
            bystander.Reads = 0;
            // Fading out to nothing takes the panel's widgets off screen, which gathers the record anew.
            var apart = true;
            switch (change)
            {
                case "a countdown's tick":
                    _countdown.Text = $"8m {54 - step}s";
                    break;
                case "a trophy's tween":
                    trophy.Node.LocalScale = new Vector2(1 + 0.1f * (step + 1));
                    break;
                case "a panel fading out and in":
                    trophy.Alpha = step == 2 ? 0 : 0.3f * step + 0.1f;
                    apart = step is 0 or 1;
                    break;
                case "a tick beside a wiggle":
                    _countdown.Text = $"8m {54 - step}s";
                    _badge.Tilt = step % 2 == 0 ? -6 : 6;
                    break;
            }

            Driver.Frames();
            var drawn = Stage.Renderer.DrawChanges(kept, Width, Height);
            Assert.False(drawn.IsEmpty);
            if (apart)
                Assert.Equal(0, bystander.Reads);

            var walked = new Drawing.Renderer(Stage);
            Assert.Equal(walked.ShownWidgets(), Stage.Renderer.ShownWidgets());
            using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
            walked.Draw(whole.Canvas, Width, Height);
            AssertSamePixels(whole, kept);
        }
    }

    // A look changed on another thread than the frames' (a picture that came in on a worker) is counted as a change
    // that may reach anywhere: the list of changes apart, which the drawing reads in the frames, is not written from
    // there, and the next drawing gathers its record anew and draws what a new walk would.
    [Fact]
    public void AChangeMadeOnAnotherThreadGathersTheRecordAnew()
    {
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        Driver.Frames();
        Stage.Renderer.DrawChanges(kept, Width, Height);
        _countdown.Text = "8m 53s";
        Driver.Frames();
        Stage.Renderer.DrawChanges(kept, Width, Height);
        Assert.NotNull(Stage.ChangesApart);

        var worker = new Thread(() => _countdown.Text = "8m 52s");
        worker.Start();
        worker.Join();
        Assert.Null(Stage.ChangesApart);

        Driver.Frames();
        Assert.False(Stage.Renderer.DrawChanges(kept, Width, Height).IsEmpty);
        var walked = new Drawing.Renderer(Stage);
        Assert.Equal(walked.ShownWidgets(), Stage.Renderer.ShownWidgets());
        using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
        walked.Draw(whole.Canvas, Width, Height);
        AssertSamePixels(whole, kept);
    }

    // Counts how often the drawing asks how far it reaches, which it does for each widget that it walks or compares.
    private sealed class Bystander()
        : DrawnWidget((canvas, box) => canvas.DrawRect(box, new SKPaint { Color = SKColors.Teal }))
    {
        public int Reads { get; set; }

        internal override float Overhang
        {
            get
            {
                Reads++;
                return 24;
            }
        }
    }

    [Fact]
    public void NothingIsDrawnWhenNothingVisibleChangedAndAllOfItAfterAnInvalidation()
    {
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);

        _card.Add(new Sprite().Sized(100).Left(-500));
        // A layer that only catches the pointer, as the busy lock's does, changes no pixel.
        _card.Add(new Widget { Touchable = true }.Fill());
        _countdown.Text = "8m 55s";
        Driver.Frames();
        Assert.Equal(SKRectI.Empty, Stage.Renderer.DrawChanges(kept.Canvas, Width, Height));

        Stage.Invalidate();
        Assert.Equal(new SKRectI(0, 0, Width, Height), Stage.Renderer.DrawChanges(kept.Canvas, Width, Height));
        Assert.Equal(new SKRectI(0, 0, 72, 128), Stage.Renderer.DrawChanges(kept.Canvas, 72, 128));
    }

    [Fact]
    public async Task FramesAreWantedWhileAnimationsRunAndWorkIsPostedButNotOnAStillScreen()
    {
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);
        Driver.Frames();
        Assert.False(Stage.WantsFrame);

        var woken = 0;
        Stage.Woken += () => Interlocked.Increment(ref woken);
        await Task.Run(() => Stage.Post(() => _countdown.Text = "8m 54s"));
        Assert.Equal(1, woken);
        Assert.True(Stage.WantsFrame);
        Driver.Frames();
        Assert.Equal("8m 54s", _countdown.Text);
        Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);
        Driver.Frames();
        Assert.False(Stage.WantsFrame);

        // A tween that waits before it moves changes nothing on screen, yet wants its frames.
        var tween = _badge.Attach(
            new TweenAlpha
            {
                To = 0,
                Delay = 0.5f,
                Duration = 0.2f,
            }
        );
        tween.PlayForward();
        Driver.Frames(2);
        Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);
        Assert.True(Stage.WantsFrame);
        Driver.Advance(1);
        Assert.False(tween.IsPlaying);
        Driver.Frames();
        Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);
        Driver.Frames();
        Assert.False(Stage.WantsFrame);

        Assert.Null(Stage.SecondsToNextTasklet);
        _badge.StartTasklet(Later());
        Assert.InRange(Stage.SecondsToNextTasklet ?? 0, 2.9, 3);
    }

    private static IEnumerator<Wait> Later()
    {
        yield return Wait.Seconds(3);
    }

    private void Change(string change)
    {
        switch (change)
        {
            case "text":
                _countdown.Text = "8m 54s";
                break;
            case "colour":
                _badge.Colour = new(1, 0, 0);
                break;
            case "moved":
                _badge.Left(140).Top(130);
                break;
            case "scaled":
                _badge.Node.LocalScale = new Vector2(1.12f);
                break;
            case "tilted":
                _badge.Tilt = 8;
                break;
            case "hidden":
                _cover.SetActive(false);
                break;
            case "shown":
                _cover.SetActive(true);
                break;
            case "faded":
                _cover.Alpha = 0.4f;
                break;
            case "redrawn":
                _markColour = SKColors.Green;
                _mark.Redraw();
                break;
            case "unclipped":
                _card.CornerRadius = 0;
                break;
            case "two corners":
                _badge.Colour = new(1, 0, 0);
                _cover.Colour = new(0, 0, 1);
                break;
            case "sent back":
                _cover.Depth = -1;
                break;
            case "in front":
                _badge.Node.SetAsLastSibling();
                _badge.Node.LocalPosition = _cover.Node.LocalPosition;
                break;
        }
    }

    // Draws the stage, then turns the widget through the angles, drawing only what changed after each turn, on a
    // canvas and on a surface that keeps what lies under the turns: every turn draws something, and the kept pixels
    // are those of a whole drawing. `drawn` checks each turn's drawing too.
    private void AssertTiltsDrawAsAWhole(Widget widget, float[] angles, Action? drawn = null)
    {
        foreach (var keeps in new[] { false, true })
        {
            widget.Tilt = 0;
            Driver.Frames();
            AssertTiltsDrawAsAWhole(widget, angles, keeps, drawn);
        }
    }

    private void AssertTiltsDrawAsAWhole(Widget widget, float[] angles, bool keeps, Action? drawn)
    {
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        Stage.Invalidate();
        Stage.Renderer.DrawChanges(kept, Width, Height);

        foreach (var angle in angles)
        {
            widget.Tilt = angle;
            Driver.Frames();
            var area = keeps
                ? Stage.Renderer.DrawChanges(kept, Width, Height)
                : Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);
            Assert.False(area.IsEmpty);
            drawn?.Invoke();
            using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
            new Drawing.Renderer(Stage).Draw(whole.Canvas, Width, Height);
            AssertSamePixels(whole, kept);
        }
    }
}
