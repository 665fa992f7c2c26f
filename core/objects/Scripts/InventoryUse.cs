using Core.Data;
using Core.Objects.Items;
using Engine.Core;

namespace Core.Objects.Scripts;

/// <summary>Inventory lookups that the object-script bases share.</summary>
public static class InventoryUse
{
    /// <summary>The first icon of that name in the boxes, in box order, or null.</summary>
    public static SceneObject? FindIcon(ItemController? items, string name)
    {
        if (items == null) return null;
        foreach (var box in items.ItemBoxs)
        {
            var icon = AreaLookups.DirectChild(box, name);
            if (icon != null) return icon;
        }
        return null;
    }

    /// <summary>Uses up the first icon of that name in the boxes, if there is one.</summary>
    public static void SafetyItemUse(ItemController? items, string itemName)
    {
        var icon = FindIcon(items, itemName);
        if (icon != null) items!.ItemUsed(icon);
    }

    /// <summary>Stores "USED" for the item, then uses up its icon if it is in the boxes.</summary>
    public static void UseDependItem(QueryManager? query, ItemController? items, string name)
    {
        query?.UpdObjectData(name, "USED");
        SafetyItemUse(items, name);
    }
}
