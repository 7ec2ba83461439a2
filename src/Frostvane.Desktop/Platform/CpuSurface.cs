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

    public void Present(SKRectI drawn)
    {
        using var pixels = _surface?.PeekPixels();
        if (pixels is null || drawn.IsEmpty)
            return;

        var frame = Wrap(pixels);
        var rectangle = new SDL_Rect
        {
            x = drawn.Left,
            y = drawn.Top,
            w = drawn.Width,
            h = drawn.Height,
        };
        SDL_SetSurfaceBlendMode(frame, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_BlitSurface(frame, &rectangle, SDL_GetWindowSurface(window), &rectangle);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurfaceRects(window, &rectangle, 1);
    }

    public void Dispose() => _surface?.Dispose();
}
