using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;

namespace Frostvane.Desktop.Platform;

/// <summary>Sees each event from the X server before the window library handles it, and notes when it came.</summary>
internal static unsafe class X11EventHook
{
    private static bool s_installed;

    /// <summary>When the window library last took an event of the server's.</summary>
    public static long LastEvent { get; private set; }

    /// <summary>Puts the hook in place; called on the window's thread.</summary>
    public static void Install()
    {
        if (s_installed)
            return;
        SDL_SetX11EventHook(&Hook, 0);
        s_installed = true;
    }

    [UnmanagedCallersOnly]
    private static SDLBool Hook(nint userData, nint happening)
    {
        LastEvent = Stopwatch.GetTimestamp();
        return true;
    }

    [DllImport("SDL3")]
    private static extern void SDL_SetX11EventHook(delegate* unmanaged<nint, nint, SDLBool> hook, nint userData);
}
