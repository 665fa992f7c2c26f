using Engine.Core;
using Engine.Drawing;

namespace Desktop.Placeholder;

/// <summary>Adds what the placeholder components draw, in tree order, after the scene drawer's own commands.</summary>
public static class PlaceholderDrawing
{
    public static void AppendTo(Runtime runtime, DrawList list)
    {
        foreach (var drawable in runtime.Scenes.FindAll<IPlaceholderDrawable>())
            if (drawable is Component { IsActiveAndEnabled: true }) drawable.AppendTo(list);
    }
}
