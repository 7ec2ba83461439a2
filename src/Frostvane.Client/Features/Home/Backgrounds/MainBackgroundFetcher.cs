using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Home.Backgrounds;

/// <summary>Shows the run's drawn menu background on a textured widget, once the picker exists.</summary>
public sealed class MainBackgroundFetcher : Component
{
    private AsyncOnDestroyComponent? onDestroyComponent;

    /// <summary>The widget to fill; when unset, the textured widget on the same node.</summary>
    public TextureWidget? Texture { get; set; }

    protected override void Start()
    {
        Texture ??= GetComponent<TextureWidget>();
        if (Texture is null)
            return;
        onDestroyComponent = AsyncOnDestroyComponent.GetOrAdd(Node);
        _ = FetchAsync(Texture, onDestroyComponent);
    }

    private static async Task FetchAsync(TextureWidget texture, AsyncOnDestroyComponent destroyed)
    {
        var picker = MainBackgroundManager.InstanceAsync;
        var first = await Task.WhenAny(picker, destroyed.OnDestroyedAsync());
        if (first != picker || texture.IsDestroyed || texture.Node.IsDestroyed)
            return;
        if (picker.Result.GetBackground() is { } picture)
            texture.MainTexture = picture;
    }
}
