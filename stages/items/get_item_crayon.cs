using Core.Objects.Scripts;
using Engine.Diagnostics;

namespace Stages.Items;

/// <summary>The crayon in the pencil case: taking it uses up the case.</summary>
public sealed class get_item_crayon : get_item_common
{
    public override void OptionalTask()
    {
        Log.Info("OptionalTask");
        UseDependItem("item_pencase");
    }
}
