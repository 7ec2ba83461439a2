using Frostvane.Client.Runtime.Frames;
using Frostvane.Engine;
using Frostvane.Engine.Testing;
using Frostvane.Net;
using Frostvane.Net.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Runtime;

/// <summary>A stage with the frame-loop hub and the invoker, on one manual clock for the stage and the client.</summary>
public abstract class RuntimeTest : IDisposable
{
    private readonly Action<string> collectError;

    protected RuntimeTest()
    {
        Ambient.Time = Clock;
        Driver = new StageDriver(new Stage(Clock), Clock.Advance);
        Hub = Frostvane.Client.Session.GameManager.StartWithHubOnly();
        Invoker.Install();
        collectError = LoggedErrors.Add;
        Debug.LogErrorEvent.Subscribe(collectError);
        Frame();
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 1, 12, 0, 0, TimeSpan.Zero));

    protected StageDriver Driver { get; }

    protected Stage Stage => Driver.Stage;

    protected FrameUpdateHandler Hub { get; }

    protected List<string> LoggedErrors { get; } = [];

    protected List<string> Log { get; } = [];

    public virtual void Dispose()
    {
        Debug.LogErrorEvent.Desubscribe(collectError);
        Stage.Dispose();
        Ambient.Time = TimeProvider.System;
        Assert.Empty(Driver.Errors);
    }

    protected void Frame(int count = 1) => Driver.Frames(count);

    /// <summary>Moves the clock on in one jump and runs two frames, so that woken awaits go on.</summary>
    protected void Pass(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Stage.Frame();
        Stage.Frame();
    }

    protected void AssertLog(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Log));
        Log.Clear();
    }
}
