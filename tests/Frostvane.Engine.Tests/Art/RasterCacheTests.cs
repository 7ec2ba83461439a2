using Frostvane.Engine.Art;
using SkiaSharp;

namespace Frostvane.Engine.Tests.Art;

public sealed class RasterCacheTests
{
    private long _now;

    private RasterCache Cache(long budgetPixels) => new(budgetPixels, TimeSpan.FromSeconds(2), () => _now);

    private static SKImage Image(int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        return surface.Snapshot();
    }

    [Fact]
    public void PastTheBudgetOnlyArtNotShownLatelyIsLetGo()
    {
        var cache = Cache(budgetPixels: 250);
        var (old, shown, newest) = (new object(), new object(), new object());
        var first = Image(10);
        cache.Add(old, first);
        cache.Add(shown, Image(10));
        _now += 3000;
        Assert.NotNull(cache.Find(shown, 10, 10));

        // Over the budget now, and the picture not shown for three seconds goes, disposed; the one just shown stays.
        cache.Add(newest, Image(10));
        Assert.Null(cache.Find(old, 10, 10));
        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.NotNull(cache.Find(shown, 10, 10));
        Assert.Equal(200, cache.Pixels);

        // Art shown within the last moments stays even past the budget: a screen may need more than it.
        cache.Add(old, Image(20));
        Assert.Equal(600, cache.Pixels);
    }

    [Fact]
    public void ForgettingAnOwnerDisposesItsSizesAndLeavesTheOthers()
    {
        var cache = Cache(budgetPixels: long.MaxValue);
        var (gone, kept) = (new object(), new object());
        var (small, large) = (Image(4), Image(8));
        cache.Add(gone, small);
        cache.Add(kept, Image(4));
        cache.Add(gone, large);

        cache.Forget(gone);
        Assert.Equal((IntPtr.Zero, IntPtr.Zero), (small.Handle, large.Handle));
        Assert.Null(cache.Find(gone, 4, 4));
        Assert.NotNull(cache.Find(kept, 4, 4));
        Assert.Equal((1, 16L), (cache.Count, cache.Pixels));
    }

    // A destroyed picture's owner let it go for good: its pixels are freed, and whatever still holds it draws nothing.
    [Fact]
    public void ADestroyedBitmapFreesItsPixelsAndDrawsNothing()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Red);
        var picture = new BitmapPicture("downloaded", SKImage.FromBitmap(bitmap));
        picture.Destroy();
        picture.Destroy();

        Assert.True(picture.IsDestroyed && picture.IsReleased);
        Assert.Equal(IntPtr.Zero, picture.Image.Handle);
        using var target = new SKBitmap(4, 4);
        using var canvas = new SKCanvas(target);
        picture.Draw(canvas, SKRect.Create(4, 4), SKColors.White);
        Assert.Equal(SKColors.Empty, target.GetPixel(1, 1));
    }

    [Fact]
    public void APictureKeepsAFewSizesAndTheSizesStayTheirPicturesOwn()
    {
        var cache = Cache(budgetPixels: long.MaxValue);
        var (animated, other) = (new object(), new object());
        cache.Add(other, Image(5));
        var images = Enumerable.Range(1, 34).Select(Image).ToArray();
        foreach (var image in images)
            cache.Add(animated, image);

        Assert.Null(cache.Find(animated, 1, 1));
        Assert.Null(cache.Find(animated, 2, 2));
        // Shown just now, so perhaps still being drawn: left to the collector, not disposed.
        Assert.NotEqual(IntPtr.Zero, images[0].Handle);
        Assert.Same(images[33], cache.Find(animated, 34, 34));
        Assert.NotNull(cache.Find(other, 5, 5));
        Assert.Null(cache.Find(other, 34, 34));
        Assert.Equal(33, cache.Count);
    }

    // A tween of an icon's scale passes the same sizes in each of its rounds: each is drawn in the first round only.
    [Fact]
    public void ATweensSizesAreDrawnOnceAndFoundInItsLaterRounds()
    {
        var picture = new VectorPicture("trophy", 24, 24, canvas => canvas.Clear(SKColors.Gold));
        int[] sides = [.. Enumerable.Range(68, 17), .. Enumerable.Range(68, 17).Reverse()];
        var first = sides.Distinct().ToDictionary(side => side, side => picture.Rasterise(side, side));
        for (var round = 0; round < 3; round++)
        {
            foreach (var side in sides)
                Assert.Same(first[side], picture.Rasterise(side, side));
        }

        picture.Destroy();
    }

    [Fact]
    public void WhatWasNotShownSinceTheMomentGoesWithinTheBudgetToo()
    {
        var cache = Cache(budgetPixels: long.MaxValue);
        var (left, lately, shown) = (new object(), new object(), new object());
        var leftImage = Image(10);
        var latelyImage = Image(10);
        cache.Add(left, leftImage);
        _now += 3000;
        cache.Add(lately, latelyImage);
        cache.Add(shown, Image(10));
        _now += 1000;
        var moment = cache.Now;
        Assert.NotNull(cache.Find(shown, 10, 10));

        cache.DropShownBefore(moment);

        Assert.Null(cache.Find(left, 10, 10));
        Assert.Null(cache.Find(lately, 10, 10));
        Assert.NotNull(cache.Find(shown, 10, 10));
        Assert.Equal(100, cache.Pixels);
        // Long unshown pixels are disposed; those shown within the last moments are left to the collector.
        Assert.Equal(IntPtr.Zero, leftImage.Handle);
        Assert.NotEqual(IntPtr.Zero, latelyImage.Handle);
    }

    [Fact]
    public void PixelsThatSomeoneDisposedAreDrawnAnew()
    {
        var cache = Cache(budgetPixels: long.MaxValue);
        var owner = new object();
        var image = Image(4);
        cache.Add(owner, image);
        image.Dispose();

        Assert.Null(cache.Find(owner, 4, 4));
        Assert.Equal(0, cache.Count);
    }
}
