using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The shovel; its copy lies in area F's screen.</summary>
public sealed class item_shovel : item_common
{
    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.F);
        ItemRestore.Apply(this, stat);
    }
}
