/*
 * Checks how two layout components turn screen measurements into rectangles. Each layout test
 * builds a stretched canvas with a child in a fresh runtime, adds the component and reads back the
 * child's anchors or world bounds. The expected numbers rest on a 1080 by 1920 screen, while the
 * corner test passes its own size straight to the static anchor calculation.
 */
using System.Numerics;
using Core.App;
using Engine.Core;
using TestSupport;

namespace Core.Tests.App;

public sealed class ScreenFitTests
{
    public static TheoryData<float, float, float, float> SafeAreas => new()
    {
        { 0, 0, 1080, 1920 },      // no cut-outs
        { 0, 132, 1080, 1788 },    // a notch above, a home bar below
        { 90, 0, 900, 1920 },      // cut-outs left and right
    };

    [Theory]
    [MemberData(nameof(SafeAreas))]
    public void The_panel_covers_exactly_the_safe_area(float x, float y, float w, float h)
    {
        using var t = new TestRuntime();
        t.Runtime.Screen.SafeArea = new RectF(x, y, w, h);
        var canvas = new SceneObject("Canvas");
        canvas.Rect.Stretch();
        var panel = new SceneObject("Panel", canvas);
        // This offset and size must be discarded: if either survived, the bounds would no longer
        // match the safe area.
        panel.Rect.AnchoredPosition = new Vector2(40, 40);
        panel.Rect.SizeDelta = new Vector2(300, 300);
        panel.AddComponent<SafeAreaRect>();
        t.Step(1);

        // Anchors are fractions of the screen. For the notch case the minimum is (0, 132 / 1920 =
        // 0.06875) and the maximum (1, 1920 / 1920 = 1).
        Assert.Equal(new Vector2(x / 1080, y / 1920), panel.Rect.AnchorMin);
        Assert.Equal(new Vector2((x + w) / 1080, (y + h) / 1920), panel.Rect.AnchorMax);
        var bounds = panel.Rect.WorldBounds;
        Assert.Equal(x, bounds.X, 0.01f);
        Assert.Equal(y, bounds.Y, 0.01f);
        Assert.Equal(w, bounds.Width, 0.01f);
        Assert.Equal(h, bounds.Height, 0.01f);
    }

    [Fact]
    public void On_a_screen_without_cut_outs_the_anchors_are_the_corners()
    {
        var (min, max) = SafeAreaRect.Anchors(new RectF(0, 0, 1536, 2048), new Vector2(1536, 2048));
        Assert.Equal(Vector2.Zero, min);
        Assert.Equal(Vector2.One, max);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_ad_area_margin_insets_both_sides_whatever_the_pivot(float pivotX)
    {
        using var t = new TestRuntime();
        var canvas = new SceneObject("Canvas");
        canvas.Rect.Stretch();
        var area = new SceneObject("AdArea", canvas);
        area.Rect.Stretch();
        area.Rect.Pivot = new Vector2(pivotX, 0.5f);
        area.Rect.AnchoredPosition = new Vector2(0, 0);
        // The margin takes 100 from each side, so 1080 becomes 880. The height comes from this
        // delta alone: 1920 - 200 = 1720.
        area.Rect.SizeDelta = new Vector2(0, -200);
        area.AddComponent<AdArea>().SetMargin(100);

        var bounds = area.Rect.WorldBounds;
        Assert.Equal(100, bounds.X, 0.01f);
        Assert.Equal(880, bounds.Width, 0.01f);
        Assert.Equal(1720, bounds.Height, 0.01f);
    }
}
