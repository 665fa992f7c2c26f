using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The matches; its copy lies in the close-up "w_c_tsubo" of area C.</summary>
public sealed class item_match : item_common
{
    public override void InitTask(string stat)
    {
        AddDependence(WinType.C, "w_c_tsubo");
        ItemRestore.Apply(this, stat);
    }
}
