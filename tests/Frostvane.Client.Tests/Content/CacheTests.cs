/*
 * Covers the way a picture takes from the fake store through the download queue, the disk and a
 * conversion into memory, and then its life on widgets until it is freed. The constructor sets up
 * the manager, the queue and a DynamicResourceManager whose converter is the local Decode, so the
 * conversion count and the store's download count show what work was shared. Later tests wrap that
 * cache in a RemoteTextureObjectMemoryManager and watch its reference count. CountingMemory
 * replaces real pictures with a string to test the manager's state alone.
 */
using System.Globalization;
using Frostvane.Client.Content;
using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Downloads;
using Frostvane.Client.Content.Memory;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Content.Textures;
using Frostvane.Client.Runtime.References;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Art;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Client.Tests.Content;

public sealed class CacheTests : ContentTest
{
    private readonly SyncManager manager;
    private readonly DownloadPromptController queue;
    private readonly DynamicResourceManager<Picture> cache;
    /// <summary>
    /// Counts calls of Decode. The test framework makes a new instance of the class for each test
    /// case, so it starts at zero.
    /// </summary>
    private int conversions;

    /// <summary>
    /// Order matters: the store is filled before its listing is read, or the files would count as
    /// unlisted. The queue is attached but not started, so queued files wait until a test starts
    /// it.
    /// </summary>
    public CacheTests()
    {
        manager = Manager();
        queue = Stage.Root.AddChild("downloads").Attach(new DownloadPromptController());
        cache = new(Decode, null, StorageCategory.Persistent);
        stores["eu-fvx"].Objects["art/hi/arena_header_001.png"] = Png(SKColors.Red);
        stores["eu-fvx"].Objects["art/hi/office_header_001.png"] = Png(SKColors.Blue);
        stores["eu-fvx"].Objects["art/hi/broken.png"] = [1, 2, 3];
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));
    }

    [Fact]
    public void Two_requests_for_one_missing_file_share_one_download_save_and_conversion()
    {
        // Both requests are started before the first is finished, which makes the second join work
        // in progress instead of finding a cached picture.
        var first = Run(() => cache.GetOrDownloadResourceAsync("arena_header_001.png", LocalStorage.FACILITIES, true));
        var second = Run(() => cache.GetOrDownloadResourceAsync("arena_header_001.png", LocalStorage.FACILITIES, true));
        var shared = Finish(first);
        Assert.NotNull(shared);
        Assert.Same(shared, Finish(second));
        // The count of one download also shows that reading the listing in the constructor is not
        // counted.
        Assert.Equal((1, 1), (stores["eu-fvx"].Downloads, conversions));
        Assert.True(
            Finish(
                Run(() =>
                    manager.TryGetFileOnDiskAsync(
                        "arena_header_001.png",
                        LocalStorage.FACILITIES,
                        StorageCategory.Persistent
                    )
                )
            ).Found
        );
    }

    [Fact]
    public void An_unlisted_or_undecodable_picture_gives_no_resource_and_no_error()
    {
        Assert.Null(Finish(Run(() => cache.GetOrDownloadResourceAsync("nowhere.png", LocalStorage.SHOP, true))));
        // This file is listed and downloads, but its three bytes are no picture, so the failure
        // comes from the conversion instead of the lookup.
        Assert.Null(Finish(Run(() => cache.GetOrDownloadResourceAsync("broken.png", LocalStorage.SHOP, true))));
        // A preload is finished in two stages: the outer task gives a handle, and the handle's own
        // task ends when the file is dealt with.
        var preload = Finish(Run(() => cache.PreloadResourceAsync("nowhere.png", LocalStorage.SHOP, false)));
        Assert.Null(Finish(preload.CompletedTask));
        Assert.Empty(LoggedErrors);
    }

    [Fact]
    public void A_queued_preload_arrives_only_once_the_queue_is_started_and_then_reads_from_disk()
    {
        var preload = Finish(
            Run(() => cache.PreloadResourceAsync("office_header_001.png", LocalStorage.FACILITIES, false))
        );
        Pass(30);
        Assert.False(preload.CompletedTask.IsCompleted);
        Assert.Equal(0, stores["eu-fvx"].Downloads);

        Assert.True(Finish(Run(() => queue.StartDownloadAsync(false, true))));
        // Null is no sign of failure here, as a preload that worked gives no resource either. The
        // file goes to disk and not into memory, which is why the cache is empty and the later
        // request succeeds without a second download.
        Assert.Null(Finish(preload.CompletedTask));
        Assert.Empty(cache.Resources);
        Assert.NotNull(
            Finish(Run(() => cache.GetOrDownloadResourceAsync("office_header_001.png", LocalStorage.FACILITIES, true)))
        );
        Assert.Equal(1, stores["eu-fvx"].Downloads);
    }

    [Fact]
    public void A_disk_only_load_that_finds_nothing_is_followed_by_a_download()
    {
        // The two requests overlap on one file but must not share a result: the disk holds
        // nothing, and handing that null to the second caller would keep it from downloading.
        var fromDisk = Run(() =>
            cache.GetOrLoadResourceFromDiskAsync("office_header_001.png", LocalStorage.FACILITIES)
        );
        var download = Run(() =>
            cache.GetOrDownloadResourceAsync("office_header_001.png", LocalStorage.FACILITIES, true)
        );
        Assert.Null(Finish(fromDisk));
        Assert.NotNull(Finish(download));
    }

    [Fact]
    public void With_the_store_silent_a_file_is_tried_four_times_then_the_run_gives_up()
    {
        // A silent store still counts the attempts made on it, so two on each store are the four
        // tries.
        stores["eu-fvx"].Silent = stores["us-fvx"].Silent = true;
        var file = Run(() => queue.DownloadAsync(manager.TryGetCloudFileMetaData("office_header_001.png").MetaData));
        Assert.Null(Finish(file));
        Assert.Equal((2, 2), (stores["eu-fvx"].Downloads, stores["us-fvx"].Downloads));
    }

    [Fact]
    public void The_panel_shows_the_size_and_runs_to_one_hundred_percent()
    {
        var panel = queue.displayer = Stage.Root.Add(DownloadPanel());
        var queued = Run(() =>
            queue.EnqueueDownloadAsync(manager.TryGetCloudFileMetaData("office_header_001.png").MetaData)
        );
        // Queueing a file that already waits returns the same task, so one download answers both
        // callers.
        Assert.Same(
            queued,
            Run(() => queue.EnqueueDownloadAsync(manager.TryGetCloudFileMetaData("office_header_001.png").MetaData))
        );
        var run = Run(() => queue.StartDownloadAsync(true, false));
        Assert.True(Finish(run));
        Assert.NotNull(Finish(queued));
        Assert.Equal("100%", panel.progressLabel.Text);
        Assert.Equal(1, panel.progressBar.FillAmount);
        // The panel stays active after the run; reaching the end does not hide it.
        Assert.True(panel.Node.ActiveSelf);
    }

    // The size is written the same in every language.
    [Theory]
    [InlineData(1_234_567ul, "1.3")]
    [InlineData(1_500_001ul, "1.6")]
    [InlineData(2_000_000ul, "2.0")]
    [InlineData(0ul, "0.0")]
    public void Sizes_are_megabytes_rounded_up_to_a_tenth(ulong bytes, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
            Assert.Equal(text, DownloadPromptDisplayer.MegabytesText(bytes));
        }
        finally
        {
            // Restored even when the assertion fails, since the culture belongs to the thread and
            // would leak into other tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Two_widgets_share_one_texture_and_low_memory_frees_it_only_after_both_have_gone()
    {
        var memory = new RemoteTextureObjectMemoryManager("arena_header_001.png", LocalStorage.FACILITIES, cache);
        var fallback = new BitmapPicture("default", SKImage.FromBitmap(new SKBitmap(2, 2)));
        var first = Stage.Root.Add(new TextureWidget { MainTexture = fallback });
        var second = Stage.Root.Add(new TextureWidget { MainTexture = fallback });
        foreach (var widget in new[] { first, second })
        {
            Finish(
                Run(() =>
                    MemoryManagedDynamicTextureComponent.ApplyDynamicTextureAsync<
                        DefaultTextureMemoryManagedDynamicTextureComponent,
                        string
                    >(widget, "arena_header_001.png", _ => memory.LoadAsync())
                )
            );
        }

        Assert.Same(first.MainTexture, second.MainTexture);
        Assert.NotSame(fallback, first.MainTexture);
        // One conversion with two references: the widgets hold separate references to one picture.
        Assert.Equal((1, 2), (conversions, memory.ReferenceCount));

        first.Node.Destroy();
        Frame();
        // With the second widget still holding its reference the release is refused and returns
        // false. Frames run after a widget is destroyed so that its reference can go back before
        // the next attempt.
        Assert.False(Finish(Run(memory.ReleaseObjectIfUnusedAsync)));
        second.Node.Destroy();
        Frame(2);
        Assert.True(Finish(Run(memory.ReleaseObjectIfUnusedAsync)));
        Finish(Run(memory.OnMemoryReleasedAsync));
        Assert.Empty(cache.Resources);
    }

    [Fact]
    public void A_widget_destroyed_during_its_apply_holds_nothing_and_a_release_shows_the_default_again()
    {
        var memory = new RemoteTextureObjectMemoryManager("arena_header_001.png", LocalStorage.FACILITIES, cache);
        var fallback = new BitmapPicture("default", SKImage.FromBitmap(new SKBitmap(2, 2)));
        var gone = Stage.Root.Add(new TextureWidget { MainTexture = fallback });
        var apply = Run(() =>
            MemoryManagedDynamicTextureComponent.ApplyDynamicTextureAsync<
                DefaultTextureMemoryManagedDynamicTextureComponent,
                string
            >(gone, "arena_header_001.png", _ => memory.LoadAsync())
        );
        // Destroyed between the start and the end of the apply, so the loaded reference arrives at
        // a widget that is gone and has to be handed back; otherwise the count would stay at one
        // and the picture could not be freed.
        gone.Node.Destroy();
        Finish(apply);
        Frame(2);
        Assert.Equal(0, memory.ReferenceCount);

        var shown = Stage.Root.Add(new TextureWidget { MainTexture = fallback });
        Finish(
            Run(() =>
                MemoryManagedDynamicTextureComponent.ApplyDynamicTextureAsync<
                    DefaultTextureMemoryManagedDynamicTextureComponent,
                    string
                >(shown, "arena_header_001.png", _ => memory.LoadAsync())
            )
        );
        Assert.NotSame(fallback, shown.MainTexture);
        // A forced release does not wait for the count to reach zero. The widget still shows the
        // texture at that point and must fall back to the picture it had before the apply.
        Finish(Run(memory.ReleaseObjectNowAsync));
        Frame(2);
        Assert.Same(fallback, shown.MainTexture);
    }

    [Fact]
    public void A_built_in_picture_handed_out_without_a_count_stays_on_the_widget()
    {
        var fallback = new BitmapPicture("default", SKImage.FromBitmap(new SKBitmap(2, 2)));
        var builtIn = new BitmapPicture("built-in", SKImage.FromBitmap(new SKBitmap(2, 2)));
        var widget = Stage.Root.Add(new TextureWidget { MainTexture = fallback });
        // The load function returns a NoReference, which carries a picture without a count. The
        // extra frames would show the fallback if the component took that for a released
        // reference.
        Finish(
            Run(() =>
                MemoryManagedDynamicTextureComponent.ApplyDynamicTextureAsync<
                    DefaultTextureMemoryManagedDynamicTextureComponent,
                    string
                >(widget, "missing.png", _ => Task.FromResult<IReference<Picture>?>(new NoReference<Picture>(builtIn)))
            )
        );
        Frame(3);
        Assert.Same(builtIn, widget.MainTexture);
    }

    // A request that comes in the same step as the last reference goes back is answered in the manager's next step:
    // answered first, the manager would then go to keep-alive with the new reference out, and free its picture under
    // the widget that shows it once the keep-alive time had passed.
    [Fact]
    public void A_request_with_the_last_release_in_one_step_keeps_the_manager_active_with_its_new_reference()
    {
        var memory = Finish(Run(() => Task.FromResult(new CountingMemory())));
        var first = Finish(Run(memory.LoadAsync))!;
        // From outside the frame loop, so that the manager's loop sees both at its next step.
        _ = first.ReleaseAsync();
        var again = memory.LoadAsync();
        Frame(3);
        Assert.Equal("picture", Finish(again)!.Value);
        // One load for two requests means the second reference was made from the resource already
        // held.
        Assert.Equal(
            (ObjectMemoryManager<string>.State.Active, 1, 1),
            (memory.state, memory.ReferenceCount, memory.Loads)
        );
        Assert.False(memory.KeepAliveStarted);
    }

    /// <summary>
    /// A memory manager with a string as its resource, which loads at once and is never reported as
    /// destroyed. It records the loads and whether keep-alive began.
    /// </summary>
    private sealed class CountingMemory : ObjectMemoryManager<string>
    {
        public int Loads { get; private set; }

        public bool KeepAliveStarted { get; private set; }

        protected override bool IsDestroyed(string resource) => false;

        protected override Task<string?> LoadInternalAsync()
        {
            Loads++;
            return Task.FromResult<string?>("picture");
        }

        protected override IReference<string> InstantiateReference(
            string resource,
            IReferenceController<string> controller
        ) => new Reference<string>(resource, controller);

        protected override Task HandleKeepAliveWithZeroReferencesAsync()
        {
            KeepAliveStarted = true;
            // This task never completes, so a manager that entered keep-alive would stay there
            // instead of moving on to free the resource.
            return new TaskCompletionSource().Task;
        }

        protected override Task ReleaseObjectMemoryAsync() => Task.CompletedTask;
    }

    /// <summary>
    /// Builds a card with the parts that the displayer is given. The button and the progress label
    /// are added while the initializer is evaluated, so they are on the card before the displayer
    /// is attached to it.
    /// </summary>
    private static DownloadPromptDisplayer DownloadPanel()
    {
        var card = Theme.Card(600);
        var description = card.Add(Theme.Body("")).Node.Attach(new TranslationLabel("content.download.description"));
        var bar = Theme.FillBar(BLXColor.Yellow);
        card.Add(bar.Node.Require<Frostvane.Engine.Widgets.Widget>());
        return card.Attach(
            new DownloadPromptDisplayer
            {
                descriptionText = description,
                downloadButton = card.Add(Theme.Button("content.download.button")).Node,
                progressLabel = card.Add(Theme.Heading("")),
                progressBar = bar,
            }
        );
    }

    /// <summary>
    /// The cache's converter. It counts before decoding, so failed conversions count too, and
    /// missing data is treated as empty. Bytes that are no picture give false and null instead of
    /// an exception.
    /// </summary>
    private Task<(bool, Picture?)> Decode(BLXFile file)
    {
        conversions++;
        var picture = BitmapPicture.Decode(file.data ?? [], file.metaData.fileName ?? "");
        return Task.FromResult<(bool, Picture?)>((picture is not null, picture));
    }

    /// <summary>
    /// Encodes a real 4 by 4 picture in one colour, so that the decoder has valid bytes to work on.
    /// </summary>
    private static byte[] Png(SKColor colour)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(colour);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
