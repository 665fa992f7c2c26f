/*
 * Builds the hint window and its collaborators in code, so that tests can drive a HintController
 * without a scene file. The constructor prepares sheets, save data, platform and ads in that
 * order, loads the empty "Game" scene and calls Build, which wires the parts and loads the hint
 * sheet. RestartStage repeats the last two steps, so the public properties point to new objects
 * afterwards. The ad bridge and the singletons live outside this object, which is why set-up
 * resets them and Dispose clears the bridge.
 */
using System.IO.Compression;
using System.Numerics;
using Core.App.Ads;
using Core.Data;
using Core.Objects.Stage;
using Core.Story;
using Core.Tests.Data;
using Engine.App;
using Engine.Core;
using Engine.Native;
using Engine.UI;
using Platform.Native;
using zindari;

namespace Core.Tests.Story.Hints;

/// <summary>
/// The hint window of stage 1 in a code-built "Game" scene over a seeded save database and a "HINT"
/// sheet of the test's own. The sheet is loaded when the constructor returns. Rewarded videos come from
/// the bridge's stub (success at once) or, as a simulated phone, from the desktop's ad plug-in.
/// </summary>
internal sealed class HintWorld : IDisposable
{
    /// <summary>Row 0 for a stage with nothing open, row 1 for the oil can (with an answer), row 2 for the stove (without).</summary>
    public const string Sheet =
        "完成,谜题都解开了,,\n" +
        "灯油罐,去柜子旁边找找,,柜子右边有一个灯油罐\n" +
        "炉子,炉子要点火,先开盖,\n";

    /// <summary>
    /// Owned here: it holds the runtime, the save database and the sheets, and Dispose ends it.
    /// </summary>
    private readonly DataWorld data;

    public HintWorld(string sheet = Sheet, bool phone = false)
    {
        var sheets = Sheets.All();
        sheets["HINT"] = sheet;
        // The sheets go in before anything reads them, so the caller's "HINT" text has to replace
        // the stock entry first.
        data = new DataWorld(sheets);
        FrameworkState.ResetForNewEngine();
        NativeCalls.Bridge = null;
        data.Seed(Sheets.Save(), Sheets.Objects, Sheets.Progress);
        // Platform and ad plug-in have to be in place before GameAdManager.Init below.
        if (phone) BecomePhone();
        // The registered builder does nothing; Build fills the scene after each load.
        Runtime.Scenes.Register("Game", _ => { });
        Runtime.Scenes.LoadSceneNow("Game");
        GameAdManager.Instance.Init();
        StageManager.Instance.stageno = 1;
        Build();
    }

    public Runtime Runtime => data.Runtime;
    public DesktopStandIns? StandIns { get; private set; }
    public HintController Hint { get; private set; } = null!;
    public HintGameControllerStub Game { get; private set; } = null!;
    public QueryManager Queries { get; private set; } = null!;
    public Label HintText { get; private set; } = null!;
    public Label AnswerText { get; private set; } = null!;

    /// <summary>
    /// Null counts as hidden. Only the object's own flag is read, so a part can be "shown" inside a
    /// closed window.
    /// </summary>
    public bool Shown(SceneObject? obj) => obj != null && obj.ActiveSelf;

    public bool Shown(Button? button) => button != null && button.SceneObject.ActiveSelf;

    /// <summary>The stage starts again: its states are reset and the scene is loaded anew.</summary>
    public void RestartStage()
    {
        // The reset goes through the QueryManager of the old scene, so it has to come before the
        // load.
        Queries.UpdObjectDataReset();
        Runtime.Scenes.LoadSceneNow("Game");
        Build();
    }

    public void Step(int frames = 1) => data.Step(frames);

    public List<string> Lines() => data.Lines();

    public void Dispose()
    {
        NativeCalls.Bridge = null;
        data.Dispose();
    }

    private void Build()
    {
        var controller = new SceneObject("Controller");
        Queries = new SceneObject("QueryManager", controller).AddComponent<QueryManager>();
        Game = new SceneObject("GameController", controller).AddComponent<HintGameControllerStub>();
        Hint = new SceneObject("HintController", controller).AddComponent<HintController>();

        var window = new SceneObject("HintWindow");
        SceneObject Part(string name, SceneObject? parent = null) => new(name, parent ?? window);
        Hint.HintWindow = window;
        Hint.Content = Part("Content");
        HintText = Part("Text", Hint.Content).AddComponent<Label>();
        Hint.AnswerView = Part("AnswerView");
        Hint.AnswerTextContent = Part("AnswerTextContent");
        AnswerText = Hint.AnswerTextContent.AddComponent<Label>();
        Hint.Front = Part("Front");
        Hint.box = Part("box");
        Hint.box_kotae = Part("box_kotae");
        Hint.HintErrWindow = Part("HintErrWindow");
        Hint.HintErrWindow.SetActive(false);
        // Raised by 150 before each use, so the five buttons stand at -450, -300, -150, 0 and 150
        // and not on one spot.
        var y = -600f;
        Button Btn(string name)
        {
            var obj = Part(name);
            obj.Rect.AnchoredPosition = new Vector2(0, y += 150);
            obj.AddComponent<Image>();
            return obj.AddComponent<Button>();
        }
        Hint.MiruBtn = Btn("MiruBtn");
        Hint.KotaeBtn = Btn("KotaeBtn");
        Hint.HintTabBtn = Btn("HintTabBtn");
        Hint.KotaeTabBtn = Btn("KotaeTabBtn");
        Hint.CloseBtn = Btn("CloseBtn");
        Hint.querymanager = Queries;
        Hint.gameController = Game;
        // References are set before this first frame; HintLoad follows once the components have
        // run in it.
        Step();
        Hint.HintLoad();
        Step();
    }

    private void BecomePhone()
    {
        var content = Runtime.App.Paths.ContentDirectory;
        Directory.CreateDirectory(Path.Combine(content, "resources"));
        File.Copy(Path.Combine(DataPaths.FindContentDirectory(), "resources", "ZDAdConfigData.json"), Path.Combine(content, "resources", "ZDAdConfigData.json"));
        var package = Path.Combine(Runtime.App.Paths.DataDirectory, "package.zip");
        // Opening in Create mode and disposing at once writes a valid archive with no entries,
        // enough for a package file that exists.
        using (ZipFile.Open(package, ZipArchiveMode.Create)) { }
        Runtime.App.Paths.PackageFile = package;
        Runtime.App.Platform = AppPlatform.Phone;
        StandIns = new DesktopStandIns().Install();
        StandIns.Ads.ShowOverlays = false;
    }
}
