using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>Draws in memory and copies each frame to the window, for machines without usable OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? _surface;
    private SKSizeI _size;

    /// <summary>Lends premultiplied RGBA pixels to SDL. The caller destroys the result.</summary>
    public static SDL_Surface* Wrap(SKPixmap pixels) =>
        SDL_CreateSurfaceFrom(
            pixels.Width,
            pixels.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );

    public string GraphicsName => "Software";

    public SKCanvas Begin(SKSizeI size)
    {
        if (_surface is null || size != _size)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
            _size = size;
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        using var pixels = _surface?.PeekPixels();
        if (pixels is null)
            return;

        var frame = Wrap(pixels);
        SDL_SetSurfaceBlendMode(frame, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => _surface?.Dispose();
}
