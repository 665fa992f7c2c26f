using Core.App.Ads;
using Core.Data;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Native;
using Platform.Ads;
using Platform.Native;
using Stages.Stages;
using TestSupport;

namespace Stages.Tests.Flow;

/// <summary>
/// The game as a player meets it, headless: a fresh save seeded from the game's own sheets, the desktop's
/// ad plug-in (answering as a player would, through <see cref="Ads"/>), and the in-game scene "Game"
/// loaded from its scene file for the stage held by the stage manager.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public TestRuntime T { get; } = new();
    public AdPluginStandIn Ads { get; }

    public GameWorld()
    {
        _ = typeof(Stage1).Assembly;
        Log.Enabled = true;
        var standIns = new DesktopStandIns().Install();
        Ads = standIns.Ads;
        Ads.ShowOverlays = false;
        Ads.VideoSeconds = 1f;
        var ticker = new SceneObject("AdTicker");
        ticker.AddComponent<AdPluginTicker>().Plugin = Ads;
        ticker.MarkPersistent();
        Seed();
        GameAdManager.Instance.Init();
    }

    public Runtime Runtime => T.Runtime;

    /// <summary>Loads the in-game scene and lets its first frames run.</summary>
    public void LoadGame()
    {
        Runtime.Scenes.LoadSceneNow("Game");
        T.Step(2);
    }

    public SceneObject Find(string path) =>
        Runtime.Scenes.Find(path) ?? throw new InvalidOperationException($"No scene object at '{path}'.");

    /// <summary>A player's tap on the named object, then the frame that handles it.</summary>
    public void Tap(string path)
    {
        var obj = Find(path);
        Assert.True(obj.ActiveInHierarchy, $"'{path}' is not shown, so it cannot be tapped.");
        Runtime.Input.TapObject(obj);
        T.Step(1);
    }

    public void Wait(float seconds) => T.StepSeconds(seconds);

    public QueryManager Query => Runtime.Scenes.FindFirst<QueryManager>()!;

    public List<string> Errors() => T.LogLines(LogLevel.Error).ToList();

    public List<string> Lines() => T.LogLines().ToList();

    private static void Seed()
    {
        var db = SaveDatabase.Current;
        db.CreateTable<SaveDataSource>();
        db.CreateTable<ObjectDataSource>();
        db.CreateTable<ProgressDataSource>();
        var loader = new SceneObject("Seeder").AddComponent<HttpCsvLoader>();
        loader.ViewCSV(Sheet("SAVEDATA"), "SaveDataSource");
        loader.ViewCSV(Sheet("OBJECTDATA"), "ObjectDataSource");
        loader.ViewCSV(Sheet("PROGRESS"), "ProgressDataSource");
        loader.SceneObject.Destroy();
    }

    public static string Sheet(string name) =>
        File.ReadAllText(Path.Combine(Engine.App.DataPaths.FindContentDirectory(), "bundles", "myresources", name + ".csv"));

    public void Dispose()
    {
        SaveDatabase.CloseAll();
        NativeCalls.Bridge = null;
        T.Dispose();
    }
}
