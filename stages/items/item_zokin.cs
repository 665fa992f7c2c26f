using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The rag; its copy lies in area B's screen.</summary>
public sealed class item_zokin : item_common
{
    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.B);
        ItemRestore.Apply(this, stat);
    }
}
