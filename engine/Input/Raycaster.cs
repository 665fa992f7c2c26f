using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Input;

/// <summary>Finds what lies under a screen point, in the order the screen shows it.</summary>
internal static class Raycaster
{
    // One collector reused from tap to tap; a hit-test started while another runs takes its own.
    [ThreadStatic] private static HitCollector? spare;

    /// <summary>Every object under the point that catches taps, topmost first, in a new list.</summary>
    internal static List<SceneObject> All(Runtime runtime, Vector2 point)
    {
        var visitor = Take(runtime, point);
        var hits = new List<SceneObject>(visitor.Hits);
        Release(visitor);
        hits.Reverse();
        return hits;
    }

    /// <summary>The topmost object under the point that catches taps, or null; allocates nothing.</summary>
    internal static SceneObject? Topmost(Runtime runtime, Vector2 point)
    {
        var visitor = Take(runtime, point);
        var hits = visitor.Hits;
        var top = hits.Count > 0 ? hits[^1] : null;
        Release(visitor);
        return top;
    }

    private static HitCollector Take(Runtime runtime, Vector2 point)
    {
        var visitor = spare ?? new HitCollector();
        spare = null;
        visitor.Point = point;
        try { UiTraversal.Walk(runtime, visitor); }
        catch
        {
            Release(visitor);
            throw;
        }
        return visitor;
    }

    private static void Release(HitCollector visitor)
    {
        visitor.Hits.Clear();
        spare = visitor;
    }

    private sealed class HitCollector : IUiVisitor
    {
        public readonly List<SceneObject> Hits = new();
        public Vector2 Point;

        public void Visit(SceneObject obj, in UiNodeState state)
        {
            if (!state.BlocksRaycasts) return;
            if (state.Clip is { } clip && !clip.Contains(Point)) return;
            if (!IsTarget(obj) || !obj.Rect.Contains(Point)) return;
            Hits.Add(obj);
        }

        public void PushClip(RectF clip) { }

        public void PopClip() { }

        // Indexed: a foreach over the read-only view would allocate an enumerator per object per tap.
        private static bool IsTarget(SceneObject obj)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is { IsAlive: true, Enabled: true } c && c is IRaycastTarget t && t.IsRaycastTarget) return true;
            return false;
        }
    }
}
