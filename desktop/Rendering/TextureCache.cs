using Engine.Diagnostics;
using Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Turns pictures into textures once and keeps each texture in its picture's renderer slot (the graphics device frees them at exit). A picture
/// whose bytes do not match its size is drawn as a flat rectangle, with one warning.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device)
{
    private const int MaxSize = 8192;
    private static readonly object Broken = new();
    // Pictures go up in bands of rows through one small buffer: a full-screen picture would otherwise
    // leave a premultiplied copy of itself (8 MB) for the collector at every upload, and a picture
    // from the art cache is unpacked band by band instead of whole.
    private const int BandBytes = 256 * 1024;
    private byte[]? band;

    /// <summary>The texture of the picture, or null when it cannot be made.</summary>
    public Texture2D? Get(Picture picture)
    {
        if (picture.RendererData is Texture2D cached && !cached.IsDisposed && cached.GraphicsDevice == device) return cached;
        if (ReferenceEquals(picture.RendererData, Broken)) return null;
        if (picture.Width <= 0 || picture.Height <= 0 || picture.Width > MaxSize || picture.Height > MaxSize)
            return Refuse(picture, "has a size no texture can have");
        var texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color) { Name = picture.Name };
        try { Upload(texture, picture); }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
        {
            texture.Dispose();
            return Refuse(picture, $"does not hold the pixels its size says ({e.Message})");
        }
        picture.RendererData = texture;
        return texture;
    }

    private static Texture2D? Refuse(Picture picture, string why)
    {
        Log.Warning($"Picture '{picture.Name}' ({picture.Width}x{picture.Height}) {why}; it is drawn as a flat rectangle.");
        picture.RendererData = Broken;
        return null;
    }

    private void Upload(Texture2D texture, Picture picture)
    {
        var rowBytes = picture.Width * 4;
        var rows = Math.Max(1, BandBytes / rowBytes);
        band ??= new byte[Math.Max(BandBytes, rowBytes)];
        if (band.Length < rowBytes * rows) band = new byte[rowBytes * rows];
        using var pixels = picture.OpenPixels();
        for (var y = 0; y < picture.Height; y += rows)
        {
            var count = Math.Min(rows, picture.Height - y);
            var bytes = count * rowBytes;
            var span = band.AsSpan(0, bytes);
            pixels.ReadExactly(span);
            Premultiply.FromStraight(span, span);
            texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y, picture.Width, count), band, 0, bytes);
        }
        // More bytes than the size says: the picture is not what it claims.
        if (pixels.ReadByte() != -1) throw new InvalidDataException("more bytes than its size holds");
    }
}
