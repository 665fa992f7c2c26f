using Core.Objects.Scripts;
using Engine.Core;
using Engine.Injection;

namespace Stages.Objects;

/// <summary>The roadside statue: from stage 8 on its window opens once the vase is held and the companion is along.</summary>
public sealed class g_jizo : item_common
{
    /// <summary>The scene object with the game driver.</summary>
    [Inject("Game")] public SceneObject? Game;

    public override bool CheckExec()
    {
        var companion = Game?.GetComponent<global::Core.Story.Driver.Game>()?.GetCharacterState(1) == true;
        if ((gameController?.StageNo ?? 0) >= 8 && RecordStates.IsCompleteUsed(queryManager, "item_flowerkabin") && companion) return true;
        gameController?.SerifShow("地蔵禁止共通");
        return false;
    }

    public override void InitTask(string stat) { }
}
