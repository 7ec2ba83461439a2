using System.IO.Compression;
using System.Text;
using Frostvane.Engine.Art;
using Frostvane.Engine.Tests.Core;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Tests.Art;

public class AssetBundleTests : StageTest
{
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 2"><path d="M0 0h4v2H0z" fill="#fff"/></svg>""";

    [Fact]
    public async Task PicturesComeOutByNameAndDamagedOnesAsNothing()
    {
        var bundle = await AssetBundle.LoadFromBytesAsync(Pack());

        Assert.NotNull(bundle);
        Assert.Equal(["broken", "emblem", "photo"], bundle.AssetNames);
        Assert.Equal((4f, 2f), (bundle.LoadAsset("emblem")?.Width, bundle.LoadAsset("emblem")?.Height));
        Assert.IsType<BitmapPicture>(await bundle.LoadAssetAsync("photo"));
        Assert.Null(bundle.LoadAsset("broken"));
        Assert.Null(bundle.LoadAsset("notes"));
        Assert.Equal(2, (await bundle.LoadAllAssetsAsync()).Count);
        Assert.Same(bundle.LoadAsset("emblem"), bundle.LoadAsset("emblem"));
    }

    [Fact]
    public async Task WhatIsNotABundleGivesNone()
    {
        Assert.Null(AssetBundle.LoadFromBytes(Encoding.UTF8.GetBytes("not a zip")));
        Assert.Null(AssetBundle.LoadFromBytes([]));
        Assert.Null(await AssetBundle.LoadFromFileAsync(Path.Combine(AppContext.BaseDirectory, "no-such.bundle")));
    }

    [Fact]
    public void AnUnloadedBundleKeepsWhatIsOnShowUnlessItDropsIt()
    {
        var (kept, dropped) = (AssetBundle.LoadFromBytes(Pack()), AssetBundle.LoadFromBytes(Pack()));
        Assert.NotNull(kept);
        Assert.NotNull(dropped);
        var first = Root.Add(new Sprite("emblem") { Atlas = kept.Find });
        var second = Root.Add(new Sprite("emblem") { Atlas = dropped.Find });
        Driver.Frames();
        Assert.NotNull(first.ShownPicture);
        Assert.NotNull(second.ShownPicture);

        kept.Unload(dropLoadedAssets: false);
        dropped.Unload(dropLoadedAssets: true);

        Assert.Null(kept.LoadAsset("photo"));
        Assert.NotNull(first.ShownPicture);
        Assert.Null(second.ShownPicture);
        Assert.Contains("missing picture \"emblem\"", Assert.Single(Driver.Audit()));
    }

    private static byte[] Pack()
    {
        using var bitmap = new SKBitmap(8, 4);
        bitmap.Erase(SKColors.Red);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            Add("art/emblem.svg", Encoding.UTF8.GetBytes(Square));
            // A second picture of one name is passed over: the first one in the archive is the asset.
            Add("old/emblem.svg", Encoding.UTF8.GetBytes(Square.Replace("0 0 4 2", "0 0 8 8")));
            Add("photo.PNG", png.ToArray());
            Add("broken.jpg", [1, 2, 3]);
            Add("notes.txt", Encoding.UTF8.GetBytes("not art"));

            void Add(string name, byte[] bytes)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        return stream.ToArray();
    }
}
