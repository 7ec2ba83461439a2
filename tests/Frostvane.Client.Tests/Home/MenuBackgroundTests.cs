/*
 * Checks how background widgets come by their picture: each MainBackgroundFetcher waits for a
 * MainBackgroundManager, and the first manager attached decides for them all. The test makes
 * fetchers before and after two managers, destroys one while it waits, and steps frames until the
 * picture arrives.
 */
using Frostvane.Client.Features.Home.Backgrounds;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public sealed class MenuBackgroundTests : IDisposable
{
    private readonly HomeStage home = new();

    public void Dispose() => home.Dispose();

    private static Picture Art(string name) => ArtLibrary.Shared.Find(name)!;

    private TextureWidget Fetching(string name)
    {
        var widget = home.Screen.Add(new TextureWidget().Named(name));
        widget.Node.Attach(new MainBackgroundFetcher());
        return widget;
    }

    [Fact]
    public void EveryFetcherGetsTheFirstPickersPictureAlsoOnesMadeBeforeIt()
    {
        var early = Fetching("Early");
        var gone = Fetching("Gone");
        home.Driver.Frames(2);
        // Destroyed while still waiting, so the answer that comes later must pass this widget by.
        gone.Node.Destroy();
        home.Driver.Frames(2);
        Assert.Null(early.MainTexture);

        // Each pool holds a single picture, which makes the pick certain, and the two pools
        // differ, so the picture shown tells whose pool was used.
        var first = home
            .Screen.AddChild("First")
            .Attach(new MainBackgroundManager { BackgroundPool = [Art("background_arena")] });
        var second = home
            .Screen.AddChild("Second")
            .Attach(new MainBackgroundManager { BackgroundPool = [Art("background_rink")] });
        var late = Fetching("Late");
        // The fetchers hear of the picker through a task, whose continuations come back on a later frame.
        for (var frame = 0; frame < 600 && (early.MainTexture is null || late.MainTexture is null); frame++)
            home.Driver.Frames();

        Assert.True(second.Node.IsDestroyed);
        Assert.Empty(first.BackgroundPool);
        Assert.Same(Art("background_arena"), early.MainTexture);
        Assert.Same(Art("background_arena"), late.MainTexture);
        Assert.Null(gone.MainTexture);
    }
}
