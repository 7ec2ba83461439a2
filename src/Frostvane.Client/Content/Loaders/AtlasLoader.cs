using System.Globalization;
using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Content.Loaders;

/// <summary>Finds the sprite atlas that holds a custom emblem symbol: two ship with the game, more come from the store.</summary>
public sealed class AtlasLoader : Component
{
    private const string CustomPrefix = "emblem_custom_";
    private const string NationalPrefix = "emblem_national_";

    private static AtlasLoader? instance;

    public static AtlasLoader? Instance => instance.OrNull();

    public DynamicResourceManager<EmblemAtlas>? resourceManager { get; private set; }

    /// <summary>The built-in atlas of custom symbols; its sprites hold their id between underscores.</summary>
    public EmblemAtlas? customSymbolsAtlas { get; init; } = Shipped(CustomPrefix);

    /// <summary>The built-in atlas of national symbols.</summary>
    public EmblemAtlas? customSymbolsNational1Atlas { get; init; } = Shipped(NationalPrefix);

    public static string GetAtlasFileName(byte identifier) =>
        identifier switch
        {
            AtlasIdentifier.COACHES => "i_coaches",
            AtlasIdentifier.CUSTOM_EMBLEMS => "i_custom_emblems",
            _ => "",
        };

    /// <summary>The built-in atlases by their identifiers, any other from the store by its file name.</summary>
    public Task<EmblemAtlas?> GetAtlasAsync(byte identifier) =>
        identifier switch
        {
            AtlasIdentifier.CUSTOM_EMBLEMS_NATIONAL_1 => Task.FromResult(customSymbolsNational1Atlas),
            AtlasIdentifier.CUSTOM_EMBLEMS => Task.FromResult(customSymbolsAtlas),
            _ => GetAtlasAsync(GetAtlasFileName(identifier)),
        };

    public async Task<EmblemAtlas?> GetAtlasAsync(string fileName)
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
    public async Task<EmblemAtlas?> GetCustomEmblemAtlasAsync(byte symbolId)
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
    public static bool TryFindCustomEmblemInAtlas(byte symbolId, EmblemAtlas atlas)
    {
        var mark = string.Format(CultureInfo.InvariantCulture, "_{0}_", symbolId);
        return atlas.SpriteNames.Any(name => name.Contains(mark, StringComparison.Ordinal));
    }

    /// <summary>
    /// A stored atlas bundle as an atlas: every picture is taken out, then the bundle is let go while the pictures
    /// stay. A bundle without pictures is no atlas.
    /// </summary>
    public static Task<(bool Success, EmblemAtlas? Atlas)> TryGetAtlasFromBLXFileAsync(BLXFile file) =>
        Task.FromResult(TryGetAtlasFromBLXFile(file));

    private static (bool Success, EmblemAtlas? Atlas) TryGetAtlasFromBLXFile(BLXFile file)
    {
        AssetBundle? bundle = null;
        try
        {
            if ((bundle = AssetBundle.LoadFromBytes(file.data ?? [])) is null)
            {
                return (false, null);
            }

            // Taken out on the main thread, where the vector art reader runs.
            var pictures = bundle.AssetNames.Select(bundle.LoadAsset).OfType<Picture>().ToList();
            if (TryGetAtlasFromAssetBundleObjects(pictures) is not { } atlas)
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
    /// The pictures of a bundle as one atlas by their names, in their order; of two pictures of one name the first
    /// is the atlas's. None without a picture.
    /// </summary>
    public static EmblemAtlas? TryGetAtlasFromAssetBundleObjects(IReadOnlyList<Picture> pictures)
    {
        if (pictures.Count == 0)
        {
            return null;
        }

        var byName = new Dictionary<string, Picture>(StringComparer.Ordinal);
        List<string> names = [];
        foreach (var picture in pictures)
        {
            if (byName.TryAdd(picture.Name, picture))
            {
                names.Add(picture.Name);
            }
        }

        return new EmblemAtlas(names, name => byName.GetValueOrDefault(name));
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        // Atlases stay for the run; nothing of theirs needs freeing but their pictures, which the collector takes.
        resourceManager = new DynamicResourceManager<EmblemAtlas>(
            TryGetAtlasFromBLXFileAsync,
            null,
            StorageCategory.Persistent
        );
    }

    private static EmblemAtlas Shipped(string prefix)
    {
        var names = ArtLibrary
            .Shared.Names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        return new EmblemAtlas([.. names], ArtLibrary.Shared.Find);
    }
}
