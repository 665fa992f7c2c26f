using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The key: it has no scene copy, and a used key leaves nothing to tidy.</summary>
public sealed class item_key : item_common
{
    public override void InitTask(string stat)
    {
        if (stat == "AVAILABLE") itemController?.ItemGet(GetType().Name, null, false);
    }
}
