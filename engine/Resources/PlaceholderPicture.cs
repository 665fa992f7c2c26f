/*
 * Fills an RGBA buffer with the checker, pixel by pixel, and wraps it in a Picture flagged as a
 * placeholder.
 */
using Engine.Drawing;

namespace Engine.Resources;

/// <summary>The magenta and black checker drawn where a picture is missing, so the gap shows on screen.</summary>
internal static class PlaceholderPicture
{
    private const int Cell = 8;

    public static Picture Create(string name, int width = 0, int height = 0)
    {
        // Each side falls back to 64 on its own when zero or negative, so 100x0 becomes 100x64.
        width = width > 0 ? width : 64;
        height = height > 0 ? height : 64;
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                // An even sum of cell indices is magenta: pixel (8,0) gives 1, black; (8,8) gives
                // 2, magenta.
                var magenta = ((x / Cell) + (y / Cell)) % 2 == 0;
                rgba[i] = magenta ? (byte)255 : (byte)0;
                rgba[i + 1] = 0;
                rgba[i + 2] = magenta ? (byte)255 : (byte)0;
                rgba[i + 3] = 255;
            }
        return new Picture(name, width, height, rgba) { IsPlaceholder = true };
    }
}
