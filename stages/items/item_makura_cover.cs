using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The pillow cover; its copy lies in area E's screen.</summary>
public sealed class item_makura_cover : item_common
{
    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.E);
        ItemRestore.Apply(this, stat);
    }
}
