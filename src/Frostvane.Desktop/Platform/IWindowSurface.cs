using SkiaSharp;

namespace Frostvane.Desktop.Platform;

/// <summary>A way of getting Skia's drawing into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, at the window's size in pixels. It still holds the last frame.</summary>
    SKCanvas Begin(SKSizeI size);

    /// <summary>
    /// The surface under <see cref="Begin"/>'s canvas where its pixels lie in memory, so that the drawing may keep
    /// some of them and put them back; none on the graphics card.
    /// </summary>
    SKSurface? Memory { get; }

    /// <summary>Whether the canvas that <see cref="Begin"/> gave lost the last frame, and must be drawn whole.</summary>
    bool LostFrame { get; }

    /// <summary>Shows the frame, of which only the pixels in <paramref name="drawn"/> changed.</summary>
    void Present(SKRectI drawn);

    /// <summary>What draws: the graphics card's name, or "Software".</summary>
    string GraphicsName { get; }
}
