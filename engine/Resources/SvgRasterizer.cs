/*
 * Parses an SVG with Svg.Skia, draws it onto a transparent bitmap and returns the pixels as a
 * picture. The text overload only encodes to UTF-8 and calls the byte overload, which settles the
 * size, draws, then undoes the alpha premultiplication. No state is kept between calls. An SVG
 * that cannot be parsed or has no area throws, and ResourceLibrary turns that into a placeholder.
 */
using SkiaSharp;
using Svg.Skia;
using Engine.Drawing;

namespace Engine.Resources;

/// <summary>Turns SVG text into a straight-alpha RGBA <see cref="Picture"/>.</summary>
internal static class SvgRasterizer
{
    /// <summary>
    /// Rasterises at the SVG's own size, or scaled to <paramref name="width"/> x <paramref name="height"/>
    /// when those are positive (one of them positive keeps the aspect ratio).
    /// </summary>
    public static Picture Rasterize(string name, string svgText, int width = 0, int height = 0) =>
        Rasterize(name, System.Text.Encoding.UTF8.GetBytes(svgText), width, height);

    /// <summary>As <see cref="Rasterize(string, string, int, int)"/>, from the SVG file's bytes.</summary>
    public static Picture Rasterize(string name, byte[] svgFile, int width = 0, int height = 0)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(svgFile, writable: false);
        var picture = svg.Load(stream) ?? throw new InvalidDataException("the SVG could not be parsed.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new InvalidDataException("the SVG has no size; give it width and height or a viewBox.");
        (width, height) = TargetSize(bounds, width, height);

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Canvas transforms apply to points in reverse call order: the translation first moves
            // the bounds' corner to the origin, then the scale stretches it to the target size.
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        var rgba = bitmap.Bytes;
        Unpremultiply(rgba);
        return new Picture(name, width, height, rgba);
    }

    /// <summary>
    /// Sides stay at least 1 pixel. Bounds of 40 x 20 with only height 50 give 50 * 40 / 20 = 100
    /// wide.
    /// </summary>
    private static (int, int) TargetSize(SKRect bounds, int width, int height)
    {
        if (width <= 0 && height <= 0) return (Math.Max(1, (int)MathF.Ceiling(bounds.Width)), Math.Max(1, (int)MathF.Ceiling(bounds.Height)));
        if (width <= 0) width = Math.Max(1, (int)MathF.Round(height * bounds.Width / bounds.Height));
        if (height <= 0) height = Math.Max(1, (int)MathF.Round(width * bounds.Height / bounds.Width));
        return (width, height);
    }

    private static void Unpremultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 0 || a == 255) continue;
            // Adding a / 2 rounds to nearest: value 64 at alpha 128 gives (16320 + 64) / 128 =
            // 128.
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }
}
