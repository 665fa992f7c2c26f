using System.Numerics;

namespace Engine.Drawing;

/// <summary>Measures text the way the renderer's fonts will draw it, so labels wrap where the screen does.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of one line of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    Vector2 Measure(string text, float size);

    /// <summary>Distance between two lines' tops at <paramref name="size"/> pixels.</summary>
    float LineHeight(float size);
}

/// <summary>
/// A measurer without fonts for headless runs: CJK and other wide characters take a full em, the
/// rest half an em, so wrapping is deterministic in tests.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float size)
    {
        float width = 0;
        foreach (var ch in text) width += IsWide(ch) ? size : size * 0.5f;
        return new Vector2(width, size);
    }

    public float LineHeight(float size) => size * 1.25f;

    internal static bool IsWide(char ch) => ch >= 0x1100 && (ch <= 0x115F || (ch >= 0x2E80 && ch <= 0xA4CF) || (ch >= 0xAC00 && ch <= 0xD7A3) || (ch >= 0xF900 && ch <= 0xFAFF) || (ch >= 0xFE30 && ch <= 0xFE4F) || (ch >= 0xFF00 && ch <= 0xFF60) || (ch >= 0xFFE0 && ch <= 0xFFE6));
}
