using BenchmarkDotNet.Attributes;
using Core.Data;
using Engine.Core;

namespace DataBench;

/// <summary>
/// The stage-15 start: reset and replay of the 14 earlier stages' steps, in one transaction as the game
/// runs it, against the same operations with each statement committed on its own.
/// </summary>
[MinColumn, MaxColumn]
public class ReplayBench
{
    private BenchWorld world = null!;
    private Stage_query replay = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        world.Loader.ViewCSV(world.Sheet("SAVEDATA"), "SaveDataSource");
        world.Loader.ViewCSV(world.Sheet("OBJECTDATA"), "ObjectDataSource");
        world.Loader.ViewCSV(world.Sheet("PROGRESS"), "ProgressDataSource");
        new SceneObject("GAME").AddComponent<ReportSink>();
        replay = new SceneObject("Stage_query").AddComponent<Stage_query>();
        replay.queryManager = world.Queries;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true, Description = "stage-15 replay, one transaction per statement")]
    public void PerStatement()
    {
        var q = world.Queries;
        q.UpdObjectDataReset();
        var parsed = new CSVReader().ParseCSV(world.Sheet("PROGRESS"));
        foreach (var row in parsed)
        {
            if (row[5] == "STAGE") continue;
            if (HttpCsvLoader.TryParseWhole(row[6], out var stage) && stage < 15) q.UpdObjectData(row[0], row[1]);
        }
    }

    [Benchmark(Description = "stage-15 replay, one transaction")]
    public void OneTransaction() => replay.init_stagequery(15);

    private sealed class ReportSink : Component
    {
        private void recieve_stagequery() { }
    }
}
