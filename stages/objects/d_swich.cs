using Core.Story.Driver;

namespace Stages.Objects;

/// <summary>The light switch of the hall (area D).</summary>
public sealed class d_swich : LightSwitch
{
    protected override void SetFlag(Game driver, bool dark) => driver.is_dSwich = dark;
}
