using Engine.Core;

namespace Engine.Drawing;

/// <summary>A named region of a picture; a whole picture for single art, a cell for an atlas.</summary>
public sealed class Sprite(string name, Picture picture, RectF region)
{
    public Sprite(string name, Picture picture) : this(name, picture, new RectF(0, 0, picture.Width, picture.Height)) { }

    public string Name { get; } = name;
    public Picture Picture { get; } = picture;

    /// <summary>The region in picture pixels.</summary>
    public RectF Region { get; } = region;

    /// <summary>The sprite's natural size in design pixels.</summary>
    public System.Numerics.Vector2 Size => Region.Size;

    public override string ToString() => $"Sprite({Name})";
}
