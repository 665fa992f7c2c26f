/*
 * Checks that a Typewriter reveals a label's text over time without changing the text or its
 * layout. At 60 characters per second each step shows one more character, so step counts stand for
 * character counts. Drawn collects the scene's draw commands, which lets tests see what is visible
 * rather than what the label holds. Completion is counted through a callback given to Type and
 * through the Completed event.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public class TypewriterTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly Label label;
    private readonly Typewriter typer;
    private int completions;

    public TypewriterTests()
    {
        var obj = new SceneObject("Serif");
        obj.Rect.SizeDelta = new Vector2(100, 200);
        label = obj.AddComponent<Label>();
        label.FontSize = 20;
        typer = obj.AddComponent<Typewriter>();
        typer.CharactersPerSecond = 60; // one character per 60 Hz frame
        t.Step();
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Builds a fresh draw list on each call, so the result reflects only the present state and no
    /// earlier frame.
    /// </summary>
    private List<DrawText> Drawn()
    {
        var list = new DrawList();
        SceneDrawer.Collect(t.Runtime, list);
        return list.Commands.OfType<DrawText>().ToList();
    }

    [Fact]
    public void Types_character_by_character_without_cutting_tags_and_completes_once()
    {
        // Tags do not count as characters: three steps show "abc" already in red, and three more
        // finish the six letters. The label holds the whole marked-up text from the start, so only
        // what is drawn is limited.
        typer.Type("<color=#ff0000>abcdef</color>", completion: () => completions++);
        Assert.True(typer.IsTyping);
        Assert.Empty(Drawn());
        t.Step(3);
        var shown = Assert.Single(Drawn());
        Assert.Equal("abc", shown.Text);
        Assert.Equal(Color.FromHex("#ff0000"), shown.Color);
        Assert.Equal("<color=#ff0000>abcdef</color>", label.Text);
        t.Step(3);
        Assert.False(typer.IsTyping);
        Assert.Equal("abcdef", Assert.Single(Drawn()).Text);
        t.Step(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_revealed_word_sits_where_the_full_line_puts_it()
    {
        // The full line needs 11 x 10 = 110 units against a width of 100, so "world" belongs on
        // the second line. The space counts as the sixth character, which makes w the seventh.
        typer.Type("hello world");
        t.Step(7); // "hello w" would fit on one line by itself; it must already be on the second
        var drawn = Drawn();
        Assert.Equal(new[] { "hello", "w" }, drawn.Select(d => d.Text));
        Assert.True(drawn[1].Origin.Y > drawn[0].Origin.Y);
        Assert.Equal(drawn[0].Origin.X, drawn[1].Origin.X);
    }

    [Fact]
    public void Skip_shows_all_at_once_and_completes_once_unless_skipping_is_off()
    {
        var raised = 0;
        typer.Completed += () => raised++;
        // With skipping off, Skip does nothing and typing goes on. Once allowed, the first Skip
        // finishes and the next finds nothing left to complete, so both counters stay at 1.
        typer.CanSkip = false;
        typer.Type("abcdef", completion: () => completions++);
        typer.Skip();
        Assert.True(typer.IsTyping);
        typer.CanSkip = true;
        typer.Skip();
        typer.Skip();
        Assert.False(typer.IsTyping);
        // Null means no limit on the characters shown, so text given to the label later is not
        // cut.
        Assert.Null(label.VisibleCharacters);
        Assert.Equal(1, completions);
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Typing_follows_scaled_time_unless_told_to_use_real_time(bool unscaled, bool stillTyping)
    {
        typer.UseUnscaledTime = unscaled;
        // With game time stopped, scaled typing never advances; on real time, ten frames are more
        // than enough for three characters.
        t.Runtime.Clock.TimeScale = 0;
        typer.Type("abc");
        t.Step(10);
        Assert.Equal(stillTyping, typer.IsTyping);
    }
}
