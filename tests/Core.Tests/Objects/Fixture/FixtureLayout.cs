using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Core.Tests.Objects.Fixture;

/// <summary>How the code-built test scenes place an object: anchored and pivoted bottom-left, at (x, y) with size (w, h).</summary>
public static class FixtureLayout
{
    /// <summary>A placed object, a root when <paramref name="parent"/> is null.</summary>
    public static SceneObject Box(SceneBuilder b, string name, SceneObject? parent, float x, float y, float w, float h, bool active = true)
    {
        var obj = parent == null ? b.CreateRoot(name, active) : b.CreateChild(parent, name, active);
        obj.Rect.AnchorMin = obj.Rect.AnchorMax = Vector2.Zero;
        obj.Rect.Pivot = Vector2.Zero;
        obj.Rect.AnchoredPosition = new Vector2(x, y);
        obj.Rect.SizeDelta = new Vector2(w, h);
        return obj;
    }

    /// <summary>A placed object with an image.</summary>
    public static SceneObject Picture(SceneBuilder b, string name, SceneObject? parent, float x, float y, float w, float h, bool active = true)
    {
        var obj = Box(b, name, parent, x, y, w, h, active);
        b.AddComponent<Image>(obj);
        return obj;
    }
}
