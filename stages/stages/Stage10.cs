using Core.App.Fades;
using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Engine.Core;
using Engine.Injection;
using static Core.Objects.Scripts.item_common;

namespace Stages.Stages;

/// <summary>Stage 10, cherry blossom: the umbrella and the shoes; then the grandmother gets ready and leaves the living room.</summary>
public sealed class Stage10 : StageScript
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
    [Inject("Screen")] public SceneObject? Screen;
    [Inject("DenyScreen")] public SceneObject? DenyScreen;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        _ = StageScripts.SetScreenObjects(screenController, true, (WinType.E, "e_sakura"), (WinType.F, "mizuyari"),
                (WinType.F, "kanban"), (WinType.F, "flower"))
            && StageScripts.SetScreenObjects(screenController, false, (WinType.B, "b_stove"));
    }

    /// <summary>The fade chain: covered, then uncovered; nothing happens without the fade image.</summary>
    public void Fade(Action? onCovered, Action? onUncovered) => StageFades.FadeChain(MyFade, onCovered, onUncovered);

    /// <summary>Dialogue event: the umbrella is handed over.</summary>
    public void GetKasa() => StageActions.TakeItem(itemController, "item_kasa", true);

    /// <summary>Dialogue event: the shoes are done with; their icon, if any, stays in the bar.</summary>
    public void GetItemKutu() => queryManager?.UpdObjectData("item_kutu", "USED");

    /// <summary>Dialogue event: the grandmother gets ready and leaves the living room.</summary>
    public void ObaShitaku() =>
        StageFades.GrandmotherSequence(DenyScreen, upitemController, upwinController, false, Screen, screenController, false);

    /// <summary>Hides the grandmother of the living room; also answers an event of its name.</summary>
    public void HiddenOba() => StageActions.HiddenOba(screenController);
}
