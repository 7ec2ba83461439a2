/*
 * Checks the components that move, scale, fade and repeat over time. Each test sets up a node or
 * widget on its own Bench, attaches the animation and steps the clock with bench.Driver, reading
 * values part way and again at the end. The part-way checks prove that something moves gradually,
 * and the end checks that it stops exactly on its goal. Expected values depend on the durations
 * and delays set in the test, and a few on single frames, so extra frames before a check can
 * change the result.
 */
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.UI.Widgets;

public class MotionTests
{
    [Fact]
    public void ANodeMovesTowardsItsTargetUntilItIsThere()
    {
        using var bench = new Bench();
        var goal = bench.Add(new Widget().Sized(10, 10));
        goal.Node.LocalPosition = new System.Numerics.Vector2(400, -200);
        var mover = bench.Add(new Widget().Sized(10, 10)).Attach(new AnimateTowardsTarget { target = goal.Node });
        bench.Driver.Advance(0.05);
        // Strictly between start and goal: the node has set off but has not jumped there.
        Assert.InRange(mover.Node.WorldPosition.X, 1, 399);
        bench.Driver.Advance(3);
        Assert.True(mover.IsThere);
    }

    [Fact]
    public void AnAnchorAnimationSlidesUpIntoPlaceAndEndsExactly()
    {
        using var bench = new Bench();
        var target = bench.Add(new Widget().Sized(200, 100));
        var moving = bench.Add(new Widget());
        moving.SetAnchors(target.Node);
        var updater = moving.Attach(new AnchorUpdater());
        // A relative offset of -1 puts the widget one full target height lower, so its top edge
        // touches the target's bottom edge.
        updater.SetAnchor(0, -1);
        bench.Driver.Frames(1);
        Assert.Equal(target.WorldBounds.Bottom, moving.WorldBounds.Top, 0.5f);

        // This only names where to end; the movement happens in the tasklet started next.
        updater.SetTarget(0, 0);
        var run = updater.StartTasklet(updater.Animation());
        bench.Driver.Advance(0.3);
        Assert.InRange(moving.BottomAnchor.Relative, -0.5f, -0.001f);
        bench.Driver.Advance(1);
        Assert.False(run.IsRunning);
        Assert.Equal(0, moving.BottomAnchor.Relative);
        Assert.Equal(target.WorldBounds, moving.WorldBounds);
    }

    /// <summary>
    /// The values are 3 * 0.5 = 1.5, which rounds to 2, and 3 / 6 = 0.5, which rounds to 0.
    /// Rounding halves up would give 1 for the second, and cutting off the fraction would give 1
    /// for the first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(1 / 6f, 0)]
    [InlineData(1f, 3)]
    public void AnAnchorTweenRoundsHalvesToEven(float factor, int offset)
    {
        using var bench = new Bench();
        var widget = bench.Add(new Widget());
        widget.LeftAnchor.SetToParent(0, 0);
        var tween = widget.Attach(new TweenAnchor { from = 0, to = 3 });
        tween.Sample(factor);
        Assert.Equal(offset, widget.LeftAnchor.Absolute);
    }

    [Fact]
    public void AnAnchorTweenMovesItsSideAndWhatIsTiedToIt()
    {
        using var bench = new Bench();
        var row = bench.Add(new Widget().FillWidth().Top(100).High(200));
        // The bottom edge is tied to the same target edge as the top, so both offsets count
        // downwards from there: 300 - 100 leaves the row 200 high.
        row.BottomAnchor.Set(row.TopAnchor.Target, 1, -300);
        var below = bench.Add(new Widget().FillWidth().High(150).Below(row, 20));
        var grow = row.Attach(
            new TweenAnchor
            {
                AnchorType = TweenAnchor.AnchorSide.Bottom,
                to = -800,
                Duration = 0.5f,
            }
        );
        // Copies the widget's present offset into from; SetCurrentValueToStart further down goes
        // the other way and puts the widget back at from.
        grow.SetStartToCurrentValue();
        Assert.Equal(-300, grow.from);
        // The row's top lies 100 below the edge it is tied to, so this is that edge, from which
        // the offsets below are counted.
        var edge = row.WorldBounds.Top + 100;

        grow.PlayForward();
        bench.Driver.Advance(0.25);
        // Half way from -300 to -800 is -550.
        Assert.Equal(edge - 550, row.WorldBounds.Bottom, 1);
        bench.Driver.Advance(0.5);

        // The bottom ends at -800, which makes the row 800 - 100 = 700 high. The widget below
        // keeps its gap of 20 and so starts at -820.
        Assert.Equal((700, edge - 820f), (row.Height, below.WorldBounds.Top));
        grow.SetCurrentValueToStart();
        Assert.Equal(200, row.Height);
    }

    [Fact]
    public void ALoopPlaysAfterItsFirstDelayThenEveryLoopUntilEnded()
    {
        using var bench = new Bench();
        var node = bench.Screen.AddChild("looped");
        var plays = 0;
        node.Attach(new Animator(new AnimationClip("pulse", 0.1f) { OnEnter = () => plays++ }));
        var loop = node.Attach(
            new LoopingAnimation
            {
                AnimationName = "pulse",
                loopDelay = 5,
                fixedStart = 1,
            }
        );
        var seen = new List<int>();
        for (var second = 0; second < 12; second++)
        {
            bench.Driver.Advance(1);
            seen.Add(plays);
        }

        // Plays fall at 1, 6 and 11 seconds: fixedStart sets the first, then loopDelay counts from
        // one start to the next, without adding the clip's own 0.1 seconds.
        Assert.Equal([1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 3, 3], seen);
        loop.EndLoop();
        bench.Driver.Advance(10);
        Assert.Equal(3, plays);
        loop.ContinueLoop();
        bench.Driver.Advance(10);
        Assert.Equal(5, plays);
    }

    [Fact]
    public void ATweenLoopWithTwoLoopsPlaysTwiceThenRests()
    {
        using var bench = new Bench();
        var widget = bench.Add(new Sprite());
        var fade = widget.Attach(
            new TweenAlpha
            {
                From = 1,
                To = 0.5f,
                Duration = 0.2f,
            }
        );
        var loop = widget.Attach(new LoopingTween { loopDelay = 1, maxLoops = 2 });
        bench.Driver.Advance(5);
        // Five seconds leave time for more than two rounds, so maxLoops is what stops it. The
        // sprite rests at its From alpha of 1, not at 0.5.
        Assert.Equal(2, loop.currentLoop);
        Assert.False(fade.IsPlaying);
        Assert.Equal(1, widget.Alpha, 0.01f);
    }

    [Fact]
    public void EffectsFollowTheirWidgetsDepthAndASwitchedOffSpriteTakesItsAlpha()
    {
        using var bench = new Bench();
        var card = bench.Add(new Widget { Depth = 3000 });
        var effect = bench.Screen.AddChild("effect");
        var sparks = effect.Add(new ParticleSystem());
        var modifier = effect.Attach(
            new RenderQueueModifier { m_target = card, m_type = RenderQueueModifier.RenderType.FRONT }
        );
        bench.Driver.Frames(2);
        // FRONT means one above the target's depth.
        Assert.Equal(3001, sparks.Depth);
        card.Depth = 10;
        // Called directly, this takes over the new depth at once, with no frame in between.
        modifier.CalculateRenderQueue();
        Assert.Equal(11, sparks.Depth);

        var sprite = bench.Add(new Sprite());
        sprite.Attach(new ResetAlpha { OnDisableAlpha = 0 });
        bench.Driver.Frames(1);
        sprite.SetActive(false);
        // Only the alpha changes when the sprite is switched off; the colour stays white.
        Assert.Equal(Colour.White.WithAlpha(0), sprite.Colour);
    }

    [Fact]
    public void AnEaseTakesFifteenPercentAFrameAndSnapsToItsGoal()
    {
        using var bench = new Bench();
        var widget = bench.Add(new Widget());
        var ease = widget.Attach(new UIAlphaTransitionWidget());
        bench.Driver.Frames(1);
        ease.SetState(false);
        // SetState takes the first step itself, before another frame runs: 15% of the way from 1
        // to 0. The next frame takes 15% of what is left, 0.85 * 0.85 = 0.7225.
        Assert.Equal(0.85f, widget.Alpha, 0.001f);
        bench.Driver.Frames(1);
        Assert.Equal(1 - 0.2775f, widget.Alpha, 0.001f);
        bench.Driver.Advance(2);
        // Steps that shrink in proportion would never arrive, so an exact 0 shows that the ease
        // snaps at the end.
        Assert.Equal(0, widget.Alpha);
        Assert.Equal(0.7f, widget.Node.LocalScale.X, 0.0001f);
    }

    [Fact]
    public void APulseStaysBetweenHalfAndOneAndAHalfAboveItsScale()
    {
        using var bench = new Bench();
        var widget = bench.Add(new Widget());
        widget.Attach(new SimplePulser());
        var seen = new List<float>();
        for (var i = 0; i < 400; i++)
        {
            bench.Driver.Frames(1);
            // The widget's own scale of 1 is taken off, so the range below stands for scales from
            // 1.5 to 2.5.
            seen.Add(widget.Node.LocalScale.X - 1);
        }

        Assert.InRange(seen.Min(), 0.5f, 0.52f);
        Assert.InRange(seen.Max(), 1.48f, 1.5f);
    }

    [Fact]
    public void ARepeatingScaleWithoutDelayWaitsForItsFirstRepeat()
    {
        using var bench = new Bench();
        var widget = bench.Add(new Widget());
        // The curve is 2 all along, so a scale of 2 means playing and 1 means still waiting,
        // whatever moment is read.
        var scale = widget.Attach(
            new AnimationScale
            {
                repeat = true,
                repeatTime = 2,
                scaleAnimation = Curve.Through((0, 2), (0.5f, 2)),
            }
        );
        bench.Driver.Frames(1);
        scale.Setup();
        bench.Driver.Advance(1.5);
        Assert.Equal(1, widget.Node.LocalScale.X);
        // This makes 2.1 seconds since Setup, just past the repeatTime of 2, so the first play
        // comes only after one full wait.
        bench.Driver.Advance(0.6);
        Assert.Equal(2, widget.Node.LocalScale.X);
    }
}
