namespace Engine.Drawing;

/// <summary>
/// A rasterised picture: straight-alpha RGBA bytes, row by row from the top. The renderer turns it into
/// a texture once and keeps that in <see cref="RendererData"/>.
/// </summary>
/// <remarks>
/// A picture read from the art cache keeps only its compressed bytes: the renderer streams the pixels
/// into its texture through <see cref="OpenPixels"/>, and <see cref="Rgba"/> unpacks them only when asked.
/// </remarks>
public sealed class Picture
{
    private byte[]? rgba;
    private readonly Func<Stream>? packed;

    public Picture(string name, int width, int height, byte[] rgba)
    {
        Name = name;
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    /// <summary>A picture whose pixels are read, when needed, from the stream <paramref name="open"/> opens.</summary>
    internal Picture(string name, int width, int height, Func<Stream> open)
    {
        Name = name;
        Width = width;
        Height = height;
        packed = open;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>All the pixels; a picture from the art cache unpacks them at the first call and keeps them.</summary>
    public byte[] Rgba
    {
        get
        {
            if (rgba != null) return rgba;
            var all = new byte[Width * Height * 4];
            using (var stream = packed!()) stream.ReadExactly(all);
            return rgba = all;
        }
    }

    /// <summary>The pixels as a stream, row by row from the top, without unpacking them all at once.</summary>
    public Stream OpenPixels() => rgba != null ? new MemoryStream(rgba, writable: false) : packed!();

    /// <summary>True for the stand-in drawn where a picture file was missing.</summary>
    public bool IsPlaceholder { get; init; }

    /// <summary>Whatever the renderer keeps for this picture (a texture); null until first drawn.</summary>
    public object? RendererData { get; set; }
}
