/*
 * Checks how RichText.Parse splits marked-up text into runs, each written as text@size#RRGGBBAA
 * and joined with || for comparison. Color and size tags change the style of what follows;
 * anything not recognised as a valid tag stays in the text.
 */
using Engine.Drawing;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Closing tags need not nest: in the crossed case, closing the color leaves size 10 in force,
    /// so c is white at 10. Six colour digits imply an alpha of FF, and a closing tag with nothing
    /// open stays literal.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain@36#FFFFFFFF")]
    [InlineData("<color=#ff0000>red</color> x", "red@36#FF0000FF|| x@36#FFFFFFFF")]
    [InlineData("<color=#00FF0080>half</color>", "half@36#00FF0080")]
    [InlineData("<size=20><color=#FFFFFF>hi</color></size>", "hi@20#FFFFFFFF")]
    [InlineData("<size=20>a<size=10>b</size>c</size>d", "a@20#FFFFFFFF||b@10#FFFFFFFF||c@20#FFFFFFFF||d@36#FFFFFFFF")]
    [InlineData("<color=#ff0000>a<size=10>b</color>c</size>", "a@36#FF0000FF||b@10#FF0000FF||c@10#FFFFFFFF")]
    [InlineData("<color=#ff0000>unclosed", "unclosed@36#FF0000FF")]
    [InlineData("<b>bold</b>", "<b>bold</b>@36#FFFFFFFF")]
    [InlineData("</color>x", "</color>x@36#FFFFFFFF")]
    [InlineData("<color=red>x", "<color=red>x@36#FFFFFFFF")]
    [InlineData("<color=#12345>x", "<color=#12345>x@36#FFFFFFFF")]
    [InlineData("<size=0>x<size=abc>", "<size=0>x<size=abc>@36#FFFFFFFF")]
    [InlineData("a < b > c", "a < b > c@36#FFFFFFFF")]
    [InlineData("<<color=#ff0000>x", "<@36#FFFFFFFF||x@36#FF0000FF")]
    [InlineData("", "")]
    public void Tags_become_styled_runs_and_unknown_ones_stay_literal(string text, string expected)
    {
        // 36 and white are the style outside any tag, and the one a closing tag falls back to when
        // no outer tag is open.
        var runs = RichText.Parse(text, 36, Color.White);
        Assert.Equal(expected, string.Join("||", runs.Select(r => $"{r.Text}@{r.Size}{r.Color.ToHex()}")));
    }
}
