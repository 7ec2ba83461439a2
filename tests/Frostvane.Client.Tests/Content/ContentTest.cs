using Frostvane.Client.Content;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Content.Sync;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Engine;
using Frostvane.State;

namespace Frostvane.Client.Tests.Content;

/// <summary>A content store over two stand-in buckets, in a folder of its own, on the manual clock.</summary>
public abstract class ContentTest : RuntimeTest
{
    protected ContentTest()
    {
        DataCollection.Account.HasLocationData = true;
        DataCollection.Account.LocationCountryCode = "GB";
    }

    protected string folder { get; } = Path.Combine(Path.GetTempPath(), $"content-{Guid.NewGuid():N}");

    protected Dictionary<string, FakeBucket> stores { get; } = new() { ["eu-fvx"] = new(), ["us-fvx"] = new() };

    public override void Dispose()
    {
        DataCollection.Account.HasLocationData = false;
        base.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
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

internal static class ContentFixture
{
    public static SyncManager Manager(Stage stage, string folder, Dictionary<string, FakeBucket> stores) =>
        stage
            .Root.AddChild("content")
            .Attach(
                new SyncManager
                {
                    objectStore = new(null, "key", "secret"),
                    TemporaryCachePath = Path.Combine(folder, "temporary"),
                    PersistentDataPath = Path.Combine(folder, "persistent"),
                    StreamingAssetsPath = Path.Combine(folder, "streaming"),
                    Device = (8192, ""),
                    ClientFactory = bucket => stores[bucket.Name],
                }
            );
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
