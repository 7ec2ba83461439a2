/*
 * Checks GradientFill.TryDraw and the shaders that Brush keeps by drawing the same shape twice, on
 * separate surfaces, and comparing pixels. One surface gets the code under test and the other a
 * reference: a canvas gradient, or the same fill drawn whole. Where two ways of drawing are
 * compared, AssertAlike allows small differences; where the result must not depend on clipping or
 * on kept shaders, every pixel must be equal. TryDraw may also decline, which the test with a
 * turned or flipped canvas expects.
 */
using Frostvane.Engine.Drawing;
using SkiaSharp;

namespace Frostvane.Engine.Tests.Core;

/// <summary>A gradient filled row by row looks as the gradient drawn by the canvas does.</summary>
public class GradientFillTests
{
    private const int Side = 120;

    private static readonly Gradient s_blue = new(Colour.Hex("283858"), Colour.Hex("101B30"));
    /// <summary>
    /// Runs from opaque white to a colour of one fifth alpha, so blending with the black ground is
    /// tested too.
    /// </summary>
    private static readonly Gradient s_fading = new(Colour.White, Colour.Hex("F9B22C").WithAlpha(0.2f));

    /// <summary>
    /// The fractional zooms and offsets put edges between pixels: at zoom 0.675 and offset 0.3 the
    /// left edge 8 lands at 8 * 0.675 + 0.3 = 5.7. The last shape runs off the surface, its right
    /// edge being 100 * 1.3 + 0.25 = 130.25 of 120.
    /// </summary>
    public static TheoryData<string, float, bool, float, float> Shapes =>
        new()
        {
            // name, corner radius, smoothed, zoom, offset
            { "square", 0, false, 1, 0 },
            { "square between pixels", 0, false, 0.675f, 0.3f },
            { "small smoothed square", 0, true, 0.5f, 0.45f },
            { "rounded", 14, true, 1, 0 },
            { "rounded between pixels", 28, true, 0.675f, 0.6f },
            { "fading", 10, true, 1.3f, 0.25f },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void RowsLookAsTheCanvassOwnGradient(string name, float radius, bool smooth, float zoom, float offset)
    {
        // The name is more than a label: "fading" selects the gradient with alpha.
        var shade = name == "fading" ? s_fading : s_blue;
        var box = new SKRect(8, 6, 100, 110);

        using var want = Surface();
        Prepare(want.Canvas, zoom, offset);
        using (var paint = new SKPaint { Shader = Brush.Shader(shade, box), IsAntialias = smooth })
            want.Canvas.DrawRoundRect(box, radius, radius, paint);

        using var have = Surface();
        Prepare(have.Canvas, zoom, offset);
        // The result is asserted because a refusal would leave the surface black, and the
        // comparison would then fail without telling why.
        Assert.True(GradientFill.TryDraw(have.Canvas, box, radius, shade, smooth));

        AssertAlike(want, have);
    }

    // A gradient's shader is kept for the draws that follow, such as a gradient label's in each frame, but only for
    // the same colours over the same rows, and one that gives way to newer ones is made again.
    [Theory]
    [InlineData("other rows")]
    [InlineData("other colours")]
    [InlineData("after many others")]
    public void AKeptGradientDrawsOnlyForTheSameColoursAndRows(string then)
    {
        var box = new SKRect(10, 10, 110, 60);
        // Drawn only to have a shader kept for these colours and rows before the draw that counts.
        Draw(s_blue, box).Dispose();
        // Each case changes one thing: the rows (30 to 115 in place of 10 to 60), the colours, or
        // neither, when only the gradients drawn in between matter.
        var (shade, again) = then switch
        {
            "other rows" => (s_blue, new SKRect(10, 30, 110, 115)),
            "other colours" => (s_fading, box),
            _ => (s_blue, box),
        };
        if (then == "after many others")
        {
            // Each round has a different top colour, so a hundred distinct gradients compete for
            // the places of kept shaders.
            for (var i = 0; i < 100; i++)
                Draw(new Gradient(Colour.FromBytes(i, 0, 0), Colour.White), box).Dispose();
        }

        using var have = Draw(shade, again);
        using var want = Surface();
        want.Canvas.Clear(SKColors.Black);
        // Built with Skia directly and not through Brush, so that a wrongly kept shader cannot
        // appear on both sides and pass.
        using (
            var made = SKShader.CreateLinearGradient(
                new(0, again.Top),
                new(0, again.Bottom),
                new SKColor[] { shade.Top, shade.Bottom },
                SKShaderTileMode.Clamp
            )
        )
        using (var paint = new SKPaint { Shader = made, IsAntialias = true })
            want.Canvas.DrawRect(again, paint);
        using var wanted = want.PeekPixels();
        using var had = have.PeekPixels();
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
            Assert.Equal(wanted.GetPixelColor(x, y), had.GetPixelColor(x, y));

        // The caller owns the returned surface and disposes it.
        static SKSurface Draw(Gradient shade, SKRect box)
        {
            var surface = Surface();
            surface.Canvas.Clear(SKColors.Black);
            surface.Canvas.DrawRect(box, Brush.Shaded(shade, box));
            return surface;
        }
    }

    [Fact]
    public void ADrawingHeldToAnAreaFillsOnlyThatArea()
    {
        using var surface = Surface();
        // Covers rows 40 to 49. A new surface is transparent, so alpha 0 in rows 39 and 50 means
        // that nothing was drawn there.
        surface.Canvas.ClipRect(new SKRect(0, 40, Side, 50));
        Assert.True(GradientFill.TryDraw(surface.Canvas, new SKRect(0, 0, Side, Side), 0, s_blue, false));

        using var pixels = surface.PeekPixels();
        Assert.Equal(0, pixels.GetPixelColor(60, 39).Alpha);
        Assert.Equal(255, pixels.GetPixelColor(60, 45).Alpha);
        Assert.Equal(0, pixels.GetPixelColor(60, 50).Alpha);
    }

    // However the areas of a partial drawing cut a fill, its pixels are those of the whole fill.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AFillHeldToStripsGivesThePixelsOfTheWholeFill(bool smooth, bool wider)
    {
        // The wider box goes past both sides of the surface; the other has its left and right
        // edges inside it, between pixels.
        var box = wider ? new SKRect(-3.4f, 2.6f, Side + 3.3f, 117.7f) : new SKRect(3.4f, 2.6f, 110.3f, 117.7f);
        // The blue falls by only 16 levels over about 115 rows, so one level lasts some seven
        // rows, and several strips begin within such a band.
        var gentle = new Gradient(Colour.Hex("283858"), Colour.Hex("202C48"));
        using var whole = Surface();
        whole.Canvas.Clear(SKColors.Black);
        Assert.True(GradientFill.TryDraw(whole.Canvas, box, 0, gentle, smooth));

        using var strips = Surface();
        strips.Canvas.Clear(SKColors.Black);
        // The strips cover all rows without gap or overlap, one of them a single row high. An
        // overlap would blend half-covered edge pixels twice.
        foreach (var (from, to) in new[] { (0, 7), (7, 31), (31, 32), (32, 90), (90, Side) })
        {
            // ClipRect can only narrow the clip, so without Save and Restore the second strip
            // would meet the first in an empty area.
            strips.Canvas.Save();
            strips.Canvas.ClipRect(new SKRect(0, from, Side, to));
            Assert.True(GradientFill.TryDraw(strips.Canvas, box, 0, gentle, smooth));
            strips.Canvas.Restore();
        }

        using var want = whole.PeekPixels();
        using var have = strips.PeekPixels();
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
            Assert.Equal(want.GetPixelColor(x, y), have.GetPixelColor(x, y));
    }

    [Theory]
    [InlineData("turned")]
    [InlineData("flipped")]
    public void ATurnedOrFlippedCanvasIsLeftToTheGradient(string how)
    {
        using var surface = Surface();
        if (how == "turned")
            surface.Canvas.RotateDegrees(10);
        else
            surface.Canvas.Scale(-1, 1, Side / 2f, 0);

        // False tells the caller to draw the gradient another way. The mirrored canvas turns about
        // its middle, so the box stays on the surface and is not refused for being out of sight.
        Assert.False(GradientFill.TryDraw(surface.Canvas, new SKRect(0, 0, 50, 50), 0, s_blue, false));
    }

    private static SKSurface Surface() => SKSurface.Create(new SKImageInfo(Side, Side));

    /// <summary>
    /// Translate comes before Scale, so the offset is in surface pixels and is not zoomed. The
    /// factor 1.5 gives rows and columns different fractions of a pixel.
    /// </summary>
    private static void Prepare(SKCanvas canvas, float zoom, float offset)
    {
        canvas.Clear(SKColors.Black);
        canvas.Translate(offset, offset * 1.5f);
        canvas.Scale(zoom);
    }

    /// <summary>
    /// A pixel's difference is that of its worst channel. The check bounds the largest difference
    /// by 32 and the number of pixels differing by more than 6 by one in a hundred, 144 of 14400.
    /// </summary>
    private static void AssertAlike(SKSurface expected, SKSurface actual)
    {
        using var want = expected.PeekPixels();
        using var have = actual.PeekPixels();
        var (worst, off, where) = (0, 0, "");
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            var (a, b) = (want.GetPixelColor(x, y), have.GetPixelColor(x, y));
            var difference = Math.Max(
                Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))
            );
            off += difference > 6 ? 1 : 0;
            // Keeps the first of the worst pixels, whose place and colours become the failure
            // message.
            if (difference > worst)
                (worst, where) = (difference, $"{x},{y}: {a} drawn as {b}");
        }

        // The colours may differ by a shade that no eye can tell, and a few smoothed edge pixels by a little more.
        Assert.True(worst <= 32 && off <= Side * Side / 100, where);
    }
}
