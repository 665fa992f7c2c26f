using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Platform.Overlay;

/// <summary>The few plain widgets the stand-ins draw over the game with: boxes, labels and buttons.</summary>
internal static class OverlayWidgets
{
    public static SceneObject Box(string name, SceneObject parent, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    /// <summary>A label stretched over its parent with the given insets.</summary>
    public static Label Label(SceneObject parent, string name, string text, float size, Color color, float left, float top, float right, float bottom)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.AnchorMin = Vector2.Zero;
        obj.Rect.AnchorMax = Vector2.One;
        obj.Rect.Stretch(left, top, right, bottom);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAlignment.MiddleCenter;
        return label;
    }

    /// <summary>A 260 x 110 button whose top-left corner sits at (x, y) in its parent.</summary>
    public static SceneObject Button(SceneObject parent, string name, string text, float x, float y, Action onClick)
    {
        var obj = Box(name, parent, Color.FromHex("#3A7BD5"));
        obj.Rect.AnchorMin = obj.Rect.AnchorMax = Vector2.Zero;
        obj.Rect.Pivot = Vector2.Zero;
        obj.Rect.AnchoredPosition = new Vector2(x, y);
        obj.Rect.SizeDelta = new Vector2(260, 110);
        obj.AddComponent<Button>().OnClick.AddListener(onClick);
        Label(obj, "Text", text, 44, Color.White, 0, 0, 0, 0);
        return obj;
    }

    /// <summary>Makes the object a full-screen canvas drawn above the game's.</summary>
    public static void MakeFullScreenCanvas(SceneObject obj, int sortOrder)
    {
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        obj.Rect.AnchorMin = Vector2.Zero;
        obj.Rect.AnchorMax = Vector2.One;
        obj.Rect.Stretch();
    }
}
