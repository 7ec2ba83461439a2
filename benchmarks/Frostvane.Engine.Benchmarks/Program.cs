/*
 * Runs the list screen's benchmarks, writes each missed goal to the error stream and exits with 1
 * if there is any.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Frostvane.Engine.Benchmarks;

// The benchmarks run inside this process, not in one built for them.
var job = Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance);
var summary = BenchmarkRunner.Run<ListScreenBenchmarks>(
    DefaultConfig.Instance.AddJob(job).WithArtifactsPath("artifacts/benchmarks"),
    args
);
var missed = Goals.Missed(summary);
missed.ForEach(Console.Error.WriteLine);
Console.WriteLine(missed.Count == 0 ? "Every goal of the list screen is met." : $"{missed.Count} goals are missed.");
return missed.Count == 0 ? 0 : 1;
