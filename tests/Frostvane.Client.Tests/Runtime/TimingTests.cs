/*
 * Checks the client's timers, countdowns, stopwatch and pausable delays against a clock that the
 * tests move by hand. Frame, Pass and Driver.Advance, reached through the RuntimeTest base, let
 * time go by, so a test starts something, moves time and then reads texts, counters or task
 * states. Server-based timers read DataCollection.Config.ServerTimeOffset, which is shared static
 * state, and the class puts it back to zero after each test. Expected texts are a second lower
 * than the round number given, because a frame has already passed when they are read and fractions
 * are dropped.
 */
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Tests.Runtime;

public sealed class TimingTests : RuntimeTest
{
    /// <summary>
    /// xUnit disposes the class after each test. Two tests shift the static server offset, and
    /// without this reset the shift would carry over into whichever test runs next.
    /// </summary>
    public override void Dispose()
    {
        DataCollection.Config.ServerTimeOffset = TimeSpan.Zero;
        base.Dispose();
    }

    [Fact]
    public void A_counting_timer_follows_the_server_clock()
    {
        var timer = new CountingTimer();
        Assert.True(timer.IsFinished);
        Assert.Equal(0, timer.TimeLeft);

        // The jump of the server clock counts as elapsed time without a frame passing: 10 s set,
        // less 4 s of offset, leaves 6 s. Passing those 6 s then finishes the timer, and
        // TimeSinceStart reads 10 s rather than 6.
        timer.SetTime(10);
        Assert.InRange(timer.TimeLeft, 9.99f, 10);
        DataCollection.Config.ServerTimeOffset = TimeSpan.FromSeconds(4);
        Assert.InRange(timer.TimeLeft, 5.99f, 6);
        Pass(6);
        Assert.True(timer.IsFinished);
        Assert.InRange(timer.TimeSinceStart, 9.99f, 10);
    }

    [Fact]
    public void A_label_counts_down_to_a_server_time_through_a_pause_and_still_ends_on_time()
    {
        // Both the end time and the countdown have to read the server clock. If one of them used
        // the local clock, the label would be three hours out instead of showing 90 seconds.
        DataCollection.Config.ServerTimeOffset = TimeSpan.FromHours(-3);
        var label = Stage.Root.Add(new Label());
        var end = DateTimeServer.UtcNow.AddSeconds(90);
        var ended = 0;
        var countdown = EngineUtilities.StartCountdownTimer(label, end, () => ended++);

        Frame();
        Assert.Equal("01m:29s", label.Text);
        // Switching the node off stops the counting and freezes the text, but the end time stays
        // fixed. After 60 s in the dark the label therefore skips straight from 01m:29s to 00m:29s
        // instead of resuming where it stopped.
        label.Node.SetActive(false);
        Assert.False(countdown.IsCounting);
        Pass(60);
        Assert.Equal("01m:29s", label.Text);

        label.Node.SetActive(true);
        Frame();
        Assert.Equal("00m:29s", label.Text);
        // With a little under 30 s left, 29.8 s more leaves a fraction of a second. The text
        // already reads zero while the callback still waits, so a zero on the label does not mean
        // that the countdown has ended.
        Driver.Advance(29.8);
        Assert.Equal(0, ended);
        Assert.Equal("00m:00s", label.Text);
        Driver.Advance(0.2);
        Assert.Equal("00m:00s", label.Text);
        Assert.Equal(1, ended);
        Assert.False(countdown.IsCounting);
    }

    [Fact]
    public void A_countdown_to_a_past_time_ends_in_its_first_step_not_in_the_start()
    {
        var label = Stage.Root.Add(new Label("before"));
        var ended = false;
        // An end time in the past neither calls back nor writes the text inside the start call.
        // Callers can thus finish their own setup before the callback runs in the next frame.
        EngineUtilities.StartCountdownTimer(label, DateTimeServer.UtcNow.AddSeconds(-5), () => ended = true);
        Assert.False(ended);
        Assert.Equal("before", label.Text);
        Frame();
        Assert.True(ended);
        Assert.Equal("00m:00s", label.Text);
    }

    [Fact]
    public void A_countdown_that_goes_away_stops_and_is_never_stepped_again()
    {
        var shown = new List<string>();
        var ended = false;
        var countdown = new TimeCountdown();
        // The writer here is shown.Add, so the list counts how often text is written. Five seconds
        // after Dispose the 3 s end has long gone by, yet neither the writer nor the end callback
        // has run.
        countdown.Start(
            DateTimeServer.UtcNow,
            DateTimeServer.UtcNow.AddSeconds(3),
            shown.Add,
            () => ended = true,
            null
        );
        Frame();
        Assert.Single(shown);

        countdown.Dispose();
        Assert.False(countdown.IsStarted);
        Pass(5);
        Assert.Single(shown);
        Assert.False(ended);
    }

    /// <summary>
    /// The wait has to go slightly beyond the whole second, by at most 5 ms. From 2.5 s, waiting
    /// exactly 0.5 s leaves 2.0 s, which still reads 00m:02s; a moment more leaves 1.99 s and gives
    /// 00m:01s. A value that is already whole, such as 3, waits a full second.
    /// </summary>
    [Theory]
    [InlineData(2.5, 0.5)]
    [InlineData(59.001, 0.001)]
    [InlineData(3, 1)]
    [InlineData(61.25, 0.25)]
    public void A_countdown_written_to_the_second_waits_until_just_past_its_next_whole_second(double left, double wait)
    {
        var waited = EngineUtilities.SecondsToTheNextWholeSecond(TimeSpan.FromSeconds(left));
        Assert.InRange(waited, wait, wait + 0.005);
        var after = TimeSpan.FromSeconds(left - waited);
        Assert.NotEqual(
            EngineUtilities.GetStringFromTimespan(TimeSpan.FromSeconds(left), onlyHighest: false),
            EngineUtilities.GetStringFromTimespan(after, onlyHighest: false)
        );
    }

    [Fact]
    public void A_countdown_makes_its_text_once_a_second_and_shows_each_in_the_frame_it_falls_due()
    {
        var made = 0;
        var steps = new List<(string Shown, string Due)>();
        var countdown = new TimeCountdown();
        // The writer records the shown text beside the text due for TimeLeft at that same moment,
        // while the formatter counts its own calls. This catches a cached text that is kept one
        // frame too long.
        countdown.Start(
            DateTimeServer.UtcNow,
            DateTimeServer.UtcNow.AddSeconds(2.5),
            text => steps.Add((text, EngineUtilities.GetStringFromTimespan(countdown.TimeLeft, onlyHighest: false))),
            null,
            left =>
            {
                made++;
                return EngineUtilities.GetStringFromTimespan(left, onlyHighest: false);
            }
        );

        // Stopping at 2.4 s of 2.5 s keeps the end out of the test. The remaining time passes
        // through the seconds 2, 1 and 0, so three texts are made, although the writer is called
        // more than 100 times with them.
        Driver.Advance(2.4);
        Assert.Equal(3, made);
        Assert.Equal(["00m:02s", "00m:01s", "00m:00s"], steps.Select(step => step.Shown).Distinct());
        Assert.All(steps, step => Assert.Equal(step.Due, step.Shown));
        Assert.True(steps.Count > 100);
        countdown.Dispose();
    }

    /// <summary>
    /// After one frame slightly less than the given time is left, and the two highest units are cut
    /// off, not rounded. 90 minutes become 1 h 29 m 59 s and show as 01h:29m; 26 hours become 1 d 1
    /// h 59 m and show as 1d:01h.
    /// </summary>
    [Theory]
    [InlineData(90 * 60, "01h:29m")]
    [InlineData(59 * 60, "58m:59s")]
    [InlineData(26 * 3600, "1d:01h")]
    public void Without_a_formatting_function_the_countdown_shows_two_units(int seconds, string shown)
    {
        var label = Stage.Root.Add(new Label());
        EngineUtilities.StartCountdownTimer(label, DateTimeServer.UtcNow.AddSeconds(seconds), null);
        Frame();
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void The_progress_bar_fills_from_its_empty_time_to_the_end()
    {
        var fill = Stage.Root.Add(new Sprite());
        var bar = fill.Node.Attach(new Frostvane.Client.Runtime.Widgets.Progress.BasicProgressBar { fillImage = fill });
        var countdown = Stage.Root.Add(new Label()).Node.Attach(new TimeCountdownComponent { progressbar = bar });
        var now = DateTimeServer.UtcNow;
        // The third argument is the time at which the bar is empty. It lies at now and the end 100
        // s later, so after 25 s the fill is 25/100.
        countdown.StartCountdown(now.AddSeconds(100), null, now);

        Pass(25);
        Assert.InRange(fill.FillAmount, 0.24f, 0.26f);
        // An empty time later than the end leaves no span to fill, and the bar shows full. In the
        // next call the empty time is still about 125 s ahead, and the bar stays at 0 rather than
        // going negative.
        countdown.StartCountdown(now.AddSeconds(200), null, now.AddSeconds(300));
        Frame();
        Assert.Equal(1, fill.FillAmount);
        countdown.StartCountdown(now.AddSeconds(200), null, now.AddSeconds(150));
        Frame();
        Assert.Equal(0, fill.FillAmount);
    }

    [Fact]
    public void A_callback_timer_calls_back_in_every_frame_after_its_time()
    {
        var calls = 0;
        Stage.Root.AddChild("timer").Attach(new CallbackTimer()).Setup(1, () => calls++);
        Driver.Advance(0.9);
        Assert.Equal(0, calls);
        // The callback is not a single shot: the frame that reaches 1 s calls it, and so does each
        // frame after that. One call plus the three extra frames gives the lower bound of 4; the
        // upper bound leaves room for the frames in the last 0.1 s.
        Driver.Advance(0.2);
        Frame(3);
        Assert.InRange(calls, 4, 12);
    }

    [Fact]
    public async Task A_timeout_re_armed_before_it_fires_keeps_its_waiters_for_the_new_deadline()
    {
        var fired = 0;
        using var timeout = new TimeoutHandler(() => fired++, TimeSpan.FromSeconds(5));
        var waiting = timeout.OnTimeoutAsync;
        Pass(4);
        // Activating at 4 s moves the deadline from 5 s to 9 s. At 8 s the old deadline has passed
        // without completing the task, and at 9 s the same task object completes, with one
        // callback in all.
        timeout.Activate(TimeSpan.FromSeconds(5));
        Pass(4);
        Assert.False(waiting.IsCompleted);
        Pass(1);
        Assert.True(await waiting);
        Assert.Equal(1, fired);
        Assert.False(timeout.IsActive);

        // A completed task cannot wait again, so arming after a timeout hands out a new one. Stop
        // leaves that new task pending, which means that code awaiting it is not released by a
        // Stop.
        timeout.Activate(TimeSpan.FromSeconds(1));
        Assert.NotSame(waiting, timeout.OnTimeoutAsync);
        timeout.Stop();
        Pass(2);
        Assert.Equal(1, fired);
        Assert.False(timeout.OnTimeoutAsync.IsCompleted);
    }

    [Fact]
    public void A_stopwatch_adds_up_only_the_time_it_ran()
    {
        var watch = new Stopwatch();
        watch.Start();
        Pass(3);
        watch.Stop();
        Pass(10);
        // Starting again adds to the earlier run: 3 s and 2 s count, the 10 s between them do not.
        watch.Start();
        Pass(2);
        Assert.Equal(5, watch.Elapsed.TotalSeconds, 2);
        // Reset sets the time to zero but leaves the watch running, so it reads 1 s a second
        // later. The .NET class of the same name would have stopped.
        watch.Reset();
        Pass(1);
        Assert.Equal(1, watch.Elapsed.TotalSeconds, 2);
    }

    [Fact]
    public void A_focus_aware_delay_stands_still_while_the_window_has_no_focus()
    {
        Task delay = Task.CompletedTask;
        using var focusDelay = new ApplicationFocusAsyncDelay(startPaused: false);
        Stage.Run(() => delay = focusDelay.PausableDelayAsync(TimeSpan.FromSeconds(30)));

        // Ten seconds count before the focus goes, and the 60 s without it do not. The next 19 s
        // bring the total to 29 of 30, so the delay is still open, and 1.5 s more complete it.
        Pass(10);
        Stage.NotifyFocus(false);
        Frame();
        Assert.False(focusDelay.HasFocus);
        Pass(60);
        Assert.False(delay.IsCompleted, delay.Exception?.ToString());
        Stage.NotifyFocus(true);
        Frame();
        Pass(19);
        Assert.False(delay.IsCompleted);
        Pass(1.5);
        Assert.True(delay.IsCompletedSuccessfully, delay.Status + " " + delay.Exception);
    }

    [Fact]
    public void A_delay_paused_by_its_owner_stays_paused_through_focus_changes_and_ignores_a_cancel()
    {
        Task delay = Task.CompletedTask;
        using var cancel = new CancellationTokenSource();
        using var focusDelay = new ApplicationFocusAsyncDelay(startPaused: true);
        Stage.Run(() => delay = focusDelay.PausableDelayAsync(TimeSpan.FromSeconds(1), cancel.Token));

        // Focus coming back must not undo the owner's pause, and cancelling the token must not end
        // the wait. The delay is still open 100 s later and ends only after Unpause, as completed
        // and not as cancelled.
        Stage.NotifyFocus(false);
        Stage.NotifyFocus(true);
        cancel.Cancel();
        Pass(100);
        Assert.False(delay.IsCompleted);
        focusDelay.Unpause();
        Pass(0.1);
        Assert.True(delay.IsCompletedSuccessfully);
    }

    [Fact]
    public void Counted_time_carries_over_to_the_next_delay_and_the_last_notice_wins()
    {
        var pausable = new PausableAsyncDelay(isActive: true);
        // Pause followed directly by Unpause has to leave the delay running; if the pause won, the
        // 5 s delay below would not finish.
        pausable.Pause();
        pausable.Unpause();
        Task delay = Task.CompletedTask;
        Stage.Run(() => delay = pausable.PausableDelayAsync(TimeSpan.FromSeconds(5)));
        Pass(5.1);
        Assert.True(delay.IsCompleted);
        // The counted time is not set back when a delay completes. The object has already counted
        // 5.1 s, so a second 5 s delay on it is finished as soon as it is asked for.
        Stage.Run(() => delay = pausable.PausableDelayAsync(TimeSpan.FromSeconds(5)));
        Assert.True(delay.IsCompleted);
    }
}
