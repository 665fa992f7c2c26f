using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The insect net; its copy lies in area D's screen.</summary>
public sealed class item_ami : item_common
{
    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.D);
        ItemRestore.Apply(this, stat);
    }
}
