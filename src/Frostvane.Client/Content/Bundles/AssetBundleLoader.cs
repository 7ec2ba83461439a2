using Frostvane.Client.Runtime.Frames;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Tasklets;
using Frostvane.Net.Async;

namespace Frostvane.Client.Content.Bundles;

/// <summary>
/// Loads one bundle file when an asset of it is asked for and lets it go as soon as no request needs it; the assets
/// taken out of it stay alive.
/// </summary>
public sealed class AssetBundleLoader(string assetBundlePath)
{
    private TaskCompletionSource<AssetBundle?>? assetBundleTaskCompletionSource;

    public string AssetBundlePath { get; } = assetBundlePath;

    public int bundleRequestCounter { get; private set; }

    public bool keepBundleInMemory { get; private set; }

    /// <summary>Whether a load of the bundle is pending or holds the bundle.</summary>
    public bool IsBundleLoaded => assetBundleTaskCompletionSource is not null;

    /// <summary>How often the file has been read.</summary>
    public int LoadCount { get; private set; }

    /// <summary>
    /// Whether the file is read on a worker, for a bundle that nothing shows in the frame that asks for it: the first
    /// read of an archive costs the frame some milliseconds, small as the file is.
    /// </summary>
    public bool ReadsOnWorker { get; init; }

    public async Task<T?> LoadAssetFromAssetBundleAsync<T>(string assetName, bool keepBundleInMemory)
        where T : class => (await LoadAssetsFromAssetBundleAsync<T>([assetName], keepBundleInMemory))?[assetName];

    /// <summary>Each name's asset, absent for a missing one or one of another type; no map when the file is no bundle.</summary>
    public async Task<Dictionary<string, T?>?> LoadAssetsFromAssetBundleAsync<T>(
        IReadOnlyList<string> assetnames,
        bool keepBundleInMemory
    )
        where T : class
    {
        bundleRequestCounter++;
        if (keepBundleInMemory)
        {
            this.keepBundleInMemory = true;
        }

        try
        {
            if (await LoadBundleAsync() is not { } bundle)
            {
                return null;
            }

            var loads = assetnames.Select(name => OnFrames(LoadAsset<T>(bundle, name))).ToList();
            await Task.WhenAll(loads);
            var assets = new Dictionary<string, T?>(StringComparer.Ordinal);
            for (var i = 0; i < assetnames.Count; i++)
            {
                assets[assetnames[i]] = loads[i].Result;
            }

            return assets;
        }
        finally
        {
            bundleRequestCounter--;
            await UnloadIfIdleAsync();
        }
    }

    private Task<AssetBundle?> LoadBundleAsync()
    {
        if (assetBundleTaskCompletionSource is { } pending)
        {
            return pending.Task;
        }

        var source = assetBundleTaskCompletionSource = new TaskCompletionSource<AssetBundle?>();
        LoadCount++;
        CompleteAsync().Forget();
        return source.Task;

        async Task CompleteAsync()
        {
            try
            {
                var path = AssetBundlePath;
                source.TrySetResult(
                    await OnFrames(ReadsOnWorker ? Task.Run(() => ReadBundle(path)) : ReadBundle(path))
                );
            }
            finally
            {
                // A load that failed in an unforeseen way reads as a file that is no bundle.
                source.TrySetResult(null);
            }
        }
    }

    private async Task UnloadIfIdleAsync()
    {
        if (keepBundleInMemory || bundleRequestCounter > 0 || assetBundleTaskCompletionSource is not { } loaded)
        {
            return;
        }

        assetBundleTaskCompletionSource = null;
        (await loaded.Task)?.Unload(dropLoadedAssets: false);
    }

    /// <summary>
    /// The shipped bundles are small archives, read at once: a dialog that waits for its picture then opens in the
    /// frame after it was asked for, not after the thread pool gets round to it.
    /// </summary>
    private static Task<AssetBundle?> ReadBundle(string path)
    {
        try
        {
            return Task.FromResult(File.Exists(path) ? AssetBundle.LoadFromBytes(File.ReadAllBytes(path)) : null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Task.FromResult<AssetBundle?>(null);
        }
    }

    // Decoded on the main thread: the vector art reader must not run beside the frame's own art loads.
    private static Task<T?> LoadAsset<T>(AssetBundle bundle, string name)
        where T : class => Task.FromResult(bundle.LoadAsset(name) as T);

    /// <summary>Lets the frames pass on the hub until the engine's load is done, and completes with its result.</summary>
    private static Task<TResult> OnFrames<TResult>(Task<TResult> load)
    {
        if (Session.GameManager.ExistingFrameUpdateHandler is not { } hub || !hub.RunsOn(Stage.CurrentOrNull))
        {
            return load;
        }

        var done = new TaskCompletionSource<TResult>();
        hub.RunTasklet(Await(load, done));
        return done.Task;

        static IEnumerator<Wait> Await(Task<TResult> load, TaskCompletionSource<TResult> done)
        {
            yield return Wait.For(load);
            if (load.IsCompletedSuccessfully)
            {
                done.TrySetResult(load.Result);
            }
            else
            {
                done.TrySetException(load.Exception?.InnerExceptions ?? [new TaskCanceledException()]);
            }
        }
    }
}
