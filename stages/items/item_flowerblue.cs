using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The blue flower; its copy lies in the close-up "w_c_tsubo2" of area C.</summary>
public sealed class item_flowerblue : item_common
{
    public override void InitTask(string stat)
    {
        AddDependence(WinType.C, "w_c_tsubo2");
        ItemRestore.Apply(this, stat);
    }
}
