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

/// <summary>Stage 13, the rice: the rice bin, the cooker and the bowls in the kitchen, the rag and the bucket; then the grandmother comes along.</summary>
public sealed class Stage13 : StageScript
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
    [Inject("Game")] public SceneObject? Game;
    [Inject("DenyScreen")] public SceneObject? DenyScreen;
    [Inject("Screen")] public SceneObject? Screen;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        _ = StageScripts.SetScreenObjects(screenController, true, (WinType.A, "a_komebitsu"), (WinType.A, "a_suihanki"),
                (WinType.A, "a_bowl_all"), (WinType.B, "item_zokin"), (WinType.E, "item_baketsu"), (WinType.F, "flower"))
            && StageScripts.SetScreenObjects(screenController, false, (WinType.B, "b_stove"));
    }

    /// <summary>Dialogue event: the empty rice bowl is handed over.</summary>
    public void RecieveOchawan() => StageActions.TakeItem(itemController, "item_ochawan_komenashi", true);

    /// <summary>Dialogue event: with the rag, the bucket and the filled bowl in hand the grandmother offers to come.</summary>
    public void WithOba()
    {
        if (StageActions.AllAvailable(queryManager, "item_zokin", "item_baketsu", "item_ochawan_komeari"))
            gameController?.SerifShow("STAGE13_おばあちゃん一緒");
    }

    /// <summary>Dialogue event: every window closes, the grandmother leaves the living room and comes along.</summary>
    public void ObaIssyo() =>
        StageFades.GrandmotherSequence(DenyScreen, upitemController, upwinController, true, Screen, screenController, true);

    /// <summary>Hides the grandmother of the living room; also answers an event of its name.</summary>
    public void HiddenOba() => StageActions.HiddenOba(screenController);

    /// <summary>The grandmother at the player's side; also answers an event of its name.</summary>
    public void ShowCharacter() => StageActions.ShowCharacter();
}
