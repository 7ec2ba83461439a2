using System.Diagnostics;
using System.Globalization;

namespace Frostvane.Window.Benchmarks;

/// <summary>What a run measured, written one to a line for the run that started it.</summary>
internal sealed class Results
{
    public const string Prefix = "MEASURED ";

    public void Add(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{name} {value:F2} {unit}"));

    /// <summary>The mean frame, the 99th percentile, and the share of frames within a 60 Hz display's frame.</summary>
    public void AddFrames(string name, IReadOnlyList<double> milliseconds)
    {
        if (milliseconds.Count == 0)
            throw new InvalidOperationException($"No frame was drawn for {name}.");
        var sorted = milliseconds.Order().ToArray();
        Add($"{name}.frames", sorted.Length, "frames");
        Add($"{name}.frame_mean", sorted.Average(), "ms");
        Add(
            $"{name}.frame_p99",
            sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.99) - 1)],
            "ms"
        );
        Add($"{name}.within_16_7", 100.0 * sorted.Count(ms => ms <= 1000 / 60.0) / sorted.Length, "%");
    }
}

internal static class Since
{
    public static double ProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static DateTime ProcessStartUtc() => Process.GetCurrentProcess().StartTime.ToUniversalTime();
}

internal static class Memory
{
    /// <summary>The resident memory in megabytes once what can be collected has been.</summary>
    public static double Settled()
    {
        Collect();
        return Environment.WorkingSet / 1048576.0;
    }

    /// <summary>The same for the game, after a second of its frames: on a still screen after a full collection it
    /// gives freed native memory back, as it would for a player.</summary>
    public static async Task<double> SettledAsync(Player player)
    {
        Collect();
        await player.Seconds(1);
        return Environment.WorkingSet / 1048576.0;
    }

    /// <summary>The managed heap in megabytes once what can be collected has been.</summary>
    public static double Heap()
    {
        Collect();
        return GC.GetTotalMemory(true) / 1048576.0;
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}

/// <summary>Where the memory of the process is, for finding what grows: the collected heap's committed pages, the C
/// allocator's pages in use and held, and the code that the runtime compiled.</summary>
internal static partial class Footprint
{
    public static void Add(Results results, string name)
    {
        results.Add($"{name}.gc_committed", GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0, "MB");
        results.Add($"{name}.jit_methods", System.Runtime.JitInfo.GetCompiledMethodCount(), "methods");
        if (!OperatingSystem.IsLinux())
            return;
        var info = MallocInfo();
        results.Add($"{name}.malloc_used", (info.Used + info.Mapped) / 1048576.0, "MB");
        results.Add($"{name}.malloc_held", (info.Arena + info.Mapped) / 1048576.0, "MB");
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct AllocatorInfo
    {
        public nuint Arena,
            FreeChunks,
            FastBins,
            Mapped,
            MappedBytes,
            MaxTotal,
            FastFree,
            Used,
            Free,
            Keep;
    }

    // The C library's counters: arena is what the heaps hold, uordblks what is in use, hblkhd the mapped chunks.
    private static (double Arena, double Used, double Mapped) MallocInfo()
    {
        var info = Info();
        return (info.Arena, info.Used, info.MappedBytes);
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial AllocatorInfo Info();
}

/// <summary>The CPU time of this process.</summary>
internal static class Cpu
{
    public static TimeSpan Used() => Process.GetCurrentProcess().TotalProcessorTime;
}
