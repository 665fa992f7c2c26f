using Core.Story.Controller;
using Core.Objects.Windows;
using Core.Story;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;

namespace Stages.Stages;

/// <summary>
/// Stage 1, the cold day at the grandmother's house: nothing to dress, and one event of its own, <c>End</c>,
/// sent when she has her padded vest on, which brings a neighbour to the door with the clear.
/// </summary>
public sealed class Stage1 : StageScript
{
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("upwinController")] public UpwinController? upwinController;

    protected override void OnStart() => serifController?.PrepareHidden();

    /// <summary>Dialogue event: the grandmother is warm again, and someone is at the door.</summary>
    public void End()
    {
        Log.Info("gameController = " + gameController);
        gameController?.SerifShow("STAGE1_入口_神社の人");
    }


    public void SerifShowNowrow(int row) => StageScripts.Debug(this, nameof(SerifShowNowrow), ": デバッグ2");

    public void SerifShowFinishrow(int row) => StageScripts.Debug(this, nameof(SerifShowFinishrow), ": デバッグ1");

    public void SerifAreaCloseEvent() => Log.Info("serifClose");
}
