/*
 * Tests the ad features around the loader: deep links, black edges on ad pictures, signage
 * listeners and their manager, tap positions on a menu unit and the older ad's states. Tests that
 * need running components attach them to the stage and step it with Frame or Pass before they
 * assert. SignageManager and DeepLinkManager hold static state, which is reset around each test.
 */
using System.Numerics;
using Frostvane.Client.Features.Ads;
using Frostvane.Client.Features.Ads.Older;
using Frostvane.Client.Features.Ads.Showcase;
using Frostvane.Client.Features.Ads.Signage;
using Frostvane.Client.Services;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Client.Tests.Ads;

public sealed class AdSurfaceTests : RuntimeTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, but static state carries over, so it is cleared
    /// here as well as in Dispose.
    /// </summary>
    public AdSurfaceTests()
    {
        SignageManager.ResetForNewRun();
        Features.Ads.Tracking.DeepLinkManager.ResetForNewRun();
    }

    public override void Dispose()
    {
        SignageManager.ResetForNewRun();
        Features.Ads.Tracking.DeepLinkManager.ResetForNewRun();
        base.Dispose();
    }

    [Fact]
    public async Task TheStartLinkThatTheHostReportsGoesToEachSubscriberAndASecondHolderGoes()
    {
        // Provided before the manager is attached, so the link is there when the manager starts.
        Stage.Provide(new Frostvane.Engine.Platform.DeviceFacts { StartLink = "frostvane://shop/deals" });
        var links = Stage.Root.AddChild("Links").Attach(new Features.Ads.Tracking.DeepLinkManager());
        var later = Stage.Root.AddChild("MoreLinks").Attach(new Features.Ads.Tracking.DeepLinkManager());
        Frame(1);
        Assert.Same(links, await Features.Ads.Tracking.DeepLinkManager.InstanceAsync());
        // The second holder takes its whole node with it, unlike a second SignageManager, which
        // removes only itself.
        Assert.True(later.Node.IsDestroyed);

        List<string> heard = [];
        // Subscribing after the start still delivers the start link, and first. The empty link
        // that follows is dropped, so two links are heard.
        links.Subscribe(heard.Add);
        links.OnDeepLinkActivated("");
        links.OnDeepLinkActivated("frostvane://club");
        Assert.Equal(["frostvane://shop/deals", "frostvane://club"], heard);
    }

    /// <summary>
    /// Paints an orange picture 4 pixels high with black columns at its sides. Width 20 with 2 left
    /// and 1 right makes columns 0, 1 and 19 black.
    /// </summary>
    private static BitmapPicture Picture(string name, int width, int blackLeft, int blackRight)
    {
        using var bitmap = new SKBitmap(width, 4);
        for (var x = 0; x < width; x++)
        for (var y = 0; y < 4; y++)
            bitmap.SetPixel(x, y, x < blackLeft || x >= width - blackRight ? SKColors.Black : SKColors.Orange);
        return new BitmapPicture(name, SKImage.FromBitmap(bitmap));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 1, 3)]
    [InlineData(10, 10, 20)]
    public void BlackEdgeColumnsArePaintedAndMoreThanAThirdOfBlackMakesNothing(int left, int right, int painted)
    {
        var ad = Picture("ad", 20, left, right);
        ad.Sampling = new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.None);
        var made = AdManipulator.TryCreateNoBlackBarsTexureNonFunctional(ad, Colour.Hex("0A468B"), out var bars);
        // The limit is 20 * 0.35 = 7 columns: 0 and 3 pass, while 20 must yield no picture.
        if (painted > 20 * 0.35)
        {
            Assert.False(made);
            Assert.Null(bars);
            return;
        }
        Assert.True(made);
        // The bars are drawn over the ad, so they are filtered as the ad is.
        Assert.Equal(ad.Sampling, bars!.Sampling);
        using var pixels = AdManipulator.DuplicateAsReadableTextureVersion2(bars)!;
        // Only painted columns are opaque, so counting full alpha gives the width of the bars.
        // With no black edges a picture is still made, but with no opaque column.
        var columns = Enumerable.Range(0, 20).Where(x => pixels.GetPixel(x, 2).Alpha == 255).ToList();
        Assert.Equal(painted, columns.Count);
        Assert.All(columns, x => Assert.Equal(new SKColor(0x0A, 0x46, 0x8B), pixels.GetPixel(x, 1)));
    }

    [Fact]
    public void TheListenerTellsRealAdsFromTheFallbackAndASecondAdOnlySignalsNew()
    {
        var fallback = Picture("fallback", 4, 0, 0);
        var listener = Stage
            .Root.AddChild("Listener")
            .Attach(new SignageAdTextureChangeListener { Stream = new SignageStream("arena_left", fallback) });
        // Five calls give three signals. The opening fallback gives none, the first ad signals
        // available and new, and the second leaves availability null because only the picture
        // changed. The loss of the ad is signalled once, though the fallback and then null both
        // report it.
        List<(bool?, bool)> changes = [];
        listener.OnChanged += changes.Add;
        listener.OnAdChanged(fallback, Colour.Black);
        listener.OnAdChanged(Picture("ad_one", 4, 0, 0), Colour.Black);
        listener.OnAdChanged(Picture("ad_two", 4, 0, 0), Colour.Black);
        listener.OnAdChanged(fallback, Colour.Black);
        listener.OnAdChanged(null, Colour.Black);
        Assert.Equal([(true, true), (null, true), (false, false)], changes);
        Assert.False(listener.IsAdAvailable);
    }

    // The listener is made from its template disabled, so that enabling it with its handler hears the stream's
    // current picture.
    [Fact]
    public async Task AStreamsHandlerIsMadeOnceAndItsListenerHearsTheAdTheStreamAlreadyShows()
    {
        var ads = new LocalSignageAds { FillDelay = TimeSpan.Zero };
        Stage.Provide<ISignageAds>(ads);
        var streams = new[] { new SignageStream("arena_left", null), new SignageStream("arena_right", null) };
        // Only the left stream is requested, and it is filled before the manager exists; the right
        // one stays without an ad.
        ads.RequestAds("arena_left");
        Pass(0.1);
        var manager = Stage
            .Root.AddChild("Signage")
            .Attach(
                new SignageManager
                {
                    AdTextureChangeListenerArchetypes = [.. streams.Select(SignageManager.ListenerArchetype)],
                }
            );

        // All three calls are made before a frame runs, so the second asks for a handler while the
        // first request may still be in progress, and both must end with the same one.
        var first = manager.GetSignageAdvertisementUnitStateHandlerAsync(streams[0]);
        var second = manager.GetSignageAdvertisementUnitStateHandlerAsync(streams[0]);
        var other = manager.GetSignageAdvertisementUnitStateHandlerAsync(streams[1]);
        Frame(2);
        Assert.All(new[] { first, second, other }, task => Assert.True(task.IsCompletedSuccessfully));

        var (left, again, right) = (await first, await second, await other);
        Assert.Same(left, again);
        Assert.True(left.IsAdvertisementAvailable);
        Assert.Equal("arena_left", left.AdChangeListener!.Stream.AdUnitId);
        Assert.False(right.IsAdvertisementAvailable);
        Assert.Equal("arena_right", right.AdChangeListener!.Stream.AdUnitId);
        // One child for each stream, not for each of the three calls.
        Assert.Equal(2, manager.Node.Children.Count);

        // A second manager takes itself away and leaves its node and the first manager as they are.
        var node = Stage.Root.AddChild("SecondSignage");
        var latecomer = node.Attach(new SignageManager());
        Frame(1);
        Assert.True(latecomer.IsDestroyed);
        Assert.False(node.IsDestroyed);
        Assert.DoesNotContain(latecomer, node.Components);
        Assert.False(manager.IsDestroyed);
    }

    [Fact]
    public void ATapAtTheCentreOfACentredMenuPictureIsTheMiddleOfTheUnit()
    {
        var picture = Stage.Root.Add(new TextureWidget().Sized(400, 200).Centre());
        var unit = Stage
            .Root.AddChild("Menu")
            .Attach(
                new WidgetKitMenuUnit
                {
                    MenuUnit = Stage
                        .Root.AddChild("Unit")
                        .Attach(
                            new ShowcaseUnitSurface
                            {
                                UnitId = "menu",
                                Kind = ShowcaseUnitKind.InMenu,
                                Renderer = picture,
                            }
                        ),
                    Texture = picture,
                    Button = picture.Attach(new Button()),
                }
            );
        // A frame runs before the positions are asked for, so that the picture has been laid out.
        Frame();
        Assert.Equal(new Vector2(0.5f, 0.5f), unit.GeneratePositionPoint(Vector2.Zero));
        // The input counts from the centre with y upwards, the result from the top left with y
        // downwards. For (-200, 100) on 400 by 200, x is (-200 + 200) / 400 = 0 and y is (100 -
        // 100) / 200 = 0.
        Assert.Equal(new Vector2(0, 0), unit.GeneratePositionPoint(new Vector2(-200, 100)));
        Assert.Equal(new Vector2(1, 1), unit.GeneratePositionPoint(new Vector2(200, -100)));
    }

    [Fact]
    public void AnOlderAdShowsOnlyWhenAvailableAndQueuesItsChanges()
    {
        var shown = new List<string>();
        var ad = new Advertisement(shown.Add);
        // Refused before the ad is available, and without calling the show action, as the single
        // entry in shown confirms below.
        Assert.False(ad.Show("x"));
        Assert.True(ad.TryChangeState(AdvertisementState.Available));
        // Changing to the state already held reports false.
        Assert.False(ad.TryChangeState(AdvertisementState.Available));
        Assert.True(ad.Show("DailyDeal"));
        Assert.Equal(["DailyDeal"], shown);
        ad.QueueChange();
        Assert.Equal(AdvertisementState.Available, ad.StateQueue.Dequeue().State);
    }
}
