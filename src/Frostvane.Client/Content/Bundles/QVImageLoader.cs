using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Content.Bundles;

/// <summary>
/// Hands out the pictures of the game's mentor for the information dialogs by name, each taken from the bundle once,
/// and none at all after the system has run low on memory.
/// </summary>
public sealed class QVImageLoader : Component
{
    public const string BundleName = "quillon_info_2048";

    private static QVImageLoader? instance;

    private readonly Dictionary<string, Task<Picture?>> textureTasks = new(StringComparer.Ordinal);
    private bool registered;

    public static QVImageLoader? Instance => instance.OrNull();

    public string QVAcademy { get; init; } = "mentor_academy";
    public string QVTransfer { get; init; } = "mentor_transfer";
    public string QVTraining { get; init; } = "mentor_training";
    public string QVBoardroom { get; init; } = "mentor_boardroom";
    public string QVTactics { get; init; } = "mentor_tactics";
    public string QVFacilitiesShop { get; init; } = "mentor_facilities_shop";
    public string QVMissions { get; init; } = "mentor_missions";
    public string QVStartSocialLeagueCups { get; init; } = "mentor_start_social_league_cups";
    public string QVArenaFanzoneHistoryFVL { get; init; } = "mentor_arena_fanzone_history";

    /// <summary>The folder of the bundles that ship with the game; the boot scene sets it.</summary>
    public string? StreamingAssetsPath { get; init; }

    public AssetBundleLoader? textureAssetLoader { get; private set; }

    public bool disableLoading { get; private set; }

    /// <summary>The picture of that name, or absent on a weak device, after low memory, or when the bundle lacks it.</summary>
    public async Task<Picture?> GetTextureAsync(string textureName)
    {
        if (disableLoading || SyncManager.Instance?.qualitySetting == Quality.ULTRA_LOW)
        {
            return null;
        }

        // A dialog of the first frame may ask before the component has started.
        textureAssetLoader ??= NewBundleLoader();

        if (!textureTasks.TryGetValue(textureName, out var pending))
        {
            textureTasks[textureName] = pending = textureAssetLoader.LoadAssetFromAssetBundleAsync<Picture>(
                textureName,
                keepBundleInMemory: false
            );
        }

        try
        {
            return await pending;
        }
        catch (Exception failure)
        {
            Debug.LogFailure("QVImageLoader.GetTextureAsync", failure);
            return null;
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
    }

    protected override void Start()
    {
        if (Instance != this)
        {
            return;
        }

        textureAssetLoader ??= NewBundleLoader();
        Stage.LowMemory += OnLowMemory;
        registered = true;
    }

    protected override void OnDestroy()
    {
        if (registered)
        {
            Stage.LowMemory -= OnLowMemory;
        }
    }

    private AssetBundleLoader NewBundleLoader() =>
        new(Path.Combine(StreamingAssetsPath ?? SyncManager.Instance?.StreamingAssetsPath ?? "", BundleName));

    private void OnLowMemory()
    {
        Debug.Log("QVImageLoader: Clearing textures");
        disableLoading = true;
        ClearAsync().Forget();
    }

    /// <summary>Waits for every load in turn and destroys each picture that came.</summary>
    private async Task ClearAsync()
    {
        foreach (var task in textureTasks.Values.ToList())
        {
            try
            {
                (await task)?.Destroy();
            }
            catch (Exception failure)
            {
                Debug.LogFailure("QVImageLoader.ClearAsync", failure);
            }
        }

        textureTasks.Clear();
    }
}
