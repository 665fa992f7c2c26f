/*
 * Builds the scene objects the UI tests share. Box sets up the rectangle, and Picture and Canvas
 * build on it by adding an Image or a Canvas component.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds UI objects by top-left corner and size, relative to the parent's top-left (or the screen).</summary>
internal static class UiBuild
{
    public static SceneObject Box(string name, SceneObject? parent, float x, float y, float w, float h)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        // With both anchors and the pivot at zero, AnchoredPosition is the plain offset of the
        // top-left corner and SizeDelta is the actual size, whatever the parent measures.
        obj.Rect.AnchorMin = obj.Rect.AnchorMax = Vector2.Zero;
        obj.Rect.Pivot = Vector2.Zero;
        obj.Rect.AnchoredPosition = new Vector2(x, y);
        obj.Rect.SizeDelta = new Vector2(w, h);
        return obj;
    }

    public static SceneObject Picture(string name, SceneObject? parent, float x, float y, float w, float h)
    {
        var obj = Box(name, parent, x, y, w, h);
        obj.AddComponent<Image>();
        return obj;
    }

    public static SceneObject Canvas(string name, int sortOrder)
    {
        // The root is 1080 by 1920, so positions of its direct children can be used as pointer
        // coordinates in tests.
        var obj = Box(name, null, 0, 0, 1080, 1920);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }
}
