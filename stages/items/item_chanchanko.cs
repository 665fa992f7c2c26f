using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The grandmother's padded vest; its copy lies in the living room.</summary>
public sealed class item_chanchanko : item_common
{
    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.B);
        ItemRestore.Apply(this, stat);
    }
}
