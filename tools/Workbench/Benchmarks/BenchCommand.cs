using System.CommandLine;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Velmora.Workbench.Benchmarks;

/// <summary>Runs the public classes of this assembly that have [Benchmark] methods.</summary>
static class BenchCommand
{
    static readonly Type[] Suites = [.. typeof(BenchCommand).Assembly.GetExportedTypes().Where(HasBenchmarks)];

    public static Command Create()
    {
        var only = new Option<string[]>("--only") { Description = "A suite to run, instead of all; may be repeated." };
        only.AcceptOnlyFromAmong([.. Suites.Select(suite => suite.Name)]);
        var command = new Command("bench", "Times the game's hot paths and counts what they allocate.") { only };
        command.SetAction(given => Run(given.GetValue(only) ?? []));
        return command;
    }

    static bool HasBenchmarks(Type type) =>
        type.GetMethods().Any(method => method.IsDefined(typeof(BenchmarkDotNet.Attributes.BenchmarkAttribute), true));

    static int Run(string[] names)
    {
        // In this process, since a generated project would not find the baked content.
        var config = ManualConfig.CreateMinimumViable()
            .AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(8).WithIterationCount(12))
            .AddDiagnoser(MemoryDiagnoser.Default)
            .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "benchmarks"));
        var summaries = BenchmarkRunner.Run([.. Suites.Where(suite => names.Length == 0 || names.Contains(suite.Name))], config);
        return summaries.All(ran => !ran.HasCriticalValidationErrors && ran.Reports.All(report => report.Success)) ? 0 : 1;
    }
}
