/*
 * Asks the input which object lies under a point and checks that the answer agrees with drawing
 * order. The constructor lays out two canvases, two overlapping pictures and a scroll view with
 * one picture in sight and one beyond its edge. The theory makes one change to that layout per row
 * and names the expected hit. The other tests cover the full list of hits and the place of
 * persistent roots. Raycasts answer at once, so no frame is stepped.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using TestSupport;
using static Engine.Tests.UI.UiBuild;

namespace Engine.Tests.Input;

public class RaycastTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly SceneObject top, topImg, bottomImg, first, second, scroll;

    public RaycastTests()
    {
        // "Top" is made first but sorts above "Bottom": sort order beats root order.
        top = Canvas("Top", 5);
        topImg = Picture("TopImg", top, 100, 100, 100, 100);
        var bottom = Canvas("Bottom", 0);
        bottomImg = Picture("BottomImg", bottom, 0, 0, 1080, 1920);
        first = Picture("First", bottom, 500, 500, 200, 200);
        // First covers 500 to 700 and this one 550 to 750 on both axes, so the point (600, 600)
        // lies in both and the later sibling should win.
        second = Picture("Second", bottom, 550, 550, 200, 200);
        // The window ends at x = 500. Outside starts at 600, so it can be reached only if the clip
        // is ignored.
        scroll = Box("Scroll", bottom, 0, 1000, 500, 500);
        scroll.AddComponent<ScrollView>();
        var content = Box("Content", scroll, 0, 0, 2000, 500);
        Picture("Inside", content, 0, 0, 400, 400);
        Picture("Outside", content, 600, 0, 400, 400);
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// An empty tweak matches no case and tests the layout as built. At (700, 1100) the point is
    /// inside Outside but past the window's edge, so the hit falls through to BottomImg.
    /// </summary>
    [Theory]
    [InlineData("", 150, 150, "TopImg")]
    [InlineData("top image raycast off", 150, 150, "BottomImg")]
    [InlineData("top image disabled", 150, 150, "BottomImg")]
    [InlineData("top image inactive", 150, 150, "BottomImg")]
    [InlineData("top group lets taps through", 150, 150, "BottomImg")]
    [InlineData("top group transparent but blocking", 150, 150, "TopImg")]
    [InlineData("top group disabled and not blocking", 150, 150, "TopImg")]
    [InlineData("", 600, 600, "Second")]
    [InlineData("label over second, raycast off", 600, 600, "Second")]
    [InlineData("label over second, raycast on", 600, 600, "Label")]
    [InlineData("", 100, 1100, "Inside")]
    [InlineData("", 700, 1100, "BottomImg")]
    [InlineData("scroll view disabled", 700, 1100, "BottomImg")]
    public void Topmost_target_in_drawing_order_is_hit(string tweak, float x, float y, string expected)
    {
        switch (tweak)
        {
            case "top image raycast off": topImg.GetComponent<Image>()!.RaycastTarget = false; break;
            case "top image disabled": topImg.GetComponent<Image>()!.Enabled = false; break;
            case "top image inactive": topImg.SetActive(false); break;
            case "top group lets taps through": top.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // Invisible is not the same as open to taps: alpha 0 leaves the group blocking.
            case "top group transparent but blocking": top.AddComponent<CanvasGroup>().Alpha = 0; break;
            case "top group disabled and not blocking":
                // A disabled group has no say, so its BlocksRaycasts = false is ignored and the
                // image is hit as usual.
                var g = top.AddComponent<CanvasGroup>();
                g.BlocksRaycasts = false;
                g.Enabled = false;
                break;
            // Nothing is set on the label here: it is not a raycast target by default, which is
            // why Second is still hit.
            case "label over second, raycast off": Box("Label", second, 0, 0, 200, 200).AddComponent<Label>(); break;
            case "label over second, raycast on": Box("Label", second, 0, 0, 200, 200).AddComponent<Label>().RaycastTarget = true; break;
            // The clip holds even with the component off, so the expected hit is the same as with
            // it on.
            case "scroll view disabled": scroll.GetComponent<ScrollView>()!.Enabled = false; break;
        }
        // A miss gives null, which then shows up as a failed comparison instead of an exception.
        Assert.Equal(expected, t.Runtime.Input.Raycast(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void RaycastAll_lists_every_target_topmost_first()
    {
        var names = t.Runtime.Input.RaycastAll(new Vector2(600, 600)).Select(o => o.Name);
        // TopImg ends at 200 and is not under this point. The rest run from the last drawn to the
        // first.
        Assert.Equal(new[] { "Second", "First", "BottomImg" }, names);
    }

    [Fact]
    public void Persistent_roots_lie_above_active_roots_of_equal_order()
    {
        var kept = Canvas("Kept", 0);
        kept.MarkPersistent();
        Picture("KeptImg", kept, 0, 0, 1080, 1920);
        // Kept and Bottom share order 0, so being persistent decides here; below, Top's order of 5
        // still beats it.
        Assert.Equal("KeptImg", t.Runtime.Input.Raycast(new Vector2(600, 600))?.Name);
        Assert.Equal("TopImg", t.Runtime.Input.Raycast(new Vector2(150, 150))?.Name);
    }
}
