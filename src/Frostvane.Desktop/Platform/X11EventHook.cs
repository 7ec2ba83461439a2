using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;

namespace Frostvane.Desktop.Platform;

/// <summary>
/// Sees each event from the X server before the window library handles it: word that shared pixels were read goes to
/// <see cref="X11SharedImage"/> alone, and the time of every other event is noted.
/// </summary>
internal static unsafe class X11EventHook
{
    private static bool s_installed;

    /// <summary>The image whose reads are counted; there is one window.</summary>
    public static X11SharedImage? Reads { get; set; }

    /// <summary>When the window library last took an event of the server's other than word of a read.</summary>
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
        if (Reads is { } reads && reads.TakeIfRead(happening))
            return false;
        LastEvent = Stopwatch.GetTimestamp();
        return true;
    }

    [DllImport("SDL3")]
    private static extern void SDL_SetX11EventHook(delegate* unmanaged<nint, nint, SDLBool> hook, nint userData);
}
