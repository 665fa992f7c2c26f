using Core.Objects.Items;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;

namespace Stages.Stages;

/// <summary>Stage 3, the cold stove: the living room starts with the stove cold; lighting it swaps the pictures.</summary>
public sealed class Stage3 : StageScript
{
    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upwinController")] public UpwinController? upwinController;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        var living = LivingRoom();
        living?.Cold?.SetActive(true);
        living?.Hot?.SetActive(false);
    }

    // The living room's area root: the second screen setting of the game controller's screens.
    private Areas.B? LivingRoom()
    {
        var settings = gameController?.screenController?.settings;
        var root = settings is { Count: > 1 } ? settings[1].obj?.GetComponent<Areas.B>() : null;
        if (root == null) Log.Error("Stage3: the second screen setting carries no living-room root (B); the stove pictures stay as they are.");
        return root;
    }

    /// <summary>Dialogue event: the key is handed over.</summary>
    public void GetKey() => StageActions.TakeItem(itemController, "item_key", true);

    /// <summary>Dialogue event: the stove burns.</summary>
    public void StoveHot()
    {
        upwinController?.popall();
        var living = LivingRoom();
        living?.Cold?.SetActive(false);
        living?.Hot?.SetActive(true);
    }

    /// <summary>Dialogue event of the clear, with a store-review request.</summary>
    public override void EscapeClearEvent()
    {
        StageActions.ClearLog(this);
        StageActions.RequestReview();
        StageActions.FireClear(3);
    }

    public void SerifShowNowrow(int row) => StageScripts.Debug(this, nameof(SerifShowNowrow), ": デバッグ2");

    public void SerifShowFinishrow(int row) => StageScripts.Debug(this, nameof(SerifShowFinishrow), ": デバッグ1");

    public void SerifAreaCloseEvent() => Log.Info("serifClose");
}
