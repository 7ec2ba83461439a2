/*
 * Turns a finished run into sentences, one for each goal that it misses; an empty list means that
 * none was missed. Missed finds its benchmarks by method name through Report, which gives null for
 * one that failed or did not run, and a null skips that judgement. The last check looks at the
 * reports themselves, so a failed benchmark still counts as a miss.
 */
using BenchmarkDotNet.Reports;

namespace Frostvane.Engine.Benchmarks;

/// <summary>The goals of the list screen, held against a run. A benchmark that was left out of the run is not judged.</summary>
internal static class Goals
{
    private const double MaxScrollingFrameNanoseconds = 1_000_000;
    private const double MaxDrawingRatio = 1.5;

    public static List<string> Missed(Summary summary)
    {
        var missed = new List<string>();
        if (Report(summary, nameof(ListScreenBenchmarks.ScrollingFrame)) is { ResultStatistics.Mean: var frame })
        {
            if (frame > MaxScrollingFrameNanoseconds)
                missed.Add($"A scrolling frame took {frame / 1e6:F3} ms, more than 1 ms.");
        }

        // The ratio needs both means, so leaving out either benchmark skips this goal. If Skia
        // alone takes 200 µs, up to 300 µs passes.
        if (
            Report(summary, nameof(ListScreenBenchmarks.Draw)) is { ResultStatistics.Mean: var drawing }
            && Report(summary, nameof(ListScreenBenchmarks.DrawStraightOnSkia))
                is { ResultStatistics.Mean: var straight }
            && drawing > straight * MaxDrawingRatio
        )
        {
            missed.Add($"Drawing took {drawing / straight:F2} times as long as straight on Skia, more than 1.5.");
        }

        if (Report(summary, nameof(ListScreenBenchmarks.StillFrame)) is { } still)
        {
            var bytes = still.GcStats.GetBytesAllocatedPerOperation(still.BenchmarkCase);
            // A null, for allocations that were not measured, is not 0 either and counts as a
            // miss.
            if (bytes is not 0)
                missed.Add($"A still frame allocated {bytes?.ToString() ?? "an unknown number of"} bytes.");
        }

        if (summary.Reports.Any(report => !report.Success))
            missed.Add("A benchmark failed to run.");
        return missed;
    }

    private static BenchmarkReport? Report(Summary summary, string method) =>
        summary.Reports.FirstOrDefault(report =>
            report.Success && report.BenchmarkCase.Descriptor.WorkloadMethod.Name == method
        );
}
