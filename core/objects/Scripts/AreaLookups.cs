using Core.Objects.Windows;
using Engine.Core;
using Engine.UI;

namespace Core.Objects.Scripts;

/// <summary>Lookups by area that the object-script bases share.</summary>
public static class AreaLookups
{
    /// <summary>The area's letter: the character with code 65 + value.</summary>
    public static string Letter(item_common.WinType area) => ((char)(65 + (int)area)).ToString();

    /// <summary>The area's window container on the window stack ("Win" + letter), or null.</summary>
    public static SceneObject? Container(UpwinController? windows, item_common.WinType area) => windows?.Container(Letter(area));

    /// <summary>The area's screen: the child with its letter under the content of the scroll view of <paramref name="screen"/>.</summary>
    public static SceneObject? Screen(SceneObject? screen, item_common.WinType area) =>
        DirectChild(screen?.GetComponentInChildren<ScrollView>(includeInactive: true)?.ContentObject, Letter(area));

    /// <summary>The first live direct child of that name.</summary>
    public static SceneObject? DirectChild(SceneObject? parent, string? name) =>
        parent == null || name == null ? null : parent.Children.FirstOrDefault(c => c.IsAlive && c.Name == name);
}
