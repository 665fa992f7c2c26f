/*
 * Sizes a bitmap from the number of image files, draws each picture and caption at a place worked
 * out from its list index, then encodes the whole as one PNG.
 */
using SkiaSharp;

namespace Desktop.Gallery;

/// <summary>All the gallery's pictures on one sheet, in a grid of phone-shaped cells, each with its file name under it.</summary>
public static class ContactSheet
{
    private const int CellWidth = 216, CellHeight = 384, Caption = 28, Gap = 10, Columns = 8;

    public static void Write(IReadOnlyList<string> files, string output)
    {
        if (files.Count == 0) return;
        // Rounds up so that a part-filled last row counts: 9 files give (9 + 7) / 8 = 2 rows.
        var rows = (files.Count + Columns - 1) / Columns;
        // Fewer than 8 files narrow the sheet: 3 make it 3 * 226 + 10 = 688 pixels wide.
        var columns = Math.Min(Columns, files.Count);
        using var sheet = new SKBitmap(columns * (CellWidth + Gap) + Gap, rows * (CellHeight + Caption + Gap) + Gap);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0x40, 0x40, 0x46));
            using var font = new SKFont(SKTypeface.Default, 15);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            for (var i = 0; i < files.Count; i++)
            {
                var x = Gap + i % Columns * (CellWidth + Gap);
                var y = Gap + i / Columns * (CellHeight + Caption + Gap);
                // The picture is stretched to the cell whatever its proportions; a null image
                // leaves the background showing, with the caption still drawn.
                using (var image = SKImage.FromEncodedData(files[i]))
                    if (image != null) canvas.DrawImage(image, SKRect.Create(x, y, CellWidth, CellHeight), sampling);
                canvas.DrawText(Path.GetFileNameWithoutExtension(files[i]), x, y + CellHeight + 20, SKTextAlign.Left, font, ink);
            }
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(output);
        data.SaveTo(stream);
    }
}
