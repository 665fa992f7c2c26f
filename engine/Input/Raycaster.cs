using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Input;

/// <summary>Finds what lies under a screen point, in the order the screen shows it.</summary>
internal static class Raycaster
{
    /// <summary>Every object under the point that catches taps, topmost first.</summary>
    internal static List<SceneObject> All(Runtime runtime, Vector2 point)
    {
        var visitor = new HitCollector(point);
        UiTraversal.Walk(runtime, visitor);
        visitor.Hits.Reverse();
        return visitor.Hits;
    }

    private sealed class HitCollector(Vector2 point) : IUiVisitor
    {
        public readonly List<SceneObject> Hits = new();

        public void Visit(SceneObject obj, in UiNodeState state)
        {
            if (!state.BlocksRaycasts) return;
            if (state.Clip is { } clip && !clip.Contains(point)) return;
            if (!IsTarget(obj) || !obj.Rect.Contains(point)) return;
            Hits.Add(obj);
        }

        public void PushClip(RectF clip) { }

        public void PopClip() { }

        private static bool IsTarget(SceneObject obj)
        {
            foreach (var c in obj.Components)
                if (c.IsAlive && c.Enabled && c is IRaycastTarget t && t.IsRaycastTarget) return true;
            return false;
        }
    }
}
