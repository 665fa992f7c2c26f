using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Desktop.Placeholder;

/// <summary>A stand-in label: one line of text centred in its rect.</summary>
public sealed class PlaceholderText : Component, IPlaceholderDrawable
{
    /// <summary>Measures for centring; the host sets the font measurer when it has fonts.</summary>
    public static ITextMeasurer Measurer { get; set; } = new FixedTextMeasurer();

    public string Text { get; set; } = "";
    public float Size { get; set; } = 48;
    public Color Color { get; set; } = Color.Black;

    public void AppendTo(DrawList list)
    {
        var rect = Rect.LocalRect;
        var measured = Measurer.Measure(Text, Size);
        var origin = new Vector2(rect.Center.X - measured.X / 2, rect.Center.Y - measured.Y / 2);
        list.Add(new DrawText(Text, Rect.WorldMatrix, origin, Size, Color));
    }
}
