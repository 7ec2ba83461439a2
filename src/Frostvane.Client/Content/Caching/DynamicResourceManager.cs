using Frostvane.Client.Content.Downloads;
using Frostvane.Client.Content.Storage;
using Frostvane.Net;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Content.Caching;

/// <summary>
/// Finds a content file on disk or has it downloaded and saved, turns it into a resource and keeps that by file name.
/// Requests for a file already on its way join that load, so one file is read, fetched and converted once.
/// </summary>
public sealed class DynamicResourceManager<T>(
    Func<BLXFile, Task<(bool Success, T? Resource)>> tryGetResourceFromBLXFileFunctionAsync,
    Action<T>? releaseResourceFunction,
    StorageCategory storageCategory
)
    where T : class
{
    private const int SaveAttempts = 4;
    private static readonly TimeSpan SavePause = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, T> resources = [];
    private readonly Dictionary<string, Preloader> preloaders = [];

    public Func<BLXFile, Task<(bool Success, T? Resource)>> TryGetResourceFromBLXFileFunctionAsync { get; } =
        tryGetResourceFromBLXFileFunctionAsync;

    public Action<T>? ReleaseResourceFunction { get; } = releaseResourceFunction;

    public IReadOnlyDictionary<string, T> Resources => resources;

    public bool IsLoading(string filename) => preloaders.ContainsKey(filename);

    public async Task<IAsyncPreloadState> PreloadResourceAsync(string filename, string localStorageName, bool instant)
    {
        var preloader = StartOrJoin(filename, localStorageName, instant, download: true, convert: false, null);
        return await preloader.TaskCompletionSource.Task;
    }

    public async Task<T?> GetOrDownloadResourceAsync(
        string filename,
        string localStorageName,
        bool instantDownload,
        Func<BLXFile, Task<(bool, T?)>>? customTryGetResourceFromBLXFileFunctionAsync = null
    )
    {
        if (resources.TryGetValue(filename, out var held))
        {
            return held;
        }

        var custom = customTryGetResourceFromBLXFileFunctionAsync;
        var preloader = StartOrJoin(filename, localStorageName, instantDownload, true, true, custom);
        var resource = await preloader.PendingResource.ResourceDownloadedTaskCompletionSource.Task;
        if (preloader.SkippedDownload)
        {
            preloader = StartOrJoin(filename, localStorageName, instantDownload, true, true, custom);
            resource = await preloader.PendingResource.ResourceDownloadedTaskCompletionSource.Task;
        }

        return resource;
    }

    public async Task<T?> GetOrLoadResourceFromDiskAsync(
        string filename,
        string localStorageName,
        Func<BLXFile, Task<(bool, T?)>>? customTryGetResourceFromBLXFileFunctionAsync = null
    )
    {
        if (resources.TryGetValue(filename, out var held))
        {
            return held;
        }

        var preloader = StartOrJoin(
            filename,
            localStorageName,
            false,
            false,
            true,
            customTryGetResourceFromBLXFileFunctionAsync
        );
        return await preloader.PendingResource.ResourceLoadedFromDiskTaskCompletionSource.Task;
    }

    public async Task<bool> UnloadResourceAsync(string filename)
    {
        if (preloaders.TryGetValue(filename, out var loading))
        {
            await loading.PendingResource.ResourceDownloadedTaskCompletionSource.Task;
        }

        if (!resources.Remove(filename, out var resource))
        {
            return false;
        }

        ReleaseResourceFunction?.Invoke(resource);
        return true;
    }

    public async Task<int> UnloadResourcesExcludingAsync(string? excludedFilename)
    {
        var names = preloaders.Keys.Concat(resources.Keys).Where(name => name != excludedFilename).ToList();
        var unloads = names.Select(UnloadResourceAsync).ToList();
        var count = 0;
        foreach (var unload in unloads)
        {
            count += await unload ? 1 : 0;
        }

        return count;
    }

    public void Clear()
    {
        if (ReleaseResourceFunction is { } release)
        {
            foreach (var resource in resources.Values)
            {
                release(resource);
            }
        }

        resources.Clear();
    }

    private Preloader StartOrJoin(
        string filename,
        string localStorageName,
        bool instant,
        bool download,
        bool convert,
        Func<BLXFile, Task<(bool, T?)>>? conversion
    )
    {
        if (preloaders.TryGetValue(filename, out var running))
        {
            running.PreloadState.ShouldDownloadFileIfNotOnDisk |= instant || download;
            running.PreloadState.LoadResourceIntoMemory |= convert;
            running.InstantDownload |= instant;
            return running;
        }

        var preloader = new Preloader(filename, localStorageName, instant);
        preloader.PreloadState.ShouldDownloadFileIfNotOnDisk = instant || download;
        preloader.PreloadState.LoadResourceIntoMemory = convert;
        preloaders[filename] = preloader;
        _ = LoadResourceAsync(preloader, conversion ?? TryGetResourceFromBLXFileFunctionAsync);
        _ = LoadFileAsync(preloader);
        return preloader;
    }

    private async Task LoadFileAsync(Preloader preloader)
    {
        var state = preloader.PreloadState;
        var name = preloader.Filename;
        var manager = SyncManager.Instance;
        (bool Found, BLXFile? File) stored = (false, null);
        Exception? diskError = null;
        try
        {
            if (manager is not null)
            {
                stored = await manager.TryGetFileOnDiskAsync(name, preloader.LocalStorageName, storageCategory);
            }
        }
        catch (Exception failure)
        {
            diskError = failure;
        }

        if (stored is (true, { } onDisk))
        {
            state.FileLoadedFromDiskCompletionSource.TrySetResult((true, onDisk, null));
            Finish(preloader, (true, onDisk, null), null);
            return;
        }

        state.FileLoadedFromDiskCompletionSource.TrySetResult((false, null, diskError));
        if (!state.ShouldDownloadFileIfNotOnDisk)
        {
            preloader.SkippedDownload = true;
            Finish(preloader, (false, null, null), null);
            return;
        }

        BLXFileMetaData metaData;
        try
        {
            var (listed, record) =
                manager?.TryGetCloudFileMetaData(name)
                ?? throw new InvalidOperationException("There is no content store.");
            if (!listed)
            {
                // A file that the content list does not know is no error: the screen keeps its default picture.
                Finish(preloader, (false, null, null), null);
                return;
            }

            metaData = record;
        }
        catch (Exception failure)
        {
            Debug.LogError($"DynamicResourceManager GetFileAsync Exception: {failure.Message} {failure.StackTrace}");
            Finish(preloader, (false, null, failure), failure);
            return;
        }

        var queue = DownloadPromptController.Instance;
        var download =
            queue is null ? Task.FromResult<BLXFile?>(null)
            : preloader.InstantDownload ? queue.DownloadAsync(metaData)
            : queue.EnqueueDownloadAsync(metaData);
        preloader.TaskCompletionSource.TrySetResult(state);
        var file = await download;
        if (file is null)
        {
            Finish(preloader, (false, null, new IOException("Download failed")), new IOException("Download failed"));
            return;
        }

        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await manager.SaveFileAsync(file, preloader.LocalStorageName, storageCategory);
                Finish(preloader, (true, file, null), null);
                return;
            }
            catch (Exception failure) when (attempt < SaveAttempts)
            {
                Debug.LogError($"DynamicResourceManager Exception: {failure.Message} {failure.StackTrace}");
                await Ambient.Delay(SavePause);
            }
            catch (Exception failure)
            {
                Finish(preloader, (false, null, failure), failure);
                return;
            }
        }
    }

    private void Finish(Preloader preloader, (bool, BLXFile?, Exception?) fileOutcome, Exception? error)
    {
        Forget(preloader);
        preloader.PreloadState.FileLoadedTaskCompletionSource.TrySetResult(fileOutcome);
        preloader.PreloadState.CompletedTaskCompletionSource.TrySetResult(error);
        preloader.TaskCompletionSource.TrySetResult(preloader.PreloadState);
    }

    private async Task LoadResourceAsync(Preloader preloader, Func<BLXFile, Task<(bool, T?)>> conversion)
    {
        var state = preloader.PreloadState;
        var pending = preloader.PendingResource;
        var fromDisk = await state.FileLoadedFromDiskCompletionSource.Task;
        if (fromDisk is not (true, not null, null))
        {
            pending.ResourceLoadedFromDiskTaskCompletionSource.TrySetResult(null);
        }

        var outcome = await state.FileLoadedTaskCompletionSource.Task;
        T? resource = null;
        if (outcome is (true, { } file, null) && state.LoadResourceIntoMemory)
        {
            try
            {
                var (converted, made) = await conversion(file);
                if (converted && made is not null)
                {
                    resources[preloader.Filename] = resource = made;
                }
            }
            catch (Exception failure)
            {
                Debug.LogWarning($"DynamicResourceManager: {preloader.Filename} does not convert: {failure.Message}");
            }
        }

        Forget(preloader);
        pending.ResourceDownloadedTaskCompletionSource.TrySetResult(resource);
        pending.ResourceLoadedFromDiskTaskCompletionSource.TrySetResult(resource);
    }

    private void Forget(Preloader preloader)
    {
        if (preloaders.TryGetValue(preloader.Filename, out var current) && current == preloader)
        {
            preloaders.Remove(preloader.Filename);
        }
    }

    /// <summary>One load under way.</summary>
    private sealed class Preloader(string filename, string localStorageName, bool instantDownload)
    {
        public string Filename { get; } = filename;

        public string LocalStorageName { get; } = localStorageName;

        public bool InstantDownload { get; set; } = instantDownload;

        public bool SkippedDownload { get; set; }

        public AsyncPreloadState PreloadState { get; } = new();

        public TaskCompletionSource<IAsyncPreloadState> TaskCompletionSource { get; } = new();

        public PendingResource PendingResource { get; } = new();
    }

    private sealed class AsyncPreloadState : IAsyncPreloadState
    {
        public TaskCompletionSource<(bool, BLXFile?, Exception?)> FileLoadedFromDiskCompletionSource { get; } = new();

        public TaskCompletionSource<(bool, BLXFile?, Exception?)> FileLoadedTaskCompletionSource { get; } = new();

        public bool ShouldDownloadFileIfNotOnDisk { get; set; }

        public bool LoadResourceIntoMemory { get; set; }

        public TaskCompletionSource<Exception?> CompletedTaskCompletionSource { get; } = new();

        public Task<Exception?> CompletedTask => CompletedTaskCompletionSource.Task;
    }

    private sealed class PendingResource
    {
        public TaskCompletionSource<T?> ResourceLoadedFromDiskTaskCompletionSource { get; } = new();

        public TaskCompletionSource<T?> ResourceDownloadedTaskCompletionSource { get; } = new();
    }
}
