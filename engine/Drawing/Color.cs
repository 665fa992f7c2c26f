/*
 * Carries a colour as four floats and converts it to and from hex text. FromHex turns a false from
 * TryParseHex into an exception, and ToHex writes an eight-digit form that both can read back.
 */
using System.Globalization;

namespace Engine.Drawing;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => this with { A = a };

    public Color MultiplyAlpha(float factor) => this with { A = A * factor };

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the "#" optional).</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // Callers that ignore a false result get opaque white.
        color = White;
        var s = text.Trim().TrimStart('#');
        // Doubles each digit, so "F80" becomes "FF8800".
        if (s.Length == 3) s = string.Concat(s.Select(ch => $"{ch}{ch}"));
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha; shifting makes room for an opaque FF, so FF8800 becomes
        // FF8800FF and one unpacking serves both lengths.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color FromHex(string text) =>
        TryParseHex(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour like #RRGGBB or #RRGGBBAA.");

    /// <summary>
    /// Rounds rather than truncates, so parsed bytes survive the trip back; 0.5 gives 127.5, then
    /// 80. Nothing clamps, so channels must lie in 0..1 to stay two digits each.
    /// </summary>
    public string ToHex() =>
        $"#{(int)MathF.Round(R * 255):X2}{(int)MathF.Round(G * 255):X2}{(int)MathF.Round(B * 255):X2}{(int)MathF.Round(A * 255):X2}";
}
