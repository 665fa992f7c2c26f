using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Prefs;
using Engine.Routines;

namespace Core.Data;

/// <summary>
/// The boot: on the first run it creates the save tables, waits for the resource bundle, seeds the
/// tables from "SAVEDATA", "OBJECTDATA" and "PROGRESS" and then loads "TitleScene" (no fade); on later
/// runs it loads the title at once.
/// </summary>
/// <remarks>
/// The three sheets go in as one transaction, and "CREATETABLE" becomes "YES" only after it commits.
/// A start killed half-way therefore leaves either nothing or everything; a database found with tables
/// but without "CREATETABLE" is seeded again from scratch. A "CREATETABLE" value other than "YES" or
/// "NO" is logged, and the tables decide: rows in them mean the game is set up.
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

    protected override void OnCreate()
    {
        Log.Enabled = Runtime.Current.App.IsDebugBuild;
        isSyokaiSaveFinish = false;
        var created = PlayerPrefs.GetString(CreateTableKey, "NO");
        if (created == "YES") isSyokaikidouString = "NO";
        else if (created == "NO") isSyokaikidouString = "YES";
        else
        {
            var setUp = TablesHoldRows();
            Log.Warning($"\"{CreateTableKey}\" holds \"{created}\", neither YES nor NO; the save tables {(setUp ? "hold rows, so the game goes on to the title" : "are empty, so they are seeded now")}.");
            isSyokaikidouString = setUp ? "NO" : "YES";
        }
        maincontroller = MainController.Instance;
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
        Db.CreateTable<SaveDataSource>();
        Log.Info("SaveDataSource Table 作成");
        Db.CreateTable<ObjectDataSource>();
        Log.Info("ObjectDataSource Table 作成");
        Db.CreateTable<ProgressDataSource>();
        Log.Info("ProgressDataSource Table 作成");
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
                ClearTables();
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
    public void GameStart() => Runtime.Current.Scenes.LoadScene(TitleScene);

    private HttpCsvLoader Loader() =>
        httpcsvloader ??= GetComponent<HttpCsvLoader>() ?? Runtime.Current.Scenes.FindFirst<HttpCsvLoader>() ?? SceneObject.AddComponent<HttpCsvLoader>();

    private static string SheetText(string sheet) =>
        (MainController.myresources ?? throw new InvalidOperationException($"the resource bundle '{MainController.BundleName}' is not loaded"))
        .LoadText(sheet);

    // Rows found here were left by a start that never finished; the sheets replace them all, so the
    // steps are numbered from 1 again in sheet order.
    private void ClearTables()
    {
        foreach (var table in SeedTable.All)
        {
            var removed = Db.Execute("DELETE FROM " + table.SourceName);
            if (removed > 0) Log.Warning($"{table.SourceName} held {removed} rows from an unfinished first run; they are seeded again.");
        }
    }

    private bool TablesHoldRows() =>
        SeedTable.All.All(t => Db.TableExists(t.SourceName)) && Db.CountRows<SaveDataSource>() > 0;
}
