/*
 * Tests how pictures are found by name, decoded, rasterised and tinted, and that the icon paths
 * match the icon library. The constructor fills a temporary folder with a good drawing, a broken
 * one and a table of names, then opens an ArtLibrary on it; Dispose removes the folder. xUnit
 * creates a new instance for each test case, so tests do not share files or a library. Other tests
 * build pictures directly and leave the folder alone.
 */
using Frostvane.Engine.Art;
using SkiaSharp;

namespace Frostvane.Engine.Tests.Art;

public sealed class ArtTests : IDisposable
{
    private const string WhiteSquare =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><path d="M0 0h2v2H0z" fill="#fff"/></svg>""";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly ArtLibrary _art;

    public ArtTests()
    {
        // The file lies in a subfolder, yet the tests ask for plain "square", so the lookup has to
        // search below the root.
        File.WriteAllText(Path.Combine(_folder.CreateSubdirectory("deep").FullName, "square.svg"), WhiteSquare);
        File.WriteAllText(Path.Combine(_folder.FullName, "broken.svg"), "<svg");
        File.WriteAllText(
            Path.Combine(_folder.FullName, "names.json"),
            """{ "box": "square", "gold": "icon:Star #F9B22C", "ring": "ring" }"""
        );
        _art = new ArtLibrary(_folder.FullName);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void NamesLeadToFilesAliasesAndIconsOrToNothing()
    {
        Assert.All(["square", "box", "gold", "icon:Home"], name => Assert.NotNull(_art.Find(name)));
        Assert.All(
            ["", "unknown", "broken", "ring", "icon:NoSuchIcon", "../square"],
            name => Assert.Null(_art.Find(name))
        );
    }

    [Fact]
    public void ThreadsThatAskForOnePictureAtOnceReadItsFileOnce()
    {
        // A file that takes a while to read, so that the threads meet while it is read.
        var paths = string.Concat(
            Enumerable.Range(0, 4000).Select(i => $"""<path d="M{i % 97} {i % 89}h3v3h-3z" fill="#fff"/>""")
        );
        File.WriteAllText(
            Path.Combine(_folder.FullName, "crowd.svg"),
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{paths}</svg>"""
        );
        // A library of its own, opened once the file exists, so that FilesRead counts just this
        // picture.
        var art = new ArtLibrary(_folder.FullName);
        using var start = new Barrier(8);
        var found = new Picture?[8];
        var threads = Enumerable
            .Range(0, 8)
            .Select(i => new Thread(() =>
            {
                // The barrier holds the eight threads until the last one has started, so that
                // their calls to Find overlap.
                start.SignalAndWait();
                found[i] = art.Find("crowd");
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.NotNull(found[0]);
        // The same instance is required, not merely an equal one: late callers must receive the
        // first caller's result.
        Assert.All(found, picture => Assert.Same(found[0], picture));
        Assert.Equal(1, art.FilesRead);
    }

    [Fact]
    public void VectorArtIsRasterisedOnceAtTheCanvasScaleAndTinted()
    {
        var rasterised = new List<SKSizeI>();
        var picture = new VectorPicture(
            "test",
            1,
            1,
            canvas =>
            {
                // Records the pixel size of each rasterising, which makes an extra one visible in
                // the list.
                rasterised.Add(canvas.DeviceClipBounds.Size);
                canvas.Clear(SKColors.White);
            }
        );
        using var bitmap = new SKBitmap(30, 30);
        using var canvas = new SKCanvas(bitmap);
        // At this scale the 100-unit square covers 30 device pixels, hence the expected raster of
        // 30 by 30.
        canvas.Scale(0.3f);

        picture.Draw(canvas, SKRect.Create(100, 100), SKColors.Red);
        Assert.Equal(SKColors.Red, bitmap.GetPixel(15, 15));
        // New colours must reuse the raster, so tinting happens while drawing. The two colours run
        // from top to bottom; 240 allows for the first and last rows lying slightly inside the
        // gradient.
        picture.Draw(canvas, SKRect.Create(100, 100), SKColors.Lime, SKColors.Blue);
        Assert.True(bitmap.GetPixel(15, 0).Green > 240 && bitmap.GetPixel(15, 29).Blue > 240);
        Assert.Equal([new SKSizeI(30, 30)], rasterised);
    }

    [Fact]
    public void SvgArtStillDrawsOnceItsParsedDocumentIsCollected()
    {
        var square = _art.Find("square")!;
        // The second collection frees objects whose finalizers ran after the first, so a drawing
        // that leaned on its document's native memory would fail below.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var image = square.Rasterise(4, 4);
        using var pixels = SKBitmap.FromImage(image);
        Assert.Equal(SKColors.White, pixels.GetPixel(2, 2));
    }

    [Fact]
    public void AnUndecodablePictureIsNoPicture()
    {
        var png = Icons.Get(Material.Icons.MaterialIconKind.Star).Rasterise(64, 32).Encode().ToArray();

        Assert.Equal(2, BitmapPicture.Decode(png)?.AspectRatio);
        // Half of the PNG keeps a valid header but lacks pixel data, and must give null instead of
        // a partly filled picture.
        Assert.Null(BitmapPicture.Decode(png.AsSpan(0, png.Length / 2)));
        Assert.Null(BitmapPicture.Decode("not a picture"u8));
    }

    [Fact]
    public void EveryStockIconHasTheLibrarysPath()
    {
        // Enum aliases share a value and GetValues repeats them, so Distinct leaves one entry per
        // icon.
        var kinds = Enum.GetValues<Material.Icons.MaterialIconKind>().Distinct().ToArray();

        // Assert.All passes on an empty list, so the count makes sure that there is something to
        // compare.
        Assert.True(kinds.Length > 7000);
        Assert.All(
            kinds,
            kind => Assert.Equal(Material.Icons.MaterialIconDataProvider.GetData(kind), IconPaths.Read(kind))
        );
    }
}
