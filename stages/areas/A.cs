using Core.Objects.Areas;

namespace Stages.Areas;

/// <summary>The kitchen: only the right move button; its "next" stays in the house.</summary>
public sealed class A : ABCDEFG
{
    public override void OnShowScreen() => AreaButtons.Set(screenController, left: false, right: true, bottom: false);
}
