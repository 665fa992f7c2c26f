using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Desktop.Tests.Layout;

/// <summary>
/// Reads a built scene tree, shown or hidden parts alike, for what a player would see as broken: text
/// (measured with the real font) outside its panel's text area, text over other text or under a
/// picture drawn after it, a button with nothing on it, a picture spilling out of the frame it sits in.
/// Parts that are switched off relative to each other (two tabs, two states) are not compared.
/// </summary>
internal sealed class LayoutFaults(ITextMeasurer measurer)
{
    private const float Slack = 2f;

    public List<string> Find(IEnumerable<SceneObject> roots)
    {
        var faults = new List<string>();
        foreach (var root in roots)
        {
            var nodes = new List<SceneObject>();
            Collect(root, nodes);
            var texts = nodes.Select(n => (Node: n, Box: TextBox(n))).Where(t => t.Box != null).Select(t => (t.Node, Box: t.Box!.Value)).ToList();
            var order = nodes.Select((n, k) => (n, k)).ToDictionary(p => p.n, p => p.k);
            foreach (var (node, box) in texts)
            {
                var panel = Panel(node, box, nodes, order);
                if (panel == null) continue;
                var picture = panel.GetComponent<Image>()!.Sprite?.Name;
                var bounds = panel.Rect.WorldBounds;
                var areas = TextAreas.On(picture, bounds);
                if (!areas.Any(a => Inside(box, a)))
                    faults.Add($"{node.Path}: its text \"{Text(node)}\" runs outside the text area of {panel.Path} ({Show(box)})");
                var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
                var ink = picture != null ? SvgInk.At(picture, (centre.X - bounds.X) / bounds.Width, (centre.Y - bounds.Y) / bounds.Height) : panel.GetComponent<Image>()!.Color;
                if (ink is { } under && SvgInk.Contrast(under, node.GetComponent<Label>()!.Color) < 1.5f)
                    faults.Add($"{node.Path}: its text \"{Text(node)}\" hardly stands out from {panel.Path} under it");
            }
            for (var i = 0; i < texts.Count; i++)
                for (var j = i + 1; j < texts.Count; j++)
                    if (CoVisible(texts[i].Node, texts[j].Node) && Overlap(texts[i].Box, texts[j].Box) > 4)
                        faults.Add($"{texts[i].Node.Path}: its text runs over the text of {texts[j].Node.Path}");
            foreach (var (node, box) in texts)
                foreach (var cover in nodes.Where(n => order[n] > order[node] && IsOpaquePicture(n) && CoVisible(node, n)))
                    if (Overlap(box, cover.Rect.WorldBounds) > 0.15f * box.Width * box.Height)
                        faults.Add($"{node.Path}: its text \"{Text(node)}\" is hidden under the picture {cover.Path}");
            foreach (var button in nodes.Where(n => n.GetComponent<Button>() is { Enabled: true }))
                if (!HasFace(button))
                    faults.Add($"{button.Path}: a button with neither a label nor a picture of its own on it");
            foreach (var frame in nodes.Where(n => TextAreas.IsContainer(n.GetComponent<Image>()?.Sprite?.Name)))
            {
                var inner = TextAreas.On(frame.GetComponent<Image>()!.Sprite!.Name, frame.Rect.WorldBounds)[0];
                foreach (var part in frame.SelfAndDescendants().Skip(1).Where(n => IsOpaquePicture(n) && CoVisible(frame, n)))
                    if (!Inside(part.Rect.WorldBounds, inner))
                        faults.Add($"{part.Path}: sticks out of the frame {frame.Path} ({Show(part.Rect.WorldBounds)} outside {Show(inner)})");
            }
        }
        return faults.Distinct().ToList();
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        if (!obj.IsAlive) return;
        into.Add(obj);
        foreach (var child in obj.Children) Collect(child, into);
    }

    private static string Text(SceneObject node) => Engine.UI.Text.RichText.Strip(node.GetComponent<Label>()!.Text).Replace("\n", "/");

    /// <summary>The em boxes of the label's laid-out lines, in screen pixels; null without text.</summary>
    private RectF? TextBox(SceneObject node)
    {
        var label = node.GetComponent<Label>();
        if (label == null || !label.Enabled || string.IsNullOrWhiteSpace(Engine.UI.Text.RichText.Strip(label.Text)) || label.Color.A <= 0.05f) return null;
        var layout = label.Layout(measurer);
        RectF? box = null;
        var world = label.Rect.WorldMatrix;
        foreach (var s in layout.Segments)
        {
            if (s.Text.Trim().Length == 0) continue;
            var width = measurer.Measure(s.Text.TrimEnd(), s.Size).X;
            var pad = (measurer.LineHeight(s.Size) - s.Size) / 2;
            var a = Vector2.Transform(new Vector2(s.X, s.Y + MathF.Max(0, pad)), world);
            var b = Vector2.Transform(new Vector2(s.X + width, s.Y + MathF.Max(0, pad) + s.Size), world);
            var r = new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            box = box is { } old ? Union(old, r) : r;
        }
        return box;
    }

    /// <summary>
    /// The panel the text is written on: the last picture or solid colour drawn before it under its
    /// centre (a parent, or a card laid out beside the label).
    /// </summary>
    private static SceneObject? Panel(SceneObject node, RectF box, List<SceneObject> nodes, Dictionary<SceneObject, int> order)
    {
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        SceneObject? found = null;
        for (var i = order[node] - 1; i >= 0; i--)
        {
            var n = nodes[i];
            if (!IsOpaquePicture(n) || !n.Rect.WorldBounds.Contains(centre) || !CoVisible(node, n)) continue;
            found = n;
            break;
        }
        return found;
    }

    private static bool IsOpaquePicture(SceneObject node)
    {
        var image = node.GetComponent<Image>();
        if (image == null || !image.Enabled) return false;
        var alpha = image.Color.A * image.Alpha;
        return image.Sprite != null ? alpha > 0.3f : alpha > 0.5f;
    }

    /// <summary>Whether a player can see both at once: every object below their common ancestor is switched on.</summary>
    private static bool CoVisible(SceneObject a, SceneObject b)
    {
        var above = new HashSet<SceneObject>();
        for (var p = a; p != null; p = p.Parent) above.Add(p);
        var common = b;
        while (common != null && !above.Contains(common)) common = common.Parent;
        return OnUpTo(a, common) && OnUpTo(b, common);
    }

    private static bool OnUpTo(SceneObject node, SceneObject? top)
    {
        for (var p = node; p != null && p != top; p = p.Parent)
            if (!p.ActiveSelf) return false;
        return true;
    }

    // A plain button picture is only a shape: it needs a label to say what it does.
    private static bool HasFace(SceneObject button)
    {
        foreach (var n in button.SelfAndDescendants())
        {
            if (n != button && !OnUpTo(n, button)) continue;
            if (n.GetComponent<Label>() is { Enabled: true } l && Engine.UI.Text.RichText.Strip(l.Text).Trim().Length > 0 && l.Color.A > 0.05f) return true;
            if (n.GetComponent<Image>() is { Enabled: true, Sprite: { } s } img && img.Color.A * img.Alpha > 0.3f && !s.Name.StartsWith("ui_button", StringComparison.Ordinal)) return true;
        }
        // A tap catcher over the whole screen (the slides, the photo) is not a button to read.
        if (button.Rect.WorldBounds is { Width: >= 1000, Height: >= 1800 }) return true;
        // An invisible hit area over a picture in the scene is a tap target, not a button to read.
        return button.GetComponent<Image>() is not { } own || (own.Sprite == null && own.Color.A * own.Alpha < 0.05f);
    }

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    private static float Overlap(RectF a, RectF b)
    {
        var w = MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    private static RectF Union(RectF a, RectF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    private static string Show(RectF r) => FormattableString.Invariant($"{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}");
}
