/*
 * Checks what tweens, springs and animator rules do to widgets and nodes as the inherited Driver
 * advances the stage that holds Root. Components are attached and started, then time is advanced
 * and the visible values are compared with finish counts, tasks or entered states. Several tests
 * turn on the gap between a call such as SetActive and the next frame, because that frame is where
 * a hidden tween is settled.
 */
using System.Numerics;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Tests.Core;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Tests.Animation;

public class TweenTests : StageTest
{
    [Fact]
    public void AlphaColourAndFillTweensShowTheirValuesOnTheWidget()
    {
        var bar = Root.Add(new Sprite());
        var child = bar.Add(new Sprite());
        var fade = bar.Attach(
            new TweenAlpha
            {
                From = 1,
                To = 0,
                Duration = 1,
            }
        );
        var tint = bar.Attach(
            new TweenColour
            {
                From = Colour.White,
                To = Colour.Black,
                Duration = 1,
            }
        );
        var fill = bar.Attach(
            new TweenFill
            {
                From = 0,
                To = 1,
                Duration = 1,
            }
        );
        foreach (var tween in new Tweener[] { fade, tint, fill })
            tween.PlayForward();

        // Halfway through, the three values are near 0.5; the tolerance of 0.02 leaves room for
        // the frame step.
        Driver.Advance(0.5);

        Assert.Equal(0.5f, bar.Alpha, 0.02);
        Assert.Equal(0.5f, tint.Value.G, 0.02);
        Assert.Equal(0.5f, bar.FillAmount, 0.02);
        // The tint stays on its own widget and is not written to the child.
        Assert.Equal(Colour.White, child.Colour);
        // This brings the total to 1.5 s, past the 1 s duration, so the values must stop exactly
        // at their ends.
        Driver.Advance(1);
        Assert.Equal((0, Colour.Black, 1), (bar.Alpha, bar.Colour, bar.FillAmount));
        Assert.False(fade.IsPlaying);
    }

    [Theory]
    [InlineData(TweenStyle.Loop, 0.25f, true)]
    [InlineData(TweenStyle.PingPong, 0.75f, false)]
    public void RepeatingTweensTurnAtTheirEndsAndNeverFinish(TweenStyle style, float factor, bool forward)
    {
        var finishes = 0;
        var tween = Root.Attach(
            new TweenValue(_ => { })
            {
                To = 1,
                Duration = 1,
                Style = style,
                OnFinished = () => finishes++,
            }
        );
        tween.PlayForward();

        // After 1.25 s of a 1 s tween, 0.25 s belongs to the second pass: Loop starts again at 0
        // and shows 0.25, while PingPong comes back from 1 and shows 0.75.
        Driver.Advance(1.25);
        Assert.Equal(factor, tween.Factor, 0.05);
        Assert.Equal(forward, tween.IsForward);
        Driver.Advance(10);
        Assert.Equal((0, true), (finishes, tween.IsPlaying));
    }

    [Fact]
    public void ATweenHiddenWhilePlayingEndsAndReportsSoThatWaitersGoOn()
    {
        var finishes = 0;
        var tween = Root.Add(new TweenPosition { To = new Vector2(300, 0), Duration = 1 });
        tween.OnFinished = () => finishes++;
        var play = tween.PlayAsync();
        Driver.Advance(0.3);

        tween.SetActive(false);
        // Hiding alone does not complete the task; the following frames do, and they also put the
        // node at its target of 300.
        Assert.False(play.IsCompleted);
        Driver.Frames();

        Assert.Equal((1, true, 300f), (finishes, play.IsCompleted, tween.Node.LocalPosition.X));
        // Showing the tween again must neither resume it nor report a second finish.
        tween.SetActive(true);
        Driver.Advance(1);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void ATweenHiddenAndShownAgainInOneFrameGoesOn()
    {
        var tween = Root.Add(new TweenPosition { To = new Vector2(300, 0), Duration = 1 });
        var play = tween.PlayAsync();
        Driver.Advance(0.3);

        tween.SetActive(false);
        tween.SetActive(true);
        Driver.Frames();

        // 0.3 s of 1 s covers 90 of 300 units. Less would mean a restart and 300 a jump to the
        // end; the margin up to 120 allows for 0.1 s of further frames.
        Assert.InRange(tween.Node.LocalPosition.X, 90, 120);
        Assert.False(play.IsCompleted);
        Driver.Advance(1);
        Assert.True(play.IsCompleted);
    }

    [Fact]
    public void ADestroyedTweenReleasesItsWaitersWithoutReporting()
    {
        var finishes = 0;
        var tween = Root.Add(new TweenScale { To = Vector2.Zero, Duration = 1 });
        tween.OnFinished = () => finishes++;
        var play = tween.PlayAsync();
        // A second case: this tween is hidden before it plays and destroyed before a frame can
        // finish it, yet its waiter must still be released.
        var hidden = Root.Add(new TweenScale { To = Vector2.Zero, Duration = 1 }).Hidden();
        var hiddenPlay = hidden.PlayAsync();

        tween.Node.Destroy();
        hidden.Node.Destroy();
        Driver.Frames();

        Assert.Equal((true, true, 0), (play.IsCompleted, hiddenPlay.IsCompleted, finishes));
    }

    [Fact]
    public void ASpringArrivesExactlyOnceAtAnyFrameRate()
    {
        var arrivals = 0;
        var puck = Root.AddChild("Puck");
        var spring = SpringPosition.Begin(puck, new Vector2(0, 500), strength: 8, () => arrivals++);

        Driver.Advance(0.25);
        var quarter = puck.LocalPosition.Y;
        Driver.Advance(3);

        // The remaining distance shrinks by e^(-strength × time): 8 × 0.25 = 2, so about 432 of
        // 500 is covered, give or take 15.
        Assert.Equal(500 * (1 - MathF.Exp(-2)), quarter, 500 * 0.03);
        // Exponential decay never quite reaches its target, so exact equality requires the spring
        // to snap there, report once and disable itself.
        Assert.Equal((new Vector2(0, 500), 1, false), (puck.LocalPosition, arrivals, spring.Enabled));
    }

    [Fact]
    public void AConditionLeadsToItsClipOnceAndOnlyFromItsState()
    {
        var entered = new List<string>();
        AnimationClip Clip(string name) => new(name, 1) { Loop = true, OnEnter = () => entered.Add(name) };
        var animator = Root.Attach(
            new Animator(Clip("Idle"), Clip("Heartbeat"), Clip("Locked")) { DefaultClip = "Idle" }
                .When(a => a.GetBool("Heartbeat"), "Heartbeat", from: "Idle")
                .When(a => a.GetInteger("Level") > 2, "Locked")
        );
        Driver.Frames();

        animator.SetBool("Heartbeat", true);
        Driver.Advance(2);
        animator.SetInteger("Level", 3);
        Driver.Advance(1);
        // Both conditions still hold here. From Idle the Heartbeat rule, added first, wins, and
        // the Level rule then leads on to Locked, which gives the last three entries.
        animator.Play("Idle");
        Driver.Advance(1);

        // The clips last 1 s and loop, and Heartbeat runs for 2 s, so a single entry shows that
        // neither looping nor a condition that stays true enters a state again.
        Assert.Equal(["Idle", "Heartbeat", "Locked", "Idle", "Heartbeat", "Locked"], entered);
    }
}
