using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The shoes; its copy lies in the close-up "w_d_getabako" of area D.</summary>
public sealed class item_kutu : item_common
{
    public override void InitTask(string stat)
    {
        AddDependence(WinType.D, "w_d_getabako");
        ItemRestore.Apply(this, stat);
    }
}
