/*
 * Covers two ways of steering work over time: the Invoker, which runs an action after a delay in
 * frames or seconds, and the state machines, which exit one state and enter the next. The Invoker
 * tests count frames on the stage's clock. The machine tests use the small Recording and Older
 * states, which write their calls to the shared Log so that the order can be compared.
 */
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.States;
using static Frostvane.Client.Runtime.States.BasicStatesV2;

namespace Frostvane.Client.Tests.Runtime;

public sealed class InvokerAndStateTests : RuntimeTest
{
    /// <summary>
    /// A delay of 0 frames runs in the current frame, but waiting for the end of the frame takes at
    /// least one. A part of a frame rounds up, so 2.5 becomes 3, and half a second is 30 frames at
    /// 60 a second.
    /// </summary>
    [Theory]
    [InlineData(0, Invoker.DelayType.Frames, 0)]
    [InlineData(1, Invoker.DelayType.Frames, 1)]
    [InlineData(2.5, Invoker.DelayType.Frames, 3)]
    [InlineData(0, Invoker.DelayType.FramesWaitForEndOfFrame, 1)]
    [InlineData(2, Invoker.DelayType.FramesWaitForEndOfFrame, 2)]
    [InlineData(0.5, Invoker.DelayType.Seconds, 30)]
    public void The_invoker_runs_an_action_after_its_delay(float delay, Invoker.DelayType type, int frames)
    {
        var ranInFrame = -1L;
        var start = Stage.Clock.FrameCount;
        Invoker.Run(() => ranInFrame = Stage.Clock.FrameCount, delay, type);
        // Runs up to five frames past the expected one, so a late action fails with its actual
        // frame and a lost one ends the loop at -1.
        for (var frame = 0; frame < frames + 5 && ranInFrame < 0; frame++)
        {
            Frame();
        }

        Assert.Equal(start + frames, ranInFrame);
    }

    [Fact]
    public void Game_time_stopped_holds_a_delay_in_seconds()
    {
        // Delays in seconds follow scaled time: at scale 0, five seconds of frames count for
        // nothing.
        Stage.Clock.Scale = 0;
        Invoker.Run(() => Log.Add("ran"), 0.5f, Invoker.DelayType.Seconds);
        Driver.Advance(5);
        AssertLog("");
        Stage.Clock.Scale = 1;
        Driver.Advance(1);
        AssertLog("ran");
    }

    [Fact]
    public void Nothing_is_scheduled_without_an_action_or_with_an_unknown_type()
    {
        Assert.Null(Invoker.Run(null, 0, Invoker.DelayType.Frames));
        Assert.Null(Invoker.Run(() => Log.Add("ran"), 0, (Invoker.DelayType)7));
        Assert.Same(Invoker.Instance, Invoker.Install());
        AssertLog("");
    }

    [Fact]
    public void A_state_that_changes_state_in_its_enter_leaves_the_machine_in_the_last_one()
    {
        var machine = new StateMachineV2(new IdleState());
        var last = new Recording("last", Log);
        var first = new Recording("first", Log) { Next = last };
        Assert.Null(first.StateMachine);

        machine.ChangeState(first);
        // The second change happens inside the first state's Enter. The machine must therefore set
        // itself on the state and make it current before calling Enter, and must not touch the
        // current state afterwards, or "first" would end up as the current one.
        AssertLog("enter:first exit:first enter:last");
        Assert.Same(last, machine.CurrentState);
        Assert.Same(machine, first.StateMachine);
    }

    [Fact]
    public void The_idle_state_tells_that_it_was_entered()
    {
        var idle = new IdleState();
        IdleState.Entered = state => Log.Add(state == idle ? "idle" : "other");
        try
        {
            // Only "idle" is logged, not "other": the state given to the constructor is not
            // entered.
            new StateMachineV2(new IdleState()).ChangeState(idle);
        }
        finally
        {
            // The callback is static, so it is cleared even after a failure and does not reach
            // other tests.
            IdleState.Entered = null;
        }

        AssertLog("idle");
    }

    [Fact]
    public void The_older_machine_hands_its_callback_to_each_state_before_entering_it()
    {
        var empty = new StateMachine<string, Older>("unused");
        empty.Update();
        Assert.Null(empty.CurrentState);

        var first = new Older(Log);
        var machine = new StateMachine<string, Older>("shared", first);
        machine.Update();
        machine.ChangeState(new Older(Log));
        // Unlike the newer machine, this one enters its starting state in the constructor, before
        // the first Update. The shared callback already shows in Enter, so it is handed over
        // beforehand.
        AssertLog("enter:shared execute exit enter:shared");
    }

    private sealed class Recording(string name, List<string> log) : StateV2
    {
        /// <summary>
        /// When set, Enter moves on to this state at once, which nests one change in another.
        /// </summary>
        public StateV2? Next { get; init; }

        public override void Enter()
        {
            log.Add($"enter:{name}");
            if (Next is { } next)
            {
                StateMachine?.ChangeState(next);
            }
        }

        public override void Execute() => log.Add($"execute:{name}");

        public override void Exit() => log.Add($"exit:{name}");
    }

    private sealed class Older(List<string> log) : State<string>
    {
        public override void Enter() => log.Add($"enter:{Callback}");

        public override void Execute() => log.Add("execute");

        public override void Exit() => log.Add("exit");
    }
}
