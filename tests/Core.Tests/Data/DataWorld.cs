using Core.Data;
using Engine.App;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using TestSupport;

namespace Core.Tests.Data;

/// <summary>
/// One run of the game for the data tests: a fresh headless engine over a data folder that can outlive
/// it (so a second start sees the first one's database and preferences) and, optionally, sheets of the
/// test's own instead of the repository's.
/// </summary>
internal sealed class DataWorld : IDisposable
{
    private readonly ManualTimeProvider wall = new(new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
    private readonly bool ownsFolders;

    public DataWorld(IReadOnlyDictionary<string, string>? sheets = null)
        : this(NewPaths(sheets), ownsFolders: true) { }

    private DataWorld(DataPaths paths, bool ownsFolders, Func<string, string>? readPreferences = null)
    {
        Paths = paths;
        this.ownsFolders = ownsFolders;
        Runtime = new Runtime(new RuntimeOptions { Renderer = new NullRenderer(), Paths = paths, WallClock = wall, ReadPreferencesFile = readPreferences }).MakeCurrent();
        // The boot switches the log on only in a debug build; these tests read log lines in either build.
        Runtime.App.IsDebugBuild = true;
        Log.Enabled = true;
        Log.ClearCaptured();
    }

    public DataPaths Paths { get; }
    public Runtime Runtime { get; }

    /// <summary>The bundle folder of this world's own sheets.</summary>
    public string SheetFolder => Path.Combine(Paths.ContentDirectory, "bundles", "myresources");

    /// <summary>Ends this run as a process end would (the database closes) and starts the next one on the same data.</summary>
    /// <param name="readPreferences">How the next run reads its preferences file, when a test stands in for the disk.</param>
    public DataWorld Restart(Func<string, string>? readPreferences = null)
    {
        SaveDatabase.CloseAll();
        return new DataWorld(Paths, ownsFolders: false, readPreferences);
    }

    /// <summary>
    /// Routes native alerts to the desktop's dialog over the game, as the desktop program does, so a test
    /// sees what the player is shown. Undone when the world is disposed.
    /// </summary>
    public void ShowNativeDialogs()
    {
        zindari.FrameworkState.ResetForNewEngine();
        Runtime.App.Platform = AppPlatform.Phone;
        var standIns = new Platform.Native.DesktopStandIns().Install();
        standIns.Utility.OverlayRequested += request => Platform.Utility.DialogOverlay.Show(request);
        bridgeInstalled = true;
    }

    private bool bridgeInstalled;

    /// <summary>Replaces one of this world's own sheets.</summary>
    public void WriteSheet(string name, string text) => File.WriteAllText(Path.Combine(SheetFolder, name + ".csv"), text);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            wall.Advance(TimeSpan.FromSeconds(TestRuntime.FrameSeconds));
            Runtime.Frame(TestRuntime.FrameSeconds);
        }
    }

    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / TestRuntime.FrameSeconds - 1e-4f)));

    public List<string> Lines() => Log.Captured.Select(e => e.Message).ToList();

    public SaveDatabase Db => SaveDatabase.Current;

    public QueryManager Queries() => new SceneObject("QueryManager").AddComponent<QueryManager>();

    /// <summary>Creates the tables and copies the three seed sheets in, as the first run does.</summary>
    public void Seed(string save, string objects, string progress)
    {
        Db.CreateTable<SaveDataSource>();
        Db.CreateTable<ObjectDataSource>();
        Db.CreateTable<ProgressDataSource>();
        var loader = new SceneObject("Loader").AddComponent<HttpCsvLoader>();
        loader.ViewCSV(save, "SaveDataSource");
        loader.ViewCSV(objects, "ObjectDataSource");
        loader.ViewCSV(progress, "ProgressDataSource");
    }

    public void Dispose()
    {
        SaveDatabase.CloseAll();
        if (bridgeInstalled) Engine.Native.NativeCalls.Bridge = null;
        if (!ownsFolders) return;
        try { Directory.Delete(Paths.DataDirectory, recursive: true); } catch (IOException) { }
        if (Paths.ContentDirectory != DataPaths.FindContentDirectory())
            try { Directory.Delete(Paths.ContentDirectory, recursive: true); } catch (IOException) { }
    }

    private static DataPaths NewPaths(IReadOnlyDictionary<string, string>? sheets)
    {
        var root = Path.Combine(Path.GetTempPath(), "country-house-tests", Guid.NewGuid().ToString("N"));
        var content = DataPaths.FindContentDirectory();
        if (sheets != null)
        {
            content = Path.Combine(root, "content");
            var bundle = Path.Combine(content, "bundles", "myresources");
            Directory.CreateDirectory(bundle);
            foreach (var (name, text) in sheets) File.WriteAllText(Path.Combine(bundle, name + ".csv"), text);
        }
        return new DataPaths(Path.Combine(root, "data"), content).EnsureCreated();
    }
}
