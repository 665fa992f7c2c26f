using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The mosquito net with its cord cut; its copy lies in area B's screen.</summary>
public sealed class item_kaya2 : item_common
{
    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.B);
        ItemRestore.Apply(this, stat);
    }
}
