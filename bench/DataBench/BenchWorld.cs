/*
 * Builds the setting the benchmarks run in: it writes the three sheets into a fresh temporary
 * folder, makes a runtime over that folder current, creates the save tables and attaches the
 * loader and query manager. The order in the constructor matters, since the sheets must be on disk
 * before the resources load. Dispose closes the databases and then deletes the folder.
 */
using Core.Data;
using Engine.App;
using Engine.Core;
using Engine.Diagnostics;

namespace DataBench;

/// <summary>
/// A headless engine over a temporary data folder and a content folder holding the synthetic sheets.
/// The log is off, as in a release build.
/// </summary>
public sealed class BenchWorld : IDisposable
{
    /// <summary>
    /// A new GUID for each instance keeps its files apart from those of any other run.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "country-house-bench", Guid.NewGuid().ToString("N"));

    public BenchWorld()
    {
        var bundle = Path.Combine(root, "content", "bundles", "myresources");
        Directory.CreateDirectory(bundle);
        File.WriteAllText(Path.Combine(bundle, "SAVEDATA.csv"), SyntheticSheets.Save());
        File.WriteAllText(Path.Combine(bundle, "OBJECTDATA.csv"), SyntheticSheets.Objects());
        File.WriteAllText(Path.Combine(bundle, "PROGRESS.csv"), SyntheticSheets.Progress());
        var paths = new DataPaths(Path.Combine(root, "data"), Path.Combine(root, "content")).EnsureCreated();
        Runtime = new Runtime(new RuntimeOptions { Paths = paths }).MakeCurrent();
        Log.Enabled = false;
        Db = SaveDatabase.Current;
        Db.CreateTable<SaveDataSource>();
        Db.CreateTable<ObjectDataSource>();
        Db.CreateTable<ProgressDataSource>();
        MainController.loadResource();
        Loader = new SceneObject("Loader").AddComponent<HttpCsvLoader>();
        Queries = new SceneObject("QueryManager").AddComponent<QueryManager>();
    }

    public Runtime Runtime { get; }
    public SaveDatabase Db { get; }
    public HttpCsvLoader Loader { get; }
    public QueryManager Queries { get; }

    public string Sheet(string name) => MainController.myresources!.LoadText(name);

    public void Dispose()
    {
        // Closed before the delete, because a database file still open can block it.
        SaveDatabase.CloseAll();
        // An IOException leaves the folder behind rather than failing the run.
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }
}
