using System.Runtime;
using System.Runtime.InteropServices;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Platform;

namespace Frostvane.Desktop.Platform;

/// <summary>
/// Gives the system back the memory that the game no longer uses, on a still screen, where the few milliseconds cost
/// no frame. After much work, such as a launch or a new screen, the managed heap is compacted and its emptied regions
/// are let go: the collector itself keeps them for later allocations. The drawn pixels of art that only screens left
/// behind showed go then too, which the cache of drawn art would otherwise keep up to its budget. After every full
/// collection the pages that the C allocator holds for later are given back too: a full collection frees the pixels
/// and paths of closed screens, but glibc keeps their pages, and after a few screens a process holds tens of megabytes
/// that it no longer uses. And the pages of the mapped files that the work touched, the game's compiled code above all
/// and the system's libraries, are let go at the same moment: the system would keep them resident for the rest of the
/// run.
/// </summary>
internal static partial class FreedMemory
{
    // The heap is compacted when the player has not touched the game for a while, nothing has moved on screen for a
    // moment (a clock that ticks each second leaves such moments), and much was allocated since it last was: a player
    // who only looks at a screen allocates little, and is not interrupted over and over. A login allocates about a
    // dozen megabytes: at a larger amount only every second or third login was followed by a compaction, and the heap
    // in between held up to 15 MB of emptied regions.
    private static readonly TimeSpan s_untouched = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan s_unmoved = TimeSpan.FromSeconds(0.25);
    private const long AllocatedWorthCompacting = 8L << 20;

    // A launch allocates some 70 MB, most of which stays: the scenes, the tables, the art. In the small young
    // generation's steps that was some thirty collections, each of which stopped every thread, and about 100 ms of
    // pauses in the middle of the launch. The collector holds off instead until the first still moment, or until the
    // launch has allocated this much.
    private const long StartAllocation = 128L << 20;
    private static bool s_holdingForStart;

    private static long s_allocatedWhenCompacted;
    private static long? s_wholeScreenDrawnSince;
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

    /// <summary>Holds off collections while the game starts; the first still moment ends the hold.</summary>
    public static void HoldCollectionsWhileStarting()
    {
        try
        {
            s_holdingForStart = GC.TryStartNoGCRegion(StartAllocation);
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // A collector configured with too small a heap for the amount, or a hold that is already on.
        }
    }

    /// <summary>Called by the host on each frame that changed nothing on screen and had no input, with the time since
    /// the last input and since the screen last changed.</summary>
    public static void ReturnWhenStill(Stage stage, TimeSpan sinceInput, TimeSpan sinceChange)
    {
        if (sinceChange >= s_unmoved)
            EndStartHold();
        if (
            sinceInput >= s_untouched
            && sinceChange >= s_unmoved
            && GC.GetTotalAllocatedBytes() - s_allocatedWhenCompacted > AllocatedWorthCompacting
        )
        {
            // The screen is drawn whole once first: all the art that it shows is then shown since that moment, and
            // what was shown only before it belongs to screens that are gone.
            if (s_wholeScreenDrawnSince is not { } drawnSince)
            {
                s_wholeScreenDrawnSince = RasterCache.Shared.Now;
                stage.Invalidate();
                return;
            }

            RasterCache.Shared.DropShownBefore(drawnSince);
            s_wholeScreenDrawnSince = null;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            s_allocatedWhenCompacted = GC.GetTotalAllocatedBytes();
            // The code and metadata that the work ran are let go too, and the libraries that it no longer runs, such
            // as the emulated OpenGL that the window's opening tried and set aside: what the still screen runs comes
            // back at once.
            _ = Task.Run(MappedPages.ReleaseAll);
        }

        ReturnAfterCollection();
    }

    private static void EndStartHold()
    {
        if (!s_holdingForStart)
            return;
        s_holdingForStart = false;
        // A launch that allocated more than the hold's amount has ended it already, with a collection.
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Another thread's allocation ended it just now.
        }
    }

    // Returns the C allocator's freed pages once a full collection has come since the last call.
    private static void ReturnAfterCollection()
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
