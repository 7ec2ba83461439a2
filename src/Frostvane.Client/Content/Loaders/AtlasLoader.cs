using System.Globalization;
using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Storage;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Content.Loaders;

/// <summary>Finds the sprite atlas that holds a custom emblem symbol: two ship with the game, more come from the store.</summary>
public sealed class AtlasLoader : Component
{
    private const string CustomPrefix = "emblem_custom_";
    private const string NationalPrefix = "emblem_national_";

    private static AtlasLoader? instance;

    public static AtlasLoader? Instance => instance.OrNull();

    public DynamicResourceManager<ISpriteAtlas>? resourceManager { get; private set; }

    /// <summary>The built-in atlas of custom symbols; its sprites hold their id between underscores.</summary>
    public ISpriteAtlas? customSymbolsAtlas { get; init; } = Shipped(CustomPrefix);

    /// <summary>The built-in atlas of national symbols.</summary>
    public ISpriteAtlas? customSymbolsNational1Atlas { get; init; } = Shipped(NationalPrefix);

    public static string GetAtlasFileName(byte identifier) =>
        identifier switch
        {
            AtlasIdentifier.COACHES => "i_coaches",
            AtlasIdentifier.CUSTOM_EMBLEMS => "i_custom_emblems",
            _ => "",
        };

    /// <summary>The built-in atlases by their identifiers, any other from the store by its file name.</summary>
    public Task<ISpriteAtlas?> GetAtlasAsync(byte identifier) =>
        identifier switch
        {
            AtlasIdentifier.CUSTOM_EMBLEMS_NATIONAL_1 => Task.FromResult(customSymbolsNational1Atlas),
            AtlasIdentifier.CUSTOM_EMBLEMS => Task.FromResult(customSymbolsAtlas),
            _ => GetAtlasAsync(GetAtlasFileName(identifier)),
        };

    public async Task<ISpriteAtlas?> GetAtlasAsync(string fileName)
    {
        try
        {
            return resourceManager is null
                ? null
                : await resourceManager.GetOrDownloadResourceAsync(fileName, LocalStorage.ATLAS, instantDownload: true);
        }
        catch (Exception failure)
        {
            Debug.LogError($"{nameof(AtlasLoader)} GetTextureAsync exception {failure.Message} {failure.StackTrace}");
            return null;
        }
    }

    /// <summary>The built-in atlas that holds the symbol, the general one first; none when neither does.</summary>
    public async Task<ISpriteAtlas?> GetCustomEmblemAtlasAsync(byte symbolId)
    {
        foreach (var identifier in new[] { AtlasIdentifier.CUSTOM_EMBLEMS, AtlasIdentifier.CUSTOM_EMBLEMS_NATIONAL_1 })
        {
            if (await GetAtlasAsync(identifier) is { } atlas && TryFindCustomEmblemInAtlas(symbolId, atlas))
            {
                return atlas;
            }
        }

        return null;
    }

    /// <summary>Whether a sprite's name holds the id between two underscores, as "_7_" for symbol 7.</summary>
    public static bool TryFindCustomEmblemInAtlas(byte symbolId, ISpriteAtlas atlas)
    {
        var mark = string.Format(CultureInfo.InvariantCulture, "_{0}_", symbolId);
        return atlas.SpriteNames.Any(name => name.Contains(mark, StringComparison.Ordinal));
    }

    /// <summary>
    /// A stored asset bundle as an atlas: the bundle and its assets are loaded, and the first scene node among them that
    /// carries an atlas gives it. Found, the bundle is let go while its assets stay; not found, they go with it.
    /// </summary>
    public static async Task<(bool Success, ISpriteAtlas? Atlas)> TryGetAtlasFromBLXFileAsync(BLXFile file)
    {
        AssetBundle? bundle = null;
        try
        {
            if ((bundle = await AssetBundle.LoadFromBytesAsync(file.data ?? [])) is null)
            {
                return (false, null);
            }

            var assets = await bundle.LoadAllAssetsAsync();
            if (assets.Count == 0 || TryGetAtlasFromAssetBundleObjects(assets) is not { } atlas)
            {
                bundle.Unload(dropLoadedAssets: true);
                return (false, null);
            }

            bundle.Unload(dropLoadedAssets: false);
            return (true, atlas);
        }
        catch (Exception failure)
        {
            Debug.LogError(
                $"AtlasLoader TryGetAtlasFromBLXFileAsync Exception: {failure.Message} {failure.StackTrace}"
            );
            // A bundle that failed half way is let go with what was taken out of it, as one that holds no atlas.
            bundle?.Unload(dropLoadedAssets: true);
            return (false, null);
        }
    }

    /// <summary>
    /// The atlas of the first scene node among the assets, in their order, that carries one: on each node an atlas of
    /// the first kind before one of the second. None when no node carries an atlas.
    /// </summary>
    public static ISpriteAtlas? TryGetAtlasFromAssetBundleObjects(IEnumerable<object> assets)
    {
        foreach (var asset in assets)
        {
            if (
                asset is Node node
                && ((ISpriteAtlas?)node.GetComponent<SpriteAtlas>() ?? node.GetComponent<SharedSpriteAtlas>())
                    is { } atlas
            )
            {
                return atlas;
            }
        }

        return null;
    }

    /// <summary>An atlas of the first kind goes with its node; one of the second holds nothing of its own.</summary>
    public static void ReleaseAtlas(ISpriteAtlas atlas)
    {
        if (atlas is SpriteAtlas sheet)
        {
            sheet.Node.Destroy();
        }
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        resourceManager = new DynamicResourceManager<ISpriteAtlas>(
            TryGetAtlasFromBLXFileAsync,
            ReleaseAtlas,
            StorageCategory.Persistent
        );
    }

    /// <summary>A shipped atlas lends the application's own art, which it does not hold.</summary>
    private static SharedSpriteAtlas Shipped(string prefix)
    {
        var names = ArtLibrary
            .Shared.Names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        return new SharedSpriteAtlas([.. names], ArtLibrary.Shared.Find);
    }
}
