/*
 * Draws frames into an off-screen surface on the graphics card and shows them by copying that
 * surface to the window and swapping. TryCreate makes the OpenGL context and Skia's context on top
 * of it, and returns null if either fails. For each frame, Begin hands out the kept canvas,
 * rebuilding the surfaces when the size differs, and Present puts the result on screen. Begin must
 * come before Present, which does nothing while there are no surfaces.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>Draws on the graphics card.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    public const int StencilBits = 8;

    private const uint GlRenderer = 0x1F01;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    // Frames are drawn here, where they stay from one to the next, and copied whole to the window's back buffer,
    // whose content is lost at each swap.
    private SKSurface? _kept;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        _window = window;
        _context = context;
        _skia = skia;
        // The lookup and the call need a current OpenGL context, which SDL_GL_CreateContext in
        // TryCreate has just made.
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        GraphicsName = (getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer))) ?? "Unknown";
    }

    public string GraphicsName { get; }

    /// <summary>Whether the driver draws on the processor, as Mesa's software rasterisers do.</summary>
    public bool IsEmulated =>
        GraphicsName.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || GraphicsName.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || GraphicsName.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || GraphicsName.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase)
        || GraphicsName.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase);

    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX answers any name with a stub, and Skia crashes when it calls the EGL ones.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            // Only the context is undone here; the window stays with the caller.
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new OpenGlSurface(window, context, skia);
    }

    public bool LostFrame { get; private set; }

    public SKSurface? Memory => null;

    public SKCanvas Begin(SKSizeI size)
    {
        // True on the first call and whenever the size differs, say 800x600 after 801x600; a
        // second call at the same size gives false again.
        LostFrame = _surface is null || _kept is null || _target?.Size != size;
        if (LostFrame)
        {
            _surface?.Dispose();
            _kept?.Dispose();
            _target?.Dispose();
            var screen = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, screen);
            // OpenGL counts the window's rows from the bottom, so another origin would show the
            // picture upside down.
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _kept = SKSurface.Create(_skia, true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        }

        return _kept!.Canvas;
    }

    public void Present(SKRectI drawn)
    {
        // An empty rectangle skips the swap, and the window goes on showing the last frame; any
        // other is copied whole.
        if (_surface is null || _kept is null || drawn.IsEmpty)
            return;

        _kept.Draw(_surface.Canvas, 0, 0, null);
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        // Skia's surfaces go before its context, and that before the OpenGL context, which Skia
        // needs to free its objects.
        _kept?.Dispose();
        _surface?.Dispose();
        _target?.Dispose();
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
