/*
 * Exercises the file-system storage client against a real folder. Each test gets a fresh instance,
 * and with it a new temporary root holding one registered storage, "shop", whose data files carry
 * an added .blx extension and whose metadata lies beside them in .meta sidecars. Tests write
 * through the storage interface and then read, damage or delete the raw files with System.IO, so
 * both the layout on disk and the reported errors are pinned.
 */
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Content.Sync;

namespace Frostvane.Client.Tests.Content;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own root, so tests running at the same time cannot see each
    /// other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), $"store-{Guid.NewGuid():N}");
    private readonly FileSystemStorageClient client;
    private readonly IBLXLocalStorage plain;

    public StorageTests()
    {
        client = new FileSystemStorageClient(root, new EngineDocumentMetaDataJson());
        plain = client.RegisterLocalFileStorage("shop");
    }

    /// <summary>
    /// Deleting a missing folder throws, so this relies on the constructor having left the root on
    /// disk, even for tests that store nothing.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public async Task A_nested_key_is_stored_with_its_folders_and_its_sidecar_reads_back()
    {
        var file = File("art/hi/shop/pack1.png", [1, 2, 3], size: null);
        await plain.SetFileAsync(file, true);

        Assert.Equal([1, 2, 3], System.IO.File.ReadAllBytes($"{root}/shop/art/hi/shop/pack1.png.blx"));
        Assert.Equal(
            """{"fileName":"art/hi/shop/pack1.png","md5":"\u0022abc\u0022","size":null,"httpStatusCode":200}""",
            System.IO.File.ReadAllText($"{root}/shop/art/hi/shop/pack1.png.meta")
        );
        var read = await plain.GetFileAsync("art/hi/shop/pack1.png");
        Assert.Equal(file.metaData, read.metaData);
        Assert.Equal([1, 2, 3], read.data);
        Assert.Equal([file.metaData], await plain.GetFilesMetaDataAsync());
    }

    [Fact]
    public async Task A_custom_storage_keeps_the_files_own_name()
    {
        // Here the data file gets no .blx, while the sidecar still appends .meta to the full name.
        // Both kinds of storage share one set of names, so "sponsor" cannot be registered again as
        // a plain one.
        var sponsor = client.RegisterCustomLocalFileSystemStorage("sponsor", [".mp4", ".png"]);
        await sponsor.SetFileAsync(File("intro.mp4", [9]), true);
        Assert.Equal($"{root}/sponsor/intro.mp4", sponsor.GetFilePath("intro.mp4"));
        Assert.True(System.IO.File.Exists($"{root}/sponsor/intro.mp4.meta"));
        Assert.Throws<ArgumentException>(() => client.RegisterLocalFileStorage("sponsor"));
        Assert.Null(client.GetLocalFileStorage("nowhere"));
    }

    [Theory]
    [InlineData("../escape.png")]
    [InlineData("art/../../escape.png")]
    [InlineData("/etc/escape.png")]
    [InlineData("")]
    public async Task A_name_that_leads_out_of_the_storage_fails_and_touches_nothing(string name)
    {
        // These files stand where "../escape.png" would land from the shop folder. A read or an
        // existence check that followed the name would find them, and a write would replace
        // "outside".
        System.IO.File.WriteAllText($"{root}/escape.png.blx", "outside");
        System.IO.File.WriteAllText($"{root}/escape.png.meta", "{}");

        await Assert.ThrowsAsync<BLXSyncException>(() => plain.SetFileAsync(File(name, [1]), true));
        await Assert.ThrowsAsync<BLXSyncException>(() => plain.SetFileDataAsync(name, [1], true));
        await Assert.ThrowsAsync<BLXSyncException>(() => plain.GetFileAsync(name));
        await Assert.ThrowsAsync<BLXSyncException>(() => plain.GetLocalMetaDataAsync(name));
        // Blocking inside the lambda catches a throw made directly by the call as well as one
        // carried by its task; any exception type will do here.
        Assert.ThrowsAny<Exception>(() => plain.RemoveFileDataAsync(name, false).GetAwaiter().GetResult());
        Assert.False(plain.FileExists(name));
        Assert.False(await plain.FileMetaDataExistsAsync(name));
        Assert.Equal("outside", System.IO.File.ReadAllText($"{root}/escape.png.blx"));
    }

    /// <summary>
    /// Absent members become null, or 0 for the status; the unknown "extra" is ignored and the
    /// order of members is free.
    /// </summary>
    [Theory]
    [InlineData("""{"md5":"x"}""", null, "x", null, 0)]
    [InlineData("""{"size":5,"extra":true,"fileName":"a","httpStatusCode":404}""", "a", null, 5ul, 404)]
    public void Sidecars_are_read_by_member_name_with_defaults(
        string text,
        string? fileName,
        string? md5,
        ulong? size,
        int status
    ) =>
        Assert.Equal(
            new BLXFileMetaData(fileName, md5, size, status),
            new EngineDocumentMetaDataJson().Deserialize(text)
        );

    [Fact]
    public async Task A_damaged_sidecar_or_a_missing_data_file_is_reported_not_trusted()
    {
        await plain.SetFileAsync(File("a.png", [1]), true);
        System.IO.File.WriteAllText($"{root}/shop/a.png.meta", "{\"md5\":");
        var damaged = await Assert.ThrowsAsync<BLXSyncException>(() => plain.GetLocalMetaDataAsync("a.png"));
        Assert.Equal("Error reading metadata from file", damaged.Message);
        // One unreadable sidecar fails the whole listing; it is not skipped.
        await Assert.ThrowsAsync<BLXSyncException>(() => plain.GetFilesMetaDataAsync());

        await plain.SetFileAsync(File("b.png", [1]), true);
        System.IO.File.Delete($"{root}/shop/b.png.blx");
        Assert.True(await plain.FileMetaDataExistsAsync("b.png"));
        var missing = await Assert.ThrowsAsync<BLXSyncException>(() => plain.GetFileAsync("b.png"));
        Assert.Equal("Failed to get file from storage", missing.Message);
        Assert.Contains(
            "Implementation: FileSystem\nMessage: Failed to get file from storage\nHttpStatusCode: 418\n",
            missing.ToString()
        );
    }

    [Fact]
    public async Task A_write_that_fails_leaves_no_sidecar_vouching_for_the_old_data()
    {
        await plain.SetFileAsync(File("c.png", [1]), true);
        System.IO.File.Delete($"{root}/shop/c.png.blx");
        // A folder under the data file's name makes the write fail even though overwriting is
        // allowed. The old sidecar must then be gone, or its tag would describe data that is no
        // longer there.
        Directory.CreateDirectory($"{root}/shop/c.png.blx");

        await Assert.ThrowsAsync<BLXSyncException>(() => plain.SetFileAsync(File("c.png", [2]), true));
        Assert.False(await plain.FileMetaDataExistsAsync("c.png"));

        await plain.SetFileAsync(File("d.png", [1]), true);
        var refused = await Assert.ThrowsAsync<BLXSyncException>(() => plain.SetFileAsync(File("d.png", [2]), false));
        Assert.Equal("Error writing file", refused.Message);
        Assert.Equal([1], await plain.GetFileDataAsync("d.png"));
    }

    [Fact]
    public async Task Clearing_keeps_the_folders_and_listing_drops_the_added_extension()
    {
        // "team-b" ends in a letter of ".blx": trimming those characters instead of the exact
        // suffix would list it as "team-".
        await plain.SetFileDataAsync("team-a", [1], true);
        await plain.SetFileDataAsync("team-b", [2], true);
        Assert.Equal(["team-a", "team-b"], (await plain.ListFilesAsync("")).Order());
        await plain.RemoveFileDataAsync("missing", true);

        await plain.SetFileAsync(File("art/x.png", [1]), true);
        plain.ClearStorage();
        Assert.True(Directory.Exists($"{root}/shop/art"));
        Assert.Empty(await plain.GetFilesMetaDataAsync());
    }

    [Fact]
    public void A_root_without_a_name_is_refused() =>
        Assert.Equal(
            " cannot be null or empty 5001",
            Assert
                .Throws<BLXSyncException>(() => new FileSystemStorageClient("", new EngineDocumentMetaDataJson()))
                .Message
        );

    /// <summary>
    /// The size is not taken from the data: most callers store one byte under a size of 3, and the
    /// storage accepts it.
    /// </summary>
    private static BLXFile File(string name, byte[] data, ulong? size = 3) =>
        new() { data = data, metaData = new(name, "\"abc\"", size, 200) };
}
