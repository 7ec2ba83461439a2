using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Storage;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Content.Loaders;

/// <summary>The sponsor's rink picture, small pack icon and video path; after low memory it hands out nothing.</summary>
public sealed class SponsorLoader : Component
{
    private static SponsorLoader? instance;
    private bool registered;

    public static SponsorLoader? Instance => instance.OrNull();

    public DynamicResourceManager<Picture> textureManager { get; } = TextureFiles.NewCache();

    /// <summary>Gives the stored video's own path, for the player to open.</summary>
    public DynamicResourceManager<string> videoManager { get; } = new(VideoPath, null, StorageCategory.Persistent);

    public bool DisableLoading { get; private set; }

    public Task<Picture?> GetSponsorRinkAsync(string fileName) => GetTextureAsync(fileName + ".png");

    public Task<Picture?> GetSponsorCardPackSmallIconAsync(string fileName) => GetTextureAsync(fileName + ".png");

    public async Task<string?> GetSponsorVideoPathAsync(string videoName)
    {
        if (DisableLoading)
        {
            return null;
        }

        try
        {
            return await videoManager.GetOrDownloadResourceAsync(videoName, LocalStorage.SPONSOR, true);
        }
        catch (Exception failure)
        {
            Debug.LogError($"SponsorLoader GetTextureAsync exception {failure.Message} {failure.StackTrace}");
            return null;
        }
    }

    public Task<IAsyncPreloadState> PreloadSponsorRinkAsync(string fileName, bool instant) =>
        Preload(textureManager, fileName + ".png", instant);

    public Task<IAsyncPreloadState> PreloadSponsorCardPackSmallIconAsync(string fileName, bool instant) =>
        Preload(textureManager, fileName + ".png", instant);

    public Task<IAsyncPreloadState> PreloadSponsorVideoAsync(string videoName, bool instant) =>
        Preload(videoManager, videoName, instant);

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
    }

    protected override void Start()
    {
        Stage.LowMemory += OnLowMemoryReceived;
        registered = true;
    }

    protected override void OnDestroy()
    {
        if (registered)
        {
            Stage.LowMemory -= OnLowMemoryReceived;
        }
    }

    private static Task<(bool, string?)> VideoPath(BLXFile file)
    {
        var storage = SyncManager.Instance?.PersistentStorage.GetLocalFileStorage(LocalStorage.SPONSOR);
        return Task.FromResult<(bool, string?)>(
            storage is null || file.metaData.fileName is not { } name
                ? (false, null)
                : (true, storage.GetFilePath(name))
        );
    }

    private static async Task<IAsyncPreloadState> Preload<T>(DynamicResourceManager<T> cache, string name, bool instant)
        where T : class
    {
        try
        {
            return await cache.PreloadResourceAsync(name, LocalStorage.SPONSOR, instant);
        }
        catch (Exception failure)
        {
            Debug.LogError($"SponsorLoader PreloadtextureAsync exception {failure.Message} {failure.StackTrace}");
            throw;
        }
    }

    private async Task<Picture?> GetTextureAsync(string name)
    {
        if (DisableLoading)
        {
            return null;
        }

        try
        {
            return await textureManager.GetOrDownloadResourceAsync(name, LocalStorage.SPONSOR, true);
        }
        catch (Exception failure)
        {
            Debug.LogError($"SponsorLoader GetTextureAsync exception {failure.Message} {failure.StackTrace}");
            return null;
        }
    }

    private void OnLowMemoryReceived()
    {
        Debug.Log("SponsorLoader OnLowMemoryReceived: Clearing textures");
        textureManager.Clear();
        videoManager.Clear();
        DisableLoading = true;
    }
}
