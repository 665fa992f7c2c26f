using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The blanket; its copy lies in area B's screen.</summary>
public sealed class item_mofu : item_common
{
    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.B);
        ItemRestore.Apply(this, stat);
    }
}
