/*
 * Holds loading-screen pictures in a cache of its own and offers them from disk alone, with a
 * download where needed, or as a preload. The component that wakes first becomes Instance, and
 * callers share its cache. UnloadLoadingBackgroundsExcludingAsync clears that cache except for one
 * named picture.
 */
using Frostvane.Client.Content.Caching;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Content.Loaders;

/// <summary>Loading-screen backgrounds, by their names as configured.</summary>
public sealed class LoadingBackgroundLoader : Component
{
    private static LoadingBackgroundLoader? instance;

    public static LoadingBackgroundLoader? Instance => instance.OrNull();

    public DynamicResourceManager<Picture> resourceManager { get; } = TextureFiles.NewCache();

    public string Storage => LocalStorage.LOADING_BACKGROUND;

    /// <summary>Never downloads.</summary>
    public Task<Picture?> GetLoadingBackgroundFromDiskAsync(string filename) =>
        resourceManager.GetOrLoadResourceFromDiskAsync(filename, Storage);

    /// <summary>
    /// Unlike the disk method above, this one may download, though not as an instant download,
    /// which the false rules out.
    /// </summary>
    public Task<Picture?> GetLoadingBackgroundAfterPreloadAsync(string filename) =>
        resourceManager.GetOrDownloadResourceAsync(filename, Storage, false);

    public async Task<IAsyncPreloadState> PreloadLoadingBackgroundAsync(string filename, bool instant)
    {
        try
        {
            return await resourceManager.PreloadResourceAsync(filename, Storage, instant);
        }
        catch (Exception failure)
        {
            Debug.LogError(
                $"LoadingBackgroundLoader PreloadtextureAsync exception {failure.Message} {failure.StackTrace}"
            );
            // Logging alone would make a failed preload look finished, so the exception goes on to
            // whoever awaits it.
            throw;
        }
    }

    public Task<int> UnloadLoadingBackgroundsExcludingAsync(string excludedLoadingScreen) =>
        resourceManager.UnloadResourcesExcludingAsync(excludedLoadingScreen);

    protected override void Awake()
    {
        // A second component destroys its own node and leaves the first one in charge. The return
        // matters: without it, the component being destroyed would still take over the instance.
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
    }
}
