/*
 * Checks the loading of pictures and materials from bundle files on disk, first through
 * AssetBundleLoader itself and then through the mentor and jersey loaders that sit on top of it.
 * Small bundles are written into the test folder by the Bundle helper, while the shipped ones are
 * read from the build output. Requests are started with Run and completed with Finish, so several
 * can overlap before one is awaited. The load count and the loaded flag show whether a file was
 * shared, freed or read again.
 */
using System.IO.Compression;
using Frostvane.Client.Content;
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Content;

public sealed class BundleTests : ContentTest
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", "streaming");

    /// <summary>
    /// Writes a zip with one square picture for each asset name and returns its path. The archive
    /// is closed as the method returns, so the caller gets a finished file. The name must be new to
    /// the folder, since opening in create mode fails on an existing file.
    /// </summary>
    private string Bundle(string name, params string[] assets)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var asset in assets)
        {
            using var writer = new StreamWriter(archive.CreateEntry(asset + ".svg").Open());
            writer.Write(
                "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><path d=\"M0 0h4v4H0z\"/></svg>"
            );
        }

        return path;
    }

    [Fact]
    public void Overlapping_requests_share_one_load_of_the_bundle_and_let_it_go_after_the_last()
    {
        var loader = new AssetBundleLoader(Bundle("pictures", "one", "two"));
        // Both requests start before either is finished, so the second has to join the load of the
        // first. Neither asks to keep the bundle, which may go once the request counter is back at
        // zero.
        var first = Run(() => loader.LoadAssetFromAssetBundleAsync<Picture>("one", keepBundleInMemory: false));
        var second = Run(() =>
            loader.LoadAssetsFromAssetBundleAsync<Picture>(["two", "three"], keepBundleInMemory: false)
        );
        Assert.True(loader.IsBundleLoaded);

        Assert.Equal("one", Finish(first)?.Name);
        var both = Finish(second)!;
        Assert.Equal(["two", "three"], both.Keys);
        Assert.Equal("two", both["two"]?.Name);
        // An asset the bundle lacks keeps its key with a null value, so callers can tell it was
        // asked for.
        Assert.Null(both["three"]);
        Assert.Equal(1, loader.LoadCount);
        Assert.False(loader.IsBundleLoaded);
        Assert.Equal(0, loader.bundleRequestCounter);

        // The pictures outlive the bundle; the next request reads the file anew, and may keep it.
        Assert.False(Finish(first)!.IsReleased);
        Finish(Run(() => loader.LoadAssetFromAssetBundleAsync<Picture>("one", keepBundleInMemory: true)));
        Assert.Equal(2, loader.LoadCount);
        Assert.True(loader.IsBundleLoaded);
    }

    [Fact]
    public void A_missing_or_damaged_bundle_gives_nothing_and_logs_nothing()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "damaged"), "not an archive");
        foreach (var name in new[] { "missing", "damaged" })
        {
            var loader = new AssetBundleLoader(Path.Combine(folder, name));
            // Without a readable bundle the whole result is null, unlike a single missing asset,
            // which leaves a null entry in the dictionary.
            Assert.Null(Finish(Run(() => loader.LoadAssetsFromAssetBundleAsync<Picture>(["one"], false))));
            Assert.Null(Finish(Run(() => loader.LoadAssetFromAssetBundleAsync<Picture>("one", false))));
            Assert.False(loader.IsBundleLoaded);
        }

        Assert.Empty(LoggedErrors);
    }

    [Fact]
    public void Mentor_pictures_are_taken_once_and_none_are_given_after_low_memory()
    {
        var mentor = Stage.Root.AddChild("Mentor").Attach(new QVImageLoader { StreamingAssetsPath = Shipped });
        Frame();
        // Three requests overlap: two for one picture, which must share the same object, and one
        // for another. Together they read the bundle once, and it is freed afterwards.
        var first = Run(() => mentor.GetTextureAsync(mentor.QVTactics));
        var again = Run(() => mentor.GetTextureAsync(mentor.QVTactics));
        var other = Run(() => mentor.GetTextureAsync(mentor.QVMissions));
        Assert.Same(Finish(first), Finish(again));
        Assert.NotNull(Finish(other));
        Assert.Equal(1, mentor.textureAssetLoader!.LoadCount);
        Assert.False(mentor.textureAssetLoader.IsBundleLoaded);
        Assert.Null(Finish(Run(() => mentor.GetTextureAsync("no_such_picture"))));

        Stage.NotifyLowMemory();
        Frame();
        Assert.True(mentor.disableLoading);
        Assert.All([Finish(first), Finish(other)], picture => Assert.True(picture!.IsDestroyed));
        // Tactics loaded before the low memory notice, yet now gives null: the notice destroys the
        // pictures handed out and also sets a flag that stops later loads.
        Assert.Null(Finish(Run(() => mentor.GetTextureAsync(mentor.QVTactics))));

        // A second loader gives way to the first.
        var second = Stage.Root.AddChild("Second").Attach(new QVImageLoader());
        Frame();
        Assert.Same(mentor, QVImageLoader.Instance);
        Assert.True(second.Node.IsDestroyed);
    }

    [Theory]
    [InlineData(Quality.HIGH, "jersey_2048")]
    [InlineData(Quality.MEDIUM, "jersey_512")]
    [InlineData(Quality.ULTRA_LOW, "jersey_512")]
    public void The_jersey_loader_reads_the_bundle_of_the_devices_quality(Quality quality, string bundle)
    {
        var manager = Manager();
        // The quality is set before the loader is attached, because the loader picks its bundle
        // from it. High takes the 2048 bundle; medium and ultra low share the 512 one.
        manager.qualitySetting = quality;
        var jerseys = Stage.Root.AddChild("Jerseys").Attach(new JerseyLoader { StreamingAssetsPath = Shipped });
        // Asked before the loader's first frame, the request must stay pending and be answered
        // later, not fail for want of a bundle.
        var early = Run(() => jerseys.GetMaterialAsync("1.Primary-front-material"));
        Assert.False(early.IsCompleted);
        Frame();

        Assert.Equal(bundle, Path.GetFileName(jerseys.jerseyAssetLoader!.AssetBundlePath));
        Assert.Equal("1.Primary-front-material", Finish(early)?.Name);
        Assert.All(
            JerseyLoader.MaterialNames,
            name => Assert.NotNull(Finish(Run(() => jerseys.GetMaterialAsync(name))))
        );
        // This name is no material, so both material lookups give null; it is reached through
        // Shading instead.
        Assert.Null(Finish(Run(() => jerseys.GetMaterialAsync("jersey_front_shading"))));
        Assert.Null(Finish(Run(() => JerseyMaterials.GetMaterialAsync("jersey_front_shading"))));
        Assert.NotNull(JerseyMaterials.Shading("jersey_front_shading"));
    }

    [Fact]
    public void Without_its_bundle_the_jersey_loader_gives_no_materials()
    {
        // The test folder holds no jersey bundle, so the loader runs but has nothing to read.
        var jerseys = Stage.Root.AddChild("Jerseys").Attach(new JerseyLoader { StreamingAssetsPath = folder });
        Frame();
        Assert.Null(Finish(Run(() => jerseys.GetMaterialAsync("1.Primary-front-material"))));
        // The jerseys then draw no pieces: the shipped art of the same name stands in only where no loader runs.
        Assert.Null(Finish(Run(() => JerseyMaterials.GetMaterialAsync("1.Primary-front-material"))));
        Assert.Empty(LoggedErrors);
    }

    [Fact]
    public void The_mentor_pictures_ship_and_differ()
    {
        var mentor = Stage.Root.AddChild("Mentor").Attach(new QVImageLoader { StreamingAssetsPath = Shipped });
        Frame();
        string[] names =
        [
            mentor.QVAcademy,
            mentor.QVTransfer,
            mentor.QVTraining,
            mentor.QVBoardroom,
            mentor.QVTactics,
            mentor.QVFacilitiesShop,
            mentor.QVMissions,
            mentor.QVStartSocialLeagueCups,
            mentor.QVArenaFanzoneHistoryFVL,
        ];
        // One picture for each name: the dialogs that share a name share what it stands for.
        Assert.Equal(names.Length, names.Distinct(StringComparer.Ordinal).Count());
        // Finishing one request before starting the next loads the pictures in the order of the
        // names, which is also their order on the sheet.
        var pictures = names.Select(name => Finish(Run(() => mentor.GetTextureAsync(name)))).ToList();
        Assert.All(pictures, Assert.NotNull);

        var sheet = Stage.Root.Add(Theme.ArenaBackground());
        var grid = sheet.Node.Add(new Widget().Fill(40));
        for (var i = 0; i < pictures.Count; i++)
        {
            var cell = grid.Add(
                new TextureWidget { MainTexture = pictures[i], CornerRadius = 24 }
                    .Sized(440, 246)
                    .Pivoted(Pivot.TopLeft)
            );
            // Columns start at 0, 1/3 and 2/3 of the width, and rows go down by 300. Picture 4 is
            // in column 1 and row 1, so its top is at -310 and its bottom at -556. The float
            // divisor matters: with a whole 3 the columns would collapse to 0.
            cell.LeftAnchor.SetToParent(i % 3 / 3f, 10);
            cell.RightAnchor.SetToParent(i % 3 / 3f, 450);
            cell.TopAnchor.SetToParent(1, -10 - i / 3 * 300);
            cell.BottomAnchor.SetToParent(1, -256 - i / 3 * 300);
        }

        Frame();
        Driver.Shot(
            Path.GetFullPath("../../../screens/content/mentor-pictures.png", AppContext.BaseDirectory),
            1080,
            1920
        );
    }
}
