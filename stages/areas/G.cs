using Core.Objects.Areas;

namespace Stages.Areas;

/// <summary>The path: no move buttons; its "next" leads to the entrance.</summary>
public sealed class G : ABCDEFG
{
    public override void OnShowScreen() => AreaButtons.Set(screenController, left: false, right: false, bottom: false);

    public override int NextSection() => 0;

    public override int NextRow() => 3;
}
