/*
 * Pins down where a Label breaks lines and where it places the resulting segments. The constructor
 * makes a label 100 wide and 200 high at font size 20, and each test sets text or style and reads
 * the result of Layout directly, without stepping the runtime. Expected values follow from the
 * fixed character widths, so changing the box, the font size or the measurer changes nearly all of
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

/// <summary>With the fixed measurer a Latin character is half an em wide and a CJK one a full em; lines are 1.25 em.</summary>
public class LabelLayoutTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly Label label;

    public LabelLayoutTests()
    {
        var obj = new SceneObject("Text");
        obj.Rect.SizeDelta = new Vector2(100, 200); // pivot in the middle: local rect (-50, -100) to (50, 100)
        label = obj.AddComponent<Label>();
        label.FontSize = 20; // 10 Latin or 5 CJK characters per line
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// "hello world" needs 11 x 10 = 110, over the 100 available, so it breaks at the space, which
    /// is dropped. A word that is too long is cut at 10 characters. In the last two cases five wide
    /// characters would fit, but a line may not start with a full stop nor end with an opening
    /// bracket, so one character moves down. Tags take no width, and size 10 halves that of
    /// "world".
    /// </summary>
    [Theory]
    [InlineData("hello world foo", "hello|world foo")]
    [InlineData("あいうえおかきく", "あいうえお|かきく")]
    [InlineData("abc日本語です", "abc日本語|です")]
    [InlineData("今日は good day です", "今日は|good day|です")]
    [InlineData("abcdefghijklmnop", "abcdefghij|klmnop")]
    [InlineData("ab   cd", "ab   cd")]
    [InlineData("abcdefghij klm", "abcdefghij|klm")]
    [InlineData("a\nb", "a|b")]
    [InlineData("a\n\nb", "a||b")]
    [InlineData("<color=#ff0000>hello</color> <size=10>world</size>", "hello world")]
    [InlineData("我到奶奶家。", "我到奶奶|家。")]
    [InlineData("她说了：「快来」", "她说了：|「快来」")]
    public void Text_wraps_at_spaces_and_around_wide_characters(string text, string expected)
    {
        label.Text = text;
        Assert.Equal(expected, string.Join("|", label.Layout().Lines.Select(l => l.Text)));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        label.Wrap = false;
        label.Text = "hello world foo\nbar";
        Assert.Equal(new[] { "hello world foo", "bar" }, label.Layout().Lines.Select(l => l.Text));
    }

    /// <summary>
    /// "ab" is 20 wide and 25 high. Centred, it starts at (-10, -12.5); at the bottom right it
    /// starts at 50 - 20 = 30 and 100 - 25 = 75. Y grows downwards.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, -50, -100)]
    [InlineData(TextAlignment.MiddleCenter, -10, -12.5f)]
    [InlineData(TextAlignment.BottomRight, 30, 75)]
    public void Alignment_places_the_block_in_the_rect(TextAlignment alignment, float x, float y)
    {
        label.Text = "ab";
        label.Alignment = alignment;
        var s = label.Layout().Segments.Single();
        Assert.Equal(new Vector2(x, y), new Vector2(s.X, s.Y));
    }

    [Fact]
    public void Line_spacing_and_a_bigger_size_raise_the_line_and_sit_smaller_text_on_its_bottom()
    {
        label.LineSpacing = 2;
        label.Text = "a<size=40>B</size>\nc";
        var lines = label.Layout().Lines;
        Assert.Equal(100, lines[0].Height); // 1.25 x 40 x 2
        Assert.Equal(50, lines[1].Height);
        Assert.Equal(lines[0].Y + 100, lines[1].Y);
        // The smaller a starts 20 lower than B, the difference between sizes 40 and 20, and B
        // follows it by 10, the width of one Latin character at size 20.
        var (a, b) = (lines[0].Segments[0], lines[0].Segments[1]);
        Assert.Equal(b.Y + 20, a.Y);
        Assert.Equal(a.X + 10, b.X);
    }
}
