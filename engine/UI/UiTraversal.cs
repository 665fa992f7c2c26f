using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Walks the loaded scenes in drawing order, the one order that both drawing and hit-testing use:
/// roots by canvas sort order (stable, active scene before persistent), then tree order, skipping
/// inactive objects; canvas groups multiply alpha and tap blocking, clipping components narrow the clip.
/// </summary>
internal static class UiTraversal
{
    /// <summary>The live roots by canvas sort order; at equal order, active scene first, then tree order.</summary>
    internal static List<(SceneObject Root, int Order)> RootsInDrawOrder(Runtime runtime)
    {
        // Runs every frame and every tap over a handful of roots: an insertion sort, stable by
        // construction, without the allocations of a sorting query.
        var roots = new List<(SceneObject Root, int Order)>();
        foreach (var scene in runtime.Scenes.LoadedScenes)
        {
            var list = scene.Roots;
            for (var i = 0; i < list.Count; i++)
            {
                var root = list[i];
                if (!root.IsAlive) continue;
                var order = Canvas.SortOrderOf(root);
                var at = roots.Count;
                while (at > 0 && roots[at - 1].Order > order) at--;
                roots.Insert(at, (root, order));
            }
        }
        return roots;
    }

    internal static void Walk(Runtime runtime, IUiVisitor visitor)
    {
        foreach (var (root, _) in RootsInDrawOrder(runtime))
            Walk(root, new UiNodeState(1f, true, null), visitor);
    }

    /// <summary>Walks only the roots whose sort order lies in [<paramref name="from"/>, <paramref name="to"/>).</summary>
    internal static void Walk(Runtime runtime, IUiVisitor visitor, int from, int to)
    {
        foreach (var (root, order) in RootsInDrawOrder(runtime))
            if (order >= from && order < to) Walk(root, new UiNodeState(1f, true, null), visitor);
    }

    private static void Walk(SceneObject obj, UiNodeState inherited, IUiVisitor visitor)
    {
        if (!obj.IsAlive || !obj.ActiveSelf) return;
        var alpha = inherited.Alpha;
        var blocks = inherited.BlocksRaycasts;
        var clips = false;
        // Indexed: this runs for every object in every frame (drawing) and every tap (hit-testing), and a
        // foreach over the read-only view would allocate an enumerator each time.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive) continue;
            if (c is CanvasGroup g && g.Enabled)
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }
            if (c is IClipsChildren clipper && clipper.ClipsChildren) clips = true;
        }
        var state = new UiNodeState(alpha, blocks, inherited.Clip);
        visitor.Visit(obj, state);
        if (obj.Children.Count == 0) return;
        var childState = state;
        if (clips)
        {
            var own = obj.Rect.WorldBounds;
            var clip = inherited.Clip is { } outer ? Intersect(outer, own) : own;
            childState = state with { Clip = clip };
            visitor.PushClip(clip);
        }
        foreach (var child in obj.Children.ToArray()) Walk(child, childState, visitor);
        if (clips) visitor.PopClip();
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}
