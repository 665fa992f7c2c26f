using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace DataBench;

/// <summary>
/// Seeding and stage-start replay of the save database, each against the same statements committed one
/// by one. Prints the ratios and checks the stage-15 replay against its 20 ms goal.
/// Run: dotnet run -c Release --project bench/DataBench -- --filter '*'
/// </summary>
public static class Program
{
    private const double ReplayGoalMs = 20;

    public static int Main(string[] args)
    {
        var job = Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance);
        var config = ManualConfig.Create(DefaultConfig.Instance).AddJob(job).WithOptions(ConfigOptions.DisableOptimizationsValidator);
        var summaries = BenchmarkSwitcher.FromTypes([typeof(SeedingBench), typeof(ReplayBench)]).Run(args, config).ToList();

        var failed = false;
        foreach (var summary in summaries)
        {
            var baseline = Mean(summary, "PerStatement");
            var batched = Mean(summary, "OneTransaction");
            if (baseline == null || batched == null) continue;
            var name = summary.BenchmarksCases[0].Descriptor.Type.Name;
            Console.WriteLine($"{name}: one transaction per statement {baseline:F2} ms, one transaction {batched:F2} ms, ratio {baseline / batched:F1}x faster");
            if (name == nameof(ReplayBench))
            {
                var met = batched < ReplayGoalMs;
                Console.WriteLine($"Stage-15 replay: {batched:F2} ms, goal under {ReplayGoalMs} ms: {(met ? "met" : "NOT met")}");
                failed |= !met;
            }
        }
        return failed ? 1 : 0;
    }

    private static double? Mean(Summary summary, string method)
    {
        var report = summary.Reports.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method);
        return report?.ResultStatistics?.Mean / 1_000_000.0;
    }
}
