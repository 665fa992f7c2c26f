using Core.Objects.Areas;

namespace Stages.Areas;

/// <summary>The veranda: the way down opens from stage 7 on; its "next" leads back to the living room.</summary>
public sealed class E : ABCDEFG
{
    public override void OnShowScreen() => AreaButtons.Set(screenController, left: false, right: false, bottom: (gameController?.StageNo ?? 0) > 6);

    public override int NextSection() => 0;

    public override int NextRow() => 1;
}
