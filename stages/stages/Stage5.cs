using Core.Data;
using Core.Objects.Clear;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using static Core.Objects.Scripts.item_common;

namespace Stages.Stages;

/// <summary>Stage 5, the letter: the futon is out in the bedroom and the envelope lies in the hall; it ends through the story photo.</summary>
public sealed class Stage5 : StageScript
{
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("Photo")] public Photo? Photo;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        StageScripts.SetScreenObjects(screenController, true, (WinType.C, "futon_use"), (WinType.D, "item_futo"));
    }

    /// <summary>Dialogue event: the cardboard becomes a step.</summary>
    public void GetStep()
    {
        StageScripts.UseDependItem(queryManager, itemController, "item_cardboard");
        StageActions.TakeItem(itemController, "item_step", true);
    }

    /// <summary>Dialogue event: the envelope gives up its letter.</summary>
    public void GetLetter()
    {
        StageScripts.UseDependItem(queryManager, itemController, "item_futo");
        StageActions.TakeItem(itemController, "item_letter", true);
    }

    /// <summary>Dialogue event: the story photo of the stage.</summary>
    public void ShowStory() => StageActions.ShowStory(Photo, gameController);


    public void SerifShowNowrow(int row) => StageScripts.Debug(this, nameof(SerifShowNowrow), ": デバッグ2");

    public void SerifShowFinishrow(int row) => StageScripts.Debug(this, nameof(SerifShowFinishrow), ": デバッグ1");

    public void SerifAreaCloseEvent() => Log.Info("serifClose");
}
