namespace Engine.Drawing;

/// <summary>
/// A rasterised picture: straight-alpha RGBA bytes, row by row from the top. The renderer turns it into
/// a texture once and keeps that in <see cref="RendererData"/>.
/// </summary>
public sealed class Picture(string name, int width, int height, byte[] rgba)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;

    /// <summary>True for the stand-in drawn where a picture file was missing.</summary>
    public bool IsPlaceholder { get; init; }

    /// <summary>Whatever the renderer keeps for this picture (a texture); null until first drawn.</summary>
    public object? RendererData { get; set; }
}
