using Core.Objects.Areas;

namespace Stages.Areas;

/// <summary>The field: no move buttons; its "next" leads to the veranda.</summary>
public sealed class F : ABCDEFG
{
    public override void OnShowScreen() => AreaButtons.Set(screenController, left: false, right: false, bottom: false);

    public override int NextSection() => 1;
}
