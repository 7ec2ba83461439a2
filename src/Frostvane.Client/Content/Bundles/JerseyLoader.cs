using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Async;

namespace Frostvane.Client.Content.Bundles;

/// <summary>Loads the six jersey materials from the bundle for the device's quality once, and hands them out by name.</summary>
public sealed class JerseyLoader : Component
{
    public static readonly IReadOnlyList<string> MaterialNames =
    [
        "1.Primary-back-material",
        "2.Secondary-back-material",
        "3.Tertiary-back-material",
        "1.Primary-front-material",
        "2.Secondary-front-material",
        "3.Tertiary-front-material",
    ];

    private static JerseyLoader? instance;

    private readonly TaskCompletionSource<IReadOnlyDictionary<string, Picture?>> jerseyMaterialsTaskCompletionSource =
        new();

    // The loader of the running stage: one that another stage left behind serves none of this one's screens.
    public static JerseyLoader? Instance =>
        instance.OrNull() is { } loader && (Engine.Stage.CurrentOrNull is not { } current || loader.Stage == current)
            ? loader
            : null;

    /// <summary>The folder of the bundles that ship with the game; the boot scene sets it.</summary>
    public string? StreamingAssetsPath { get; init; }

    public AssetBundleLoader? jerseyAssetLoader { get; private set; }

    public static string BundleName(Quality quality) => "jersey" + (quality == Quality.HIGH ? "_2048" : "_512");

    /// <summary>Waits until the materials are loaded; absent for a name outside the six or a bundle that failed.</summary>
    public async Task<Picture?> GetMaterialAsync(string materialName) =>
        (await jerseyMaterialsTaskCompletionSource.Task).GetValueOrDefault(materialName);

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

        var quality = SyncManager.Instance?.qualitySetting ?? Quality.HIGH;
        var folder = StreamingAssetsPath ?? SyncManager.Instance?.StreamingAssetsPath ?? "";
        // No screen of the start shows a jersey: the bundle is read beside the first frames.
        jerseyAssetLoader = new AssetBundleLoader(Path.Combine(folder, BundleName(quality))) { ReadsOnWorker = true };
        LoadAsync(jerseyAssetLoader).Forget();
    }

    private async Task LoadAsync(AssetBundleLoader loader)
    {
        Dictionary<string, Picture?>? materials = null;
        try
        {
            materials = await loader.LoadAssetsFromAssetBundleAsync<Picture>(MaterialNames, keepBundleInMemory: false);
        }
        finally
        {
            jerseyMaterialsTaskCompletionSource.TrySetResult(materials ?? []);
        }
    }
}
