/*
 * Times filling the save tables in two ways: sheet by sheet through the loader, and through the
 * boot controller's CSVLoad. Both work on the one world made in Setup, so rows written by one
 * iteration are still there when the next begins.
 */
using BenchmarkDotNet.Attributes;
using Core.Data;
using Engine.Core;

namespace DataBench;

/// <summary>
/// First-run seeding of the full sheets: the boot's seeding (one transaction) against the same
/// statements with each committed on its own.
/// </summary>
[MinColumn, MaxColumn]
public class SeedingBench
{
    private BenchWorld world = null!;
    private BootController boot = null!;
    private string save = "", objects = "", progress = "";

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        var obj = new SceneObject("Boot");
        obj.AddComponent<DbManager>();
        boot = obj.AddComponent<BootController>();
        boot.httpcsvloader = world.Loader;
        Engine.Diagnostics.Log.Enabled = false;
        (save, objects, progress) = (world.Sheet("SAVEDATA"), world.Sheet("OBJECTDATA"), world.Sheet("PROGRESS"));
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true, Description = "seeding, one transaction per statement")]
    public void PerStatement()
    {
        // Clears the rows left by the previous iteration; the deletes count towards the measured
        // time.
        foreach (var table in SeedTable.All) world.Db.Execute("DELETE FROM " + table.SourceName);
        world.Loader.ViewCSV(save, "SaveDataSource");
        world.Loader.ViewCSV(objects, "ObjectDataSource");
        world.Loader.ViewCSV(progress, "ProgressDataSource");
    }

    [Benchmark(Description = "seeding, one transaction")]
    public void OneTransaction()
    {
        // Reset because an earlier iteration leaves it true, which would make the check below pass
        // without a new seeding.
        boot.isSyokaiSaveFinish = false;
        boot.CSVLoad("SAVEDATA");
        // CSVLoad must set the flag before it returns, or the benchmark stops here.
        if (!boot.isSyokaiSaveFinish) throw new InvalidOperationException("The seeding did not finish.");
    }
}
