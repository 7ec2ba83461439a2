/*
 * Drives the sync manager against stand-alone bucket stores, whose objects and outages a test sets
 * directly, and a local folder. The main path lists the cloud into a metadata map, looks a file up
 * by its bare name, downloads it, saves it with its tag, and later asks whether the stored copy
 * still counts. Run starts a call and Finish takes it to its end, giving its result or throwing
 * its failure. Further tests cover the choice of quality and bucket, rotation after failures,
 * rebuilding the map from sidecars, and credentials.
 */
using Frostvane.Client.Content;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Content.Sync;
using Frostvane.Client.Tests.Runtime;
using Frostvane.State;

namespace Frostvane.Client.Tests.Content;

public sealed class SyncManagerTests : ContentTest
{
    /// <summary>
    /// Up to 3072 gives ULTRA_LOW, up to 3536 LOW, and above that the HIGH passed in. An Adreno
    /// name, in either case, lands as if 1024 were taken off first: 4096 acts like 3072 and 4560
    /// like 3536.
    /// </summary>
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
        // Both calls are made before either is finished, and they must still end with the same
        // client object.
        var first = Run(() => manager.GetClientAsync());
        var second = Run(() => manager.GetClientAsync());
        Assert.Same(Finish(first), Finish(second));
        Assert.Equal(bucket, manager.CurrentBucket.Name);
    }

    [Fact]
    public void With_one_bucket_down_the_listing_rotates_to_the_other()
    {
        // The manager starts on "eu-fvx" here, so its first listing fails and the result has to
        // come from the other store.
        stores["eu-fvx"].Down = true;
        stores["us-fvx"].Objects["art/std/office_header_001.jpg"] = [1];
        stores["us-fvx"].Objects["art/hi/office_header_001.jpg"] = [2];
        var manager = Manager();

        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));
        Assert.Equal("us-fvx", manager.CurrentBucket.Name);
        var (found, record) = manager.TryGetCloudFileMetaData("office_header_001.jpg");
        Assert.True(found);
        // Two objects share the bare name that the lookup uses; the map must keep the one under
        // "art/hi".
        Assert.Equal("art/hi/office_header_001.jpg", record.fileName);
    }

    [Fact]
    public void A_failure_on_a_bucket_that_was_already_left_does_not_rotate_back_to_it()
    {
        var manager = Manager();
        var failed = Finish(Run(() => manager.GetClientAsync()))!;
        // Two listings failed on one client; the second one's rotation comes after the first one's.
        Finish(Run(() => manager.RotateBucketAsync(failed)));
        // With two buckets, a second move would land back on "eu-fvx". The client passed in is no
        // longer the current one, so this call leaves the bucket alone.
        Finish(Run(() => manager.RotateBucketAsync(failed)));
        Assert.Equal("us-fvx", manager.CurrentBucket.Name);
        // A rotation for no client in particular always moves on.
        Finish(Run(() => manager.RotateBucketAsync()));
        Assert.Equal("eu-fvx", manager.CurrentBucket.Name);
    }

    [Fact]
    public void With_both_buckets_down_the_listing_gives_up_after_the_fourth_try()
    {
        stores["eu-fvx"].Down = stores["us-fvx"].Down = true;
        var manager = Manager();
        var listing = Run(() => manager.GetFileListToMetaDataMapByPrefixAsync("maintenance", 2));
        // Only one IOException reaches the caller, not one for each try.
        Assert.IsType<IOException>(
            Assert.Single(Assert.Throws<AggregateException>(() => Finish(listing)).InnerExceptions)
        );
        // The tries alternate eu, us, eu, us, which makes two listings on each. The current bucket
        // stays "us-fvx" because no rotation follows the last failure.
        Assert.Equal((2, 2), (stores["eu-fvx"].Listings, stores["us-fvx"].Listings));
        Assert.Equal("us-fvx", manager.CurrentBucket.Name);
    }

    [Fact]
    public void A_stored_file_is_trusted_only_while_its_tag_is_the_listed_one()
    {
        stores["eu-fvx"].Objects["art/hi/pack.png"] = [7];
        var manager = Manager();
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));
        var (_, record) = manager.TryGetCloudFileMetaData("pack.png");
        // Being listed is not enough: nothing has been saved yet, so the lookup reports a miss
        // without throwing.
        Assert.False(
            Finish(
                Run(() => manager.TryGetFileOnDiskAsync("pack.png", LocalStorage.SHOP, StorageCategory.Persistent))
            ).Found
        );

        var (downloaded, file) = Finish(Run(() => manager.DownloadFileFromCloud(record)));
        Assert.True(downloaded);
        Finish(Run(() => manager.SaveFileAsync(file, LocalStorage.SHOP, StorageCategory.Persistent)));
        Assert.Equal(
            [7],
            Finish(
                Run(() => manager.TryGetFileOnDiskAsync("pack.png", LocalStorage.SHOP, StorageCategory.Persistent))
            ).File?.data
        );

        // New content changes the object's listed tag while the copy on disk keeps the old one.
        // The mismatch shows only after the listing is read again, hence the second update before
        // the lookup.
        stores["eu-fvx"].Objects["art/hi/pack.png"] = [8];
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));
        Assert.False(
            Finish(
                Run(() => manager.TryGetFileOnDiskAsync("pack.png", LocalStorage.SHOP, StorageCategory.Persistent))
            ).Found
        );
        Assert.False(
            Finish(
                Run(() => manager.TryGetFileOnDiskAsync("unlisted.png", LocalStorage.SHOP, StorageCategory.Persistent))
            ).Found
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stored_files_are_known_without_the_network_unless_a_sidecar_is_damaged(bool damaged)
    {
        var first = Manager();
        // The two files go to different storages, so the next manager has to read more than one of
        // them to know both names.
        Finish(
            Run(() =>
                first.SaveFileAsync(Stored("art/hi/a.png", "\"a\""), LocalStorage.SHOP, StorageCategory.Persistent)
            )
        );
        Finish(
            Run(() =>
                first.SaveFileAsync(Stored("art/hi/c.png", "\"c\""), LocalStorage.COACHES, StorageCategory.Persistent)
            )
        );
        // Only the coaches' sidecar is broken, yet the lookup of "a.png" in the shop must miss
        // too: what was read from one storage is not kept when another fails.
        if (damaged)
            File.WriteAllText(Path.Combine(folder, "persistent/storage/coaches/art/hi/c.png.meta"), "{broken");
        first.Node.Destroy();

        // This manager never lists the cloud, so whatever it knows must come from the sidecars the
        // first one left.
        var offline = Manager();
        var found = Finish(
            Run(() => offline.TryGetFileOnDiskAsync("a.png", LocalStorage.SHOP, StorageCategory.Persistent))
        ).Found;
        // A map that could not be read whole starts empty, and the cloud listing fills it again.
        Assert.Equal(!damaged, found);
        Assert.Equal(!damaged, offline.TryGetCloudFileMetaData("c.png").Found);
        // The failed load is logged and not thrown, so the manager stays usable; an intact folder
        // must log nothing of the kind.
        Assert.Equal(
            damaged,
            LoggedErrors.Any(line => line.Contains("SyncManager: TryLoadMetaDataFromDiskAsync Exception:"))
        );
    }

    [Fact]
    public void A_sidecar_that_breaks_after_the_listing_is_the_callers_error()
    {
        var manager = Manager();
        Finish(
            Run(() =>
                manager.SaveFileAsync(Stored("art/hi/pack.png", "\"p\""), LocalStorage.SHOP, StorageCategory.Persistent)
            )
        );
        stores["eu-fvx"].Objects["art/hi/pack.png"] = [1];
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));
        // The sidecar is broken only now, when the map already knows the name, so the lookup goes
        // on to read it from disk. A missing file would give a plain miss; an unreadable one must
        // throw.
        File.WriteAllText(Path.Combine(folder, "persistent/storage/shop/art/hi/pack.png.meta"), "{broken");

        var lookup = Run(() =>
            manager.TryGetFileOnDiskAsync("pack.png", LocalStorage.SHOP, StorageCategory.Persistent)
        );
        var failure = Assert.Throws<AggregateException>(() => Finish(lookup));
        Assert.IsType<BLXSyncException>(failure.InnerException);
    }

    /// <summary>
    /// The rows are a complete pair, one with a member missing, and one cut off inside its last
    /// string.
    /// </summary>
    [Theory]
    [InlineData("""{"AccessKey": "key", "SecretAccessKey": "secret"}""", false)]
    [InlineData("""{"AccessKey": "key"}""", true)]
    [InlineData("""{"AccessKey": "key", "SecretAccessKey": "secret""", true)]
    public void Unreadable_credentials_are_told_without_their_text(string text, bool unreadable)
    {
        // The manager is attached by hand to set its credentials. They are read on attachment,
        // since no other call is made before the log is checked.
        Stage
            .Root.AddChild("store")
            .Attach(
                new SyncManager
                {
                    authenticationJson = text,
                    TemporaryCachePath = Path.Combine(folder, "temporary"),
                    PersistentDataPath = Path.Combine(folder, "persistent"),
                    StreamingAssetsPath = Path.Combine(folder, "streaming"),
                    ClientFactory = bucket => stores[bucket.Name],
                }
            );
        Assert.Equal(unreadable, LoggedErrors.Any(line => line.Contains("credentials are unreadable")));
        // The match is case-sensitive: a log line may name the member SecretAccessKey, but not
        // show the value "secret".
        Assert.DoesNotContain(LoggedErrors, line => line.Contains("secret"));
    }

    [Fact]
    public void Saving_without_a_storage_name_writes_nothing()
    {
        var manager = Manager();
        Finish(Run(() => manager.SaveFileAsync(Stored("x.png", "\"x\""), "", StorageCategory.Persistent)));
        Assert.False(Directory.Exists(Path.Combine(folder, "persistent/storage/x.png.blx")));
        Assert.True(manager.TryClearLocalStorage());
    }

    /// <summary>
    /// The tag is the caller's and is not computed from the data, so a test can save a file that no
    /// bucket has listed.
    /// </summary>
    private static BLXFile Stored(string key, string tag) => new() { data = [1], metaData = new(key, tag, 0, 200) };
}
