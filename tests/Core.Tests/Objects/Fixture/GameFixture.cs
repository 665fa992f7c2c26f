/*
 * Seeds a save database from CSV text, registers a scene whose Build method creates every object,
 * loads it and plays the stage start, so that a test begins on area A with everything bound. Build
 * fills Obj, Areas and the controller fields, and its helpers Box, Picture and MoveButton share
 * the builder kept in b. Tests act through Tap, Settle or the controllers, then read the outcome
 * through State, BoxContents, PlayingEffects and Driver. Each test makes its own fixture and
 * disposes it, which closes the databases and the runtime.
 */
using System.Numerics;
using Core.App;
using Core.Data;
using Core.Objects.Areas;
using Core.Objects.CodeBoxes;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Scripts;
using Core.Objects.Stage;
using Core.Objects.Windows;
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;
using TestSupport;

namespace Core.Tests.Objects.Fixture;

/// <summary>
/// A small game scene built in code: seven area screens in the pager, a few tappable objects, close-up
/// windows (one of them a three-wheel code box), two item close-ups, the ten-box inventory and the
/// blockers, all wired through the scene's container under the game's ids, over a seeded save database.
/// The stage start is played as the game driver plays it: reload section 0, bind every area, set up
/// the item view, land on the kitchen.
/// </summary>
public sealed class GameFixture : IDisposable
{
    /// <summary>
    /// Rows for the object table. The section_data letter matches the area that holds the object,
    /// and action_data picks what a tap does. Every stat is empty, so an untouched object reads
    /// back as "". Range(2, 10) yields 2 to 11, so with the literal first stone there are eleven
    /// stones, one more than the bar has boxes.
    /// </summary>
    public static readonly string Objects =
        "name_jp,name,stat,section_data,action_data,trigger_data\n" +
        "流し,a_sink,,A,Win,\n" +
        "炊飯器,a_suihanki,,A,Win,\n" +
        "マッチ,item_match,,A,Get,\n" +
        "鍵,item_key,,B,Get,\n" +
        "木箱,b_testbox,,B,Win,\n" +
        "戸,b_door,,B,Use,\n" +
        "掛け軸,b_kakejiku,,B,SwitchScreen,\n" +
        "湯呑,item_yunomi,,C,Get,\n" +
        "急須,item_kyuusu1,,C,Get,\n" +
        "窓,a_window,,A,Win,\n" +
        "竈,a_kamado,,A,Gimmick,\n" +
        "窓の箱,a_window_input_box,,A,Win,\n" +
        "石,item_stone1,,G,Get,\n" + string.Concat(Enumerable.Range(2, 10).Select(i => $"石{i},item_stone{i},,G,Get,\n"));

    public const string Progress =
        "object_name,clear_stat,is_hint,is_answer,isclear,hint_no,stage_no\n" +
        "item_match,AVAILABLE,9,9,9,1,3\n";

    /// <summary>
    /// The order counts: it sets the order of Screens.settings, so index 0 is A and index 6 is G.
    /// Each letter also names a window container, such as WinA.
    /// </summary>
    public static readonly string[] Letters = { "A", "B", "C", "D", "E", "F", "G" };

    public TestRuntime T { get; }
    public FixtureDriver Driver { get; } = new();
    /// <summary>
    /// Keyed by area letter and filled while the scene is built.
    /// </summary>
    public readonly Dictionary<string, FixtureArea> Areas = new();
    /// <summary>
    /// Keyed by the name an object was created with, not by its present Name. A later rename leaves
    /// the key alone, so Obj["closeup_item_key"] is an object whose Name is "item_key".
    /// </summary>
    public readonly Dictionary<string, SceneObject> Obj = new();

    /// <summary>
    /// The fields below are null until the constructor has loaded the scene: Build sets them all
    /// but Sound, which the constructor takes from SoundManager.Instance.
    /// </summary>
    public QueryManager Query = null!;
    public ScreenController Screens = null!;
    public UpwinController Windows = null!;
    public UpitemController ItemView = null!;
    public ItemController Items = null!;
    public FakeGameController Game = null!;
    public SoundManager Sound = null!;

    public KeyDoor Door => Obj["b_door"].GetComponent<KeyDoor>()!;
    public w_b_testbox Lock => Obj["w_b_testbox"].GetComponent<w_b_testbox>()!;
    public InputBox CodeBox => Obj["w_b_testbox"].GetComponent<InputBox>()!;

    /// <summary>
    /// The callback runs once the scene is loaded and the driver attached, but before this
    /// constructor steps any frame or binds the areas. A test uses it to change stored states or
    /// components that the stage start will read.
    /// </summary>
    public GameFixture(Action<GameFixture>? beforeStart = null)
    {
        T = new TestRuntime();
        // The rows must be in place before the scene loads and the areas bind, since both may look
        // up object states.
        Seed();
        Sound = SoundManager.Instance;
        T.Runtime.Scenes.Register("Fixture", Build);
        T.Runtime.Scenes.LoadSceneNow("Fixture");
        // The driver is attached before StageStart so that it already answers and records the
        // first screen moves.
        Windows.upwinDelegate = Driver;
        Screens.screenDelegate = Driver;
        Driver.Windows = Windows;
        beforeStart?.Invoke(this);
        // Frames run between loading and the stage start, and again after it, so a test receives a
        // scene whose first routines have had time to run.
        T.Step(2);
        StageStart();
        T.Step(3);
    }

    /// <summary>
    /// Throws KeyNotFoundException for a name that was not registered, so a misspelt name fails at
    /// once.
    /// </summary>
    public SceneObject this[string name] => Obj[name];

    /// <summary>A player's tap at the centre of the object, delivered in the next frame.</summary>
    public void Tap(SceneObject obj)
    {
        T.Runtime.Input.TapObject(obj);
        T.Step(1);
    }

    public void Tap(string name) => Tap(Obj[name]);

    /// <summary>Lets the short blocker go and the routines run.</summary>
    public void Settle() => T.StepSeconds(0.6f);

    /// <summary>
    /// The stored stat, read from the database and not from the scene: "" for an untouched object,
    /// "AVAILABLE" after a pick-up, "USED" once it is used up.
    /// </summary>
    public string? State(string name) => Query.GetObjectData(name);

    /// <summary>The names of the effects that started on the effect sources.</summary>
    public List<string> PlayingEffects() =>
        Sound.SeSources.Where(s => s.IsPlaying && s.Clip != null).Select(s => s.Clip!.Name).ToList();

    /// <summary>
    /// One entry per box in bar order, "" for an empty one. Only living children count, so an icon
    /// that was destroyed but is still listed under its box does not appear.
    /// </summary>
    public List<string> BoxContents() =>
        Items.ItemBoxs.Select(b => b!.Children.FirstOrDefault(c => c.IsAlive)?.Name ?? "").ToList();

    public void Dispose()
    {
        SaveDatabase.CloseAll();
        T.Dispose();
    }

    /// <summary>
    /// Creates the three tables first, then fills each through the CSV loader, which is told the
    /// table by its class name.
    /// </summary>
    private void Seed()
    {
        var db = SaveDatabase.Current;
        db.CreateTable<SaveDataSource>();
        db.CreateTable<ObjectDataSource>();
        db.CreateTable<ProgressDataSource>();
        var loader = new SceneObject("Loader").AddComponent<HttpCsvLoader>();
        // Twenty rows, one per stage, each with the stage number and eleven values to match the
        // twelve header columns. A new column needs another value in the row template too.
        var save = "stage,stageclear_flg,hint1_flg,hint2_flg,hint3_flg,answer1_flg,answer2_flg,shortstory_flg,minigame1_flg,minigame2_flg,minigame3_flg,minigame4_flg\n"
                   + string.Concat(Enumerable.Range(1, 20).Select(s => $"{s},9,9,9,9,9,9,9,9,9,9,9\n"));
        loader.ViewCSV(save, "SaveDataSource");
        loader.ViewCSV(Objects, "ObjectDataSource");
        loader.ViewCSV(Progress, "ProgressDataSource");
        // The loader object is only a tool for seeding and must not linger beside the scene's own
        // objects.
        loader.SceneObject.Destroy();
    }

    /// <summary>
    /// The order matters: section 0 is put in the pager first, then all seven areas are bound, also
    /// E, F and G which are not among its pages, then the item view dissolves its groups, and only
    /// then does the view land on page 0, area A.
    /// </summary>
    private void StageStart()
    {
        Screens.ScrollSnapReload(0);
        foreach (var letter in Letters) Areas[letter].InitDataSource();
        ItemView.InitItemDataSource();
        Screens.MoveRow(0);
    }

    // ---- building the scene ----

    private SceneBuilder b = null!;

    /// <summary>
    /// Runs when the scene is loaded. Objects come first and the container bindings last, because
    /// each binding needs an object or controller that already exists.
    /// </summary>
    private void Build(SceneBuilder builder)
    {
        b = builder;
        var context = b.CreateRoot("SceneContext");
        b.AddComponent<SceneContext>(context);
        var installer = b.AddComponent<FixtureInstaller>(context);

        // The names Controller and ScreenController form the path that MoveButton stores as text,
        // so renaming or moving either one disconnects the move buttons.
        var controller = b.CreateRoot("Controller");
        Game = b.AddComponent<FakeGameController>(b.CreateChild(controller, "GameController"));
        Query = b.AddComponent<QueryManager>(b.CreateChild(controller, "QueryManager"));
        Screens = b.AddComponent<ScreenController>(b.CreateChild(controller, "ScreenController"));
        Windows = b.AddComponent<UpwinController>(b.CreateChild(controller, "UpwinController"));
        ItemView = b.AddComponent<UpitemController>(b.CreateChild(controller, "UpitemController"));
        Items = b.AddComponent<ItemController>(b.CreateChild(controller, "ItemController"));

        // The area screens, each a page of the pager.
        var screen = Box("Screen", null, 0, 0, 1080, 1400);
        var view = b.AddComponent<ScrollView>(screen);
        var snap = b.AddComponent<ScrollSnap>(screen);
        // Half of what Settle waits, so one Settle is enough for a page move to finish.
        snap.SnapDuration = 0.3f;
        var content = Box("Content", screen, 0, 0, 1080, 1400);
        view.Content = content;
        b.CreateChild(screen, "Evacuation", active: false);
        foreach (var letter in Letters)
        {
            var area = Box(letter, content, 0, 0, 1080, 1400);
            var root = b.AddComponent<FixtureArea>(area);
            root.Letter = letter;
            Areas[letter] = root;
            // Taps on pages are laid out by section, but this list is flat: ScreenMove(1) in the
            // tests means the second entry, area B.
            Screens.settings.Add(new ScreenSetting { obj = area, name = letter });
        }
        // The entrance leads out to the veranda, the veranda to the field, the field to the path.
        foreach (var (from, section) in new[] { ("D", 1), ("E", 2), ("F", 3) })
        {
            var next = Picture("next", Areas[from].SceneObject, 880, 1200, 200, 200);
            next.Name = "next";
            // All three objects are called "next", and Box keeps only the first under that key, so
            // each gets a key of its own, such as "next_D".
            Obj["next_" + from] = next;
            b.AddComponent<Button>(next);
            // The section that the tap leads to: next_D goes to section 1, which holds E, next_E
            // to section 2 with F, and next_F to section 3 with G.
            Areas[from].NextSectionValue = section;
        }
        Picture("a_sink", Areas["A"].SceneObject, 100, 100, 300, 300);
        Picture("a_suihanki", Areas["A"].SceneObject, 100, 500, 300, 300);
        Picture("a_kamado", Areas["A"].SceneObject, 100, 900, 300, 300);
        b.AddComponent<MatchGuard>(Picture("item_match", Areas["A"].SceneObject, 600, 100, 200, 200));
        Picture("a_window_input_box", Areas["A"].SceneObject, 600, 500, 200, 200);
        // A child of the sink with no row of its own in Objects.
        Picture("a_sink_handle", Obj["a_sink"], 0, 0, 60, 60);
        Picture("b_testbox", Areas["B"].SceneObject, 100, 100, 300, 300);
        var door = Picture("b_door", Areas["B"].SceneObject, 600, 100, 300, 300);
        b.AddComponent<Button>(door);
        b.AddComponent<KeyDoor>(door);
        b.AddComponent<get_item_common>(Picture("item_key", Areas["B"].SceneObject, 100, 600, 200, 200));
        Picture("b_kakejiku", Areas["B"].SceneObject, 600, 600, 200, 200);
        Picture("item_yunomi", Areas["C"].SceneObject, 100, 100, 200, 200);
        Picture("item_kyuusu1", Areas["C"].SceneObject, 400, 100, 200, 200);
        // Five stones to a row, 200 apart across and 250 down. Stone 7 has i - 1 = 6, so column 1
        // and row 1, at x 250 and y 350; stone 11 starts the third row at x 50 and y 600.
        for (var i = 1; i <= 11; i++) Picture("item_stone" + i, Areas["G"].SceneObject, 50 + (i - 1) % 5 * 200, 100 + (i - 1) / 5 * 250, 150, 150);

        // The window layer and the item close-up layer, siblings, the item layer in front.
        var layers = b.CreateRoot("Layers");
        var upWindow = Picture("UpWindow", layers, 0, 0, 1080, 1600);
        // Created before the item layer's Show, so Obj["Show"] means this one; the other is
        // reached through ItemView.Show.
        Box("Show", upWindow, 0, 0, 1080, 1400);
        var hiddens = b.CreateChild(upWindow, "Hiddens", active: false);
        // CreateChild does not register names, so this slot is entered by hand. The item layer's
        // slot of the same name is reached through ItemView.Hiddens.
        Obj["Hiddens"] = hiddens;
        var back = Picture("Back", upWindow, 0, 1420, 1080, 150);
        b.AddComponent<Button>(back);
        var containers = Letters.ToDictionary(l => l, l => b.CreateChild(hiddens, "Win" + l));
        foreach (var name in new[] { "w_a_sink", "w_a_suihanki", "w_a_window" })
            b.AddComponent<WindowProbe>(Picture(name, containers["A"], 0, 0, 1080, 1400));
        var kamado = Picture("w_a_kamado", containers["A"], 0, 0, 1080, 1400);
        // Two probes sit on one window, and their tags tell them apart when both are called.
        b.AddComponent<GimmickProbe>(kamado).Tag = "first";
        b.AddComponent<GimmickProbe>(kamado).Tag = "second";
        var boxWindow = Picture("w_b_testbox", containers["B"], 0, 0, 1080, 1400);
        b.AddComponent<InputBox>(boxWindow);
        b.AddComponent<w_b_testbox>(boxWindow);
        // Three wheels at x 100, 400 and 700, each button with its display 300 above it.
        for (var k = 1; k <= 3; k++)
        {
            b.AddComponent<Button>(Picture("input" + k, boxWindow, 100 + (k - 1) * 300, 400, 250, 250));
            Picture("input_disp" + k, boxWindow, 100 + (k - 1) * 300, 100, 250, 250);
        }

        var upItem = Picture("UpItem", layers, 0, 0, 1080, 1600);
        Box("Show", upItem, 0, 0, 1080, 1400);
        var itemHiddens = b.CreateChild(upItem, "Hiddens", active: false);
        var close = Picture("Close", upItem, 0, 1420, 1080, 150);
        b.AddComponent<Button>(close);
        // The picture is created under a "closeup_" key and then renamed. The item view opens by
        // Name, while the plain key already belongs to the object lying in the area.
        foreach (var name in new[] { "item_match", "item_key" }) Picture("closeup_" + name, itemHiddens, 0, 0, 800, 800).Name = name;
        // Named after an area object, so a tap on this part finds the row of a_suihanki and its
        // Win action.
        Picture("closeup_part", Obj["closeup_item_match"], 100, 100, 200, 200).Name = "a_suihanki";
        // Two groups for the item view to dissolve. Both contain an item_stone2, which makes the
        // names collide once they share one slot.
        var drawer = b.CreateChild(upItem, "Drawer");
        b.AddComponent<SplitHidden>(drawer);
        Picture("closeup_stone1", drawer, 0, 0, 800, 800).Name = "item_stone1";
        Picture("closeup_stone2", drawer, 0, 0, 800, 800).Name = "item_stone2";
        var shelf = b.CreateChild(upItem, "Shelf");
        b.AddComponent<SplitHidden>(shelf);
        Picture("closeup_stone2_shelf", shelf, 0, 0, 800, 800).Name = "item_stone2";

        // The inventory bar and its parked icons.
        var ui = b.CreateRoot("UI");
        var itembox = Box("Itembox", ui, 0, 1700, 1080, 110);
        // The boxes are 108 apart and 100 wide, so the tenth ends at 1072, inside the 1080 of the
        // bar.
        for (var i = 0; i < 10; i++) Picture("box" + i, itembox, i * 108, 0, 100, 100);
        var hiddenbox = b.CreateChild(ui, "Hiddenbox", active: false);
        Obj["Hiddenbox"] = hiddenbox;
        Items.Hiddenbox = hiddenbox;
        Items.gamecontroller = Game;
        // Fifteen icons for a bar of ten boxes, which lets a test fill the bar and still have an
        // item left over. Each icon ends up with the plain item name, which is what BoxContents
        // reports.
        foreach (var name in new[] { "item_match", "item_key", "item_yunomi", "item_kyuusu1" }.Concat(Enumerable.Range(1, 11).Select(i => "item_stone" + i)))
        {
            var icon = Picture("icon_" + name, hiddenbox, 0, 0, 90, 90);
            icon.Name = name;
            b.AddComponent<Button>(icon);
            Obj["icon_" + name] = icon;
        }

        // Both cover the full 1080 by 1920 screen, but DenyScreen starts active and is hidden by
        // the page handler, while the blocker starts inactive.
        var deny = Picture("DenyScreen", null, 0, 0, 1080, 1920);
        var blocker = Picture("Bloker", null, 0, 0, 1080, 1920, active: false);
        Game.blokerObject = b.AddComponent<Bloker>(blocker);

        Screens.LeftBtn = MoveButton("LeftBtn", 0, "Previous");
        Screens.RightBtn = MoveButton("RightBtn", 880, "Next");
        Screens.BottomBtn = MoveButton("BottomBtn", 440, "Back");

        // The keys are the ids under which the container hands these objects out, so they must
        // match the ids the game's classes ask for, including the mixed capitals.
        installer.Bindings["gameController"] = Game;
        installer.Bindings["itemController"] = Items;
        installer.Bindings["upwinController"] = Windows;
        installer.Bindings["upitemController"] = ItemView;
        installer.Bindings["screenController"] = Screens;
        installer.Bindings["Screen"] = screen;
        installer.Bindings["UpWindow"] = upWindow;
        installer.Bindings["UpItem"] = upItem;
        installer.Bindings["DenyScreen"] = deny;
        installer.Bindings["QueryManager"] = Query;
        installer.Bindings["UI"] = ui;
    }

    // The move buttons are wired in scene data, so they survive the controller dropping its run-time listeners.
    private SceneObject MoveButton(string name, float x, string operation)
    {
        var button = b.AddComponent<Button>(Picture(name, null, x, 1600, 200, 90));
        // Target and method are stored as text, so renaming Previous, Next or Back in
        // ScreenController is not caught when this compiles.
        button.OnClick.Persistent.Add(new PersistentCall("Controller/ScreenController", operation));
        return button.SceneObject;
    }

    /// <summary>
    /// Every named object passes through here to be registered. TryAdd keeps the first object under
    /// a name, so a later one with the same name is created but needs its own key to be found in
    /// Obj.
    /// </summary>
    private SceneObject Box(string name, SceneObject? parent, float x, float y, float w, float h, bool active = true)
    {
        var obj = FixtureLayout.Box(b, name, parent, x, y, w, h, active);
        Obj.TryAdd(name, obj);
        return obj;
    }

    private SceneObject Picture(string name, SceneObject? parent, float x, float y, float w, float h, bool active = true)
    {
        var obj = Box(name, parent, x, y, w, h, active);
        b.AddComponent<Image>(obj);
        return obj;
    }
}
