using Core.Objects.Scripts;
using Engine.Diagnostics;

namespace Stages.Items;

/// <summary>The hint inside the letter pack: taking it uses up the pack.</summary>
public sealed class get_item_letterhint : get_item_common
{
    public override void OptionalTask()
    {
        Log.Info("OptionalTask");
        UseDependItem("item_letterpack");
    }
}
