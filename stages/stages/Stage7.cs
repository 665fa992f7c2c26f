using Core.Data;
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

/// <summary>Stage 7, the tofu seller: the shop and the three treasure spots are out; the stove is put away.</summary>
public sealed class Stage7 : StageScript
{
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("upitemController")] public UpitemController? upitemController;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        _ = StageScripts.SetScreenObjects(screenController, true, (WinType.G, "tofuya"), (WinType.F, "mine_point"),
                (WinType.F, "mine_point2"), (WinType.F, "mine_point3"))
            && StageScripts.SetScreenObjects(screenController, false, (WinType.B, "b_stove"));
    }

    /// <summary>Dialogue event: the treasure box gives up a ten-yen coin.</summary>
    public void GetCoin()
    {
        StageScripts.UseDependItem(queryManager, itemController, "item_treasurebox");
        StageActions.TakeItem(itemController, "item_10yen", true);
    }

    /// <summary>Dialogue event: the piggy bank gives up a hundred-yen coin.</summary>
    public void GetCoin2()
    {
        StageScripts.UseDependItem(queryManager, itemController, "item_piggybank");
        StageActions.TakeItem(itemController, "item_100yen", true);
    }

    /// <summary>Dialogue event: the tofu is shown close up.</summary>
    public void GetTofu() => upitemController?.open("item_tofu");


    public void SerifShowNowrow(int row) => StageScripts.Debug(this, nameof(SerifShowNowrow), ": デバッグ2");

    public void SerifShowFinishrow(int row) => StageScripts.Debug(this, nameof(SerifShowFinishrow), ": デバッグ1");

    public void SerifAreaCloseEvent() => Log.Info("serifClose");
}
