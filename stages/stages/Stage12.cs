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

/// <summary>
/// Stage 12, the mosquito net: the net's touch area in the bedroom answers only while the folded net is
/// the selected item.
/// </summary>
public sealed class Stage12 : StageScript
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

    /// <summary>The touch area "kaya_touch" of the bedroom, looked up at the start.</summary>
    public SceneObject? KayaTouch;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        if (!StageScripts.SetScreenObjects(screenController, true, (WinType.F, "mizuyari"), (WinType.F, "kanban"),
                (WinType.B, "item_kaya"), (WinType.C, "futon_use"), (WinType.F, "flower"))) return;
        var bedroom = StageScripts.ReferenceScreen(screenController, WinType.C);
        if (bedroom != null) KayaTouch = Core.Objects.Scripts.AreaLookups.DirectChild(bedroom, "kaya_touch");
        StageScripts.SetScreenObjects(screenController, false, (WinType.B, "b_stove"));
    }

    protected override void OnUpdate()
    {
        if (itemController == null) return;
        KayaTouch?.SetActive(itemController.ItemFocusObj is { IsAlive: true, Name: "item_kaya2" });
    }

    /// <summary>The fade chain: covered, then uncovered; nothing happens without the fade image.</summary>
    public void Fade(Action? onCovered, Action? onUncovered) => StageFades.FadeChain(MyFade, onCovered, onUncovered);

    /// <summary>Dialogue event: the picture frame's cloth, shown close up.</summary>
    public void GetGakubuchiZokin() => StageActions.TakeAndShow(itemController, upitemController, "item_gakubuchi_zokin");
}
