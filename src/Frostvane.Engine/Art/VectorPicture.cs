using SkiaSharp;
using Svg.Skia;

namespace Frostvane.Engine.Art;

/// <summary>Art that is drawn anew for each pixel size it is shown at; the latest sizes are kept.</summary>
public sealed class VectorPicture(string name, float width, float height, Action<SKCanvas> draw)
    : Picture(name, width, height)
{
    private const int KeptSizes = 12;
    private const long KeptPixels = 6_000_000;

    private readonly Lock _gate = new();
    private readonly List<SKImage> _images = [];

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

        return svg.Picture is { CullRect: { Width: > 0, Height: > 0 } box }
            ? new VectorPicture(name, box.Width, box.Height, canvas => canvas.DrawPicture(svg.Picture))
            : null;
    }

    public override SKImage Rasterise(int pixelWidth, int pixelHeight)
    {
        lock (_gate)
        {
            long pixels = 0;
            foreach (var kept in _images)
            {
                if (kept.Width == pixelWidth && kept.Height == pixelHeight)
                    return kept;
                pixels += (long)kept.Width * kept.Height;
            }

            // Not disposed: another game may be drawing it right now.
            if (_images.Count >= KeptSizes || pixels > KeptPixels)
                _images.RemoveAt(0);

            using var surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight));
            surface.Canvas.Scale(pixelWidth / Width, pixelHeight / Height);
            draw(surface.Canvas);
            var image = surface.Snapshot();
            _images.Add(image);
            return image;
        }
    }
}
