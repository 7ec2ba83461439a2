using SkiaSharp;
using Svg.Skia;

namespace Frostvane.Engine.Art;

/// <summary>Art that is drawn anew for each pixel size it is shown at; the sizes lately shown are kept.</summary>
public sealed class VectorPicture(string name, float width, float height, Action<SKCanvas> draw)
    : Picture(name, width, height)
{
    private readonly Lock _gate = new();

    /// <summary>Reads SVG text; null when it is not a picture.</summary>
    public static VectorPicture? FromSvg(string name, string text)
    {
        var svg = new SKSvg();
        try
        {
            svg.FromSvg(text);
        }
        catch (Exception error) when (error is System.Xml.XmlException or FormatException or ArgumentException)
        {
            return null;
        }

        // Only the recorded drawing is kept: the parsed document behind it is many times its size.
        return svg.Picture is { CullRect: { Width: > 0, Height: > 0 } box } picture
            ? new VectorPicture(name, box.Width, box.Height, canvas => canvas.DrawPicture(picture))
            : null;
    }

    public override SKImage Rasterise(int pixelWidth, int pixelHeight)
    {
        // One at a time, so that a size asked for twice at once is drawn once.
        lock (_gate)
        {
            if (RasterCache.Shared.Find(this, pixelWidth, pixelHeight) is { } kept)
                return kept;

            using var surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight));
            surface.Canvas.Scale(pixelWidth / Width, pixelHeight / Height);
            draw(surface.Canvas);
            var image = surface.Snapshot();
            RasterCache.Shared.Add(this, image);
            return image;
        }
    }
}
