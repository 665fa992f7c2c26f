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

    /// <summary>The texture of the picture, or null when it cannot be made.</summary>
    public Texture2D? Get(Picture picture)
    {
        if (picture.RendererData is Texture2D cached && !cached.IsDisposed && cached.GraphicsDevice == device) return cached;
        if (ReferenceEquals(picture.RendererData, Broken)) return null;
        if (picture.Width <= 0 || picture.Height <= 0 || picture.Rgba.Length != picture.Width * picture.Height * 4
            || picture.Width > MaxSize || picture.Height > MaxSize)
        {
            Log.Warning($"Picture '{picture.Name}' ({picture.Width}x{picture.Height}, {picture.Rgba.Length} bytes) cannot become a texture; it is drawn as a flat rectangle.");
            picture.RendererData = Broken;
            return null;
        }
        var texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color) { Name = picture.Name };
        texture.SetData(Premultiply.FromStraight(picture.Rgba));
        picture.RendererData = texture;
        return texture;
    }
}
