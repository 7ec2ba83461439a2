using Frostvane.Engine.Nodes;
using Frostvane.Engine.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Engine.Tests.Core;

/// <summary>Gives each test a stage of its own and fails it on an error that it did not expect.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        var clock = new FakeTimeProvider();
        Driver = new StageDriver(new Stage(clock), clock.Advance);
    }

    protected StageDriver Driver { get; }

    protected Stage Stage => Driver.Stage;

    protected Node Root => Stage.Root;

    protected List<string> Log { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        Assert.Empty(Driver.Errors);
    }

    /// <summary>Compares the log with words separated by blanks, and empties it.</summary>
    protected void AssertLog(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Log));
        Log.Clear();
    }

    protected void AssertError(string text)
    {
        Assert.Contains(text, Assert.Single(Driver.Errors));
        Driver.Errors.Clear();
    }
}
