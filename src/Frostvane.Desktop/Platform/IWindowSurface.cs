using SkiaSharp;

namespace Frostvane.Desktop.Platform;

/// <summary>A way of getting Skia's drawing into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, at the window's size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();

    /// <summary>What draws: the graphics card's name, or "Software".</summary>
    string GraphicsName { get; }
}
