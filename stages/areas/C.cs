using Core.Objects.Areas;

namespace Stages.Areas;

/// <summary>The bedroom: the left and right move buttons; its "next" leads to the kitchen.</summary>
public sealed class C : ABCDEFG
{
    public override void OnShowScreen() => AreaButtons.Set(screenController, left: true, right: true, bottom: false);
}
