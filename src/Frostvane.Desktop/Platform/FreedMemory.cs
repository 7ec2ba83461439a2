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

    // Blocks from this size up get pages of their own, which go back to the system when they are freed.
    private const int OwnPagesFrom = 256 * 1024;
    private const int MmapThreshold = -3;

    /// <summary>
    /// Keeps large blocks out of the allocator's heaps, for the whole run. By default glibc raises that threshold to
    /// the size of each large block that is freed, up to 32 MB: after a large picture is freed, every picture and
    /// buffer below its size is carved from the heaps of whichever thread asked, and the freed space stays with that
    /// heap. Over a few logouts the worker threads' heaps came to hold tens of megabytes that nothing
    /// used. A fixed threshold also keeps the release of free heap tops at its small default.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (s_unavailable)
            return;
        try
        {
            _ = SetOption(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            s_unavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
