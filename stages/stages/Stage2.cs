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
public sealed class Stage2 : StageScript
{
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("Photo")] public Photo? Photo;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        StageScripts.SetScreenObjects(screenController, true, (WinType.B, "item_kyuusu1"));
    }

    /// <summary>Dialogue event: the story photo of the stage.</summary>
    public void ShowStory() => StageActions.ShowStory(Photo, gameController);

    /// <summary>Dialogue event of the clear: the deer have gone from both meadows.</summary>
    public override void EscapeClearEvent()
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
