/*
 * Loads card-pack pictures as references that the caller releases, by way of the texture loader
 * base. Backgrounds and shop renders take the same path and share one storage folder, so the same
 * name means the same file for both. GetBackgroundAsync, the methods built on it and
 * PrepareBackgroundAsync obey DisableCardPackLoading, while GetTextureAsync does not look at it.
 */
using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Textures;
using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Content.Loaders;

/// <summary>Card-pack backgrounds and 3D shop renders; switched off on the weakest devices.</summary>
public sealed class CardPackLoader : MemoryManagedTextureLoader<CardPackLoader>
{
    /// <summary>Set by the login at the lowest quality class; the preloads ignore it.</summary>
    public static bool DisableCardPackLoading { get; set; }

    public override string Storage => LocalStorage.SHOP;

    public static string GetCompleteFilename(string name) => name + ".png";

    /// <summary>
    /// When switched off, this gives a finished task with null, so callers must accept a missing
    /// picture as a normal answer.
    /// </summary>
    public Task<IReference<Picture>?> GetBackgroundAsync(string fileName) =>
        DisableCardPackLoading ? Task.FromResult<IReference<Picture>?>(null) : GetTextureAsync(fileName);

    public Task<IReference<Picture>?> GetShop3DRenderAsync(string fileName) => GetBackgroundAsync(fileName);

    public Task<IReference<Picture>?> GetTextureAsync(string filename) =>
        GetTextureAsync(filename, GetCompleteFilename(filename));

    /// <summary>
    /// The getter is handed over as the load step, so the switch is read when the component loads
    /// the picture.
    /// </summary>
    public Task ApplyBackgroundTextureAsync(TextureWidget texture, string textureName, Action<Picture>? onApplied) =>
        MemoryManagedDynamicTextureComponent.ApplyDynamicTextureAsync<
            DefaultTextureMemoryManagedDynamicTextureComponent,
            string
        >(texture, textureName, GetBackgroundAsync, onApplied);

    public Task ApplyShop3DRenderTextureAsync(TextureWidget texture, string textureName, Action<Picture>? onApplied) =>
        MemoryManagedDynamicTextureComponent.ApplyDynamicTextureAsync<
            DefaultTextureMemoryManagedDynamicTextureComponent,
            string
        >(texture, textureName, GetShop3DRenderAsync, onApplied);

    /// <summary>Decodes the picture and lets it go at once, so that it is kept warm for a while.</summary>
    public async Task PrepareBackgroundAsync(string fileName)
    {
        // GetTextureAsync would load in spite of the switch, so it is tested here first. A missing
        // picture gives no reference and leaves nothing to release.
        if (!DisableCardPackLoading && await GetTextureAsync(fileName) is { } reference)
        {
            await reference.ReleaseAsync();
        }
    }

    /// <summary>
    /// Hides the base method to add the extension, so callers pass the same bare name as to the
    /// getters: "gold" asks for "gold.png", and "gold.png" would ask for "gold.png.png".
    /// </summary>
    public new Task<IAsyncPreloadState> PreloadTextureAsync(string filename, bool instant) =>
        base.PreloadTextureAsync(GetCompleteFilename(filename), instant);

    public Task<IAsyncPreloadState> PreloadBackgroundAsync(string fileName, bool instant) =>
        PreloadTextureAsync(fileName, instant);

    public Task<IAsyncPreloadState> PreloadShop3DRenderAsync(string fileName, bool instant) =>
        PreloadTextureAsync(fileName, instant);

    public Task ReleaseUnusedCardpacksAsync() => ReleaseUnusedTexturesAsync();
}
