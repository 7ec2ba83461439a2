using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Frostvane.Engine.Tests.Core;

/// <summary>
/// Tasklets on a still screen, run as the window's host runs frames: one follows at once a frame that drew something
/// or after which the stage wants another; otherwise the host sleeps until a timed wait is due, and looks in at least
/// every quarter of a second.
/// </summary>
public sealed class TaskletFrameTests : IDisposable
{
    private static readonly TimeSpan DisplayFrame = TimeSpan.FromTicks(166_667);
    private static readonly TimeSpan StillLook = TimeSpan.FromSeconds(0.25);

    private readonly FakeTimeProvider _clock = new();
    private readonly Stage _stage;
    private readonly Owner _owner;
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(90, 160));
    private readonly List<string> _errors = [];
    private int _stillLooks;

    public TaskletFrameTests()
    {
        _stage = new Stage(_clock);
        _stage.ErrorLogged += _errors.Add;
        _owner = _stage.Root.Add(new Owner());
        // The first frames draw the screen; from there it is still.
        Host(1);
    }

    public void Dispose()
    {
        _stage.Dispose();
        _surface.Dispose();
        Assert.Empty(_errors);
    }

    public static TheoryData<string> Routines => ["frames", "ends of frames", "fixed steps", "a routine", "a tasklet"];

    [Theory]
    [MemberData(nameof(Routines))]
    public void ARoutineThatWaitsFramesGoesOnAtTheDisplaysPace(string waits)
    {
        var steps = 0;
        _stillLooks = 0;
        var tasklet = _owner.StartTasklet(Steps());

        var took = Host(2, until: () => !tasklet.IsRunning);

        Assert.Equal(20, steps);
        Assert.Equal(0, _stillLooks);
        // Twenty steps a display frame or two apart, not a look at the clock apart.
        Assert.InRange(took.TotalSeconds, 0, 0.75);

        IEnumerator<Wait> Steps()
        {
            for (; steps < 20; steps++)
            {
                yield return waits switch
                {
                    "frames" => Wait.Frame,
                    "ends of frames" => Wait.WaitForEndOfFrame,
                    "fixed steps" => Wait.FixedStep,
                    "a routine" => Wait.For(OneFrame()),
                    _ => Wait.For(_owner.StartTasklet(OneFrame())),
                };
            }
        }

        static IEnumerator<Wait> OneFrame()
        {
            yield return Wait.Frame;
        }
    }

    [Fact]
    public async Task ATaskCompletedOnAnotherThreadWakesTheHostForItsWaiter()
    {
        var answer = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var woken = 0;
        _stage.Woken += () => Interlocked.Increment(ref woken);
        var seen = 0;
        _owner.After(Wait.For(answer.Task), () => seen = answer.Task.IsCompletedSuccessfully ? 7 : -1);
        Host(1);
        Assert.False(_stage.WantsFrame);
        Assert.Null(_stage.SecondsToNextTasklet);

        await Task.Run(() => answer.SetResult(7));
        SpinWait.SpinUntil(() => Volatile.Read(ref woken) > 0, TimeSpan.FromSeconds(5));

        Assert.True(_stage.WantsFrame);
        Host(0.05, until: () => seen == 7);
        Assert.Equal(7, seen);
    }

    [Fact]
    public void AConditionIsSeenSoonAfterItComesTrueAndAWaitOfLongCostsALookNowAndThen()
    {
        // Soon: true after 0.1 s, seen within half the time waited.
        var due = _clock.GetUtcNow().AddSeconds(0.1);
        var seenAt = TimeSpan.Zero;
        var began = _clock.GetUtcNow();
        _owner.After(Wait.Until(() => _clock.GetUtcNow() >= due), () => seenAt = _clock.GetUtcNow() - began);
        Host(1, until: () => seenAt > TimeSpan.Zero);
        Assert.InRange(seenAt.TotalSeconds, 0.1, 0.17);

        // Long: a condition that stays false for 20 s is looked at about as often as the host looks in anyway.
        var frames = 0;
        _owner.After(Wait.Until(() => false), () => { });
        Host(20, counted: () => frames++);
        Assert.InRange(frames, 80, 100);
    }

    /// <summary>Runs frames as the host does for so many seconds, or until a condition holds; gives the time taken.</summary>
    private TimeSpan Host(double seconds, Func<bool>? until = null, Action? counted = null)
    {
        var began = _clock.GetUtcNow();
        var end = began.AddSeconds(seconds);
        while (_clock.GetUtcNow() < end && until?.Invoke() != true)
        {
            _stage.Frame();
            counted?.Invoke();
            var drawn = !_stage.Renderer.DrawChanges(_surface, 90, 160).IsEmpty;
            if (drawn || _stage.WantsFrame)
                _clock.Advance(DisplayFrame);
            else if (_stage.SecondsToNextTasklet is { } next && next < StillLook.TotalSeconds)
                _clock.Advance(TimeSpan.FromSeconds(Math.Max(next, 0.001)));
            else
            {
                _stillLooks++;
                _clock.Advance(StillLook);
            }
        }

        return _clock.GetUtcNow() - began;
    }

    private sealed class Owner : Component;
}
