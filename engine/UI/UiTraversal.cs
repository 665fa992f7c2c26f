using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Walks the loaded scenes in drawing order, the one order that both drawing and hit-testing use:
/// roots by canvas sort order (stable, active scene before persistent), then tree order, skipping
/// inactive objects; canvas groups multiply alpha and tap blocking, clipping components narrow the clip.
/// </summary>
internal static class UiTraversal
{
    // The root list of a walk, reused: drawing walks every frame and hit-testing twice a tap. A walk
    // started inside another (a drawable that hit-tests) takes a list of its own.
    [ThreadStatic] private static List<(SceneObject Root, int Order)>? spareRoots;

    /// <summary>Fills <paramref name="roots"/> with the live roots by canvas sort order; at equal order, active scene first, then tree order.</summary>
    private static void RootsInDrawOrder(Runtime runtime, List<(SceneObject Root, int Order)> roots)
    {
        // Runs every frame and every tap over a handful of roots: an insertion sort, stable by
        // construction, without the allocations of a sorting query.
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
    }

    internal static void Walk(Runtime runtime, IUiVisitor visitor)
    {
        var roots = spareRoots ?? new List<(SceneObject Root, int Order)>();
        spareRoots = null;
        try
        {
            RootsInDrawOrder(runtime, roots);
            for (var i = 0; i < roots.Count; i++)
                Walk(roots[i].Root, new UiNodeState(1f, true, null), visitor);
        }
        finally
        {
            roots.Clear();
            spareRoots = roots;
        }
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
        // Indexed, without a copy: visiting draws and hit-tests, it does not add or remove objects.
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], childState, visitor);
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
