using Core.Objects.Windows;
using Engine.Core;

namespace Core.Objects.Scripts;

/// <summary>The objects a script destroys with itself: how the script bases collect and destroy them.</summary>
public static class DependentObjects
{
    /// <summary>Adds the object <paramref name="name"/> inside <paramref name="parentName"/> of the area's window container, when it is there.</summary>
    public static void AddFromWindow(List<SceneObject> list, UpwinController? windows, item_common.WinType area, string parentName, string name)
    {
        var target = AreaLookups.DirectChild(AreaLookups.DirectChild(AreaLookups.Container(windows, area), parentName), name);
        if (target != null) list.Add(target);
    }

    /// <summary>Adds the object <paramref name="name"/> of the area's screen, when it is there.</summary>
    public static void AddFromScreen(List<SceneObject> list, SceneObject? screen, item_common.WinType area, string name)
    {
        var target = AreaLookups.DirectChild(AreaLookups.Screen(screen, area), name);
        if (target != null) list.Add(target);
    }

    /// <summary>Destroys every listed object that still exists; the list is kept.</summary>
    public static void DestroyAll(List<SceneObject> list)
    {
        foreach (var obj in list.ToArray())
            if (obj != null && obj.IsAlive) obj.Destroy();
    }
}
