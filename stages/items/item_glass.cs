using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The grandmother's glasses; its copy lies in the close-up "w_b_storage" of area B.</summary>
public sealed class item_glass : item_common
{
    public override void InitTask(string stat)
    {
        AddDependence(WinType.B, "w_b_storage");
        ItemRestore.Apply(this, stat);
    }
}
