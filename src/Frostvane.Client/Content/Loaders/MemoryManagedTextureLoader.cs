using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Memory;
using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Content.Loaders;

/// <summary>
/// A loader of one storage that hands out pictures by counted reference, one memory manager per picture, and on low
/// memory lets go of every picture that nobody holds.
/// </summary>
public abstract class MemoryManagedTextureLoader<TSelf> : Component
    where TSelf : MemoryManagedTextureLoader<TSelf>
{
    private static TSelf? instance;
    private readonly Dictionary<string, RemoteTextureObjectMemoryManager> managedRemoteTextures = [];
    private bool registered;

    /// <summary>The live loader of this kind; one whose node has gone counts as none.</summary>
    public static TSelf? Instance => instance.OrNull();

    public DynamicResourceManager<Picture> resourceManager { get; private set; } = TextureFiles.NewCache();

    public abstract string Storage { get; }

    public int ManagedCount => managedRemoteTextures.Count;

    public async Task<IReference<Picture>?> GetTextureAsync(string key, string filename)
    {
        try
        {
            if (!managedRemoteTextures.TryGetValue(key, out var manager))
            {
                managedRemoteTextures[key] = manager = new(filename, Storage, resourceManager);
            }

            return await manager.LoadAsync();
        }
        catch (Exception failure)
        {
            Debug.LogError($"{GetType().Name} GetTextureAsync exception {failure.Message} {failure.StackTrace}");
            return null;
        }
    }

    public async Task<IAsyncPreloadState> PreloadTextureAsync(string filename, bool instant)
    {
        try
        {
            return await resourceManager.PreloadResourceAsync(filename, Storage, instant);
        }
        catch (Exception failure)
        {
            Debug.LogError($"{GetType().Name} PreloadtextureAsync exception {failure.Message} {failure.StackTrace}");
            throw;
        }
    }

    public async Task ReleaseUnusedTexturesAsync()
    {
        var releases = managedRemoteTextures
            .Select(entry => (entry.Key, Released: entry.Value.ReleaseObjectIfUnusedAsync()))
            .ToList();
        foreach (var (key, released) in releases)
        {
            if (await released)
            {
                managedRemoteTextures.Remove(key);
            }
        }
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = (TSelf)this;
        resourceManager = TextureFiles.NewCache();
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

        foreach (var manager in managedRemoteTextures.Values)
        {
            manager.Dispose();
        }

        managedRemoteTextures.Clear();
    }

    private void OnLowMemoryReceived()
    {
        Debug.Log($"{GetType().Name} OnLowMemoryReceived: Clearing textures");
        _ = ReleaseUnusedTexturesAsync();
    }
}
