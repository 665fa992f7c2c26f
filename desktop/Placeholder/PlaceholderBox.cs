using Engine.Core;
using Engine.Drawing;

namespace Desktop.Placeholder;

/// <summary>A stand-in image: its rect filled with a colour, or with a sprite tinted by it.</summary>
public sealed class PlaceholderBox : Component, IPlaceholderDrawable
{
    public Color Color { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }

    public void AppendTo(DrawList list) => list.Add(new DrawImage(Sprite, Rect.WorldMatrix, Rect.LocalRect, Color));
}
