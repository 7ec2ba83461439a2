using BenchmarkDotNet.Reports;

namespace Frostvane.LocalServer.Benchmarks;

/// <summary>The longest that the middle run of each benchmark may take, by its name: one slow run on a busy machine fails nothing.</summary>
internal static class Goals
{
    private static readonly Dictionary<string, TimeSpan> Longest = new()
    {
        [nameof(StartBenchmarks.FirstStartThenLogin)] = TimeSpan.FromSeconds(1),
        [nameof(StartBenchmarks.RestartThenLogin)] = TimeSpan.FromSeconds(1),
        [nameof(StartBenchmarks.RestartAfterAMonthAway)] = TimeSpan.FromSeconds(2),
    };

    public static List<string> Missed(Summary summary) =>
        [
            .. summary
                .Reports.Where(report => report.ResultStatistics is not null)
                .Select(report => (Name: report.BenchmarkCase.Descriptor.WorkloadMethod.Name, report.ResultStatistics!))
                .Where(result => TimeSpan.FromTicks((long)(result.Item2.Median / 100)) > Longest[result.Name])
                .Select(result =>
                    $"{result.Name} took {result.Item2.Median / 1e6:F0} ms in the middle run, more than {Longest[result.Name].TotalMilliseconds:F0} ms."
                ),
        ];
}
