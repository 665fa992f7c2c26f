/*
 * Builds a small scene in which one area root, the three people and the move buttons can be tested
 * without the game's own scene. The constructor starts the runtime, seeds the save tables and the
 * stage number, then loads a scene whose registered callback runs Build, which creates the objects
 * and sets the public fields. AreaInstaller binds the instances by id, and tests then press
 * buttons through Click and read the dialogue keys collected in Shown. The save database is
 * reached through a static member, so a world has to be disposed before the next one is made.
 */
using Core.Data;
using Core.Objects;
using Core.Objects.Areas;
using Core.Objects.Screens;
using Core.Objects.Stage;
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;
using TestSupport;

namespace Stages.Tests.Areas;

/// <summary>Records the dialogue blocks asked for and answers with a settable stage number.</summary>
public sealed class RecordingGameController : Component, IGameController
{
    public readonly List<string> Shown = new();
    public Bloker? bloker => null;
    public int StageNo { get; set; }
    public string StageName => "STAGE" + StageNo;
    public void SerifShow(string key) => Shown.Add(key);
    public void TutotialShow() { }
    public void TutotialShow2() { }
    public void TutotialShow3() { }
}

/// <summary>Binds the few instances the area roots and the people use.</summary>
public sealed class AreaInstaller : Component, IInstaller
{
    /// <summary>
    /// Read only when InstallBindings runs, which lets Build add the installer first and fill in
    /// the ids last.
    /// </summary>
    public readonly Dictionary<string, object> Bindings = new();

    public void InstallBindings(DiContainer container)
    {
        foreach (var (id, instance) in Bindings) container.Bind(id, instance);
    }
}

/// <summary>
/// A scene with one area root of the given type (its "next" button included), the screen controller's
/// three move buttons, the three people, a stage number and an object table with the wet mop.
/// </summary>
internal sealed class AreaWorld : IDisposable
{
    public AreaWorld(Type area, int stage)
    {
        T = new TestRuntime();
        var db = SaveDatabase.Current;
        db.CreateTable<ObjectDataSource>();
        db.CreateTable<ProgressDataSource>();
        var loader = new SceneObject("Loader").AddComponent<HttpCsvLoader>();
        // The tables must exist before this row goes in. It gives item_wetmop a record whose state
        // a test can change through the QueryManager.
        loader.ViewCSV("name_jp,name,stat,section_data,action_data,trigger_data\nモップ,item_wetmop,,A,Get,\n", "ObjectDataSource");
        loader.SceneObject.Destroy();
        StageManager.Instance.stageno = stage;
        T.Runtime.Scenes.Register("Areas", b => Build(b, area, stage));
        T.Runtime.Scenes.LoadSceneNow("Areas");
        T.Step(2);
    }

    public TestRuntime T { get; }
    /// <summary>
    /// Filled by Build while LoadSceneNow runs in the constructor, hence the null! placeholders
    /// here and below.
    /// </summary>
    public RecordingGameController Game = null!;
    public ScreenController Screens = null!;
    public QueryManager Query = null!;
    public ABCDEFG Root = null!;
    public SceneObject Next = null!;
    public readonly Dictionary<string, SceneObject> People = new();

    public bool[] Buttons() => new[] { Screens.LeftBtn!, Screens.RightBtn!, Screens.BottomBtn! }.Select(b => b.ActiveSelf).ToArray();

    /// <summary>
    /// Calls the button's handler directly, so position and overlap play no part, then steps once.
    /// An object without a Button throws.
    /// </summary>
    public void Click(SceneObject obj)
    {
        obj.GetComponent<Button>()!.OnClick.Invoke();
        T.Step();
    }

    public void Dispose()
    {
        SaveDatabase.CloseAll();
        T.Dispose();
    }

    private void Build(SceneBuilder b, Type area, int stage)
    {
        var context = b.CreateRoot("SceneContext");
        b.AddComponent<SceneContext>(context);
        var installer = b.AddComponent<AreaInstaller>(context);
        var controller = b.CreateRoot("Controller");
        Game = b.AddComponent<RecordingGameController>(b.CreateChild(controller, "GameController"));
        Game.StageNo = stage;
        Screens = b.AddComponent<ScreenController>(b.CreateChild(controller, "ScreenController"));
        Query = b.AddComponent<QueryManager>(b.CreateChild(controller, "QueryManager"));
        // The move buttons start hidden, so a true from Buttons() means that something switched
        // that button on after the build.
        Screens.LeftBtn = b.CreateRoot("LeftBtn", active: false);
        Screens.RightBtn = b.CreateRoot("RightBtn", active: false);
        Screens.BottomBtn = b.CreateRoot("BottomBtn", active: false);

        var screen = b.CreateRoot(area.Name);
        Root = (ABCDEFG)b.AddComponent(screen, area);
        if (Root is global::Stages.Areas.B living)
        {
            living.Cold = b.CreateChild(screen, "Cold");
            living.Hot = b.CreateChild(screen, "Hot");
        }
        Next = b.CreateChild(screen, "next");
        b.AddComponent<Button>(Next);
        foreach (var person in new[] { "humanA", "humanB", "humanC" })
        {
            People[person] = b.CreateRoot(person);
            // The type is looked up by the same string that names the object, so these names must
            // match the component classes.
            b.AddComponent(People[person], Engine.Core.ComponentFactory.FindType(person)!);
        }

        installer.Bindings["gameController"] = Game;
        installer.Bindings["screenController"] = Screens;
        installer.Bindings["QueryManager"] = Query;
    }
}
