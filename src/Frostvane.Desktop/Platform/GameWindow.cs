using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>The resizable window, with the game's canvas letterboxed in it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Frostvane";
    private const float ShareOfDisplay = 0.9f;

    /// <summary>Set to 1, this draws with OpenGL even where it is emulated, so that the OpenGL path can be tried there.</summary>
    public const string OpenGlAnywayVariable = "FROSTVANE_OPENGL";

    private readonly SDL_Window* _window;
    private Task<SKBitmap?>? _icon;

    private GameWindow(SDL_Window* window, IWindowSurface surface)
    {
        _window = window;
        Surface = surface;
        Watch = X11Watch.TryCreate(window);
        SDL_SetWindowMinimumSize(window, Stage.Width / 8, Stage.Height / 8);
        SDL_ShowWindow(window);
        NoteNewPixelSize();
    }

    public IWindowSurface Surface { get; }

    /// <summary>The window's X connection, for a rest to sleep on; none off X.</summary>
    public X11Watch? Watch { get; }

    /// <summary>
    /// The window's size in pixels, as the last <see cref="NoteNewPixelSize"/> read it. Asking the window library
    /// for it looks the window's display up each time, which cost a still screen's frame more than the rest of its
    /// window calls.
    /// </summary>
    public SKSizeI PixelSize { get; private set; }

    /// <summary>Reads the size in pixels again; called as the window tells that it changed.</summary>
    public void NoteNewPixelSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        PixelSize = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
    }

    /// <summary>Whether the system sends typed text, and may show its input method.</summary>
    public bool TakesText
    {
        get => SDL_TextInputActive(_window);
        set
        {
            if (value != TakesText)
                _ = value ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }
    }

    /// <summary>Opens the window; null when there is no display to put it on.</summary>
    public static GameWindow? Open()
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);

        // Without a display SDL falls back to drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            return null;

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, OpenGlSurface.StencilBits);
        var window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null)
        {
            // OpenGL that a driver emulates on the processor draws this game slower than Skia's own drawing does.
            if (OpenGlSurface.TryCreate(window) is { } surface)
            {
                if (!surface.IsEmulated || Environment.GetEnvironmentVariable(OpenGlAnywayVariable) is "1")
                    return new GameWindow(window, surface);
                surface.Dispose();
            }

            SDL_DestroyWindow(window);
        }

        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "1"u8 : "0"u8);
        window = Create(0);
        return window is null ? null : new GameWindow(window, new CpuSurface(window));
    }

    /// <summary>Turns a mouse position into canvas units.</summary>
    public Vector2 ToCanvas(float x, float y)
    {
        int width,
            height;
        SDL_GetWindowSize(_window, &width, &height);
        var scale = Math.Min((float)width / Stage.Width, (float)height / Stage.Height);
        return new Vector2(x - width / 2f, height / 2f - y) / scale;
    }

    /// <summary>
    /// Tells the player why the game cannot go on, in a box of the system's that waits for them. The box is as wide
    /// as its longest line, so each sentence takes a line of its own: a message that names a long path in one line
    /// runs off a narrow screen.
    /// </summary>
    public void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
            Title,
            message.Replace(". ", ".\n", StringComparison.Ordinal),
            _window
        );

    public void Dispose()
    {
        Surface.Dispose();
        Watch?.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            room = new SDL_Rect { w = 1920, h = 1080 };

        var scale = ShareOfDisplay * Math.Min((float)room.w / Stage.Width, (float)room.h / Stage.Height);
        flags |=
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Title, (int)(Stage.Width * scale), (int)(Stage.Height * scale), flags);
    }

    /// <summary>Draws the game's icon on a worker, so that the first frame does not wait for its art; the icon goes
    /// on the window at the first <see cref="TakeFinishedWork"/> after.</summary>
    public void DrawIcon() => _icon ??= Task.Run(DrawIconPixels);

    /// <summary>Puts on the window what a worker has finished for it; called on the window's thread.</summary>
    public void TakeFinishedWork()
    {
        if (_icon is not { IsCompleted: true } finished)
            return;
        _icon = Task.FromResult<SKBitmap?>(null);
        if (!finished.IsCompletedSuccessfully || finished.Result is not { } bitmap)
            return;
        using (bitmap)
        {
            using var pixels = bitmap.PeekPixels();
            var icon = CpuSurface.Wrap(pixels);
            SDL_SetWindowIcon(_window, icon);
            SDL_DestroySurface(icon);
        }
    }

    private static SKBitmap? DrawIconPixels()
    {
        const int side = 128;
        if (ArtLibrary.Shared.Find("app_icon") is not { } picture)
            return null;

        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = bitmap.PeekPixels();
        picture.Rasterise(side, side).ReadPixels(pixels);
        return bitmap;
    }
}
