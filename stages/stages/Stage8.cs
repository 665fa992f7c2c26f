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

/// <summary>Stage 8, flowers for the grave: three flowers to gather into the vase; then the grandmother comes along.</summary>
public sealed class Stage8 : StageScript
{
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("Screen")] public SceneObject? Screen;
    [Inject("DenyScreen")] public SceneObject? DenyScreen;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        _ = StageScripts.SetScreenObjects(screenController, true, (WinType.F, "flower"), (WinType.F, "item_flowerred"),
                (WinType.D, "item_floweryellow"), (WinType.A, "item_tong"))
            && StageScripts.SetScreenObjects(screenController, false, (WinType.B, "b_stove"));
    }

    /// <summary>Dialogue event: the kitchen key, shown close up.</summary>
    public void GetKitchenKey() => StageActions.TakeAndShow(itemController, upitemController, "item_kitchenkey");

    /// <summary>Dialogue event: the blue flower is picked; with the other two in hand the offering is complete.</summary>
    public void GetFlowerBlue()
    {
        upwinController?.popall();
        Offering("item_flowerred", "item_floweryellow");
    }

    /// <summary>Dialogue event: the red flower is picked; the windows stay open.</summary>
    public void GetFlowerRed() => Offering("item_flowerblue", "item_floweryellow");

    /// <summary>Dialogue event: the yellow flower is picked; the windows stay open.</summary>
    public void GetFlowerYellow() => Offering("item_flowerblue", "item_flowerred");

    private void Offering(string other1, string other2)
    {
        if (StageActions.AllAvailable(queryManager, other1, other2)) gameController?.SerifShow("STAGE8_お供物");
    }

    /// <summary>Dialogue event: the three flowers go into the vase.</summary>
    public void GetKabin()
    {
        StageScripts.UseDependItem(queryManager, itemController, "item_flowerblue");
        StageScripts.UseDependItem(queryManager, itemController, "item_flowerred");
        StageScripts.UseDependItem(queryManager, itemController, "item_floweryellow");
        StageActions.TakeAndShow(itemController, upitemController, "item_flowerkabin");
    }

    /// <summary>Dialogue event: the grandmother leaves the living room and comes along.</summary>
    public void ObaIssyo() =>
        StageFades.GrandmotherSequence(DenyScreen, upitemController, upwinController, false, Screen, screenController, true);

    /// <summary>Hides the grandmother of the living room; also answers an event of its name.</summary>
    public void HiddenOba() => StageActions.HiddenOba(screenController);

    /// <summary>The grandmother at the player's side; also answers an event of its name.</summary>
    public void ShowCharacter() => StageActions.ShowCharacter();
}
