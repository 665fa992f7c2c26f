/*
 * Exercises font loading and text measuring together: a FontSelection goes into GameFonts.Load,
 * and a FontTextMeasurer built on the result gives the sizes that are asserted. One test supplies
 * unusable files, so it runs the same on a machine without fonts. The other takes whatever
 * FontDiscovery finds and returns early when nothing can be drawn or there is no CJK font.
 */
using Desktop.Text;
using Engine.Diagnostics;
using TestSupport;

namespace Desktop.Tests.Text;

public class GameFontsTests
{
    [Fact]
    public void A_broken_or_missing_font_file_is_a_warning_and_no_drawing_not_a_crash()
    {
        using var t = new TestRuntime();
        var garbage = Path.Combine(t.Paths.DataDirectory, "broken.ttf");
        File.WriteAllBytes(garbage, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 });
        using var fonts = GameFonts.Load(new FontSelection(garbage, new[] { "/nonexistent/font.ttf" }));
        Assert.False(fonts.CanDraw);
        Assert.Null(fonts.At(32));
        Assert.Contains(t.LogLines(LogLevel.Warning), l => l.Contains("broken.ttf", StringComparison.Ordinal));
        Assert.Contains(t.LogLines(LogLevel.Warning), l => l.Contains("No font could be loaded", StringComparison.Ordinal));
        Assert.Contains(FontDiscovery.NoCjkWarning, t.LogLines(LogLevel.Warning));
        // Measuring still works, the way the headless measurer does.
        var measurer = new FontTextMeasurer(fonts);
        // Without a font each character counts as half the size, so two characters at 64 give 2 x
        // 32 = 64.
        Assert.Equal(64, measurer.Measure("ab", 64).X);
    }

    [Fact]
    public void The_installed_fonts_measure_wider_text_wider_and_cjk_at_about_an_em()
    {
        using var fonts = GameFonts.Load(FontDiscovery.Discover());
        if (!fonts.CanDraw || !fonts.Selection.HasCjk) return; // the machine has no fonts; the CI installs them
        var m = new FontTextMeasurer(fonts);
        Assert.True(m.Measure("AB", 40).X > m.Measure("A", 40).X);
        Assert.InRange(m.Measure("家", 40).X, 30, 50);
        Assert.InRange(m.LineHeight(40), 40, 70);
    }
}
