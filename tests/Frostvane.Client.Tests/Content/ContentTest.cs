using Frostvane.Client.Content;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Content.Sync;
using Frostvane.Client.Tests.Runtime;
using Frostvane.State;

namespace Frostvane.Client.Tests.Content;

/// <summary>A content store over two stand-in buckets, in a folder of its own, on the manual clock.</summary>
public abstract class ContentTest : RuntimeTest
{
    private readonly List<SyncManager> managers = [];

    protected ContentTest()
    {
        DataCollection.Account.HasLocationData = true;
        DataCollection.Account.LocationCountryCode = "GB";
    }

    protected string folder { get; } = Path.Combine(Path.GetTempPath(), $"content-{Guid.NewGuid():N}");

    protected Dictionary<string, FakeBucket> stores { get; } = new() { ["eu-fvx"] = new(), ["us-fvx"] = new() };

    public override void Dispose()
    {
        // A store reads the list of its stored files on a worker as it wakes, and a test that asks nothing of it ends
        // before that read has. Left to run, the read would find this folder gone and log its error into the log of
        // a later test; a look-up waits for it, so each store ends its read here, while this test still holds the log.
        try
        {
            foreach (var manager in managers)
            {
                Finish(Run(() => manager.TryGetFileOnDiskAsync("", LocalStorage.SHOP, StorageCategory.Persistent)));
            }
        }
        finally
        {
            DataCollection.Account.HasLocationData = false;
            base.Dispose();
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>A content store over the stand-in buckets, keeping its files in this test's folder.</summary>
    protected SyncManager Manager()
    {
        var manager = Stage
            .Root.AddChild("content")
            .Attach(
                new SyncManager
                {
                    authenticationJson = """{"AccessKey": "key", "SecretAccessKey": "secret"}""",
                    TemporaryCachePath = Path.Combine(folder, "temporary"),
                    PersistentDataPath = Path.Combine(folder, "persistent"),
                    StreamingAssetsPath = Path.Combine(folder, "streaming"),
                    Device = (8192, ""),
                    ClientFactory = bucket => stores[bucket.Name],
                }
            );
        managers.Add(manager);
        return manager;
    }

    /// <summary>
    /// Starts game code as the frames do, so that its awaits resume in them. Started straight from the test, they
    /// would resume on the test framework's own threads, beside the frames that this test runs.
    /// </summary>
    protected Task<T> Run<T>(Func<Task<T>> start) => Stage.Run(start);

    /// <inheritdoc cref="Run{T}"/>
    protected Task Run(Func<Task> start) => Stage.Run(start);

    /// <summary>Runs frames and moves the clock on until the task ends; the store's waits are long.</summary>
    protected T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        // A task that never ends fails the test here instead of blocking the frames that it may wait for.
        Assert.True(task.IsCompleted, "The task did not end.");
        return task.Result;
    }

    protected void Finish(Task task)
    {
        for (var step = 0; step < 400 && !task.IsCompleted; step++)
        {
            Frame();
            Clock.Advance(TimeSpan.FromMilliseconds(250));
            Thread.Sleep(1);
        }

        task.Wait(TimeSpan.FromSeconds(5));
    }
}

public sealed class FakeBucket : IBLXSyncClient
{
    public Dictionary<string, byte[]> Objects { get; } = [];

    public bool Down { get; set; }

    public int Listings { get; private set; }

    public Task<BLXFileMetaData[]?> GetFileListAsync(string prefix)
    {
        Listings++;
        return Down
            ? Task.FromException<BLXFileMetaData[]?>(new IOException("The bucket is down."))
            : Task.FromResult<BLXFileMetaData[]?>([
                .. Objects
                    .Where(entry => entry.Key.StartsWith(prefix, StringComparison.Ordinal))
                    .Select(entry => new BLXFileMetaData(entry.Key, Tag(entry.Value), (ulong)entry.Value.Length, 418)),
            ]);
    }

    public int Downloads { get; private set; }

    /// <summary>Downloads that never report anything, as from a store that has stopped answering.</summary>
    public bool Silent { get; set; }

    public Task<DownloadResponse> DownloadAsync(DownloadRequest request, IBLXSyncDownloadProgress? progress = null)
    {
        Downloads++;
        if (Silent || Down)
        {
            return new TaskCompletionSource<DownloadResponse>().Task;
        }

        var data = Objects[request.Path];
        progress?.OnProgressReportReceived(new ProgressReport(0, null, DownloadStatus.NotStarted));
        progress?.OnProgressReportReceived(new ProgressReport(data.Length, null, DownloadStatus.Completed));
        return Task.FromResult(
            new DownloadResponse
            {
                statusCode = 200,
                file = new BLXFile { data = data, metaData = new(request.Path, Tag(data), 0, 200) },
            }
        );
    }

    public void Dispose() { }

    private static string Tag(byte[] data) => $"\"{string.Join("", data)}\"";
}
