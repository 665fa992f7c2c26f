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
/// The game as a player meets it, headless: the desktop's ad plug-in (answering as a player would, through
/// <see cref="Ads"/>) and the game's own scene files. Either a fresh save seeded from the game's own sheets
/// with the in-game scene "Game" loaded for the stage held by the stage manager, or (unseeded) an empty
/// data folder that <see cref="Boot"/> starts from the first scene, as a new install does.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public TestRuntime T { get; } = new();
    public AdPluginStandIn Ads { get; }
    public DesktopStandIns StandIns { get; }

    /// <param name="seeded">A fresh save seeded from the game's sheets; without it an empty data folder that <see cref="Boot"/> starts from.</param>
    /// <param name="asDesktop">Run as the desktop program does: native calls reach the stand-ins, and the simulated ads are drawn so taps reach their buttons.</param>
    public GameWorld(bool seeded = true, bool asDesktop = false)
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
        if (!seeded) return;
        Seed();
        GameAdManager.Instance.Init();
    }

    public string Scene => Runtime.Scenes.ActiveScene.Name;

    /// <summary>Starts the game from the boot scene, as the program does, and runs it until the title is up.</summary>
    public void Boot()
    {
        Runtime.Scenes.LoadSceneNow("Boot");
        WaitFor("TitleScene", 10f);
        // The start-up turns the developer lines off, as in the shipped game; these tests read them.
        Log.Enabled = true;
        Wait(2f);
    }

    /// <summary>Runs frames until the named scene is active; fails after <paramref name="seconds"/>.</summary>
    /// <summary>Runs frames until the named scene is active and its fade-in is over; fails after <paramref name="seconds"/>.</summary>
    public void WaitFor(string scene, float seconds = 5f)
    {
        for (var t = 0f; t < seconds && Scene != scene; t += TestRuntime.FrameSeconds) T.Step();
        Assert.True(Scene == scene, $"Still in '{Scene}', not in '{scene}':\n{string.Join("\n", Lines().TakeLast(30))}");
        Wait(1.1f);
    }

    /// <summary>Taps <paramref name="path"/> every few frames while it is shown, until <paramref name="done"/> holds.</summary>
    public void TapUntil(string path, Func<bool> done, float seconds = 60f)
    {
        for (var i = 0; i * TestRuntime.FrameSeconds < seconds && !done(); i++)
        {
            if (i % 10 == 0 && Shown(path)) Runtime.Input.TapObject(path);
            T.Step();
        }
        Assert.True(done(), $"Tapping '{path}' for {seconds} s did not get there.");
    }

    /// <summary>The chapter number the title card shows.</summary>
    public string ChapterNumber() => Find("ChapterWindow/ChapterText").GetComponent<Engine.UI.Label>()!.Text;

    public string ChapterTitle() => Find("ChapterWindow/Title").GetComponent<Engine.UI.Label>()!.Text;

    /// <summary>
    /// Taps the chapter title away (the last stage's goes by itself) and reads the stage's opening dialogue;
    /// returns its lines.
    /// </summary>
    public List<string> OpenStage()
    {
        if (Core.Objects.Stage.StageManager.Instance.stageno > 14)
        {
            Assert.False(Shown("ChapterWindow/Tap_area"), "The last stage's chapter title takes no tap.");
            for (var t = 0f; t < 5f && !Shown("UI/SerifArea"); t += TestRuntime.FrameSeconds) T.Step();
        }
        else Tap("ChapterWindow/Tap_area");
        Wait(2f);
        return ReadDialogue();
    }

    /// <summary>On the result window: waits for the next button, presses "下一关" and lets the next stage load.</summary>
    public void PressNext()
    {
        Wait(2.5f);
        Assert.Equal("下一关", Find("ResultWindow/UI_ResultBase/NextBtn/Text").GetComponent<Engine.UI.Label>()!.Text);
        Tap("ResultWindow/UI_ResultBase/NextBtn");
        Wait(4f);
    }

    /// <summary>Presses "下一关" and checks that the given stage has started: its number, its steps' query and its chapter card's number.</summary>
    public void PressNextInto(int stage)
    {
        PressNext();
        Assert.Equal(stage, Core.Objects.Stage.StageManager.Instance.stageno);
        Assert.Contains($"init_stagequery === {stage}", Lines());
        // The last stage's black card shows no number once it comes up by itself.
        if (stage < 15) Assert.Equal(stage.ToString(System.Globalization.CultureInfo.InvariantCulture), ChapterNumber());
    }

    /// <summary>
    /// A new player on a fresh data folder: from the boot scene through the title's start button and every
    /// opening slide to its start button; runs until the first stage's game scene is up.
    /// </summary>
    public static GameWorld NewPlayer()
    {
        var w = new GameWorld(seeded: false);
        w.Boot();
        w.Tap("UI/StartBtn");
        w.WaitFor("OpeningScene");
        var opening = w.Runtime.Scenes.FindFirst<Core.App.Opening>()!;
        w.TapUntil("UI/Slides", () => opening.StartBtn!.Enabled);
        w.Tap("UI/StartBtn");
        w.WaitFor("Game");
        w.Wait(1f);
        return w;
    }

    /// <summary>
    /// A returning player with every stage before <paramref name="stage"/> cleared: from the boot scene through
    /// the title's start button to the stage select, where the stage's badge is tapped; runs until the game scene is up.
    /// </summary>
    public static GameWorld FromStageSelect(int stage)
    {
        var w = new GameWorld(seeded: false);
        w.Boot();
        for (var s = 1; s < stage; s++) w.Query.SetStageClearFlg(s);
        w.Tap("UI/StartBtn");
        w.WaitFor("StageSelectScene");
        // The first page holds the opening and stages 1 to 7; the later badges are on the next page.
        if (stage >= 8)
        {
            w.Tap("UI/Footer/NextBtn");
            w.Wait(1f);
        }
        var badge = w.Runtime.Scenes.FindAll<Core.App.GridRow>().Single(r => r.StageIndex == stage - 1);
        w.Runtime.Input.TapObject(badge.RowBtn!.SceneObject);
        w.WaitFor("Game");
        w.Wait(1f);
        return w;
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

    /// <summary>
    /// A player's tap on the named object, then the frame that handles it. First-time tutorials in the way
    /// are closed first, as a player closes them before tapping anything under them.
    /// </summary>
    public void Tap(string path)
    {
        // A closed tutorial can let the next waiting one come up, so close until none is left.
        for (var i = 0; i < 5 && Tutorial() is { } tutorial && !path.StartsWith("UI/" + tutorial.Name, StringComparison.Ordinal); i++)
        {
            CloseTutorial();
            Wait(0.5f);
        }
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

    /// <summary>
    /// On the story photo: checks its first picture, taps through its three pictures and on to the result;
    /// the stage counts as cleared only once the result is up.
    /// </summary>
    public void TapThroughStoryPhoto(int stage, string firstPicture)
    {
        Assert.True(Shown("Photo/PhotoPanel"));
        Assert.False(Shown("ResultWindow"));
        Assert.Equal(firstPicture, Find("Photo/PhotoPanel/Frame1").GetComponent<Engine.UI.Image>()!.Sprite?.Name);
        for (var frame = 2; frame <= 3; frame++)
        {
            Tap("Photo");
            Wait(1f);
            Assert.False(Shown("ResultWindow"));
        }
        Assert.Equal(9, Query.GetStageClearFlg(stage));
        Tap("Photo");
        Wait(1.5f);
        Assert.True(Shown("ResultWindow"), string.Join("\n", Lines().TakeLast(30)));
        Assert.Equal(1, Query.GetStageClearFlg(stage));
    }

    /// <summary>Opens the hint window from the header, reads the hint shown for the open step and closes it again.</summary>
    public string HintText()
    {
        Tap("UI/UIHeader/Hint");
        Wait(0.5f);
        var text = Find("HintWindow/Panel/Front/Content/Text").GetComponent<Engine.UI.Label>()!.Text;
        Tap("HintWindow/Panel/CloseBtn");
        Wait(0.5f);
        return text;
    }

    /// <summary>The item's icon in the bar, or null when it is not held.</summary>
    public SceneObject? Icon(string item) =>
        Find("UI/Itembox").Children.Where(b => b.IsAlive).SelectMany(b => b.Children)
            .FirstOrDefault(i => i.IsAlive && i.Name == item);

    /// <summary>The path of the item's icon in the bar; fails when the item is not held.</summary>
    public string IconPath(string item)
    {
        var icon = Icon(item) ?? throw new InvalidOperationException($"'{item}' is not in the inventory.");
        return "UI/Itembox/" + icon.Parent!.Name + "/" + item;
    }

    /// <summary>Opens the item's close-up from the bar as a player does: one tap selects it, a second opens it.</summary>
    public void OpenCloseUp(string item)
    {
        Tap(IconPath(item));
        Wait(0.3f);
        Tap(IconPath(item));
        Wait(0.6f);
        Assert.True(Shown("Windows/UpItem/Show/" + item));
    }

    /// <summary>Closes the item close-up that is open with its close button.</summary>
    public void CloseItem()
    {
        Wait(0.5f);
        CloseTutorial();
        Wait(0.2f);
        if (Shown("Windows/UpItem/Close")) Tap("Windows/UpItem/Close");
        Wait(0.6f);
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

    /// <summary>The items in the bar, slot by slot.</summary>
    public List<string> HeldItems() =>
        Find("UI/Itembox").Children.Where(b => b.IsAlive).SelectMany(b => b.Children).Where(i => i.IsAlive).Select(i => i.Name).ToList();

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
