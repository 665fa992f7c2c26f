using Engine.Core;
using Engine.UI;

namespace Engine.Drawing;

/// <summary>
/// Walks the loaded scenes in drawing order and collects what their visible components draw: roots by
/// canvas sort order (the active scene before the persistent one at equal order), then tree order, later
/// children on top. Inactive objects and disabled components are skipped, canvas-group alpha multiplies
/// down the tree, clipping viewports become <see cref="PushClip"/>/<see cref="PopClip"/> pairs, and the
/// immediate-mode overlay (<see cref="IGuiDrawer"/>) comes last, over everything.
/// </summary>
public static class SceneDrawer
{
    private static readonly PopClip Pop = new();

    public static void Collect(Runtime runtime, DrawList list)
    {
        list.Clear();
        // The collector lives with the list, so that a frame reuses last frame's lists and commands.
        if (list.DrawerState is not Collector collector) list.DrawerState = collector = new Collector(list);
        var design = runtime.Screen.DesignSize;
        collector.Begin(runtime.TextMeasurer, new RectF(0, 0, design.X, design.Y));
        try
        {
            UiTraversal.Walk(runtime, collector);
            var drawers = collector.GuiDrawers;
            for (var i = 0; i < drawers.Count; i++)
                GuardedGui(drawers[i], collector.Gui);
        }
        finally
        {
            collector.GuiDrawers.Clear();
        }
    }

    private static void GuardedGui(IGuiDrawer drawer, GuiPass gui)
    {
        try { drawer.OnGui(gui); }
        catch (Exception e) { Diagnostics.Log.Error($"{drawer.GetType().Name} failed while drawing its overlay: {e}"); }
    }

    private sealed class Collector(DrawList list) : IUiVisitor
    {
        private readonly DrawContext context = new(list, new FixedTextMeasurer());
        private readonly CommandMemo<PushClip> clips = new();
        public readonly List<IGuiDrawer> GuiDrawers = new();
        public readonly GuiPass Gui = new(list, default);

        public void Begin(ITextMeasurer measurer, RectF designScreen)
        {
            context.Measurer = measurer;
            context.Alpha = 1f;
            clips.Begin();
            Gui.Begin(designScreen);
        }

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

        public void PushClip(RectF clip)
        {
            var previous = clips.Previous;
            context.Add(clips.Use(previous != null && previous.Screen == clip ? previous : new Drawing.PushClip(clip)));
        }

        public void PopClip() => context.Add(Pop);
    }
}
