using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The empty watering can; its copy lies in area G's screen.</summary>
public sealed class item_jorro : item_common
{
    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.G);
        ItemRestore.Apply(this, stat);
    }
}
