/*
 * Checks when components wake, start, update and end, and when the work that hangs on them runs:
 * tasklets, waits, messages, templates and scene loads. Probes write each life-cycle call into a
 * shared log, and AssertLog compares what was logged since the last comparison, so the order of
 * entries is the thing tested. Time moves only through the Driver, the stage's frames or its fake
 * clock, which keeps waits exact. Tests that log from callbacks give their probes a throwaway
 * list, to keep the life-cycle entries out.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Engine.Tests.Core;

public class LifeCycleTests : StageTest
{
    [Fact]
    public void WakesAtFirstActivationAndStartsOnceBeforeUpdating()
    {
        // A tree outside the stage stays asleep. Joining it wakes and enables parent before child,
        // node by node; the starts wait for the next frame, where all of them come before the
        // first update. Switching off and on repeats neither the waking nor the start.
        var node = new Node();
        node.Attach(new Probe(Log, "a")).Add(new Probe(Log, "b"));
        AssertLog("");
        Root.Add(node);
        AssertLog("a.wake a.on b.wake b.on");
        Driver.Frames();
        AssertLog("a.start b.start a.update b.update");
        node.SetActive(false);
        node.SetActive(true);
        Driver.Frames();
        AssertLog("a.off b.off a.on b.on a.update b.update");
    }

    [Fact]
    public void NodeThatHidesItselfOnWakingKeepsItsChildrenAsleep()
    {
        // The hook runs inside Awake, before the node is enabled, so switching off there holds
        // back the node's own enabling and the waking of its children. Switching on later goes on
        // from there without a second waking.
        var marker = new Probe(Log, "a") { Woken = self => self.SetActive(false) };
        marker.Add(new Probe(Log, "b"));
        Root.Add(marker);
        Driver.Frames();
        AssertLog("a.wake");
        marker.SetActive(true);
        AssertLog("a.on b.wake b.on");
    }

    [Fact]
    public void DestroyedSubtreeLeavesAtOnceAndReadsAsMissing()
    {
        var parent = Root.Add(new Probe(Log, "a"));
        var child = parent.Add(new Probe(Log, "b"));
        Log.Clear();
        parent.Node.Destroy();
        // A second destruction adds nothing to the log: each probe is switched off and ended once,
        // and both are off before the first one ends.
        parent.Node.Destroy();
        // A child added to a destroyed node never wakes, and is itself not alive.
        var late = child.Add(new Probe(Log, "late"));
        Driver.Frames();
        AssertLog("a.off b.off a.end b.end");
        Assert.Empty(Root.Children);
        Assert.Null(child.OrNull());
        Assert.False(late.IsAlive());
        Assert.True(child.Node.WhenDestroyed().IsCompleted);
    }

    [Fact]
    public void ANodeThatNeverWokeHearsNoEndButRunsWhatWaitsForItsDestruction()
    {
        // The first probe wakes on joining and is then switched off; the second joins under a node
        // that is off and so never wakes. That is why only the first hears its end.
        var hidden = Root.Add(new Probe(Log, "a"));
        hidden.Node.SetActive(false);
        var asleep = hidden.Add(new Probe(Log, "b"));
        asleep.Node.AtDestruction(() => Log.Add("b.gone"));
        Log.Clear();

        hidden.Node.Destroy();
        // In the destruction itself, not a frame later; once, and at once for a node already destroyed.
        AssertLog("a.end b.gone");
        hidden.Node.Destroy();
        asleep.Node.AtDestruction(() => Log.Add("late"));
        Driver.Frames();
        AssertLog("late");
    }

    [Fact]
    public void TaskletsRunTheirFirstStepAtOnceAndDieWithTheNode()
    {
        var owner = Root.Add(new Probe([], ""));
        // Starting runs the tasklet up to its first real wait, through the nested one as well,
        // before the call returns.
        var tasklet = owner.StartTasklet(Outer());
        AssertLog("first inner");
        // The nested wait takes one second: nothing happens at 0.9, and the last 0.1 ends it. The
        // outer tasklet then goes on, and its end-of-frame step falls within the same advance.
        Driver.Advance(0.9);
        AssertLog("");
        Driver.Advance(0.1);
        AssertLog("second end-of-frame");
        // Switching the node off ends the tasklet for good; switching it on again does not take it
        // up where it waited.
        owner.SetActive(false);
        owner.SetActive(true);
        Driver.Frames(5);
        AssertLog("");
        Assert.False(tasklet.IsRunning);

        IEnumerator<Wait> Outer()
        {
            Log.Add("first");
            yield return Wait.For(Inner());
            Log.Add("second");
            yield return Wait.WaitForEndOfFrame;
            Log.Add("end-of-frame");
            yield return Wait.Frame;
            Log.Add("never");
        }

        IEnumerator<Wait> Inner()
        {
            Log.Add("inner");
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void WaitsInRealTimeGoOnWhileGameTimeStandsStill()
    {
        var owner = Root.Add(new Probe([], ""));
        var door = new TaskCompletionSource();
        var open = false;
        owner.After(Wait.Seconds(1), () => Log.Add("game"));
        owner.After(Wait.RealSeconds(1), () => Log.Add("real"));
        owner.After(Wait.Until(() => open), () => Log.Add("until"));
        owner.After(Wait.For(door.Task), () => Log.Add("task"));
        // With the scale at 0 the game-time wait gets none of the 1.5 seconds, while the real-time
        // one ends. The condition and the task are met only afterwards and are noticed in the next
        // frame.
        Stage.Clock.Scale = 0;
        Driver.Advance(1.5);
        open = true;
        door.SetResult();
        Driver.Frames();
        AssertLog("real until task");

        // The game-time wait still needs its whole second, since nothing was counted while time
        // stood still.
        Stage.Clock.Scale = 1;
        Driver.Advance(1);
        AssertLog("game");
    }

    [Fact]
    public void FixedStepsKeepToGameTimeWhateverTheFrameRate()
    {
        var stepper = Root.Add(new Stepper());
        var waits = 0;
        stepper.StartTasklet(Steps());
        // Half a second holds 0.5 / 0.02 = 25 steps. The tasklet counts 25 as well, because its
        // run to the first wait comes before the first count.
        Driver.Advance(0.5);
        Assert.Equal((25, 0.02f), (stepper.Steps, stepper.StepDelta));
        Assert.Equal(25, waits);

        // At half speed the same half second is worth 0.25 of game time, or 12.5 steps, so the
        // total is 37 or 38 depending on where the rest falls.
        Stage.Clock.Scale = 0.5f;
        Driver.Advance(0.5);
        Assert.InRange(stepper.Steps, 37, 38);

        // Ten seconds add 500 steps, with no loss over the many frames in between.
        Stage.Clock.Scale = 1;
        Driver.Advance(10);
        Assert.InRange(stepper.Steps, 537, 538);

        IEnumerator<Wait> Steps()
        {
            while (true)
            {
                yield return Wait.FixedStep;
                waits++;
            }
        }
    }

    [Fact]
    public void ANamedTaskletStartedAgainReplacesTheOneRunning()
    {
        var owner = Root.Add(new Probe([], ""));
        var first = owner.StartTasklet("countdown", Count("a"));
        // The same name stops the first countdown, which has logged only a0; a tasklet of another
        // name runs beside it.
        owner.StartTasklet("countdown", Count("b"));
        owner.StartTasklet("other", Count("c"));
        Driver.Frames(2);
        owner.StopTasklet("other");
        // Stopping a name that was never started does nothing.
        owner.StopTasklet("never started");
        Driver.Frames(2);

        Assert.False(first.IsRunning);
        Assert.True(owner.IsTaskletRunning("countdown"));
        Assert.False(owner.IsTaskletRunning("other"));
        AssertLog("a0 b0 c0 b1 c1 b2 c2 b3 b4");

        IEnumerator<Wait> Count(string name)
        {
            for (var i = 0; ; i++)
            {
                Log.Add($"{name}{i}");
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndTheFrameGoesOn()
    {
        var owner = Root.Add(new Probe([], ""));
        // Both callbacks are due in the same frame, and the one that throws comes first, so the
        // second shows that the frame went on.
        owner.After(Wait.Frame, () => throw new InvalidOperationException("broken"));
        owner.After(Wait.Frame, () => Log.Add("next"));
        Driver.Frames(3);
        AssertLog("next");
        AssertError("broken");
    }

    [Fact]
    public void AwaitResumesInAFrameOfItsOwnStage()
    {
        var answer = new TaskCompletionSource();
        var resumed = Stage.Run(async () =>
        {
            await answer.Task;
            Log.Add($"{Stage.Current == Stage}");
        });
        using var other = new Stage();
        // The result is set while the other stage is current, and that stage's frame must not run
        // the continuation. It waits for a frame of the stage where the await began.
        other.Run(answer.SetResult);
        other.Frame();
        Assert.False(resumed.IsCompleted);
        Driver.Frames();
        AssertLog("True");
    }

    [Fact]
    public void MessageReachesAncestorsEvenWhenAReceiverDestroysItsNode()
    {
        var dialog = Root.Add(new Probe([], ""));
        var button = dialog.Add(new Probe([], ""));
        // The button destroys itself while it handles the message; its ancestor must still be
        // reached, and with the value 7. A listener may take that value or leave it out.
        button.Listen("Clicked", button.Node.Destroy);
        dialog.Listen("Clicked", number => Log.Add($"{number}"));
        Assert.True(button.SendMessageUpwards("Clicked", 7));
        Assert.False(dialog.BroadcastMessage("Other"));
        AssertLog("7");
    }

    [Fact]
    public void ATemplateMakesANewCopyThatStartsAfterItsCreatorSetItUp()
    {
        Stage.Templates.Register("Cards/Player", () => new Node("PlayerCard").Attach(new Probe(Log, "card")).Node);
        Stage.Templates.Register("Cards/Broken", () => throw new InvalidOperationException("no art"));

        // Waking and enabling happen inside the call, but the start waits for a frame, which gives
        // the creator time to set up the copy.
        var card = Stage.Templates.Instantiate<Probe>("Cards/Player", Root);
        Log.Add("set up");
        Driver.Frames();
        // This copy gets no parent, so it stays off the stage, logs nothing and is not among
        // Root's children.
        Assert.NotSame(card, Stage.Templates.Instantiate<Probe>("Cards/Player"));
        AssertLog("card.wake card.on set up card.start card.update");

        // A template that throws and one that is not registered both give null and a logged error,
        // and leave no node behind.
        Assert.Null(Stage.Templates.Instantiate("Cards/Broken", Root));
        AssertError("no art");
        Assert.Null(Stage.Templates.Instantiate("Cards/Nowhere", Root));
        AssertError("Cards/Nowhere");
        Assert.Single(Root.Children);
    }

    /// <summary>
    /// Loads go on until the time taken reaches the share. One build takes 3 ms and already uses up
    /// the low share; the normal one lasts beyond 9 ms but not beyond 12, which makes four builds;
    /// the high one still allows a fifth after 12.
    /// </summary>
    [Theory]
    [InlineData(Scenes.LoadingPriority.Low, 1)]
    [InlineData(Scenes.LoadingPriority.Normal, 4)]
    [InlineData(Scenes.LoadingPriority.High, 5)]
    public void TheLoadsOfAFrameStopWhenTheyHaveTakenTheirShareOfIt(Scenes.LoadingPriority priority, int firstFrame)
    {
        // Each screen takes three milliseconds to build.
        var clock = (Microsoft.Extensions.Time.Testing.FakeTimeProvider)Stage.TimeProvider;
        Stage.Scenes.Register("Screen", root => clock.Advance(TimeSpan.FromMilliseconds(3)));
        Stage.Scenes.BackgroundLoadingPriority = priority;
        var loads = Enumerable.Range(0, 5).Select(_ => Stage.Scenes.Load("Screen")).ToList();

        Stage.Frame();
        Assert.Equal(firstFrame, loads.Count(load => load.IsDone));
        // At the low priority four loads are left, one for each frame, so five frames are enough
        // for every priority.
        for (var frame = 0; frame < 5; frame++)
            Stage.Frame();
        Assert.All(loads, load => Assert.True(load.IsDone));
    }

    [Fact]
    public void UnloadingSparesWhatLeftTheSceneAndAFailedLoadEnds()
    {
        Stage.Scenes.Register("Home", root => root.AddChild("Gone").AddChild("Kept"));
        var (home, unknown) = (Stage.Scenes.Load("Home"), Stage.Scenes.Load("Nowhere"));
        Assert.False(home.IsDone);
        Driver.Frames();
        // The child is taken out of its parent and the scene before the unload, and so ends up
        // directly under Root, while its former parent goes with the scene.
        home.RootNodes[0].Children[0].SurviveSceneUnload();
        Stage.Scenes.Unload("Home");
        Assert.Equal(["Kept"], Root.Children.Select(node => node.Name));
        // A load that fails still counts as done, so whoever waits for it is released; only
        // IsValid tells it from a success.
        Assert.True(unknown is { IsDone: true, IsValid: false });
        AssertError("Nowhere");
    }

    private sealed class Stepper : Component
    {
        public int Steps { get; private set; }

        public float StepDelta { get; private set; }

        protected override void FixedUpdate()
        {
            Steps++;
            StepDelta = Time.Delta;
        }
    }

    /// <summary>
    /// Logs each life-cycle call under its own name. The hook runs after the waking is logged, so
    /// whatever it causes is logged later.
    /// </summary>
    private sealed class Probe(List<string> log, string name) : Component
    {
        public Action<Probe>? Woken { get; init; }

        protected override void Awake()
        {
            log.Add($"{name}.wake");
            Woken?.Invoke(this);
        }

        protected override void OnEnable() => log.Add($"{name}.on");

        protected override void Start() => log.Add($"{name}.start");

        protected override void Update() => log.Add($"{name}.update");

        protected override void OnDisable() => log.Add($"{name}.off");

        protected override void OnDestroy() => log.Add($"{name}.end");
    }
}
