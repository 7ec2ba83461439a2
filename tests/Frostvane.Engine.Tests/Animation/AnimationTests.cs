/*
 * Drives curves, tweens and the animator over a fake clock, so that results depend on the stated
 * seconds and not on real time. A test builds a stage on the shared clock, attaches a component,
 * starts it, then calls Step, which moves the clock before running one frame. Values, finish
 * counts and event order are read after those frames.
 */
using Frostvane.Engine.Animation;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Engine.Tests.Animation;

public class AnimationTests
{
    private readonly FakeTimeProvider _time = new();

    [Fact]
    public void FlatTangentsEaseAndTheEndsHold()
    {
        // Between the keys, t = (1.5 - 1) / 2 = 0.25, and flat tangents give 3t² - 2t³ = 0.15625.
        // Inputs 0 and 9 lie outside the keys and take the end values.
        var curve = Curve.Through((1, 0), (3, 1));
        Assert.Equal([0, 0.15625f, 0.5f, 1], new[] { 0, 1.5f, 2, 9 }.Select(curve.Evaluate));
        Assert.Equal(0.3f, Curve.Linear.Evaluate(0.3f), 1e-6);
    }

    [Fact]
    public void ATweenWaitsMovesAndMayBeTurnedRoundFromItsOwnFinish()
    {
        using var stage = new Stage(_time);
        var tween = stage.Root.Attach(
            new TweenValue(_ => { })
            {
                To = 10,
                Duration = 1,
                Delay = 0.5f,
            }
        );
        var finishes = 0;
        tween.OnFinished = () =>
        {
            // The handler replaces itself before reversing, so the finish of the way back is
            // counted instead of starting another reverse.
            tween.OnFinished = () => finishes++;
            tween.PlayReverse();
        };
        tween.PlayForward();

        float After(double seconds)
        {
            Step(stage, seconds);
            return tween.Value;
        }

        // The delay applies in both directions: after 1 s in total, 0.5 s was waiting and 0.5 s
        // moving, giving 5. The reverse started at 10 likewise shows 5 one second later. ToList
        // runs the steps in order, before the count is checked.
        Assert.Equal([0, 5, 10, 5, 0, 0], new[] { 0.25, 0.75, 1, 1, 1, 1 }.Select(After).ToList());
        Assert.Equal(1, finishes);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void AnInstantOrHiddenTweenStillReports(float duration, bool active)
    {
        using var stage = new Stage(_time);
        var tween = stage.Root.Add(new TweenRotation { To = 90, Duration = duration });
        tween.SetActive(active);
        var finishes = 0;
        var play = tween.PlayAsync();
        // Subscribed after PlayAsync, so the count of 1 requires the report to come later, from a
        // frame. The second Step would reveal a repeated report.
        tween.OnFinished += () => finishes++;

        Step(stage, 0.1);
        Step(stage, 0.1);

        Assert.Equal((1, 90, true), (finishes, tween.Node.LocalRotation, play.IsCompleted));
    }

    [Fact]
    public void ALongFrameSkipsNoEventAndATriggerWaitsForItsState()
    {
        using var stage = new Stage(_time);
        var seen = new List<string>();
        var flip = new AnimationClip("Flip", 1) { Next = "Rest", OnExit = () => seen.Add("exit") }
            .AtEnd(() => seen.Add("end"))
            .At(0.2f, () => seen.Add("sound"));
        var leave = new AnimationClip("Leave", 1) { OnEnter = () => seen.Add("leave") };
        var animator = stage.Root.Attach(new Animator(flip, new("Rest"), leave).On("Click", "Leave", from: "Rest"));

        // Click is set while Flip is still to run, but its rule holds from Rest, so the trigger
        // must be kept until Flip has ended.
        animator.SetTrigger("Click");
        animator.SetTrigger("Flip");
        // One 5 s frame passes both the 0.2 s event and the end of the 1 s clip; they must fire in
        // time order, though AtEnd was registered first.
        Step(stage, 5);
        Step(stage, 0.1);

        Assert.Equal(["sound", "end", "exit", "leave"], seen);
    }

    private void Step(Stage stage, double seconds)
    {
        _time.Advance(TimeSpan.FromSeconds(seconds));
        stage.Frame();
    }
}
