using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Prefs;
using Engine.Routines;
using Engine.Timing;

namespace Core.Data;

/// <summary>
/// The boot: on the first run it creates the save tables, waits for the resource bundle, seeds the
/// tables from "SAVEDATA", "OBJECTDATA" and "PROGRESS" and then loads "TitleScene" (no fade); on later
/// runs it loads the title at once.
/// </summary>
/// <remarks>
/// The three sheets go in as one transaction, and "CREATETABLE" becomes "YES" only after it commits.
/// A start killed half-way therefore leaves either nothing or everything. Before anything else the
/// boot checks the save file (<see cref="SaveCheck"/>): a finished save is kept even when "CREATETABLE"
/// is lost or unreadable (the flag is stored again), an empty table beside full ones is seeded alone,
/// and a file that cannot be read is moved aside, never deleted, a fresh save is seeded and the player
/// is told on the title. The boot goes on to the title, or to the scene a host asked for.
/// </remarks>
public sealed class BootController : Component
{
    public const string CreateTableKey = "CREATETABLE";
    public const string MuteSettingKey = "MUTESETTING";
    public const string TitleScene = "TitleScene";

    /// <summary>The database handle set in the scene; without one, the data folder's database is used.</summary>
    public DbManager? dbManager;

    /// <summary>The scene's sheet loader; without one, the boot finds or adds one.</summary>
    public HttpCsvLoader? httpcsvloader;

    public MainController? maincontroller;

    /// <summary>"YES" on a first run, "NO" on a later run.</summary>
    public string? isSyokaikidouString;

    public bool isSavedatasource, isObjectdatasource, isProgressdatasource;
    public bool isSavedatasourceFinish, isObjectdatasourceFinish, isProgressdatasourceFinish;
    public bool isSyokaiSaveFinish;

    private SaveDatabase Db => dbManager?.Database ?? SaveDatabase.Current;

    // Set when a broken save was moved aside; the player hears of it once the title is up.
    private bool tellProgressLost;

    protected override void OnCreate()
    {
        Log.Enabled = Runtime.Current.App.IsDebugBuild;
        isSyokaiSaveFinish = false;
        var created = PlayerPrefs.GetString(CreateTableKey, "NO");
        isSyokaikidouString = CheckSave(created);
        maincontroller = MainController.Instance;
    }

    /// <summary>"YES" when the save is to be seeded, "NO" when it is ready, null when the start cannot go on.</summary>
    private string? CheckSave(string created)
    {
        var file = Runtime.Current.App.Paths.DatabaseFile;
        var inspection = SaveCheck.Inspect(file, created == "YES", SheetHasRows);
        switch (inspection.State)
        {
            case SaveState.Good:
                if (created != "YES") KeepFinishedSeed(created, inspection.Reason);
                return "NO";
            case SaveState.Partial:
                SeedEmptyTables(created, inspection);
                return "NO";
            case SaveState.Fresh:
                if (created != "NO")
                    Log.Warning($"\"{CreateTableKey}\" holds \"{created}\", neither YES nor NO; {inspection.Reason}, so the save is seeded now.");
                return "YES";
            default:
                return RescueBrokenSave(file, inspection.Reason);
        }
    }

    // Seeding is one transaction and "CREATETABLE" is stored after it commits, so tables with rows are
    // a finished seed even when the preferences were lost or could not be read: the player's progress
    // is in them.
    private static void KeepFinishedSeed(string created, string reason)
    {
        var what = created == "NO" ? "is not stored" : $"holds \"{created}\", neither YES nor NO";
        Log.Warning($"\"{CreateTableKey}\" {what}, but {reason}: the save is a finished first run, it is kept and \"{CreateTableKey}\" is stored again.");
        PlayerPrefs.SetString(CreateTableKey, "YES");
        PlayerPrefs.Save();
    }

    private void SeedEmptyTables(string created, SaveInspection inspection)
    {
        Log.Warning($"{inspection.Reason}; the other tables are kept and only the empty ones are seeded from their sheets.");
        var loader = Loader();
        try
        {
            Db.InTransaction(() =>
            {
                foreach (var table in inspection.EmptyTables) loader.ViewCSV(SheetText(table.Sheet), table.SourceName);
            });
        }
        catch (Exception e)
        {
            Log.Error($"The empty save tables could not be seeded and nothing of it was kept: {e.Message}");
            return;
        }
        if (created != "YES")
        {
            PlayerPrefs.SetString(CreateTableKey, "YES");
            PlayerPrefs.Save();
        }
    }

    // A save that cannot be read is never deleted: it is moved aside, a fresh one is seeded, and the
    // player is told on the title that the earlier progress is gone from the game.
    private string? RescueBrokenSave(string file, string reason)
    {
        SaveDatabase.Close(file);
        string? aside;
        try
        {
            aside = SaveRescue.MoveAside(file, Time.Wall.GetUtcNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save database {file} cannot be read ({reason}) and cannot be moved aside ({e.Message}); it is left as it is and the game does not start.");
            SaveNotice.Tell(SaveNotice.FolderNotWritable);
            return null;
        }
        Log.Error(aside == null
            ? $"The save database {file} cannot be read ({reason}); a fresh save is seeded."
            : $"The save database {file} cannot be read ({reason}); it is kept as {aside} and a fresh save is seeded.");
        PlayerPrefs.SetString(CreateTableKey, "NO");
        PlayerPrefs.Save();
        tellProgressLost = true;
        return "YES";
    }

    private static bool SheetHasRows(SeedTable table)
    {
        MainController.loadResource();
        var text = MainController.myresources?.LoadText(table.Sheet);
        return text != null && SeedSheetLines.Lines(text).Skip(1).Any(l => !string.IsNullOrWhiteSpace(l));
    }

    protected override void OnStart()
    {
        isSavedatasource = isObjectdatasource = isProgressdatasource = false;
        isSavedatasourceFinish = isObjectdatasourceFinish = isProgressdatasourceFinish = false;
        if (isSyokaikidouString == "YES") DbSetup();
        else if (isSyokaikidouString == "NO") GameStart();
    }

    protected override void OnUpdate()
    {
        if (isSyokaikidouString != "YES") return;
        if (isSavedatasource)
        {
            isSavedatasource = false;
            isSavedatasourceFinish = true;
            Log.Info("isSavedatasource インサート終了");
        }
        if (isObjectdatasource)
        {
            isObjectdatasource = false;
            isObjectdatasourceFinish = true;
            Log.Info("isObjectdatasource インサート終了");
        }
        if (isProgressdatasource)
        {
            isProgressdatasource = false;
            isProgressdatasourceFinish = true;
            Log.Info("isProgressdatasource インサート終了");
        }
        if (isSavedatasourceFinish && isObjectdatasourceFinish && isProgressdatasourceFinish && isSyokaiSaveFinish)
        {
            isSavedatasourceFinish = isObjectdatasourceFinish = isProgressdatasourceFinish = isSyokaiSaveFinish = false;
            GameStart();
        }
    }

    /// <summary>Creates the three tables, stores the first-run sound setting and starts waiting for the bundle.</summary>
    public void DbSetup()
    {
        if (PlayerPrefs.GetString(CreateTableKey, "NO") == "YES") return;
        try
        {
            Db.CreateTable<SaveDataSource>();
            Log.Info("SaveDataSource Table 作成");
            Db.CreateTable<ObjectDataSource>();
            Log.Info("ObjectDataSource Table 作成");
            Db.CreateTable<ProgressDataSource>();
            Log.Info("ProgressDataSource Table 作成");
        }
        catch (Exception e) when (e is SQLite.SQLiteException or IOException or UnauthorizedAccessException)
        {
            // A folder that refuses writes or a full disk: there is nothing to play on, and nothing was changed.
            Log.Error($"The save tables could not be created: {e.Message}");
            SaveNotice.Tell(SaveNotice.CannotWrite);
            return;
        }
        PlayerPrefs.SetString(MuteSettingKey, "OFF");
        PlayerPrefs.Save();
        StartRoutine(AssetBundleLoadedCheck());
    }

    /// <summary>Polls every 0.1 s until the bundle is loaded, then seeds the tables.</summary>
    public IEnumerator AssetBundleLoadedCheck()
    {
        if (MainController.assetBundleComplete)
        {
            Log.Info("AssetBundle読み込完了");
            CSVLoad("SAVEDATA");
            yield break;
        }
        Log.Info("AssetBundle読み込みまだです");
        yield return new WaitSeconds(0.1f);
        StartRoutine(AssetBundleLoadedCheck());
    }

    /// <summary>
    /// Seeds all three tables, starting from "SAVEDATA"; each insert event starts the next sheet. The
    /// whole chain is one transaction; any other sheet name does nothing.
    /// </summary>
    public void CSVLoad(string sheetName)
    {
        if (sheetName != "SAVEDATA") return;
        var loader = Loader();
        try
        {
            Db.InTransaction(() =>
            {
                loader.CompleteInsertHandler += SaveDataSourceInserted;
                HttpCsvLoader.SHEET_NAME = "SAVEDATA";
                loader.ViewCSV(SheetText("SAVEDATA"), "SaveDataSource");
                if (!isSyokaiSaveFinish) throw new InvalidOperationException("the seeding chain stopped before its last sheet");
            });
        }
        catch (Exception e)
        {
            // The transaction is rolled back: drop what the chain left in flight so the per-frame hook
            // does not take it for a finished seeding.
            loader.CompleteInsertHandler -= SaveDataSourceInserted;
            loader.ObjectCompleteInsertHandler -= ObjectDataSourceInserted;
            loader.ProgressCompleteInsertHandler -= ProgressDataSourceInserted;
            isSavedatasource = isObjectdatasource = isProgressdatasource = isSyokaiSaveFinish = false;
            Log.Error($"The first-run seeding failed and nothing of it was kept: {e.Message}");
            if (e is SQLite.SQLiteException or IOException or UnauthorizedAccessException) SaveNotice.Tell(SaveNotice.CannotWrite);
            return;
        }
        PlayerPrefs.SetString(CreateTableKey, "YES");
        PlayerPrefs.Save();
    }

    /// <summary>The rows of "SAVEDATA" are in: go on with "OBJECTDATA".</summary>
    public void SaveDataSourceInserted()
    {
        var loader = Loader();
        loader.CompleteInsertHandler -= SaveDataSourceInserted;
        isSavedatasource = true;
        loader.ObjectCompleteInsertHandler += ObjectDataSourceInserted;
        loader.ViewCSV(SheetText("OBJECTDATA"), "ObjectDataSource");
    }

    /// <summary>The rows of "OBJECTDATA" are in: go on with "PROGRESS".</summary>
    public void ObjectDataSourceInserted()
    {
        var loader = Loader();
        loader.ObjectCompleteInsertHandler -= ObjectDataSourceInserted;
        isObjectdatasource = true;
        loader.ProgressCompleteInsertHandler += ProgressDataSourceInserted;
        loader.ViewCSV(SheetText("PROGRESS"), "ProgressDataSource");
    }

    /// <summary>The rows of "PROGRESS" are in: the first-run save is complete.</summary>
    public void ProgressDataSourceInserted()
    {
        Loader().ProgressCompleteInsertHandler -= ProgressDataSourceInserted;
        isProgressdatasource = true;
        SyokaiSave();
    }

    public void SyokaiSave()
    {
        Log.Info("SyokaiSave");
        isSyokaiSaveFinish = true;
    }

    /// <summary>Loads the title scene directly, without a fade.</summary>
    public void GameStart()
    {
        Runtime.Current.Scenes.LoadScene(SceneAfterBoot(Runtime.Current));
        if (!tellProgressLost) return;
        tellProgressLost = false;
        SaveNotice.Tell(SaveNotice.ProgressLost);
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, string> sceneAfterBoot = new();

    /// <summary>
    /// Makes the boot go on to <paramref name="scene"/> instead of the title, so a start in any scene
    /// still checks and seeds the save first.
    /// </summary>
    public static void SetSceneAfterBoot(Runtime runtime, string scene) => sceneAfterBoot.AddOrUpdate(runtime, scene);

    /// <summary>The scene the boot loads when the save is ready: the title unless a host asked for another.</summary>
    public static string SceneAfterBoot(Runtime runtime) => sceneAfterBoot.TryGetValue(runtime, out var scene) ? scene : TitleScene;

    private HttpCsvLoader Loader() =>
        httpcsvloader ??= GetComponent<HttpCsvLoader>() ?? Runtime.Current.Scenes.FindFirst<HttpCsvLoader>() ?? SceneObject.AddComponent<HttpCsvLoader>();

    private static string SheetText(string sheet) =>
        (MainController.myresources ?? throw new InvalidOperationException($"the resource bundle '{MainController.BundleName}' is not loaded"))
        .LoadText(sheet);


}
