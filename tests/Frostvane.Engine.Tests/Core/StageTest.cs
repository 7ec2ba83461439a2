using Frostvane.Engine.Nodes;
using Frostvane.Engine.Testing;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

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

    /// <summary>Fails unless the two surfaces hold the same pixels, and says how many differ.</summary>
    protected static void AssertSamePixels(SKSurface expected, SKSurface actual)
    {
        using var want = expected.Snapshot();
        using var have = actual.Snapshot();
        using var wantBitmap = SKBitmap.FromImage(want);
        using var haveBitmap = SKBitmap.FromImage(have);
        Assert.Equal((wantBitmap.Width, wantBitmap.Height), (haveBitmap.Width, haveBitmap.Height));
        var differing = 0;
        for (var y = 0; y < wantBitmap.Height; y++)
        for (var x = 0; x < wantBitmap.Width; x++)
            differing += wantBitmap.GetPixel(x, y) == haveBitmap.GetPixel(x, y) ? 0 : 1;
        Assert.Equal(0, differing);
    }

    protected void AssertError(string text)
    {
        Assert.Contains(text, Assert.Single(Driver.Errors));
        Driver.Errors.Clear();
    }
}
