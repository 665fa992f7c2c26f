using Core.Data;
using Core.Story;
using Core.Tests.Data;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Core.Tests.Story;

/// <summary>
/// The dialogue window in a scene of its own: the HUD under "UI", the window with its label, face and
/// tap area, the in-game controller stand-in, the stage script probe on "GAME", and a save database
/// with the stages' clear flags. The window has loaded its sheet when the constructor returns.
/// </summary>
internal sealed class DialogueWorld : IDisposable
{
    private readonly DataWorld data;

    public DialogueWorld(string stageSheet = SerifSheet.Blocks, string scene = "Game", int stageNo = 1, float charactersPerSecond = 60)
    {
        var sheets = Sheets.All();
        sheets["STAGE"] = stageSheet;
        data = new DataWorld(sheets);
        data.Seed(Sheets.Save(), Sheets.Objects, Sheets.Progress);
        Runtime.Scenes.Register(scene, _ => { });
        Runtime.Scenes.LoadSceneNow(scene);

        var ui = new SceneObject("UI");
        UIHeader = new SceneObject("UIHeader", ui);
        Itembox = new SceneObject("Itembox", ui);
        MoveArea = new SceneObject("MoveArea", ui);

        SerifArea = new SceneObject("SerifArea");
        SerifArea.Rect.Stretch();
        var text = new SceneObject("Text", SerifArea);
        text.Rect.Stretch();
        Label = text.AddComponent<Label>();
        Typer = text.AddComponent<Typewriter>();
        Typer.CharactersPerSecond = charactersPerSecond;
        var face = new SceneObject("Face", SerifArea);
        FaceImage = face.AddComponent<Image>();
        FaceImage.RaycastTarget = false;
        TapArea = new SceneObject("Tap_area", SerifArea);
        TapArea.Rect.Stretch();
        TapArea.AddComponent<Image>();
        TapButton = TapArea.AddComponent<Button>();

        var controller = new SceneObject("Controller");
        Game = new SceneObject("GameController", controller).AddComponent<SerifGameControllerStub>();
        Game.StageNo = stageNo;
        Queries = new SceneObject("QueryManager", controller).AddComponent<QueryManager>();
        Serif = new SceneObject("SerifController", controller).AddComponent<SerifController>();
        Serif.gamecontroller = Game;
        Serif.querymanager = Queries;
        Serif.textTyper = Typer;
        Serif.SerifArea = SerifArea;
        Serif.faceImage = FaceImage;
        Serif.facesprite = Faces;

        Script = new SceneObject("GAME").AddComponent<StageScriptProbe>();
        Script.Journal = Journal;
        Serif.SerifShowNowHandler += row => Journal.Add("now:" + row);
        Serif.SerifShowCompleteHandler += row => Journal.Add("complete:" + row);

        Step();
        Serif.loadSerif(stageNo);
    }

    public Runtime Runtime => data.Runtime;
    public SceneObject UIHeader { get; }
    public SceneObject Itembox { get; }
    public SceneObject MoveArea { get; }
    public SceneObject SerifArea { get; }
    public SceneObject TapArea { get; }
    public Button TapButton { get; }
    public Label Label { get; }
    public Typewriter Typer { get; }
    public Image FaceImage { get; }
    public SerifGameControllerStub Game { get; }
    public QueryManager Queries { get; }
    public SerifController Serif { get; }
    public StageScriptProbe Script { get; }

    /// <summary>The dialogue's events and the messages "GAME" received, in order.</summary>
    public List<string> Journal { get; } = new();

    public Sprite[] Faces { get; } = Enumerable.Range(0, 3).Select(i => new Sprite("face" + i, new Picture("face" + i, 4, 4, new byte[64]))).ToArray();

    public bool WindowOpen => SerifArea.ActiveSelf;

    public bool HudShown => UIHeader.ActiveSelf && Itembox.ActiveSelf && MoveArea.ActiveSelf;

    /// <summary>The plain text of the line in the window (tags not counted).</summary>
    public string Shown => string.Concat(Label.Layout().Segments.Select(s => s.Text));

    /// <summary>A player's tap on the window, delivered in the next frame.</summary>
    public void Tap()
    {
        Runtime.Input.TapObject(TapArea);
        Step();
    }

    public void Step(int frames = 1) => data.Step(frames);

    public void StepSeconds(float seconds) => data.StepSeconds(seconds);

    /// <summary>Lets the current line finish typing and the tap gate open again.</summary>
    public void Settle() => StepSeconds(0.5f);

    public List<string> Lines() => data.Lines();

    public void Dispose() => data.Dispose();
}
