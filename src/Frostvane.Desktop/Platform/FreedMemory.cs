using System.Runtime.InteropServices;

namespace Frostvane.Desktop.Platform;

/// <summary>
/// Gives the system back the native memory that the C allocator keeps after it was freed. A full collection frees
/// the pixels and paths of closed screens, but glibc holds their pages for later, and after a few screens a process
/// holds tens of megabytes that it no longer uses.
/// </summary>
internal static partial class FreedMemory
{
    private static int s_fullCollections = GC.CollectionCount(2);
    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the freed pages once a full collection has come since the last call; the host calls it on a
    /// still screen, where the few milliseconds cost no frame.</summary>
    public static void ReturnAfterCollection()
    {
        var collections = GC.CollectionCount(2);
        if (s_unavailable || collections == s_fullCollections)
            return;
        s_fullCollections = collections;
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, such as musl, has no such call.
            s_unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
