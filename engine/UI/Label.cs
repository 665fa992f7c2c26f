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
        foreach (var s in layout.Segments)
        {
            if (s.FirstCharacter >= limit) break;
            var shown = limit - s.FirstCharacter < s.Text.Length ? s.Text[..(limit - s.FirstCharacter)] : s.Text;
            // Never hand the font half of a surrogate pair mid-typing.
            if (shown.Length > 0 && char.IsHighSurrogate(shown[^1])) shown = shown[..^1];
            var color = s.Color.MultiplyAlpha(context.Alpha);
            if (shown.Length == 0 || color.A <= 0f) continue;
            context.Add(new DrawText(shown, world, new System.Numerics.Vector2(s.X, s.Y), s.Size, color));
        }
    }
}
