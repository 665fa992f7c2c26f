using Core.Objects.Areas;

namespace Stages.Areas;

/// <summary>The entrance: only the left move button; its "next" leads out to the path from stage 7 on.</summary>
public sealed class D : ABCDEFG
{
    /// <summary>The block shown when the player may not go out yet.</summary>
    public const string StayInsideKey = "外出禁止共通";

    public override void OnShowScreen() => AreaButtons.Set(screenController, left: true, right: false, bottom: false);

    public override int NextSection() => 3;

    public override bool ShouldMove()
    {
        if ((gameController?.StageNo ?? 0) > 6) return true;
        gameController?.SerifShow(StayInsideKey);
        return false;
    }
}
