using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.UI.Popups;

/// <summary>The overlay keeps its manager in a static, so its tests take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OverlayCollection
{
    public const string Name = "Overlay";
}

/// <summary>A stage with a screen and the overlay above it, on a manual clock.</summary>
internal sealed class Overlay : IDisposable
{
    public Overlay()
    {
        Time = new FakeTimeProvider();
        Stage = new Stage(Time, new Random(7));
        Driver = new StageDriver(Stage, Time.Advance);
        Stage.Provide(new StoredSettings());
        Translation = Stage
            .Root.AddChild("Localisation")
            .Attach(new Translation { languages = LanguageCatalogue.FromFolder(LanguageCatalogue.BundledFolder) });
        Screen = Stage.Root.Add(new Panel().Named("Screen"));
        Screen.Add(Theme.ArenaBackground());
        Manager = Stage.Root.Add(PopupManagerLayout.Build());
        Driver.Frames(2);
    }

    public FakeTimeProvider Time { get; }

    public Stage Stage { get; }

    public StageDriver Driver { get; }

    public Node Screen { get; }

    public Translation Translation { get; }

    public PopupManager Manager { get; }

    /// <summary>Writes artifacts/screens/ui/NAME.png and fails if the screen audit finds anything.</summary>
    public void Shot(string name) =>
        Driver.Shot(Path.GetFullPath($"../../../screens/ui/{name}.png", AppContext.BaseDirectory));

    public void Dispose() => Stage.Dispose();
}
