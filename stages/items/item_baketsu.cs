using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The bucket; its copy lies in area E's screen.</summary>
public sealed class item_baketsu : item_common
{
    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.E);
        ItemRestore.Apply(this, stat);
    }
}
