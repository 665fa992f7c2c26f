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
    public DesktopStandIns StandIns { get; }

    /// <param name="asDesktop">Run as the desktop program does: native calls reach the stand-ins, and the simulated ads are drawn so taps reach their buttons.</param>
    public GameWorld(bool asDesktop = false)
    {
        _ = typeof(Stage1).Assembly;
        Log.Enabled = true;
        // As the desktop program runs it, so the ads go through the simulated plug-in rather than the editor's stub.
        if (asDesktop) T.Runtime.App.Platform = Engine.App.AppPlatform.Phone;
        var standIns = StandIns = new DesktopStandIns().Install();
        Ads = standIns.Ads;
        Ads.ShowOverlays = asDesktop;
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
        Runtime.Input.TapObject(path);
        T.Step(1);
    }

    public void Wait(float seconds) => T.StepSeconds(seconds);

    public bool Shown(string path) => Runtime.Scenes.Find(path) is { ActiveInHierarchy: true };

    /// <summary>The dialogue line now on the window, without its colour tag.</summary>
    public string DialogueText()
    {
        var text = Find("UI/SerifArea/Window/Text").GetComponent<Engine.UI.Label>()!.Text;
        return System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");
    }

    /// <summary>The first-time tutorial panel, when one is shown over the interface.</summary>
    public SceneObject? Tutorial() =>
        Find("UI").Children.FirstOrDefault(c => c.IsAlive && c.ActiveInHierarchy && c.Name.StartsWith("Tutorial", StringComparison.Ordinal));

    /// <summary>Closes a shown tutorial panel with its close button, as a player does.</summary>
    public bool CloseTutorial()
    {
        var panel = Tutorial();
        if (panel == null) return false;
        Runtime.Input.TapObject(panel.Find("closebtn")!);
        T.Step(2);
        return true;
    }

    /// <summary>Reads the dialogue on the window line by line, as a player taps through it; returns the lines.</summary>
    public List<string> ReadDialogue(int maxLines = 20)
    {
        var lines = new List<string>();
        for (var i = 0; i < maxLines && Shown("UI/SerifArea"); i++)
        {
            Wait(1.5f);
            CloseTutorial();
            if (!Shown("UI/SerifArea")) break;
            lines.Add(DialogueText());
            Tap("UI/SerifArea/Tap_area");
            Wait(0.3f);
        }
        Assert.False(Shown("UI/SerifArea"), "The dialogue did not end.");
        return lines;
    }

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
