/*
 * Main walks the SVG files in ordinal path order, has Render turn each into a bitmap, saves it as
 * a PNG and keeps it in memory under its folder's group. After the walk, ContactSheet builds the
 * sheets from those kept bitmaps, which are disposed only once their folder's sheet is saved. A
 * file that cannot be drawn is reported and counted, and the run goes on. The exit code is 0 when
 * all went well, 1 when a picture failed and 2 when the art folder is missing.
 */
using SkiaSharp;
using Svg.Skia;

namespace ArtPreview;

/// <summary>
/// Rasterises every SVG under the art folder to PNG and lays them out on contact sheets, one per folder,
/// so a whole set can be looked at in one picture.
/// Usage: ArtPreview [artFolder] [outFolder] [filter]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var art = Path.GetFullPath(args.Length > 0 ? args[0] : "content/art");
        var output = Path.GetFullPath(args.Length > 1 ? args[1] : "artpreview");
        // Matched case-sensitively against the file name without its extension; when empty, every
        // file is taken.
        var filter = args.Length > 2 ? args[2] : "";
        if (!Directory.Exists(art))
        {
            Console.Error.WriteLine($"No art folder at {art}.");
            return 2;
        }
        Directory.CreateDirectory(output);
        var failures = 0;
        var groups = new SortedDictionary<string, List<(string Name, SKBitmap Bitmap)>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (filter.Length > 0 && !name.Contains(filter, StringComparison.Ordinal)) continue;
            // Flattens the folder path into one file name part: icons/small becomes icons_small,
            // and files directly in the art folder get the group ".".
            var group = Path.GetRelativePath(art, Path.GetDirectoryName(file)!).Replace(Path.DirectorySeparatorChar, '_');
            var size = new FileInfo(file).Length;
            var bitmap = Render(file, out var error);
            if (bitmap == null)
            {
                failures++;
                Console.Error.WriteLine($"FAIL {file}: {error}");
                continue;
            }
            // Only a remark on the SVG's size on disk; it does not affect the exit code.
            if (size > 8192) Console.WriteLine($"note {name}: {size} bytes");
            Save(bitmap, Path.Combine(output, name + ".png"));
            if (!groups.TryGetValue(group, out var list)) groups[group] = list = new();
            list.Add((name, bitmap));
        }
        // This has to come before the loop below, which disposes the bitmaps that the matching
        // sheet draws from.
        if (filter.Length > 0 && groups.Count > 0)
        {
            // a filtered run also gets one sheet of everything it matched, whatever the folder
            using var matched = ContactSheet.Build(groups.Values.SelectMany(l => l).ToList());
            Save(matched, Path.Combine(output, "_sheet_matching.png"));
        }
        foreach (var (group, list) in groups)
        {
            using var sheet = ContactSheet.Build(list);
            Save(sheet, Path.Combine(output, "_sheet_" + group + ".png"));
            foreach (var (_, bitmap) in list) bitmap.Dispose();
        }
        Console.WriteLine($"{groups.Values.Sum(l => l.Count)} pictures drawn to {output}, {failures} failed.");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns a bitmap the caller must dispose, or null with the reason in error. Exceptions end
    /// here as a failure of this one file.
    /// </summary>
    private static SKBitmap? Render(string file, out string error)
    {
        error = "";
        try
        {
            using var svg = new SKSvg();
            var picture = svg.Load(file);
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                error = "no picture or no size";
                return null;
            }
            var bounds = picture.CullRect;
            // Rounds up so a fractional edge is not cut off: a width of 10.2 gives 11 pixels.
            var bitmap = new SKBitmap((int)MathF.Ceiling(bounds.Width), (int)MathF.Ceiling(bounds.Height));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            // Moves the picture's top left corner to the bitmap's origin; with bounds starting at
            // -5, the drawing shifts right by 5.
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            return bitmap;
        }
        catch (Exception e)
        {
            error = e.Message;
            return null;
        }
    }

    internal static void Save(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
