/*
 * Builds small object trees and checks lookup, activity, sibling order, reparenting and rectangle
 * layout through the public properties. xUnit makes a new instance of the class for a test case,
 * so the runtime in the field is created before the objects and disposed after them. Positions are
 * read back directly after a change, with no frame stepped in between.
 */
using System.Numerics;
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Core;

public class SceneTreeTests : IDisposable
{
    private readonly TestRuntime t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void Find_by_path_includes_inactive_objects_and_active_in_hierarchy_follows_ancestors()
    {
        var root = new SceneObject("Canvas");
        var win = new SceneObject("WinA", root);
        var close = new SceneObject("close", win);
        // Only the parent is switched off: the child keeps its own flag on, yet is inactive in the
        // hierarchy until the parent returns.
        win.SetActive(false);

        Assert.Same(close, t.Runtime.Scenes.Find("Canvas/WinA/close"));
        Assert.Same(close, root.FindDeep("close"));
        Assert.True(close.ActiveSelf);
        Assert.False(close.ActiveInHierarchy);
        win.SetActive(true);
        Assert.True(close.ActiveInHierarchy);
        Assert.Equal("Canvas/WinA/close", close.Path);
    }

    [Fact]
    public void Moving_a_sibling_removes_it_then_inserts_it()
    {
        var p = new SceneObject("p");
        var a = new SceneObject("a", p);
        var b = new SceneObject("b", p);
        var c = new SceneObject("c", p);
        // The index counts after removal: taking a out of [a, b, c] leaves [b, c], and inserting
        // at 2 puts it at the end.
        a.SiblingIndex = 2;
        Assert.Equal(new[] { b, c, a }, p.Children);
        c.SetAsFirstSibling();
        Assert.Equal(new[] { c, b, a }, p.Children);
    }

    [Fact]
    public void Reparenting_keeps_the_screen_position_only_when_asked()
    {
        var left = new SceneObject("left");
        left.Rect.AnchoredPosition = new Vector2(-200, 0);
        var right = new SceneObject("right");
        right.Rect.AnchoredPosition = new Vector2(300, 100);
        var item = new SceneObject("item", left);
        // Taken before the move, because left and right lie at different places and the item's
        // local position must change to hold this one.
        var before = item.Rect.WorldPosition;

        item.SetParent(right, keepWorldPosition: true);
        Assert.Equal(before, item.Rect.WorldPosition);

        var other = new SceneObject("other", left);
        other.SetParent(right, keepWorldPosition: false);
        Assert.Equal(right.Rect.WorldPosition, other.Rect.WorldPosition);
        // The item is by now a child of right, so this move would close a loop in the tree and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => right.SetParent(item));
    }

    /// <summary>
    /// In the third row the anchors span the parent, so the size is 1000 - 40 = 960 by 2000 - 40 =
    /// 1960, and the centred pivot leaves 20 on either side. In the fourth, anchor and pivot both
    /// sit at the far corner, so the origin is 1000 - 200 = 800 and 2000 - 100 = 1900.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored, sizeDelta -> world bounds inside a 1000x2000 parent at the origin
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 450f, 975f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(0f, 1f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 960f, 1960f)]
    [InlineData(1f, 1f, 1f, 0f, 0f, 200f, 100f, 800f, 1900f, 200f, 100f)]
    public void Rect_layout_follows_anchors_pivot_and_offsets(float aMin, float aMax, float pivot, float ax, float ay, float sx, float sy,
        float x, float y, float w, float h)
    {
        t.Runtime.Screen.DesignSize = new Vector2(1000, 2000);
        var parent = new SceneObject("parent");
        parent.Rect.Stretch();
        var o = new SceneObject("o", parent);
        o.Rect.AnchorMin = new Vector2(aMin);
        o.Rect.AnchorMax = new Vector2(aMax);
        o.Rect.Pivot = new Vector2(pivot);
        o.Rect.AnchoredPosition = new Vector2(ax, ay);
        o.Rect.SizeDelta = new Vector2(sx, sy);
        var b = o.Rect.WorldBounds;
        // Rounded to three decimals so that float error in the layout sums does not fail the exact
        // comparison.
        Assert.Equal(new[] { x, y, w, h }, new[] { b.X, b.Y, b.Width, b.Height }.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void Rotation_and_scale_apply_about_the_pivot_and_hit_tests_follow()
    {
        var o = new SceneObject("bar");
        o.Rect.SizeDelta = new Vector2(200, 20);
        o.Rect.Rotation = 90;
        // Both probes lie 90 from the centre: within the half length of 100, but well outside the
        // half thickness of 10.
        var c = o.Rect.WorldCenter;
        Assert.True(o.Rect.Contains(c + new Vector2(0, 90)), "rotated a quarter turn, the bar stands upright");
        Assert.False(o.Rect.Contains(c + new Vector2(90, 0)));
        // The turn is undone first so that the width is again the long side: 200 * 2 = 400.
        o.Rect.Rotation = 0;
        o.Rect.Scale = new Vector2(2, 2);
        Assert.Equal(400, o.Rect.WorldBounds.Width, 3);
    }
}
