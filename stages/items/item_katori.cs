using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The mosquito coil; its copy lies in the close-up "w_b_tvboard" of area B.</summary>
public sealed class item_katori : item_common
{
    public override void InitTask(string stat)
    {
        AddDependence(WinType.B, "w_b_tvboard");
        ItemRestore.Apply(this, stat);
    }
}
