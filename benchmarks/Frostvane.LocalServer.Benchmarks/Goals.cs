using BenchmarkDotNet.Mathematics;
using BenchmarkDotNet.Reports;

namespace Frostvane.LocalServer.Benchmarks;

/// <summary>
/// The longest that each benchmark may take, by its name. A start is judged on its middle run, so that one slow run
/// on a busy machine fails nothing; a catch-up after time away is judged on the mean of its runs.
/// </summary>
internal static class Goals
{
    private static readonly Dictionary<string, (TimeSpan Longest, bool OnMean)> Longest = new()
    {
        [nameof(StartBenchmarks.FirstStartThenLogin)] = (TimeSpan.FromSeconds(1), false),
        [nameof(StartBenchmarks.RestartThenLogin)] = (TimeSpan.FromSeconds(1), false),
        [nameof(StartBenchmarks.RestartAfterAMonthAway)] = (TimeSpan.FromSeconds(1), true),
        [nameof(StartBenchmarks.RestartAfterAYearAway)] = (TimeSpan.FromSeconds(5), true),
    };

    public static List<string> Missed(Summary summary) =>
        [
            .. summary
                .Reports.Where(report => report.ResultStatistics is not null)
                .Select(report => Judged(report.BenchmarkCase.Descriptor.WorkloadMethod.Name, report.ResultStatistics!))
                .Where(result => TimeSpan.FromTicks((long)(result.Nanoseconds / 100)) > result.Longest)
                .Select(result =>
                    $"{result.Name} took {result.Nanoseconds / 1e6:F0} ms {result.Run}, more than {result.Longest.TotalMilliseconds:F0} ms."
                ),
        ];

    private static (string Name, double Nanoseconds, string Run, TimeSpan Longest) Judged(
        string name,
        Statistics statistics
    )
    {
        var (longest, onMean) = Longest[name];
        return onMean
            ? (name, statistics.Mean, "on the mean of its runs", longest)
            : (name, statistics.Median, "in the middle run", longest);
    }
}
