using System.Text.Json;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Content.Sync;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Engine.Nodes;
using Frostvane.Net;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Settings;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Content;

/// <summary>
/// The client's one way to its downloadable content: the buckets and the client of the one in use, the local stores,
/// the remote file-metadata map by bare file name, and the device's quality class.
/// </summary>
public sealed class SyncManager : Component
{
    private const int LocationWaitMilliseconds = 20000;
    private const int ListingWaitMilliseconds = 13000;
    private const int ListingPauseMilliseconds = 2000;
    private static readonly TimeSpan OldClientLife = TimeSpan.FromSeconds(60);

    private static SyncManager? instance;

    private readonly List<Bucket> buckets = [new("eu-fvx", "eu-west-1"), new("us-fvx", "us-east-2")];
    private readonly List<string> americanBucketCountryCodeList = ["US", "CA", "MX"];
    private readonly Lock lockObject = new();
    private int currentBucketIndex;
    private bool rotating;
    private IBLXSyncClient? client;
    private TaskCompletionSource<IBLXSyncClient?>? clientSetupTask;
    private Dictionary<string, BLXFileMetaData> fileMetaDataMap = [];
    private Task loadMetaDataFromDiskTask = Task.CompletedTask;
    private IBLXLocalStorageClient? temporaryStorage;
    private IBLXLocalStorageClient? persistentStorage;
    private IBLXLocalStorageClient? streamingStorage;

    /// <summary>The scene singleton; one of a stage that has gone counts as none.</summary>
    public static SyncManager? Instance => instance.OrNull();

    /// <summary>The sub-storages of the persistent store, in the order in which the map is loaded.</summary>
    public static IReadOnlyList<StorageDefinition> PersistentStorages { get; } =
    [
        new(LocalStorage.FACILITIES),
        new(LocalStorage.SHOP),
        new(LocalStorage.COACHES),
        new(LocalStorage.CHALLENGES),
        new(LocalStorage.NOTIFICATIONS),
        new(LocalStorage.ATLAS),
        new(LocalStorage.LOADING_BACKGROUND),
        new(LocalStorage.SPONSOR, [".mp4", ".png"]),
    ];

    private S3Credentials credentials = new("", "");

    /// <summary>
    /// The credentials text, read at wake: one JSON object with the members "AccessKey" and "SecretAccessKey". The
    /// deployment's settings supply it (<see cref="CredentialsText"/>), so that no key is built into the client.
    /// </summary>
    public required string authenticationJson { get; init; }

    /// <summary>The deployment's object-store endpoint; none for the buckets' regional ones.</summary>
    public string? ServiceUrl { get; init; }

    public required string TemporaryCachePath { get; init; }

    public required string PersistentDataPath { get; init; }

    public required string StreamingAssetsPath { get; init; }

    /// <summary>The device's memory in megabytes and its graphics device's name, which set the quality class.</summary>
    public (long MemoryMegabytes, string GraphicsDeviceName) Device { get; init; } =
        (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024), "");

    /// <summary>Makes the clients; tests give one that talks to a stand-in.</summary>
    public Func<Bucket, IBLXSyncClient>? ClientFactory { get; init; }

    public Quality qualitySetting { get; set; } = Quality.HIGH;

    /// <summary>How many buckets the content is kept in; the download queue's attempts and rotations follow it.</summary>
    public int BucketCount => buckets.Count;

    public Bucket CurrentBucket
    {
        get
        {
            lock (lockObject)
            {
                return buckets[currentBucketIndex];
            }
        }
    }

    public IBLXLocalStorageClient TemporaryStorage => Store(ref temporaryStorage, TemporaryCachePath, []);

    public IBLXLocalStorageClient PersistentStorage =>
        Store(ref persistentStorage, PersistentDataPath, PersistentStorages);

    public IBLXLocalStorageClient StreamingStorage => Store(ref streamingStorage, StreamingAssetsPath, []);

    /// <summary>The credentials text for the deployment's keys, as <see cref="authenticationJson"/> reads it.</summary>
    public static string CredentialsText(Deployment.ObjectStoreAccess access) =>
        JsonSerializer.Serialize(
            new S3Credentials(access.AccessKey, access.SecretAccessKey),
            Services.ClientJson.Default.S3Credentials
        );

    /// <summary>The last segment of the object key, the map's key.</summary>
    public static string GetMetaDataFileName(BLXFileMetaData metaData) =>
        metaData.fileName is { } name ? name[(name.LastIndexOf('/') + 1)..] : "";

    public static Quality QualityFor(long memoryMegabytes, string graphicsDeviceName, Quality configured)
    {
        var memory = graphicsDeviceName.ToUpperInvariant().Contains("ADRENO")
            ? memoryMegabytes - 1024
            : memoryMegabytes;
        return memory switch
        {
            < 3073 => Quality.ULTRA_LOW,
            <= 3536 => Quality.LOW,
            _ => configured,
        };
    }

    public IBLXLocalStorageClient? GetLocalStorageClient(StorageCategory category) =>
        category switch
        {
            StorageCategory.Temporary => TemporaryStorage,
            StorageCategory.Persistent => PersistentStorage,
            StorageCategory.Streaming => StreamingStorage,
            _ => null,
        };

    public async Task<IBLXSyncClient?> GetClientAsync()
    {
        TaskCompletionSource<IBLXSyncClient?> setup;
        Task<IBLXSyncClient?>? running = null;
        lock (lockObject)
        {
            if (client is not null)
            {
                return client;
            }

            running = clientSetupTask?.Task;
            setup = clientSetupTask ??= new(TaskCreationOptions.RunContinuationsAsynchronously);
        }

        if (running is not null)
        {
            return await WaitFor(running).ConfigureAwait(false);
        }

        try
        {
            await ChooseBucketAsync().ConfigureAwait(false);
            return Publish(setup, CreateClient(CurrentBucket));
        }
        catch (Exception failure)
        {
            Debug.LogError($"SyncManager GetClientAsync: {failure.Message} {failure.StackTrace}");
            if (failure.InnerException is { } inner)
            {
                Debug.LogError($"SyncManager GetClientAsync: Inner Exception: {inner.Message} {inner.StackTrace}");
            }

            try
            {
                return Publish(setup, CreateClient(CurrentBucket));
            }
            catch (Exception second)
            {
                Debug.LogError($"SyncManager GetClientAsync Exception2: {second.Message} {second.StackTrace}");
                lock (lockObject)
                {
                    clientSetupTask = null;
                }

                setup.TrySetResult(null);
                return null;
            }
        }
    }

    public Task RotateBucketAsync() => RotateAsync(null);

    /// <summary>
    /// Leaves the bucket of a client that failed, unless that client has already been replaced. Listings run side by
    /// side and fail together: the first one moves on, and the others must not move on again, back to the bucket that
    /// failed. Whether to move and the move itself are one step under the lock.
    /// </summary>
    public Task RotateBucketAsync(IBLXSyncClient failed) => RotateAsync(failed);

    private async Task RotateAsync(IBLXSyncClient? failed)
    {
        lock (lockObject)
        {
            if (rotating || failed is not null && !ReferenceEquals(client, failed))
            {
                return;
            }

            rotating = true;
        }

        try
        {
            var old = await GetClientAsync().ConfigureAwait(false);
            lock (lockObject)
            {
                currentBucketIndex = (currentBucketIndex + 1) % buckets.Count;
                for (var attempt = 1; attempt <= 10; attempt++)
                {
                    try
                    {
                        client = CreateClient(buckets[currentBucketIndex]);
                        Debug.Log($"SyncManager RotateBucket changing to bucket: {buckets[currentBucketIndex]}");
                        break;
                    }
                    catch (Exception failure)
                    {
                        Debug.LogError($"SyncManager RotateBucket CreateClient Exception {failure}");
                    }
                }
            }

            if (old is not null)
            {
                _ = DelayedDisposeAsync(old, OldClientLife);
            }
        }
        finally
        {
            lock (lockObject)
            {
                rotating = false;
            }
        }
    }

    public async Task UpdateArtAssetsMetaDataInDictionary()
    {
        await loadMetaDataFromDiskTask.ConfigureAwait(false);
        var quality = qualitySetting is Quality.LOW or Quality.ULTRA_LOW ? "art/lo" : "art/hi";
        string[] prefixes = ["art/std", quality, "art/assetbundles/android", "art/video/sponsor"];
        var listings = prefixes.Select(prefix => GetFileListToMetaDataMapByPrefixAsync(prefix, 2)).ToList();
        var maps = await Task.WhenAll(listings).ConfigureAwait(false);
        Merge(maps);
    }

    public async Task UpdateMaintenanceAssetsMetaDataInDictionaryAsync()
    {
        await loadMetaDataFromDiskTask.ConfigureAwait(false);
        Merge([await GetFileListToMetaDataMapByPrefixAsync("maintenance", 2).ConfigureAwait(false)]);
    }

    public async Task<Dictionary<string, BLXFileMetaData>> GetFileListToMetaDataMapByPrefixAsync(
        string prefix,
        int attemptsPerBucket
    )
    {
        var lastTry = attemptsPerBucket * buckets.Count;
        Debug.Log($"SyncManager: AddFileListToMetaDataMapByPrefix {prefix} GetFileListAsync try {1}");
        for (var attempt = 1; ; attempt++)
        {
            IBLXSyncClient? tried = null;
            try
            {
                Debug.Log($"SyncManager: AddFileListToMetaDataMapByPrefix {prefix} GetClientAsync try {attempt}");
                var current = tried =
                    await GetClientAsync().ConfigureAwait(false)
                    ?? throw new InvalidOperationException("There is no object-store client.");
                Debug.Log($"SyncManager: AddFileListToMetaDataMapByPrefix {prefix} GetFileListAsync try {attempt}");
                var listing = current.GetFileListAsync(prefix);
                var timeout = Ambient.Delay(TimeSpan.FromMilliseconds(ListingWaitMilliseconds));
                if (await Task.WhenAny(listing, timeout).ConfigureAwait(false) == listing)
                {
                    var records =
                        await listing.ConfigureAwait(false)
                        ?? throw new InvalidDataException($"The store refused to list {prefix}.");
                    Debug.Log("Got meta Data list for " + prefix);
                    return ByFileName(records);
                }

                Debug.Log(
                    $"SyncManager: AddFileListToMetaDataMapByPrefix {prefix} GetFileListAsync timeout try {attempt}"
                );
                if (attempt >= lastTry)
                {
                    throw new TimeoutException($"Listing {prefix} timed out {attempt} times.");
                }
            }
            catch (Exception failure) when (attempt < lastTry)
            {
                Debug.LogError(
                    $"SyncManager: AddFileListToMetaDataMapByPrefix {prefix} try {attempt} Exception {failure.Message} {failure.StackTrace}"
                );
            }

            if (attempt % attemptsPerBucket == 0)
            {
                await RotateAsync(tried).ConfigureAwait(false);
            }

            await Ambient.Delay(TimeSpan.FromMilliseconds(ListingPauseMilliseconds)).ConfigureAwait(false);
        }
    }

    public (bool Found, BLXFileMetaData MetaData) TryGetCloudFileMetaData(string fileName)
    {
        lock (lockObject)
        {
            return fileMetaDataMap.TryGetValue(fileName, out var metaData) ? (true, metaData) : (false, default);
        }
    }

    /// <summary>The stored copy when its sidecar's tag is the listed one. Errors of the store go to the caller.</summary>
    public async Task<(bool Found, BLXFile? File)> TryGetFileOnDiskAsync(
        string fileName,
        string subStorage,
        StorageCategory category
    )
    {
        await loadMetaDataFromDiskTask.ConfigureAwait(false);
        var (found, remote) = TryGetCloudFileMetaData(fileName);
        if (!found || remote.fileName is not { } key)
        {
            return (false, null);
        }

        var storage = Storage(subStorage, category);
        if (!await storage.FileMetaDataExistsAsync(key).ConfigureAwait(false))
        {
            return (false, null);
        }

        var local = await storage.GetLocalMetaDataAsync(key).ConfigureAwait(false);
        if (local.md5 != remote.md5)
        {
            return (false, null);
        }

        return (true, await storage.GetFileAsync(key).ConfigureAwait(false));
    }

    /// <summary>True when the store answered 200.</summary>
    public async Task<(bool Downloaded, BLXFile File)> DownloadFileFromCloud(
        BLXFileMetaData metaData,
        IBLXSyncDownloadProgress? progress = null
    )
    {
        var request = new DownloadRequest { Path = metaData.fileName ?? "" };
        var current =
            await GetClientAsync().ConfigureAwait(false)
            ?? throw new InvalidOperationException("There is no object-store client.");
        var response = await current.DownloadAsync(request, progress).ConfigureAwait(false);
        return (response.statusCode == 200, response.file);
    }

    /// <summary>Stores a file with its sidecar once the stored sidecars have been read: a sidecar written while they
    /// are read could be met half-written, and the whole map would start empty.</summary>
    public async Task SaveFileAsync(BLXFile file, string subStorage, StorageCategory category)
    {
        if (string.IsNullOrEmpty(subStorage))
            return;
        await loadMetaDataFromDiskTask.ConfigureAwait(false);
        await Storage(subStorage, category).SetFileAsync(file, true).ConfigureAwait(false);
    }

    public bool TryClearLocalStorage()
    {
        TemporaryStorage.ClearAllLocalStorages();
        PersistentStorage.ClearAllLocalStorages();
        return true;
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        credentials = ReadCredentials(authenticationJson);
        loadMetaDataFromDiskTask = LoadMetaDataFromDiskAsync();
        SetQualitySettingBasedOnDevice();
        if (ClientFactory is null)
        {
            Task.Run(() => AwsClient.WarmUpAsync(buckets[0].Region, ServiceUrl)).Forget();
        }
    }

    /// <summary>An unreadable text leaves the keys empty, so the store refuses the listings and the login tells of
    /// its content server; the text itself is never logged.</summary>
    private static S3Credentials ReadCredentials(string text)
    {
        try
        {
            // A member that the text lacks reads as null.
            return
                JsonSerializer.Deserialize(text, Services.ClientJson.Default.S3Credentials)
                    is { AccessKey: not null, SecretAccessKey: not null } read
                ? read
                : throw new JsonException("A key is missing.");
        }
        catch (JsonException failure)
        {
            Debug.LogError($"SyncManager: the object-store credentials are unreadable: {failure.GetType().Name}");
            return new("", "");
        }
    }

    /// <summary>The quality class from the machine's memory and graphics, unless a setting fixes it.</summary>
    private void SetQualitySettingBasedOnDevice() =>
        qualitySetting = QualityFor(Device.MemoryMegabytes, Device.GraphicsDeviceName, qualitySetting);

    private static Dictionary<string, BLXFileMetaData> ByFileName(IEnumerable<BLXFileMetaData> records)
    {
        var map = new Dictionary<string, BLXFileMetaData>();
        foreach (var record in records)
        {
            map[GetMetaDataFileName(record)] = record;
        }

        return map;
    }

    private static async Task DelayedDisposeAsync(IDisposable old, TimeSpan delay)
    {
        await Ambient.Delay(delay).ConfigureAwait(false);
        old.Dispose();
    }

    private static async Task<T?> WaitFor<T>(Task<T?> task)
    {
        try
        {
            return await task.ConfigureAwait(false);
        }
        catch (Exception)
        {
            return default;
        }
    }

    private static FrameUpdateHandler Hub =>
        Session.GameManager.ExistingFrameUpdateHandler
        ?? throw new InvalidOperationException("The frame-loop hub is not made yet.");

    private async Task LoadMetaDataFromDiskAsync()
    {
        var (loaded, map) = await TryLoadMetaDataFromDiskAsync().ConfigureAwait(false);
        lock (lockObject)
        {
            fileMetaDataMap = loaded && map is not null ? map : [];
        }
    }

    private async Task<(bool, Dictionary<string, BLXFileMetaData>?)> TryLoadMetaDataFromDiskAsync()
    {
        try
        {
            var map = new Dictionary<string, BLXFileMetaData>();
            foreach (var definition in PersistentStorages)
            {
                foreach (var record in await Sidecars(PersistentStorage, definition.Name).ConfigureAwait(false))
                {
                    map[GetMetaDataFileName(record)] = record;
                }
            }

            return (map.Count > 0, map);
        }
        catch (Exception failure)
        {
            Debug.LogError(string.Format("SyncManager: TryLoadMetaDataFromDiskAsync Exception:{0}", failure));
            return (false, null);
        }
    }

    private static async Task<IEnumerable<BLXFileMetaData>> Sidecars(IBLXLocalStorageClient store, string name) =>
        store.GetLocalFileStorage(name) is { } storage
            ? await storage.GetFilesMetaDataAsync().ConfigureAwait(false)
            : [];

    private async Task ChooseBucketAsync()
    {
        lock (lockObject)
        {
            currentBucketIndex = 0;
        }

        Debug.Log("SyncManager GetClientAsync LoadLocation");
        // The stored location is loaded and the request started on the main thread, at once when this runs there,
        // or else in one visit to it: each visit waits for a frame, and at the start the frames are long.
        var location = await StartOnMainThread(() =>
            {
                try
                {
                    Session.Credentials.GameSave.LoadLocation();
                }
                catch (Exception failure)
                {
                    Debug.LogError($"SyncManager LoadLocation exception: {failure.Message} {failure.StackTrace}");
                }

                Debug.Log("SyncManager GetClientAsync RequestLocationAsync");
                return AccountRequests.RequestLocationDataAsync();
            })
            .ConfigureAwait(false);
        var timeout = Ambient.Delay(TimeSpan.FromMilliseconds(LocationWaitMilliseconds));
        if (await Task.WhenAny(location, timeout).ConfigureAwait(false) != location)
        {
            Debug.Log("SyncManager GetClientAsync Timeout");
        }
        else
        {
            Debug.Log("SyncManager GetClientAsync RequestLocation result received");
            var account = DataCollection.Account;
            if (
                await location.ConfigureAwait(false) == Frostvane.Protocol.Identifiers.ResponseCode.SUCCEEDED
                && account.HasLocationData
                && americanBucketCountryCodeList.Contains(account.LocationCountryCode ?? "")
            )
            {
                Debug.Log("SyncManager GetClientAsync SaveLocation");
                try
                {
                    await Hub.RunOnMainThreadSync(() => Session.Credentials.GameSave.SaveLocation(account))
                        .ConfigureAwait(false);
                }
                catch (Exception failure)
                {
                    Debug.LogError($"SyncManager SaveLocationAsync exception: {failure.Message} {failure.StackTrace}");
                }

                lock (lockObject)
                {
                    currentBucketIndex = buckets.FindIndex(bucket => bucket.Region.Contains("us-"));
                }
            }
        }

        Debug.Log($"SyncManager GetClientAsync Bucket: {CurrentBucket}");
    }

    /// <summary>Starts a request of the main thread from here, and gives its task.</summary>
    private static async Task<Task<T>> StartOnMainThread<T>(Func<Task<T>> start)
    {
        // On the main thread already, as when the start screen's status check begins, it starts at once: the queue
        // would hold it until the next frame, and the start screen's first frame is a long one.
        if (Hub.IsMainThread)
        {
            return start();
        }

        Task<T>? started = null;
        await Hub.RunOnMainThreadSync(() => started = start()).ConfigureAwait(false);
        return started ?? throw new InvalidOperationException("The request did not start.");
    }

    private IBLXSyncClient Publish(TaskCompletionSource<IBLXSyncClient?> setup, IBLXSyncClient made)
    {
        lock (lockObject)
        {
            clientSetupTask = null;
            client = made;
        }

        setup.TrySetResult(made);
        return made;
    }

    private IBLXSyncClient CreateClient(Bucket bucket) =>
        ClientFactory?.Invoke(bucket)
        ?? new AwsClient(credentials.AccessKey, credentials.SecretAccessKey, bucket.Region, bucket.Name, ServiceUrl);

    private void Merge(IEnumerable<Dictionary<string, BLXFileMetaData>> maps)
    {
        lock (lockObject)
        {
            foreach (var map in maps)
            {
                foreach (var (name, record) in map)
                {
                    fileMetaDataMap[name] = record;
                }
            }
        }
    }

    private IBLXLocalStorage Storage(string subStorage, StorageCategory category) =>
        GetLocalStorageClient(category)?.GetLocalFileStorage(subStorage)
        ?? throw new BLXSyncException("FileSystem", $"There is no storage {subStorage} in the {category} store.");

    private IBLXLocalStorageClient Store(
        ref IBLXLocalStorageClient? store,
        string basePath,
        IReadOnlyList<StorageDefinition> definitions
    )
    {
        lock (lockObject)
        {
            if (store is null)
            {
                var made = new FileSystemStorageClient(
                    basePath.TrimEnd('/') + "/" + MainStorage.STORAGE,
                    new EngineDocumentMetaDataJson()
                );
                foreach (var definition in definitions)
                {
                    if (definition.CustomFileNameExtensions is { } extensions)
                    {
                        made.RegisterCustomLocalFileSystemStorage(definition.Name, [.. extensions]);
                    }
                    else
                    {
                        made.RegisterLocalFileStorage(definition.Name);
                    }
                }

                store = made;
            }

            return store;
        }
    }

    /// <summary>The object store's access key id and secret access key.</summary>
    public sealed record S3Credentials(string AccessKey, string SecretAccessKey)
    {
        // Keeps the secret out of any log line that prints the credentials.
        public override string ToString() => $"S3Credentials {{ AccessKey = {AccessKey} }}";
    }
}
