using Core.Data;
using Core.Objects.Clear;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Story;
using Core.Story.Controller;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using static Core.Objects.Scripts.item_common;

namespace Stages.Stages;

/// <summary>Stage 2, tea for the grandmother: the teapot waits in the living room; the stage ends through the story photo.</summary>
public sealed class Stage2 : Component
{
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("Photo")] public Photo? Photo;

    /// <summary>True until the first completed page move, which sends the player to the living room.</summary>
    public bool IsStageKaishi;

    protected override void OnCreate() => IsStageKaishi = true;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        StageScripts.SetScreenObjects(screenController, true, (WinType.B, "item_kyuusu1"));
    }

    /// <summary>Reloads the area pager at section 0; called by name by the driver during the set-up.</summary>
    public void ScreenOffset() => StageScripts.ScreenOffset(SceneObject);

    /// <summary>The first completed page move lands in the living room; later moves are left alone.</summary>
    public void OnPageScrollComplete(int index) => StageScripts.FirstPageMove(SceneObject, ref IsStageKaishi, 1);

    /// <summary>Dialogue event: the story photo of the stage.</summary>
    public void ShowStory() => StageActions.ShowStory(Photo, gameController);

    /// <summary>Dialogue event of the clear: the deer have gone from both meadows.</summary>
    public void EscapeClearEvent()
    {
        StageActions.ClearLog(this);
        queryManager?.UpdObjectData("b_deer_1", "del");
        queryManager?.UpdObjectData("c_deer_1", "del");
        StageActions.FireClear(2);
    }

    public void SerifShowNowrow(int row) => StageScripts.Debug(this, nameof(SerifShowNowrow), ": デバッグ2");

    public void SerifShowFinishrow(int row) => StageScripts.Debug(this, nameof(SerifShowFinishrow), ": デバッグ1");

    public void SerifAreaCloseEvent() => Log.Info("serifClose");
}
