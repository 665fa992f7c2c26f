using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Engine.Core;
using Engine.Injection;
using static Core.Objects.Scripts.item_common;

namespace Stages.Stages;

/// <summary>Stage 4, the picture book: the book and the first memo lie in the living room.</summary>
public sealed class Stage4 : Component
{
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;

    /// <summary>True until the first completed page move, which sends the player to the living room.</summary>
    public bool IsStageKaishi;

    protected override void OnCreate() => IsStageKaishi = true;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        StageScripts.SetScreenObjects(screenController, true, (WinType.B, "item_book"), (WinType.B, "item_memo1"));
    }

    /// <summary>Reloads the area pager at section 0; called by name by the driver during the set-up.</summary>
    public void ScreenOffset() => StageScripts.ScreenOffset(SceneObject);

    /// <summary>The first completed page move lands in the living room; later moves are left alone.</summary>
    public void OnPageScrollComplete(int index) => StageScripts.FirstPageMove(SceneObject, ref IsStageKaishi, 1);

    /// <summary>Dialogue event of the clear, with a store-review request.</summary>
    public void EscapeClearEvent()
    {
        StageActions.ClearLog(this);
        StageActions.RequestReview();
        StageActions.FireClear(4);
    }
}
