/*
 * Turns small scenes into a list of draw commands and checks the order, opacity, clipping and
 * overlay placement without rendering a pixel. Tests build objects in the runtime held by the
 * fixture, call Collect, and read the commands in sequence, where a later command paints over an
 * earlier one. Images are told apart by a number hidden in their tint, since the tests identify
 * them from the commands alone.
 */
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using TestSupport;
using static Engine.Tests.UI.UiBuild;

namespace Engine.Tests.Drawing;

public class SceneDrawerTests : IDisposable
{
    private readonly TestRuntime t = new();

    public void Dispose() => t.Dispose();

    private List<DrawCommand> Collect()
    {
        // A new list for a call, and a copy of its commands, so a test can change the scene and
        // collect again without touching its earlier result.
        var list = new DrawList();
        SceneDrawer.Collect(t.Runtime, list);
        return list.Commands.ToList();
    }

    /// <summary>Names the drawn images by their tint's red channel, set to index / 100.</summary>
    private static SceneObject Tinted(string name, SceneObject? parent, int id)
    {
        var obj = Picture(name, parent, 0, 0, 100, 100);
        obj.GetComponent<Image>()!.Color = new Color(id / 100f, 0, 0);
        return obj;
    }

    /// <summary>
    /// Rounding comes before the cast because id / 100f * 100 can land just under the whole number,
    /// and a bare cast would then give one less.
    /// </summary>
    private List<int> DrawnIds() =>
        Collect().OfType<DrawImage>().Select(d => (int)MathF.Round(d.Tint.R * 100)).ToList();

    [Fact]
    public void Roots_draw_by_sort_order_then_scene_then_tree_order_skipping_what_is_off()
    {
        var high = Canvas("High", 1);
        Tinted("h", high, 5);
        var plain = Tinted("Plain", null, 1);
        Tinted("p1", plain, 2);
        var p2 = Tinted("p2", plain, 3);
        Tinted("p2a", p2, 4);
        var kept = Tinted("Kept", null, 6);
        kept.MarkPersistent();
        Tinted("hidden", plain, 7).SetActive(false);
        Tinted("disabled", plain, 8).GetComponent<Image>()!.Enabled = false;
        // Plain's tree comes first, parent before children and p2a straight after p2, giving 1 to
        // 4. The persistent root 6 follows the scene's own roots, and 5 comes last although its
        // canvas was made first, because its sort order is higher. The inactive 7 and the disabled
        // 8 are absent.
        Assert.Equal(new[] { 1, 2, 3, 4, 6, 5 }, DrawnIds());
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        var outer = Box("Outer", null, 0, 0, 100, 100);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Box("Inner", outer, 0, 0, 100, 100);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Tinted("img", inner, 1).GetComponent<Image>()!.Alpha = 0.8f;
        var label = Box("Text", outer, 0, 0, 100, 100).AddComponent<Label>();
        label.Text = "hi";
        var drawn = Collect();
        // The image takes both groups and its own alpha: 0.5 * 0.5 * 0.8 = 0.2. The label sits
        // beside the inner group, so only the outer 0.5 reaches it.
        Assert.Equal(0.2f, drawn.OfType<DrawImage>().Single().Tint.A, 4);
        Assert.Equal(0.5f, drawn.OfType<DrawText>().Single().Color.A, 4);
    }

    [Fact]
    public void A_scroll_view_clips_its_children_even_while_switched_off()
    {
        var viewport = Tinted("View", null, 1);
        // Switching the component off does not lift the clip, so the push and pop are still
        // expected below.
        viewport.AddComponent<ScrollView>().Enabled = false;
        Tinted("Page", Box("Content", viewport, 0, 0, 100, 100), 2);
        Tinted("After", null, 3);
        var drawn = Collect();
        // The view's own image is drawn before the clip opens, and the pop must come before the
        // next root, or After would be cut to the view as well.
        Assert.Collection(drawn,
            c => Assert.IsType<DrawImage>(c),
            c => Assert.Equal(new RectF(0, 0, 100, 100), Assert.IsType<PushClip>(c).Screen),
            c => Assert.IsType<DrawImage>(c),
            c => Assert.IsType<PopClip>(c),
            c => Assert.IsType<DrawImage>(c));
    }

    [Fact]
    public void The_overlay_is_drawn_last_over_the_whole_design_screen_only_while_its_drawer_is_on()
    {
        // Made before the canvas and with no sort order of its own, so being last cannot come from
        // creation order.
        var fader = new SceneObject("Fader").AddComponent<Fader>();
        Tinted("Top", Canvas("Top", 10), 1);
        var last = Collect()[^1];
        Assert.Equal(new FillRect(new RectF(0, 0, 1080, 1920), new Color(0, 0, 0, 0.25f)), last);
        fader.Enabled = false;
        Assert.Empty(Collect().OfType<FillRect>());
    }

    /// <summary>
    /// The rows straddle the limit: one below it stays under the overlay, while the limit itself
    /// and values beyond it go over.
    /// </summary>
    [Theory]
    [InlineData(Engine.UI.Canvas.AboveOverlayOrder - 1, false)]
    [InlineData(Engine.UI.Canvas.AboveOverlayOrder, true)]
    [InlineData(Engine.UI.Canvas.AboveOverlayOrder + 2000, true)]
    public void Top_layers_are_drawn_over_the_overlay_and_the_rest_under_it(int order, bool over)
    {
        new SceneObject("Fader").AddComponent<Fader>();
        Tinted("Ad", Canvas("Ad", order), 1);
        var drawn = Collect();
        // Positions in the command list stand for paint order, so a larger index for the image
        // means it covers the fill.
        var image = drawn.FindIndex(c => c is DrawImage);
        var fill = drawn.FindIndex(c => c is FillRect);
        Assert.Equal(over, image > fill);
    }

    private sealed class Fader : Component, IGuiDrawer
    {
        public void OnGui(GuiPass gui) => gui.FillScreen(Color.Black.WithAlpha(0.25f));
    }
}
