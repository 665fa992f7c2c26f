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
public sealed class Stage4 : StageScript
{
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        StageScripts.SetScreenObjects(screenController, true, (WinType.B, "item_book"), (WinType.B, "item_memo1"));
    }

    /// <summary>Dialogue event of the clear, with a store-review request.</summary>
    public override void EscapeClearEvent()
    {
        StageActions.ClearLog(this);
        StageActions.RequestReview();
        StageActions.FireClear(4);
    }
}
