using Engine.Core;
using Engine.UI;

namespace Engine.Drawing;

/// <summary>
/// Walks the loaded scenes in drawing order and collects what their visible components draw: roots by
/// canvas sort order (the active scene before the persistent one at equal order), then tree order, later
/// children on top. Inactive objects and disabled components are skipped, canvas-group alpha multiplies
/// down the tree, clipping viewports become <see cref="PushClip"/>/<see cref="PopClip"/> pairs, and the
/// immediate-mode overlay (<see cref="IGuiDrawer"/>) comes after the game's canvases. Roots at or above
/// <see cref="Canvas.AboveOverlayOrder"/> come last, over the overlay too.
/// </summary>
public static class SceneDrawer
{
    public static void Collect(Runtime runtime, DrawList list)
    {
        list.Clear();
        var visitor = new Collector(new DrawContext(list, runtime.TextMeasurer));
        UiTraversal.Walk(runtime, visitor, int.MinValue, Canvas.AboveOverlayOrder);
        var gui = new GuiPass(list, new RectF(0, 0, runtime.Screen.DesignSize.X, runtime.Screen.DesignSize.Y));
        foreach (var drawer in visitor.GuiDrawers)
            GuardedGui(drawer, gui);
        visitor.GuiDrawers.Clear();
        UiTraversal.Walk(runtime, visitor, Canvas.AboveOverlayOrder, int.MaxValue);
        // The top layers are drawn already; an overlay drawer among them still draws, over them.
        foreach (var drawer in visitor.GuiDrawers)
            GuardedGui(drawer, gui);
    }

    private static void GuardedGui(IGuiDrawer drawer, GuiPass gui)
    {
        try { drawer.OnGui(gui); }
        catch (Exception e) { Diagnostics.Log.Error($"{drawer.GetType().Name} failed while drawing its overlay: {e}"); }
    }

    private sealed class Collector(DrawContext context) : IUiVisitor
    {
        public readonly List<IGuiDrawer> GuiDrawers = new();

        public void Visit(SceneObject obj, in UiNodeState state)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsAlive || !c.Enabled) continue;
                if (c is IGuiDrawer gui) GuiDrawers.Add(gui);
                if (c is not IDrawable drawable || state.Alpha <= 0f) continue;
                context.Alpha = state.Alpha;
                try { drawable.Draw(context); }
                catch (Exception e) { Diagnostics.Log.Error($"{c} failed while drawing: {e}"); }
            }
        }

        public void PushClip(RectF clip) => context.Add(new Drawing.PushClip(clip));

        public void PopClip() => context.Add(new Drawing.PopClip());
    }
}
