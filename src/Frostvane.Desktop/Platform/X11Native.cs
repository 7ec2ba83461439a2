using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>What the game's own ways with the X server share: the libraries, and the window's display.</summary>
internal static unsafe class X11Native
{
    public const string X11 = "libX11.so.6";
    public const string C = "libc";

    /// <summary>The X display that the window library opened the window on; none where the window is not on X.</summary>
    public static nint DisplayOf(SDL_Window* window) =>
        OperatingSystem.IsLinux() && SDL_GetCurrentVideoDriver() is "x11"
            ? SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0)
            : 0;

    [DllImport(X11)]
    public static extern int XFlush(nint display);
}
