using Core.Objects.Items;

namespace Stages.Items;

/// <summary>The item the player has selected in the bar.</summary>
public static class InventoryFocus
{
    /// <summary>The selected icon's name; null when nothing is selected or the icon has been used up.</summary>
    public static string? Name(ItemController? items) => items?.ItemFocusObj is { IsAlive: true } icon ? icon.Name : null;
}
