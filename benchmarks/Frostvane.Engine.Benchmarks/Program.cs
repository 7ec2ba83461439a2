using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Frostvane.Engine.Benchmarks;

var job = Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance);
BenchmarkRunner.Run<ListScreenBenchmarks>(
    DefaultConfig.Instance.AddJob(job).WithArtifactsPath("artifacts/benchmarks"),
    args
);
