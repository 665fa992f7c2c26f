using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The blue flower deep in the pot: only the tongs reach it, and they are used up on it.</summary>
public sealed class get_item_flowerblue : get_item_common
{
    public override bool ShouldTask()
    {
        if (InventoryFocus.Name(itemController) != "item_tong")
        {
            gameController?.SerifShow("STAGE8_青い花届かない");
            return false;
        }
        UseDependItem("item_tong");
        return true;
    }
}
