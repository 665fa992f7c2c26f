using System.Numerics;
using Desktop.Hosting;
using Engine.Core;

namespace Desktop.Tests.Hosting;

public class LetterboxTests
{
    private static readonly Vector2 Design = new(1080, 1920);

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]        // the default window: exact fit, no bars
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 700, 303, 0, 394, 700)]     // landscape: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]     // taller than the phone: bars top and bottom
    [InlineData(541, 961, 0, 0, 541, 961)]        // odd sizes round to whole pixels inside the window
    public void Fits_the_design_screen_centred_with_its_aspect(float w, float h, float x, float y, float vw, float vh)
    {
        var box = Letterbox.Fit(new Vector2(w, h), Design);
        Assert.Equal(new RectF(x, y, vw, vh), box.Viewport);
        Assert.True(box.Viewport.Right <= w && box.Viewport.Bottom <= h);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 600)]
    public void A_minimised_window_still_gives_a_usable_box(float w, float h)
    {
        var box = Letterbox.Fit(new Vector2(w, h), Design);
        Assert.True(box.Viewport.Width >= 1 && box.Viewport.Height >= 1);
        Assert.True(float.IsFinite(box.ToDesign(new Vector2(1, 1)).X));
    }

    [Theory]
    [InlineData(1000, 700, 303, 0, 0, 0)]                 // top-left corner of the screen
    [InlineData(1000, 700, 500, 350, 540, 960)]           // centre of the window is the centre of the design
    [InlineData(1000, 700, 697, 700, 1080, 1920)]         // bottom-right edge
    [InlineData(540, 960, 135, 240, 270, 480)]
    public void Maps_window_points_to_design_points(float w, float h, float px, float py, float dx, float dy)
    {
        var p = Letterbox.Fit(new Vector2(w, h), Design).ToDesign(new Vector2(px, py));
        Assert.Equal(dx, p.X, 0.5f);
        Assert.Equal(dy, p.Y, 0.5f);
    }

    [Fact]
    public void Points_on_the_bars_are_not_on_the_screen()
    {
        var box = Letterbox.Fit(new Vector2(1000, 700), Design);
        Assert.False(box.Covers(new Vector2(10, 350)));
        Assert.False(box.Covers(new Vector2(990, 350)));
        Assert.True(box.Covers(new Vector2(500, 350)));
        Assert.True(box.ToDesign(new Vector2(10, 350)).X < 0);
    }

    [Fact]
    public void A_design_screen_without_size_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Letterbox.Fit(new Vector2(100, 100), Vector2.Zero));
    }
}
