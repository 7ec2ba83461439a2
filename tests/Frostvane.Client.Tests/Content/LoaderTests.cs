/*
 * Tests the loaders that turn stored files into pictures, and the login preloads built on them.
 * Most tests follow one path: put a PNG into the fake bucket, refresh the metadata so that the
 * store knows of it, request the picture, then let the prompt's queue run where the download waits
 * for it. The bucket's download count shows whether a picture was fetched or reused. The facility
 * list is static, so each test starts with it empty and puts the old entries back at the end.
 */
using Frostvane.Client.Content;
using Frostvane.Client.Content.Downloads;
using Frostvane.Client.Content.Loaders;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Rewards;
using SkiaSharp;

namespace Frostvane.Client.Tests.Content;

public sealed class LoaderTests : ContentTest
{
    private readonly SyncManager manager;
    private readonly DownloadPromptController queue;

    /// <summary>
    /// A copy of the entries, not a reference to the list. Field initialisers run before the
    /// constructor body, so it is taken before the list is cleared there.
    /// </summary>
    private readonly Dictionary<byte, FacilityData> buildings = new(DataCollection.FacilityManager.FacilityList);

    public LoaderTests()
    {
        DataCollection.FacilityManager.FacilityList.Clear();
        manager = Manager();
        queue = Stage.Root.AddChild("downloads").Attach(new DownloadPromptController());
        Stage.Root.AddChild("facilities").Attach(new FacilityLoader());
        Stage.Root.AddChild("coaches").Attach(new CoachLoader());
        // One frame lets the newly attached components start before a test uses them.
        Frame();
    }

    public override void Dispose()
    {
        // Cleared first, so that a building added by the test does not stay behind in the static
        // list.
        DataCollection.FacilityManager.FacilityList.Clear();
        foreach (var (type, building) in buildings)
        {
            DataCollection.FacilityManager.FacilityList[type] = building;
        }

        base.Dispose();
    }

    /// <summary>
    /// Levels are padded to three digits, so 4 becomes 004 while 123 stays as it is. The scout
    /// office uses the word transfer in its names, and the medical building has no picture names at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(BuildingType.ARENA, 4, "arena_header_004", "arena_thumbnail_004")]
    [InlineData(BuildingType.HEAD_OFFICE, 12, "office_header_012", "office_thumbnail_012")]
    [InlineData(BuildingType.SCOUT_OFFICE, 123, "transfer_header_123", "transfer_thumbnail_123")]
    [InlineData(BuildingType.MEDICAL, 3, "", "")]
    public void Building_pictures_are_named_by_type_and_level(byte type, byte level, string header, string thumbnail) =>
        Assert.Equal(
            (header, thumbnail),
            (FacilityLoader.GetHeaderFileName(type, level), FacilityLoader.GetThumbnailFileName(type, level))
        );

    [Theory]
    [InlineData(ChallengeType.EASTER_BUNNY, ChallengeImageLoader.BuiltIn.Easter)]
    [InlineData(0, ChallengeImageLoader.BuiltIn.Default)]
    [InlineData(ChallengeType.CHALLENGE_8H, ChallengeImageLoader.BuiltIn.Challenge3)]
    public void Challenge_types_pick_their_built_in_picture(byte type, ChallengeImageLoader.BuiltIn picture) =>
        Assert.Equal(picture, ChallengeImageLoader.BuiltInFor(type));

    [Fact]
    public void A_coin_card_reward_picks_the_coin_tournament_picture()
    {
        var card = new ItemReward { Item = { Type = ItemType.CURRENCY_CARD, SubType = ItemType.CurrencyCard.COIN } };
        Assert.Equal(ChallengeImageLoader.BuiltIn.TournamentCoin, ChallengeImageLoader.BuiltInFor(card));
        // The cast selects the overload that takes a reward; with no reward the tournament default
        // is used.
        Assert.Equal(ChallengeImageLoader.BuiltIn.TournamentDefault, ChallengeImageLoader.BuiltInFor((Reward?)null));
    }

    /// <summary>
    /// Each level needs a header and a thumbnail. With 8192 the levels 2 and 3 are preloaded, which
    /// makes four; with 3200 only level 2 is, which makes two.
    /// </summary>
    [Theory]
    [InlineData(8192, 4)]
    [InlineData(3200, 2)]
    public void The_login_preloads_the_buildings_at_their_level_and_on_strong_devices_the_next(long memory, int count)
    {
        manager.qualitySetting = SyncManager.QualityFor(memory, "", Quality.HIGH);
        stores["eu-fvx"].Objects["art/std/arena_header_002.jpg"] = Png();
        stores["eu-fvx"].Objects["art/std/arena_thumbnail_002.png"] = Png();
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));
        DataCollection.FacilityManager.FacilityList[BuildingType.ARENA] = new FacilityData(BuildingType.ARENA)
        {
            Level = 2,
        };

        var preloads = Stage.Run(() => new LoginPreloadController().TryPreloadFacilities());
        Assert.Equal(count, preloads.Count);
        // This ends the preload calls themselves, which yields their states. The downloads behind
        // those states finish only after the queue is started on the next line.
        var states = preloads.Select(Finish).ToList();
        Assert.True(Finish(Run(() => queue.StartDownloadAsync(true, true))));
        Assert.All(states, state => Assert.Null(Finish(state.CompletedTask)));
        // Two downloads in both cases, because the bucket holds only the level 2 pictures; the
        // extra preloads for level 3 find no file to fetch.
        Assert.Equal(2, stores["eu-fvx"].Downloads);

        var header = Finish(Run(() => FacilityLoader.Instance!.GetHeaderAsync(BuildingType.ARENA, 2)));
        Assert.NotNull(header);
        // The count has not moved, so the header came from what the preload had left and not from
        // the bucket.
        Assert.Equal(2, stores["eu-fvx"].Downloads);
    }

    [Fact]
    public void Low_memory_frees_a_portrait_only_after_both_holders_have_let_go()
    {
        stores["eu-fvx"].Objects["art/hi/7.png"] = Png();
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));
        var coaches = CoachLoader.Instance!;
        var first = Finish(Run(() => coaches.GetCoachAsync(7)));
        var second = Finish(Run(() => coaches.GetCoachAsync(7)));
        // Both requests share one texture, so destroying it for one holder would take it from the
        // other.
        Assert.Same(first!.Value, second!.Value);

        Finish(Run(first.ReleaseAsync));
        // One holder is left at this point, so the low-memory notice must keep the portrait: the
        // count stays 1 and the texture stays usable.
        Stage.NotifyLowMemory();
        Frame(3);
        Assert.Equal(1, coaches.ManagedCount);
        Assert.False(first.Value!.IsDestroyed);
        Finish(Run(second.ReleaseAsync));
        Frame(2);
        // The same notice now finds no holder, and this time the portrait is destroyed. Several
        // frames follow it, since the clean-up need not be done at once.
        Stage.NotifyLowMemory();
        Frame(3);
        Assert.Equal(0, coaches.ManagedCount);
        Assert.True(first.Value.IsDestroyed);
    }

    [Fact]
    public void Low_memory_destroys_the_sponsors_pictures_and_switches_the_sponsor_loader_off()
    {
        stores["eu-fvx"].Objects["art/hi/rink_frost.png"] = Png();
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));
        var sponsor = Stage.Root.AddChild("sponsor").Attach(new SponsorLoader());
        Frame();
        var rink = Finish(Run(() => sponsor.GetSponsorRinkAsync("rink_frost")));
        Assert.False(rink!.IsDestroyed);

        // Unlike the portraits above, the rink picture is destroyed although the test never
        // released it.
        Stage.NotifyLowMemory();
        Frame();
        Assert.True(rink.IsDestroyed);
        Assert.Empty(sponsor.textureManager.Resources);
        // The bucket still has the file and the same name worked before, so the null comes from
        // the loader being off.
        Assert.Null(Finish(Run(() => sponsor.GetSponsorRinkAsync("rink_frost"))));
    }

    [Fact]
    public void Nothing_to_preload_gives_empty_lists()
    {
        var preload = new LoginPreloadController();
        // The constructor has emptied the facility list, so there is no building to preload.
        Assert.Empty(preload.TryPreloadFacilities());
        Assert.Empty(preload.TryPreloadChallenge());
        Assert.Empty(preload.TryPreloadSponsorAssets());
        Assert.Empty(preload.TryPreloadCardPacks(false));
    }

    // The login waits for every preload of its list before it starts the queued downloads, so the loading screen's
    // preload must complete once its picture is queued; only its state waits for the download.
    [Fact]
    public void The_loading_screen_preload_completes_once_its_picture_is_queued_and_its_state_after_the_download()
    {
        stores["eu-fvx"].Objects["art/hi/bg_custom.png"] = Png();
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));
        Stage.Root.AddChild("loading").Attach(new LoadingBackgroundLoader());
        // The setting that names the picture comes from this service, so it is provided before the
        // manager and the preloader are attached.
        Stage.Provide<Client.Services.IRemoteConfigService>(new LoadingScreenRemoteConfig());
        Stage.Root.AddChild("remote").Attach(new Client.Session.RemoteConfig.RemoteConfigManager());
        var preloader = Stage
            .Root.AddChild("preloader")
            .Attach(new Client.UI.Loading.DynamicLoadingBackgroundPreloader());
        Frame();

        var state = Finish(Run(preloader.PreloadDynamicLoadingScreenAsync));
        // The preload call has ended but its state is still open, and no download has begun: the
        // picture is only queued.
        Assert.False(state.CompletedTask.IsCompleted);
        Assert.Equal(0, stores["eu-fvx"].Downloads);

        Assert.True(Finish(Run(() => queue.StartDownloadAsync(true, true))));
        Assert.Null(Finish(state.CompletedTask));
        Assert.Equal(1, stores["eu-fvx"].Downloads);
    }

    private sealed class LoadingScreenRemoteConfig : Client.Services.IRemoteConfigService
    {
        /// <summary>
        /// Empty until ActivateAsync runs, so a look-up before activation finds nothing.
        /// </summary>
        private readonly Dictionary<string, System.Text.Json.JsonElement> active = [];

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.CompletedTask;

        public Task FetchAsync(TimeSpan cacheAge) => Task.CompletedTask;

        public Task<bool> ActivateAsync()
        {
            // The value is a string that itself holds JSON. The element's kind is therefore
            // String, and a reader has to parse its text a second time to reach
            // background_file_name.
            active["loadingscreen_settings"] = System.Text.Json.JsonSerializer.SerializeToElement(
                "{\"background_file_name\":\"bg_custom.png\"}"
            );
            return Task.FromResult(true);
        }

        public bool TryGetValue(string key, out System.Text.Json.JsonElement value) =>
            active.TryGetValue(key, out value);
    }

    /// <summary>
    /// Gives a real 4 by 4 image, so that the loaders can decode it. ToArray copies the encoded
    /// bytes out, which lets them outlive the bitmap and the image disposed here.
    /// </summary>
    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Green);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
