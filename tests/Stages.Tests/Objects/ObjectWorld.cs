/*
 * Builds a small scene in which a stage object can be run against its controllers, and gives tests
 * short ways to seed records, fill the item bar and read back results. The constructor creates the
 * save tables, loads one row per record, registers and loads the scene, then attaches the window
 * recorder and steps twice. While the scene loads, Build makes the shared objects first and the
 * test's callback adds its own last. Record access goes through Query and the item bar through
 * Items, so both work only once Build has run. The save database and sound manager are reached
 * through statics, so dispose one world before creating the next.
 */
using Core.App;
using Core.Data;
using Core.Objects.Items;
using Core.Objects.Windows;
using Engine.Core;
using Engine.Drawing;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;
using Stages.Tests.Areas;
using TestSupport;

namespace Stages.Tests.Objects;

/// <summary>Records what the window stack was asked to do.</summary>
public sealed class RecordingWindows : UpwinDelegate
{
    /// <summary>
    /// Only the begin callbacks add an entry, so one push leaves one "push" however it ends, and
    /// entries stay in call order.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Recounted on every read; it gives pops begun, not pops completed.
    /// </summary>
    public int Pops => Calls.Count(c => c == "pop");
    public void OnBeginPush(UpwinController controller) => Calls.Add("push");
    public void OnCompletePush(UpwinController controller) { }
    public void OnFailedPush(UpwinController controller) { }
    public void OnBeginPop(UpwinController controller) => Calls.Add("pop");
    public void OnCompletePop(UpwinController controller) { }
    public void OnFailedPop(UpwinController controller) { }
}

/// <summary>
/// A small game scene for the stage objects: the controllers (a recording game controller, the save
/// database, the window stack with its seven area containers, the inventory with parked icons), the item
/// layer, the input blocker, and whatever objects a test adds through its build step. Every record named
/// in <c>records</c> starts with the empty state.
/// </summary>
public sealed class ObjectWorld : IDisposable
{
    /// <summary>
    /// Each letter becomes both a key in Containers and the suffix of a container's name, so "A"
    /// maps to the object "WinA".
    /// </summary>
    public static readonly string[] Letters = { "A", "B", "C", "D", "E", "F", "G" };

    public TestRuntime T { get; } = new();
    /// <summary>
    /// The fields marked null! are filled by Build during the scene load, before the test's
    /// callback runs, so the callback may already use them.
    /// </summary>
    public RecordingGameController Game = null!;
    public QueryManager Query = null!;
    public UpwinController Windows = null!;
    public ItemController Items = null!;
    public readonly RecordingWindows WindowCalls = new();
    public readonly Dictionary<string, SceneObject> Containers = new();
    public SceneObject Stage = null!;
    public SceneObject UpItem = null!;
    public SceneObject DenyScreen = null!;
    public SceneObject GameObject = null!;

    /// <summary>
    /// Set when the scene's build callback starts. Child, Picture, ButtonPart and Add all go
    /// through it, so they cannot be used earlier.
    /// </summary>
    private SceneBuilder b = null!;

    /// <summary>
    /// The build callback has run by the time this returns, so a component it stores in a test's
    /// local is ready to use afterwards.
    /// </summary>
    public ObjectWorld(int stage, IEnumerable<string> records, Action<ObjectWorld, SceneBuilder>? build = null)
    {
        Engine.Diagnostics.Log.Enabled = true;
        // The inventory reads the teacup and the teapot at every pick-up.
        var names = records.Concat(new[] { "item_yunomi", "item_kyuusu1" }).Distinct().ToList();
        var db = SaveDatabase.Current;
        db.CreateTable<ObjectDataSource>();
        db.CreateTable<ProgressDataSource>();
        var loader = new SceneObject("Loader").AddComponent<HttpCsvLoader>();
        // A name such as item_masu becomes the row "item_masu,item_masu,,B,Win," with stat left
        // blank. Distinct keeps one row per name even if a test lists the teacup itself.
        loader.ViewCSV("name_jp,name,stat,section_data,action_data,trigger_data\n" +
                       string.Concat(names.Select(n => $"{n},{n},,B,Win,\n")), "ObjectDataSource");
        loader.SceneObject.Destroy();
        _ = SoundManager.Instance; // up before the scene, so its effects are loaded by the first tap
        T.Runtime.Scenes.Register("Objects", builder =>
        {
            // Must come first, because Build and the test's helper calls create their objects
            // through this field.
            b = builder;
            Build(stage, names);
            build?.Invoke(this, builder);
        });
        T.Runtime.Scenes.LoadSceneNow("Objects");
        // Windows is null until the scene has loaded, so the recorder can only be attached here;
        // window calls made during the load are not counted.
        Windows.upwinDelegate = WindowCalls;
        T.Step(2);
    }

    public SceneBuilder Builder => b;

    /// <summary>
    /// A null result is turned into the empty string, so a missing record and an empty state look
    /// the same to a test.
    /// </summary>
    public string State(string name) => Query.GetObjectData(name) ?? "";

    /// <summary>
    /// Writes the record without going through Items. Use Give when the test also needs the icon in
    /// the bar.
    /// </summary>
    public void SetState(string name, string state) => Query.UpdObjectData(name, state);

    /// <summary>Takes the item into the bar as a pick-up does, without its close-up.</summary>
    public void Give(string item) => Items.ItemGet(item, null, false);

    /// <summary>Selects the item's icon in the bar, as the first tap on it does.</summary>
    public void Focus(string item) => Items.ItemFocusObj = Icon(item);

    /// <summary>
    /// Looks only at the direct children of each box, skips null boxes and dead objects, and
    /// returns null when nothing matches. Focus passes that null on, so an item has to be given
    /// before it is focused.
    /// </summary>
    public SceneObject? Icon(string item) =>
        Items.ItemBoxs.Select(box => box?.Children.FirstOrDefault(c => c.IsAlive && c.Name == item)).FirstOrDefault(c => c != null);

    /// <summary>The names of the effects playing on the effect sources.</summary>
    public List<string> PlayingEffects() =>
        SoundManager.Instance.SeSources.Where(s => s.IsPlaying && s.Clip != null).Select(s => s.Clip!.Name).ToList();

    /// <summary>
    /// The index is part of the name: Pictures("stove", 2) gives stove0 and stove1, which lets a
    /// test tell by name which sprite was chosen.
    /// </summary>
    public static Sprite[] Pictures(string name, int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite(name + i, new Picture(name + i, 1, 1, new byte[4]))).ToArray();

    public SceneObject Child(SceneObject parent, string name, bool active = true) => b.CreateChild(parent, name, active);

    public SceneObject Picture(SceneObject parent, string name, bool active = true)
    {
        var obj = b.CreateChild(parent, name, active);
        b.AddComponent<Image>(obj);
        return obj;
    }

    /// <summary>
    /// Built on Picture, so the object carries an Image as well as the Button, and tests can read
    /// that Image's RaycastTarget.
    /// </summary>
    public SceneObject ButtonPart(SceneObject parent, string name)
    {
        var obj = Picture(parent, name);
        b.AddComponent<Button>(obj);
        return obj;
    }

    public T Add<T>(SceneObject obj) where T : Component, new() => b.AddComponent<T>(obj);

    /// <summary>
    /// The constructor takes its tables from the static SaveDatabase.Current, so the databases have
    /// to be closed here along with the runtime.
    /// </summary>
    public void Dispose()
    {
        SaveDatabase.CloseAll();
        T.Dispose();
    }

    private void Build(int stage, List<string> names)
    {
        var context = b.CreateRoot("SceneContext");
        b.AddComponent<SceneContext>(context);
        var installer = b.AddComponent<AreaInstaller>(context);
        var controller = b.CreateRoot("Controller");
        Game = b.AddComponent<RecordingGameController>(b.CreateChild(controller, "GameController"));
        // Set before the test's objects are added, so code that reads the stage while they start
        // up sees the requested number.
        Game.StageNo = stage;
        Query = b.AddComponent<QueryManager>(b.CreateChild(controller, "QueryManager"));
        Windows = b.AddComponent<UpwinController>(b.CreateChild(controller, "UpwinController"));
        Items = b.AddComponent<ItemController>(b.CreateChild(controller, "ItemController"));

        var upWindow = b.CreateRoot("UpWindow");
        b.CreateChild(upWindow, "Show");
        // Created inactive, so the seven containers below it start out hidden.
        var hiddens = b.CreateChild(upWindow, "Hiddens", active: false);
        foreach (var letter in Letters) Containers[letter] = b.CreateChild(hiddens, "Win" + letter);
        b.AddComponent<Button>(b.CreateChild(upWindow, "Back"));

        UpItem = b.CreateRoot("UpItem");
        b.CreateChild(UpItem, "Show");
        b.CreateChild(UpItem, "Hiddens", active: false);

        var ui = b.CreateRoot("UI");
        var itembox = b.CreateChild(ui, "Itembox");
        for (var i = 0; i < 10; i++) b.AddComponent<Image>(b.CreateChild(itembox, "box" + i));
        var hiddenbox = b.CreateChild(ui, "Hiddenbox", active: false);
        Items.Hiddenbox = hiddenbox;
        Items.gamecontroller = Game;
        // Only names beginning with "item_" get a parked icon. A name such as b_stove or
        // a_komebitsu_inputbox is a record and nothing more.
        foreach (var name in names.Where(n => n.StartsWith("item_", StringComparison.Ordinal)))
        {
            var icon = b.CreateChild(hiddenbox, name);
            b.AddComponent<Image>(icon);
            b.AddComponent<Button>(icon);
        }

        // Starts inactive, so a test that finds it active knows the object under test switched it
        // on.
        DenyScreen = b.CreateRoot("DenyScreen", active: false);
        GameObject = b.CreateRoot("GAME");
        Stage = b.CreateRoot("Stage");

        // Filled last because each value is an object made above. Mind the similar names:
        // "gameController" binds the Game field, while "Game" binds the root object called GAME.
        installer.Bindings["gameController"] = Game;
        installer.Bindings["QueryManager"] = Query;
        installer.Bindings["upwinController"] = Windows;
        installer.Bindings["itemController"] = Items;
        installer.Bindings["UpWindow"] = upWindow;
        installer.Bindings["UpItem"] = UpItem;
        installer.Bindings["UI"] = ui;
        installer.Bindings["DenyScreen"] = DenyScreen;
        installer.Bindings["Game"] = GameObject;
    }
}
