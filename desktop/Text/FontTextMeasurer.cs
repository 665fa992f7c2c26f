using System.Numerics;
using Engine.Drawing;

namespace Desktop.Text;

/// <summary>
/// Measures text with the fonts the renderer draws with, so labels wrap where the screen does.
/// Measuring needs no graphics device. Without fonts it measures like <see cref="FixedTextMeasurer"/>.
/// </summary>
public sealed class FontTextMeasurer(GameFonts fonts) : ITextMeasurer
{
    private readonly FixedTextMeasurer fallback = new();

    public Vector2 Measure(string text, float size)
    {
        var font = fonts.At(size);
        if (font == null || text.Length == 0) return fallback.Measure(text, size) with { Y = LineHeight(size) };
        var m = font.MeasureString(text);
        return new Vector2(m.X, MathF.Max(m.Y, font.LineHeight));
    }

    public float LineHeight(float size) => fonts.At(size)?.LineHeight ?? fallback.LineHeight(size);
}
