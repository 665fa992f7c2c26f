using Core.Story.Driver;

namespace Stages.Objects;

/// <summary>The light switch of the living room (area B).</summary>
public sealed class b_swich : LightSwitch
{
    protected override void SetFlag(Game driver, bool dark) => driver.is_bSwich = dark;
}
