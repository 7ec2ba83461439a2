/*
 * Ties a stage, its driver and a screen to one fake clock, so widget time moves only when a test
 * advances it. The bench owns the stage, and a test disposes both with a using declaration.
 */
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.UI.Widgets;

/// <summary>A bare stage on a manual clock with a screen to put widgets on.</summary>
internal sealed class Bench : IDisposable
{
    public Bench()
    {
        Time = new FakeTimeProvider();
        Stage = new Stage(Time, new Random(3));
        // Provided before the screen exists, so widgets added later can find the settings.
        Stage.Provide(new StoredSettings());
        Driver = new StageDriver(Stage, Time.Advance);
        Screen = Stage.Root.Add(new Panel());
    }

    public FakeTimeProvider Time { get; }

    public Stage Stage { get; }

    public StageDriver Driver { get; }

    public Node Screen { get; }

    public T Add<T>(T component)
        where T : Component => Screen.Add(component);

    public void Dispose() => Stage.Dispose();
}
