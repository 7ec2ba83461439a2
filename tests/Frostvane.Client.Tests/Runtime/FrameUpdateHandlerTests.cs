/*
 * Pins down how the frame hub runs its work: registered updates, actions queued from any thread,
 * timed triggers, tasklets and the application's focus, pause and quit notices. The tests register
 * callbacks that write to a shared Log, move time on with Frame or Driver.Advance, and compare the
 * log in order. AssertLog also empties the log, so a later check names only what was added since
 * the previous one. Much of what is checked is order and timing: what runs in this frame, what
 * waits for the next, and who keeps which slot.
 */
using Frostvane.Client.Runtime.Frames;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.Tests.Runtime;

public sealed class FrameUpdateHandlerTests : RuntimeTest
{
    [Fact]
    public async Task A_worker_threads_action_runs_first_in_the_next_frame_and_a_throwing_action_stops_nothing()
    {
        Hub.RegisterUpdate(this, () => Log.Add("frame"));
        // Registered between two logging updates, so that "after" in the log proves the run goes
        // on past the exception.
        Hub.RegisterUpdate("thrower", () => throw new InvalidOperationException("broken"));
        Hub.RegisterUpdate("after", () => Log.Add("after"));

        await Task.Run(() => Hub.RunOnMainThread(() => Log.Add("posted")));
        Frame();
        AssertLog("posted frame after");
        Assert.Contains("FrameUpdateHandler PerformActions() Exception: broken", Assert.Single(LoggedErrors));

        Frame();
        AssertLog("frame after");
        // A failing update stays registered and throws again in the second frame, hence the second
        // error.
        Assert.Equal(2, LoggedErrors.Count);
    }

    [Fact]
    public async Task Work_queued_from_another_thread_wakes_a_resting_frame_loop_and_the_main_threads_own_does_not()
    {
        var woken = 0;
        Stage.Woken += () => Interlocked.Increment(ref woken);
        // The queue takes the thread it is made on as its main thread, so it is made inside the
        // stage's run.
        var synchronizer = Stage.Run(() => new Synchronizer());

        Stage.Run(() => synchronizer.Run(() => Log.Add("own")));
        Assert.Equal(0, woken);
        await Task.Run(() => synchronizer.Run(() => Log.Add("posted")));
        Assert.Equal(1, woken);
        Assert.True(Stage.HasPostedWork);

        // Both actions wait in one queue and run in the order they were queued, whichever thread
        // they came from.
        synchronizer.Update();
        AssertLog("own posted");
    }

    [Fact]
    public void Changes_during_a_run_take_effect_in_the_next_run()
    {
        Hub.RegisterUpdate(
            "first",
            () =>
            {
                Log.Add("first");
                Hub.RegisterUpdate("new", () => Log.Add("new"));
                Hub.RemoveUpdate("removed");
                Hub.RegisterUpdate("replaced", () => Log.Add("replacement"));
            }
        );
        Hub.RegisterUpdate("removed", () => Log.Add("removed"));
        Hub.RegisterUpdate("replaced", () => Log.Add("replaced"));

        Frame();
        // The run under way still uses the registrations it began with: "removed" runs once more
        // and "replaced" with its old action, while "new" is left out.
        AssertLog("first removed replaced");
        Hub.RemoveUpdate("first");
        Frame();
        AssertLog("replacement new");
    }

    [Fact]
    public void A_target_keeps_its_slot_when_its_action_is_replaced_and_a_new_target_takes_the_freed_slot()
    {
        Hub.RegisterUpdate("a", () => Log.Add("a"));
        Hub.RegisterUpdate("b", () => Log.Add("b"));
        Hub.RegisterUpdate("c", () => Log.Add("c"));
        Hub.RegisterUpdate("a", () => Log.Add("a2"));
        Hub.RemoveUpdate("b");
        Hub.RegisterUpdate("d", () => Log.Add("d"));

        Frame();
        // The slots were a, b, c. Replacing the action of "a" leaves it first, and "d" fills the
        // slot that "b" left, so it runs before "c" although it was registered later.
        AssertLog("a2 d c");
    }

    [Fact]
    public void A_second_focus_registration_fails_and_the_first_keeps_hearing_of_focus()
    {
        Assert.True(Hub.IsApplicationFocused);
        // Logging the property beside the argument shows that IsApplicationFocused has already
        // changed when the callback runs.
        Hub.RegisterOnApplicationFocus(this, focused => Log.Add($"{focused}:{Hub.IsApplicationFocused}"));

        Assert.Throws<ArgumentException>(() => Hub.RegisterOnApplicationFocus(this, _ => Log.Add("second")));
        // Pause registrations are kept apart from focus ones: the same target may have one of
        // each, but not two of a kind.
        Hub.RegisterOnApplicationPause(this, _ => { });
        Assert.Throws<ArgumentException>(() => Hub.RegisterOnApplicationPause(this, _ => { }));

        Stage.NotifyFocus(false);
        AssertLog("False:False");
        Assert.False(Hub.IsApplicationFocused);
        Hub.RemoveOnApplicationFocus(this);
        Stage.NotifyFocus(true);
        AssertLog("");
        // The hub follows the focus itself, so the property changes even with no registration
        // left.
        Assert.True(Hub.IsApplicationFocused);
    }

    [Fact]
    public void Pause_quit_and_fixed_steps_reach_their_registrations()
    {
        Hub.RegisterOnApplicationPause(this, paused => Log.Add($"paused:{paused}"));
        Hub.RegisterOnApplicationQuit(this, () => Log.Add("quit"));
        Hub.RegisterFixedUpdate(this, () => Log.Add("fixed"));

        Stage.NotifyPause(true);
        Stage.NotifyQuit();
        AssertLog("paused:True quit");
        Frame();
        // Only presence is checked, which leaves open how many fixed steps one frame holds.
        Assert.Contains("fixed", Log);
    }

    [Fact]
    public void An_action_queued_from_a_queued_action_waits_for_the_next_frame()
    {
        Hub.RunOnMainThread(() =>
        {
            Log.Add("outer");
            Hub.RunOnMainThread(() => Log.Add("inner"));
        });
        // The failure in the middle of the queue is logged, and "next" still runs in the same
        // frame.
        Hub.RunOnMainThread(() => throw new InvalidOperationException("bad"));
        Hub.RunOnMainThread(() => Log.Add("next"));

        Frame();
        AssertLog("outer next");
        Assert.StartsWith("[Error] Synchronizer Exception: System.InvalidOperationException: bad", LoggedErrors[0]);
        Frame();
        AssertLog("inner");
    }

    [Fact]
    public async Task Only_the_thread_of_the_stage_that_made_the_queue_is_its_main_thread()
    {
        var synchronizer = Stage.Run(() => new Synchronizer());

        Assert.True(Stage.Run(() => synchronizer.IsMainThread));
        Assert.False(await Task.Run(() => synchronizer.IsMainThread));
        // One made on a worker knows no main thread, and sees none in the stage's own run either.
        var away = await Task.Run(() => new Synchronizer());
        Assert.False(Stage.Run(() => away.IsMainThread));
    }

    [Fact]
    public async Task Run_on_main_thread_sync_completes_after_the_action_or_fails_with_its_exception()
    {
        var done = Hub.RunOnMainThreadSync(() => Log.Add("ran"));
        var failed = Hub.RunOnMainThreadSync(() => throw new FormatException("no"));
        // The action is only queued so far; the task can't finish before a frame has run it.
        Assert.False(done.IsCompleted);

        Frame();
        Assert.True(await done);
        await Assert.ThrowsAsync<FormatException>(() => failed);
        // The exception goes to the caller through the task, so it isn't logged as well.
        Assert.Empty(LoggedErrors);
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(1.5, 1.5)]
    [InlineData(30, 30)]
    public void A_timed_trigger_fires_on_the_first_frame_at_or_after_its_time(double ahead, double firesAfter)
    {
        var start = Time();
        DateTime? firedAt = null;
        Hub.TriggerOnTime(start.AddSeconds(ahead), () => firedAt = Time());

        Driver.Advance(firesAfter + 0.5);
        Assert.NotNull(firedAt);
        // A time in the past counts as now: with -5 the lateness is measured from the start, not
        // from five seconds before it. The tolerance of 0.05 seconds is three frames at 60 a
        // second.
        var late = (firedAt.Value - start.AddSeconds(Math.Max(ahead, 0))).TotalSeconds;
        Assert.InRange(late, 0, 0.05);
    }

    [Fact]
    public void A_cancelled_trigger_never_fires_and_cancelling_again_does_nothing()
    {
        using var timed = Hub.TriggerOnTime(Time().AddSeconds(2), () => Log.Add("fired"));
        timed.Cancel();
        timed.Cancel();
        // Runs a second past the due time, so a trigger that was still alive would have fired.
        Driver.Advance(3);
        AssertLog("");
    }

    [Fact]
    public void A_tasklet_runs_on_the_hub_and_stops_when_cancelled()
    {
        var tasklet = Hub.RunTasklet(Count());
        Frame(2);
        tasklet.Cancel();
        Frame(2);
        // The start accounts for 0 and the two frames for 1 and 2; the two frames after the cancel
        // add nothing.
        AssertLog("0 1 2");
        Assert.Null(tasklet.Action);

        // Has no end of its own, so only the cancel can stop the counting.
        IEnumerator<Wait> Count()
        {
            for (var i = 0; ; i++)
            {
                Log.Add($"{i}");
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void Waiting_for_the_next_frame_completes_in_the_next_frame()
    {
        var next = Hub.WaitUntilNextFrameAsync();
        Assert.False(next.IsCompleted);
        Frame();
        Assert.True(next.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_second_component_destroys_its_own_node()
    {
        // The hub's component is already in place here. The newcomer gives way by destroying its
        // node, and Instance keeps pointing to the first.
        var first = FrameUpdateComponent.Instance;
        var second = Stage.Root.AddChild("another").Attach(new FrameUpdateComponent());
        Assert.True(second.Node.IsDestroyed);
        Assert.Same(first, FrameUpdateComponent.Instance);
    }

    /// <summary>
    /// Reads the test's clock, not the system's, so trigger times follow the frames that the test
    /// advances.
    /// </summary>
    private DateTime Time() => Clock.GetUtcNow().UtcDateTime;
}
