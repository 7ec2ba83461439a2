using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>
/// Draws with Skia on the processor, for machines without usable OpenGL: straight into pixels that the X server shares
/// where it can (<see cref="X11SharedImage"/>), else into the window's own pixels where their format allows, otherwise
/// in memory, copied over for each frame.
/// </summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private X11SharedImage? _shared = X11SharedImage.TryCreate(window);
    private SKSurface? _surface;
    private SKSizeI _size;
    private SDL_Surface* _screen;
    private bool _direct;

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

    public bool LostFrame { get; private set; }

    public SKSurface? Memory => _surface;

    public SKCanvas Begin(SKSizeI size)
    {
        if (_shared is not null)
        {
            if (BeginShared(size))
                return _surface!.Canvas;
            // The server would not share pixels of this size: the window library shows the frames from now on.
            _surface?.Dispose();
            _surface = null;
            _shared.Dispose();
            _shared = null;
        }

        // The window's pixels move when its size changes, and what they held is gone.
        var screen = SDL_GetWindowSurface(window);
        LostFrame = _surface is null || size != _size || screen != _screen;
        if (LostFrame)
        {
            _surface?.Dispose();
            _screen = screen;
            _size = size;
            _direct =
                screen is not null
                && screen->w == size.Width
                && screen->h == size.Height
                && screen->format
                    is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
                        or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
            _surface = _direct
                ? SKSurface.Create(
                    new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque),
                    (nint)screen->pixels,
                    screen->pitch
                )
                : SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        }

        return _surface!.Canvas;
    }

    public void Present(SKRectI drawn)
    {
        if (_surface is null || drawn.IsEmpty)
            return;
        if (_shared is not null)
        {
            _surface.Flush();
            _shared.Put(drawn);
            return;
        }

        var rectangle = new SDL_Rect
        {
            x = drawn.Left,
            y = drawn.Top,
            w = drawn.Width,
            h = drawn.Height,
        };
        if (!_direct)
        {
            using var pixels = _surface.PeekPixels();
            var frame = Wrap(pixels);
            SDL_SetSurfaceBlendMode(frame, SDL_BlendMode.SDL_BLENDMODE_NONE);
            SDL_BlitSurface(frame, &rectangle, SDL_GetWindowSurface(window), &rectangle);
            SDL_DestroySurface(frame);
        }

        _surface.Flush();
        SDL_UpdateWindowSurfaceRects(window, &rectangle, 1);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _shared?.Dispose();
    }

    // The frame before is written over only once the server has read it.
    private bool BeginShared(SKSizeI size)
    {
        var shared = _shared!;
        LostFrame = _surface is null || size != shared.Size;
        if (!LostFrame)
        {
            shared.WaitUntilRead();
            return true;
        }

        _surface?.Dispose();
        _surface = null;
        if (!shared.Resize(size))
            return false;
        _surface = SKSurface.Create(
            new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque),
            shared.Pixels,
            shared.RowBytes
        );
        return _surface is not null;
    }
}
