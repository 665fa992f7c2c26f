/*
 * Builds the whole in-game scene in code so that the story tests can play a stage without assets.
 * The constructor seeds the save, sets the stage number, registers Build as the scene "Game",
 * loads it and runs one frame. Build creates the objects, wires components and hands the shared
 * ones to the ProviderInstaller, then calls the test's hook. Tests then use the public fields to
 * reach the scene, Step, StepSeconds and Tap to move it on, and Lines or Script to see what
 * happened. Dispose must be called to release the underlying DataWorld.
 */
using Core.App.Ads;
using Core.App.Fades;
using Core.App.Menus;
using Core.Data;
using Core.Objects.Clear;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Stage;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Bindings;
using Core.Story.Controller;
using Core.Story.Driver;
using Core.Tests.Data;
using Core.Tests.Objects.Fixture;
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Core.Tests.Story.Driver;

/// <summary>
/// The in-game scene "Game" built in code with the real driver, controller, dialogue window, screens,
/// window stack, item view, replay and bindings, over a seeded save; hint window, menu, fades and ads too;
/// only the area roots and the stage scripts are stand-ins. The scene is loaded for the stage given and run for its first frame.
/// </summary>
internal sealed class StageWorld : IDisposable
{
    /// <summary>
    /// Tests compare row numbers from this sheet, such as now:3 or finish:12, and the header counts
    /// as row 0. A row inserted in the middle shifts those numbers, so new blocks belong at the
    /// end. Each block starts with its name in the first column and closes with a 終了 row.
    /// </summary>
    public const string StageSheet = SerifSheet.Header +
        "STAGE1_ノベル,1,,,boku,none,はじまり,,0\n" +   // 1
        "終了,2,,,none,none,,,0\n" +                    // 2
        "STAGE3_ノベル,1,,,boku,none,三の始まり,,0\n" +  // 3
        "終了,2,,,none,none,,,0\n" +                    // 4
        "STAGE15_ノベル,1,,,oba,none,最後,,0\n" +       // 5
        "終了,2,,,none,none,,,0\n" +                    // 6
        "STAGE6_おばあ睡眠中,1,,,none,none,寝ている,,0\n" + // 7
        "終了,2,,,none,none,,,0\n" +                    // 8
        "二行,1,,,boku,none,一,,0\n" +                   // 9
        ",2,,,boku,none,二,,0\n" +                      // 10
        "終了,3,,,none,none,,,0\n";                     // 11: end position 12

    /// <summary>Row 0 for a stage with no open step, then one row per hint number.</summary>
    public const string HintSheet = "全部できた,もう何もない,,\n油,灯油を探そう,,台所の棚\n火,ストーブに火を,,\n";

    /// <summary>
    /// Owns the runtime, the seeded save and the captured log, and is disposed together with this
    /// world.
    /// </summary>
    private readonly DataWorld data;
    /// <summary>
    /// The builder of the load in progress, kept so that Box and Picture need not take it as a
    /// parameter. Build sets it before anything else.
    /// </summary>
    private SceneBuilder b = null!;

    /// <summary>
    /// Has to be stored before the scene is loaded, because Build is what calls it.
    /// </summary>
    private readonly Action<StageWorld>? afterBuild;

    /// <param name="afterBuild">Runs once the scene is built, before its bindings are installed.</param>
    public StageWorld(int stage = 1, Action<StageWorld>? afterBuild = null)
    {
        var sheets = Sheets.All();
        sheets["STAGE"] = StageSheet;
        sheets["HINT"] = HintSheet;
        data = new DataWorld(sheets);
        data.Seed(Sheets.Save(), Sheets.Objects, Sheets.Progress);
        // Lives outside the registered scene and exists before it loads, so the stage number is
        // already in place when the driver starts.
        Stages = new SceneObject("StageManager").AddComponent<StageManager>();
        Step();
        Stages.stageno = stage;
        Runtime.Scenes.Register("Game", Build);
        // Subscribed before the first load, so that load is counted as well. Tests therefore
        // compare with a value taken beforehand, not with a fixed number.
        Runtime.Scenes.SceneLoaded += _ => Loads++;
        this.afterBuild = afterBuild;
        Runtime.Scenes.LoadSceneNow("Game");
        Step();
    }

    public Runtime Runtime => data.Runtime;
    public StageManager Stages { get; }
    public int Loads { get; private set; }

    /// <summary>
    /// Filled by Build, which runs inside the constructor, so these are set by the time a test has
    /// its world. A scene reload runs Build again and assigns new objects, so a reference taken
    /// earlier then points at the previous scene.
    /// </summary>
    public Game Game = null!;
    public GameController Controller = null!;
    public SerifController Serif = null!;
    public ScreenController Screens = null!;
    public UpwinController Windows = null!;
    public QueryManager Query = null!;
    public HintController Hints = null!;
    public ProviderInstaller Installer = null!;
    public SceneContext Context = null!;
    public Menu Menu = null!;
    public WaitAdview WaitAd = null!;
    public SceneObject ChapterWindow = null!, TapArea = null!, ResultWindow = null!, NextBtn = null!;
    public SceneObject SerifArea = null!, MapText = null!, Spotlight = null!;
    public Label ChapterText = null!, StageLabel = null!, SerifText = null!;
    public readonly Dictionary<string, FixtureArea> Areas = new();
    /// <summary>
    /// Order matters to the tests: 0 is the header holding the Menu and Hint buttons, 1 the item
    /// box, 2 the move area.
    /// </summary>
    public readonly List<SceneObject> Hud = new();

    /// <summary>
    /// Stage scripts are attached to the GAME object by the driver some time after the start, so
    /// this gives null until then, and also when the stage has no script class.
    /// </summary>
    public T? Script<T>() where T : Component => Game.SceneObject.GetComponent<T>();

    public void Step(int frames = 1) => data.Step(frames);

    public void StepSeconds(float seconds) => data.StepSeconds(seconds);

    /// <summary>
    /// Queues a tap and runs one frame so that it is handled before the caller's next check.
    /// </summary>
    public void Tap(SceneObject obj)
    {
        Runtime.Input.TapObject(obj);
        Step();
    }

    public List<string> Lines() => data.Lines();

    public void Dispose() => data.Dispose();

    /// <summary>Waits for readiness, taps the chapter title away and lets the opening block begin.</summary>
    public void PlayToOpening()
    {
        // Readiness comes at about 1 s, so 1.2 s leaves a margin before the tap area is used.
        // After the tap come 1 s of fade and 0.5 s of pause, which 1.7 s covers. Longer delays in
        // the driver need longer waits here.
        StepSeconds(1.2f);
        Tap(TapArea);
        StepSeconds(1.7f);
    }

    private void Build(SceneBuilder builder)
    {
        b = builder;
        var contextObj = b.CreateRoot("SceneContext");
        Context = b.AddComponent<SceneContext>(contextObj);
        Installer = b.AddComponent<ProviderInstaller>(contextObj);

        var controller = b.CreateRoot("Controller");
        Controller = b.AddComponent<GameController>(b.CreateChild(controller, "GameController"));
        Query = b.AddComponent<QueryManager>(b.CreateChild(controller, "QueryManager"));
        Screens = b.AddComponent<ScreenController>(b.CreateChild(controller, "ScreenController"));
        Windows = b.AddComponent<UpwinController>(b.CreateChild(controller, "UpwinController"));
        var itemView = b.AddComponent<UpitemController>(b.CreateChild(controller, "UpitemController"));
        var items = b.AddComponent<ItemController>(b.CreateChild(controller, "ItemController"));
        Serif = b.AddComponent<SerifController>(b.CreateChild(controller, "SerifController"));
        Hints = b.AddComponent<HintController>(b.CreateChild(controller, "HintController"));
        var replay = b.AddComponent<Stage_query>(b.CreateChild(controller, "StageQuery"));
        var loader = b.AddComponent<HttpCsvLoader>(b.CreateChild(controller, "HttpCsvLoader"));
        Game = b.AddComponent<Game>(b.CreateRoot("GAME"));
        // The replay's references are set by hand, as plain fields, in addition to the bindings
        // given to the installer below.
        replay.game = Game;
        replay.queryManager = Query;

        var screen = Box("Screen", null, 0, 0, 1080, 1400);
        var view = b.AddComponent<ScrollView>(screen);
        // A page slide takes 0.3 s, so a test that needs it finished must wait at least that long.
        b.AddComponent<ScrollSnap>(screen).SnapDuration = 0.3f;
        var content = Box("Content", screen, 0, 0, 1080, 1400);
        view.Content = content;
        b.CreateChild(screen, "Evacuation", active: false);
        // One area per letter, added to the screen settings in the same order. The position in
        // that list is the page index, which is why page 2 is area C, and changing the order would
        // change what the page tests expect.
        foreach (var letter in GameFixture.Letters)
        {
            var area = Box(letter, content, 0, 0, 1080, 1400);
            var root = b.AddComponent<FixtureArea>(area);
            root.Letter = letter;
            Areas[letter] = root;
            Screens.settings.Add(new ScreenSetting { obj = area, name = letter });
        }

        var upWindow = Box("UpWindow", null, 0, 0, 1080, 1600);
        b.CreateChild(upWindow, "Show");
        var hiddens = b.CreateChild(upWindow, "Hiddens", active: false);
        // Every area letter also gets a window named Win plus the letter, for example WinC, kept
        // under an inactive parent until wanted.
        foreach (var letter in GameFixture.Letters) b.CreateChild(hiddens, "Win" + letter);
        var upItem = Box("UpItem", null, 0, 0, 1080, 1600);
        b.CreateChild(upItem, "Show");
        b.CreateChild(upItem, "Hiddens", active: false);

        var ui = b.CreateRoot("UI");
        foreach (var name in new[] { "UIHeader", "Itembox", "MoveArea" }) Hud.Add(Box(name, ui, 0, 0, 10, 10));
        b.AddComponent<UIHeader>(Hud[0]);
        // Menu covers x from 0 to 150 and Hint from 900 to 1050, so the two tap targets do not
        // overlap.
        foreach (var (name, x) in new[] { ("Menu", 0f), ("Hint", 900f) }) b.AddComponent<Button>(Picture(name, Hud[0], x, 0, 150, 100));
        for (var i = 0; i < 10; i++) Box("box" + i, Hud[1], i * 10, 0, 10, 10);
        items.Hiddenbox = b.CreateChild(ui, "Hiddenbox", active: false);
        items.gamecontroller = Controller;
        // The controller gets its own copy of the list, so changes it makes to it cannot disturb
        // what the tests loop over.
        Controller.MenuHiddenObjects = Hud.ToList();

        SerifArea = Picture("SerifArea", null, 0, 1400, 1080, 400);
        var text = Box("Text", SerifArea, 0, 0, 1080, 400);
        SerifText = b.AddComponent<Label>(text);
        var typer = b.AddComponent<Typewriter>(text);
        // At 60 characters a second the four characters of はじまり are typed in under 0.1 s. Waits of
        // 0.2 to 0.5 s therefore find the line complete, and a tap moves on to the next row.
        typer.CharactersPerSecond = 60;
        var serifTap = Picture("Tap_area", SerifArea, 0, 0, 1080, 400);
        b.AddComponent<Button>(serifTap);
        Serif.gamecontroller = Controller;
        Serif.querymanager = Query;
        Serif.textTyper = typer;
        Serif.SerifArea = SerifArea;

        map = Box("map", null, 0, 0, 10, 10);
        MapText = Box("Text", map, 0, 0, 10, 10);
        b.AddComponent<Label>(MapText);
        Spotlight = Box("spotlight", null, 0, 0, 10, 10, active: false);
        var waitView = Box("WaitAdview", ui, 0, 0, 10, 10, active: false);
        WaitAd = b.AddComponent<WaitAdview>(waitView);
        Game.WaitAdView = waitView;
        Game.map = map;
        Game.spotlight = Spotlight;
        // Two characters, both hidden, which makes 0 and 1 the usable numbers in the character
        // tests.
        Game.Characters = new[] { Box("Character0", null, 0, 0, 10, 10, active: false), Box("Character1", null, 0, 0, 10, 10, active: false) };

        var menu = Box("MenuWindow", null, 0, 0, 10, 10, active: false);
        Menu = b.AddComponent<Menu>(menu);
        Controller.MenuWindow = menu;
        Controller.HintWindow = Box("HintWindow", null, 0, 0, 10, 10, active: false);

        ChapterWindow = Picture("ChapterWindow", null, 0, 0, 1080, 1920);
        ChapterText = b.AddComponent<Label>(Box("ChapterText", ChapterWindow, 0, 0, 100, 100));
        StageLabel = b.AddComponent<Label>(Box("Stage", ChapterWindow, 0, 100, 100, 100));
        StageLabel.Text = "STAGE";
        // Starts inactive; the title can be tapped away only after the start has switched this on,
        // and stage 15 leaves it off.
        TapArea = Picture("Tap_area", ChapterWindow, 0, 0, 1080, 1920, active: false);
        b.AddComponent<Button>(TapArea);
        Controller.ChapterWindow = ChapterWindow;

        ResultWindow = Box("ResultWindow", null, 0, 0, 1080, 1920, active: false);
        // Fully transparent at first, so that the result's fade can be measured from 0 up to 1.
        Picture("bg", ResultWindow, 0, 0, 1080, 1920).GetComponent<Image>()!.Alpha = 0;
        // The inactive base hides the next button although the button itself is built active.
        // Tests therefore check ActiveInHierarchy to learn whether it can be seen.
        var resultBase = Box("UI_ResultBase", ResultWindow, 0, 0, 1080, 1920, active: false);
        NextBtn = Picture("NextBtn", resultBase, 400, 1500, 300, 150);
        b.AddComponent<Button>(NextBtn);
        b.AddComponent<Nextbtn>(NextBtn);
        Controller.ResultWindow = ResultWindow;

        var deny = Picture("DenyScreen", null, 0, 0, 1080, 1920, active: false);
        Controller.bloker = b.AddComponent<Bloker>(Picture("Bloker", null, 0, 0, 1080, 1920, active: false));

        var photo = b.AddComponent<Photo>(b.CreateRoot("Photo"));
        // From here on the installer gets everything it will bind. The objects must exist by now,
        // and the hook follows last so that a test can replace or remove an entry without it being
        // overwritten.
        Installer.gameController = Controller;
        Installer.itemController = items;
        Installer.hintController = Hints;
        Installer.upwinController = Windows;
        Installer.upitemController = itemView;
        Installer.screenController = Screens;
        Installer.serifController = Serif;
        Installer.Screen = screen;
        Installer.UpWindow = upWindow;
        Installer.UpItem = upItem;
        Installer.DenyScreen = deny;
        Installer.QueryManager = Query;
        Installer.MyFade = b.AddComponent<myFade>(Picture("MyFade", null, 0, 0, 1080, 1920, active: false));
        Installer.HttpCsvLoader = loader;
        Installer.StageQuery = replay;
        Installer.UI = ui;
        Installer.Photo = photo;
        Installer.Game = Game.SceneObject;
        Installer.GohanTime = b.AddComponent<CanvasGroup>(b.CreateRoot("GohanTime"));
        afterBuild?.Invoke(this);
    }

    private SceneObject map = null!;

    private SceneObject Box(string name, SceneObject? parent, float x, float y, float w, float h, bool active = true) =>
        FixtureLayout.Box(b, name, parent, x, y, w, h, active);

    private SceneObject Picture(string name, SceneObject? parent, float x, float y, float w, float h, bool active = true) =>
        FixtureLayout.Picture(b, name, parent, x, y, w, h, active);
}
