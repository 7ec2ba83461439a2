using System.Numerics;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Tests.Core;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Tests.Art;

/// <summary>A picture that covers a wide, low box shows the band of it that the focus names.</summary>
public class CoverFitTests : StageTest
{
    // A square picture in three bands: red on top, green in the middle, blue at the bottom.
    private static readonly VectorPicture s_bands = new(
        "bands",
        300,
        300,
        canvas =>
        {
            using var paint = new SKPaint();
            foreach (
                var (colour, row) in (ReadOnlySpan<(SKColor, int)>)
                    [(SKColors.Red, 0), (SKColors.Lime, 1), (SKColors.Blue, 2)]
            )
            {
                paint.Color = colour;
                canvas.DrawRect(0, row * 100, 300, 100, paint);
            }
        }
    );

    [Theory]
    [InlineData(0.5f, 0xFF00FF00)]
    [InlineData(1f, 0xFFFF0000)]
    [InlineData(0f, 0xFF0000FF)]
    public void TheFocusPicksTheBandThatShows(float y, uint colour)
    {
        // As wide as the stage and a third of it high: one band of the square picture fills it.
        var box = Root.Add(
            new TextureWidget { Fit = PictureFit.Cover, MainTexture = s_bands }
                .Sized(1440, 480)
                .Top(0)
        );
        box.CoverFocus = new Vector2(0.5f, y);

        using var shot = Driver.Capture(144, 256);
        foreach (var row in (ReadOnlySpan<int>)[2, 24, 45])
            Assert.Equal(new SKColor(colour), shot.GetPixel(72, row));
        Assert.Equal(new SKColor(colour), shot.GetPixel(2, 24));
    }
}
