using Frostvane.Client.Content;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Content.Sync;
using Frostvane.Client.Tests.Runtime;
using Frostvane.State;

namespace Frostvane.Client.Tests.Content;

public sealed class SyncManagerTests : RuntimeTest
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"sync-{Guid.NewGuid():N}");
    private readonly Dictionary<string, FakeBucket> stores = new() { ["eu-fvx"] = new(), ["us-fvx"] = new() };

    public SyncManagerTests()
    {
        DataCollection.Account.HasLocationData = true;
        DataCollection.Account.LocationCountryCode = "GB";
    }

    public override void Dispose()
    {
        DataCollection.Account.HasLocationData = false;
        base.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(3072, "", Quality.ULTRA_LOW)]
    [InlineData(3073, "", Quality.LOW)]
    [InlineData(3536, "", Quality.LOW)]
    [InlineData(3537, "", Quality.HIGH)]
    [InlineData(4096, "Adreno 650", Quality.ULTRA_LOW)]
    [InlineData(4560, "adreno", Quality.LOW)]
    public void The_quality_class_follows_the_devices_memory(long megabytes, string gpu, Quality quality) =>
        Assert.Equal(quality, SyncManager.QualityFor(megabytes, gpu, Quality.HIGH));

    [Theory]
    [InlineData("MX", "us-fvx")]
    [InlineData("CA", "us-fvx")]
    [InlineData("GB", "eu-fvx")]
    public void The_bucket_follows_the_players_country(string country, string bucket)
    {
        DataCollection.Account.LocationCountryCode = country;
        var manager = Manager();
        var first = manager.GetClientAsync();
        var second = manager.GetClientAsync();
        Assert.Same(Finish(first), Finish(second));
        Assert.Equal(bucket, manager.CurrentBucket.Name);
    }

    [Fact]
    public void With_one_bucket_down_the_listing_rotates_to_the_other()
    {
        stores["eu-fvx"].Down = true;
        stores["us-fvx"].Objects["art/std/office_header_001.jpg"] = [1];
        stores["us-fvx"].Objects["art/hi/office_header_001.jpg"] = [2];
        var manager = Manager();

        Finish(manager.UpdateArtAssetsMetaDataInDictionary());
        Assert.Equal("us-fvx", manager.CurrentBucket.Name);
        var (found, record) = manager.TryGetCloudFileMetaData("office_header_001.jpg");
        Assert.True(found);
        Assert.Equal("art/hi/office_header_001.jpg", record.fileName);
    }

    [Fact]
    public void With_both_buckets_down_the_listing_gives_up_after_the_fourth_try()
    {
        stores["eu-fvx"].Down = stores["us-fvx"].Down = true;
        var manager = Manager();
        var listing = manager.GetFileListToMetaDataMapByPrefixAsync("maintenance", 2);
        Assert.IsType<IOException>(
            Assert.Single(Assert.Throws<AggregateException>(() => Finish(listing)).InnerExceptions)
        );
        Assert.Equal((2, 2), (stores["eu-fvx"].Listings, stores["us-fvx"].Listings));
        Assert.Equal("us-fvx", manager.CurrentBucket.Name);
    }

    [Fact]
    public void A_stored_file_is_trusted_only_while_its_tag_is_the_listed_one()
    {
        stores["eu-fvx"].Objects["art/hi/pack.png"] = [7];
        var manager = Manager();
        Finish(manager.UpdateArtAssetsMetaDataInDictionary());
        var (_, record) = manager.TryGetCloudFileMetaData("pack.png");
        Assert.False(
            Finish(manager.TryGetFileOnDiskAsync("pack.png", LocalStorage.SHOP, StorageCategory.Persistent)).Found
        );

        var (downloaded, file) = Finish(manager.DownloadFileFromCloud(record));
        Assert.True(downloaded);
        Finish(manager.SaveFileAsync(file, LocalStorage.SHOP, StorageCategory.Persistent));
        Assert.Equal(
            [7],
            Finish(manager.TryGetFileOnDiskAsync("pack.png", LocalStorage.SHOP, StorageCategory.Persistent)).File?.data
        );

        stores["eu-fvx"].Objects["art/hi/pack.png"] = [8];
        Finish(manager.UpdateArtAssetsMetaDataInDictionary());
        Assert.False(
            Finish(manager.TryGetFileOnDiskAsync("pack.png", LocalStorage.SHOP, StorageCategory.Persistent)).Found
        );
        Assert.False(
            Finish(manager.TryGetFileOnDiskAsync("unlisted.png", LocalStorage.SHOP, StorageCategory.Persistent)).Found
        );
    }

    [Fact]
    public void Stored_files_are_known_without_the_network_and_a_damaged_sidecar_hides_only_its_storage()
    {
        var first = Manager();
        Finish(first.SaveFileAsync(Stored("art/hi/a.png", "\"a\""), LocalStorage.SHOP, StorageCategory.Persistent));
        Finish(first.SaveFileAsync(Stored("art/hi/b.png", "\"b\""), LocalStorage.COACHES, StorageCategory.Persistent));
        Finish(first.SaveFileAsync(Stored("art/hi/c.png", "\"c\""), LocalStorage.COACHES, StorageCategory.Persistent));
        File.WriteAllText(Path.Combine(folder, "persistent/storage/coaches/art/hi/c.png.meta"), "{broken");
        first.Node.Destroy();

        var offline = Manager();
        Assert.True(
            Finish(offline.TryGetFileOnDiskAsync("a.png", LocalStorage.SHOP, StorageCategory.Persistent)).Found
        );
        Assert.False(offline.TryGetCloudFileMetaData("c.png").Found);
    }

    [Fact]
    public void Saving_without_a_storage_name_writes_nothing()
    {
        var manager = Manager();
        Finish(manager.SaveFileAsync(Stored("x.png", "\"x\""), "", StorageCategory.Persistent));
        Assert.False(Directory.Exists(Path.Combine(folder, "persistent/storage/x.png.blx")));
        Assert.True(manager.TryClearLocalStorage());
    }

    private static BLXFile Stored(string key, string tag) => new() { data = [1], metaData = new(key, tag, 0, 200) };

    private SyncManager Manager() =>
        Stage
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

    /// <summary>Runs frames and moves the clock on until the task ends; the manager's waits are long.</summary>
    private T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    private void Finish(Task task)
    {
        for (var step = 0; step < 400 && !task.IsCompleted; step++)
        {
            Frame();
            Clock.Advance(TimeSpan.FromMilliseconds(250));
            Thread.Sleep(1);
        }

        task.Wait(TimeSpan.FromSeconds(5));
    }

    private sealed class FakeBucket : IBLXSyncClient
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
                        .Select(entry => new BLXFileMetaData(
                            entry.Key,
                            Tag(entry.Value),
                            (ulong)entry.Value.Length,
                            418
                        )),
                ]);
        }

        public Task<DownloadResponse> DownloadAsync(
            DownloadRequest request,
            IBLXSyncDownloadProgress? progress = null
        ) =>
            Task.FromResult(
                new DownloadResponse
                {
                    statusCode = 200,
                    file = new BLXFile
                    {
                        data = Objects[request.Path],
                        metaData = new(request.Path, Tag(Objects[request.Path]), 0, 200),
                    },
                }
            );

        public void Dispose() { }

        private static string Tag(byte[] data) => $"\"{string.Join("", data)}\"";
    }
}
