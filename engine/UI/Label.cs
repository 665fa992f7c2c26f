using Engine.Core;
using Engine.Drawing;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// Text in its object's rect: wrapped to the rect's width, placed by <see cref="Alignment"/>, with the
/// rich-text colour and size tags. The whole text is always laid out; <see cref="VisibleCharacters"/>
/// only limits how much of it is drawn, so text being typed out never jumps between lines.
/// Text is measured with the runtime's <see cref="Runtime.TextMeasurer"/>.
/// </summary>
public sealed class Label : Component, IDrawable, IRaycastTarget
{
    private (string, float, Color, TextAlignment, bool, float, bool, RectF, ITextMeasurer)? cacheKey;
    private TextLayout cached = TextLayout.Empty;
    // Last frame's commands by position, handed out again while the text on screen is unchanged.
    private readonly CommandMemo<DrawText> drawn = new();

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 36;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    /// <summary>Breaks lines to fit the rect's width; off, only newlines break.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Reads colour and size tags; off, the text is shown exactly as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Labels let taps through unless this is on.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>How many characters (tags not counted) are drawn; null draws all.</summary>
    public int? VisibleCharacters { get; set; }

    bool IRaycastTarget.IsRaycastTarget => RaycastTarget;

    /// <summary>The text laid out in the current rect, with the current measurer.</summary>
    public TextLayout Layout() => Layout(Runtime.Current.TextMeasurer);

    public TextLayout Layout(ITextMeasurer measurer)
    {
        var key = (Text, FontSize, Color, Alignment, Wrap, LineSpacing, RichText, Rect.LocalRect, measurer);
        if (cacheKey == key) return cached;
        var runs = RichText ? Engine.UI.Text.RichText.Parse(Text, FontSize, Color) : new List<TextRun> { new(Text, FontSize, Color) };
        cached = TextLayouter.Layout(runs, Rect.LocalRect, Alignment, Wrap, LineSpacing, FontSize, measurer);
        cacheKey = key;
        return cached;
    }

    public void Draw(DrawContext context)
    {
        var layout = Layout(context.Measurer);
        var limit = VisibleCharacters ?? int.MaxValue;
        var world = Rect.WorldMatrix;
        drawn.Begin();
        // Indexed over lines and segments: labels draw every frame, and the flattened view of the
        // segments would allocate its enumerators each time.
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var segments = lines[l].Segments;
            for (var i = 0; i < segments.Count; i++)
            {
                var s = segments[i];
                if (s.FirstCharacter >= limit) return;
                var length = limit - s.FirstCharacter < s.Text.Length ? limit - s.FirstCharacter : s.Text.Length;
                // Never hand the font half of a surrogate pair mid-typing.
                if (length > 0 && char.IsHighSurrogate(s.Text[length - 1])) length--;
                var color = s.Color.MultiplyAlpha(context.Alpha);
                if (length == 0 || color.A <= 0f) continue;
                var origin = new System.Numerics.Vector2(s.X, s.Y);
                var previous = drawn.Previous;
                var same = previous != null && previous.World == world && previous.Origin == origin && previous.Size == s.Size
                    && previous.Color == color && previous.Text.Length == length && string.CompareOrdinal(previous.Text, 0, s.Text, 0, length) == 0;
                context.Add(drawn.Use(same ? previous! : new DrawText(length == s.Text.Length ? s.Text : s.Text[..length], world, origin, s.Size, color)));
            }
        }
    }
}
