using Frostvane.Client.Content.Loaders;
using Frostvane.Engine.Art;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>
/// A card pack's picture on a texture widget: the picture of that name that ships with the game at once, and the
/// content store's in its place once the pack loader has it. Without a download the shipped one stays.
/// </summary>
public static class PackPicture
{
    /// <returns>Completes when the content store's picture is on the widget, or none comes.</returns>
    public static Task ShowShop3DRenderAsync(TextureWidget widget, string? name) =>
        Show(widget, name) is { } loader
            ? loader.ApplyShop3DRenderTextureAsync(widget, name!, null)
            : Task.CompletedTask;

    /// <returns>Completes when the content store's picture is on the widget, or none comes.</returns>
    public static Task ShowBackgroundAsync(TextureWidget widget, string? name) =>
        Show(widget, name) is { } loader ? loader.ApplyBackgroundTextureAsync(widget, name!, null) : Task.CompletedTask;

    /// <returns>The loader that may bring the picture from the content store.</returns>
    private static CardPackLoader? Show(TextureWidget widget, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            widget.MainTexture = null;
            return null;
        }
        widget.MainTexture = (widget.Stage.Find<ArtLibrary>() ?? ArtLibrary.Shared).Find(name);
        return CardPackLoader.Instance;
    }
}
