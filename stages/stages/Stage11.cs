using Core.App.Fades;
using Core.Data;
using Core.Objects.Clear;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Engine.Core;
using Engine.Injection;
using static Core.Objects.Scripts.item_common;

namespace Stages.Stages;

/// <summary>Stage 11, summer insects: the net, the cage and the insects of the garden and the field; it ends through the story photo.</summary>
public sealed class Stage11 : StageScript
{
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("UpWindow")] public SceneObject? UpWindow;
    [Inject("MyFade")] public myFade? MyFade;
    [Inject("Photo")] public Photo? Photo;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        _ = StageScripts.SetScreenObjects(screenController, true, (WinType.D, "item_ami"), (WinType.D, "item_mushikago"),
                (WinType.E, "suika"), (WinType.E, "kuwagata1"), (WinType.E, "kuwagata2"), (WinType.F, "mizuyari"),
                (WinType.F, "kanban"), (WinType.F, "semi1"), (WinType.G, "batta1"), (WinType.F, "batta3"), (WinType.F, "flower"))
            && StageScripts.SetWindowObjects(UpWindow, true, (WinType.E, "batta2", "w_e_yukashita"))
            && StageScripts.SetScreenObjects(screenController, false, (WinType.B, "b_stove"));
    }

    /// <summary>The fade chain: covered, then uncovered; nothing happens without the fade image.</summary>
    public void Fade(Action? onCovered, Action? onUncovered) => StageFades.FadeChain(MyFade, onCovered, onUncovered);

    /// <summary>Dialogue event: the full insect cage, shown close up.</summary>
    public void CompleteCatchMushi() => upitemController?.open("item_mushikago");

    /// <summary>Dialogue event: the story photo of the stage.</summary>
    public void ShowStory() => StageActions.ShowStory(Photo, gameController);
}
