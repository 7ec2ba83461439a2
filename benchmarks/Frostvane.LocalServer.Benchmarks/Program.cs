/*
 * Runs the local server's start benchmarks, writes each missed goal to the error stream and exits
 * with 1 if there is any.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Frostvane.LocalServer.Benchmarks;

var summary = BenchmarkRunner.Run<StartBenchmarks>(
    DefaultConfig.Instance.WithArtifactsPath("artifacts/benchmarks"),
    args
);
var missed = Goals.Missed(summary);
missed.ForEach(Console.Error.WriteLine);
Console.WriteLine(missed.Count == 0 ? "Every goal of the local server is met." : $"{missed.Count} goals are missed.");
return missed.Count == 0 ? 0 : 1;
