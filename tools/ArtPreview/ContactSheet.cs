/*
 * Computes the sheet size from the picture count, then for each picture paints a checkered cell
 * and draws the picture centred over it. The returned bitmap belongs to the caller; the input
 * pictures are only read and stay the caller's to dispose.
 */
using SkiaSharp;

namespace ArtPreview;

/// <summary>Lays pictures out in a grid of equal cells on a checkered ground, each scaled to fit its cell.</summary>
public static class ContactSheet
{
    private const int Cell = 256;
    private const int Gap = 8;
    private const int Columns = 6;

    public static SKBitmap Build(IReadOnlyList<(string Name, SKBitmap Bitmap)> pictures)
    {
        // Rounds up so that a partly filled last row still counts: 7 pictures give (7 + 5) / 6 = 2
        // rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        var columns = Math.Min(Columns, pictures.Count);
        var sheet = new SKBitmap(columns * (Cell + Gap) + Gap, rows * (Cell + Gap) + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x55, 0x55, 0x5a));
        using var light = new SKPaint { Color = new SKColor(0xd8, 0xd8, 0xd8) };
        using var dark = new SKPaint { Color = new SKColor(0xb8, 0xb8, 0xb8) };
        using var sampling = new SKPaint { IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            var x = Gap + i % Columns * (Cell + Gap);
            var y = Gap + i / Columns * (Cell + Gap);
            for (var cy = 0; cy < Cell; cy += 16)
                for (var cx = 0; cx < Cell; cx += 16)
                    canvas.DrawRect(x + cx, y + cy, 16, 16, (cx + cy) / 16 % 2 == 0 ? light : dark);
            var bitmap = pictures[i].Bitmap;
            // The smaller ratio keeps the whole picture inside the cell, and small pictures are
            // enlarged too. A 512x128 picture gets min(0.5, 2) = 0.5, becoming 256x64 with 96
            // pixels above and below.
            var scale = Math.Min((float)Cell / bitmap.Width, (float)Cell / bitmap.Height);
            var w = bitmap.Width * scale;
            var h = bitmap.Height * scale;
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, SKRect.Create(x + (Cell - w) / 2, y + (Cell - h) / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
        }
        return sheet;
    }
}
