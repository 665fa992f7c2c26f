/*
 * Estimates the colour under a point of an SVG picture and compares two colours for contrast. At
 * takes its shapes from Load, which parses a file on first use and keeps the result in a cache
 * shared by all callers. Shapes are reduced to bounding boxes, so a point in the corner of a
 * circle's box counts as inside the circle.
 */
using System.Globalization;
using System.Xml.Linq;
using Engine.Drawing;

namespace Desktop.Tests.Layout;

/// <summary>
/// The colour a picture shows at a point, read from its SVG: the fill of the last solid rectangle,
/// circle or polygon there (by its bounds). Enough to tell whether a label's colour stands out.
/// </summary>
internal static class SvgInk
{
    /// <summary>
    /// Keyed by picture name. A null value records that no file was found, so the search is not
    /// repeated.
    /// </summary>
    private static readonly Dictionary<string, (float W, float H, List<(float X, float Y, float R, float B, Color Fill)> Shapes)?> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// u and v are fractions of the picture's width and height, with 0.5, 0.5 as its centre. The
    /// result is null when there is no such picture or no solid shape at that point.
    /// </summary>
    public static Color? At(string picture, float u, float v)
    {
        var svg = Load(picture);
        if (svg == null) return null;
        var (w, h, shapes) = svg.Value;
        var x = u * w;
        var y = v * h;
        Color? found = null;
        // SVG paints in document order, so the last shape that holds the point is the one seen.
        foreach (var s in shapes)
            if (x >= s.X && x <= s.R && y >= s.Y && y <= s.B) found = s.Fill;
        return found;
    }

    /// <summary>The contrast ratio of two colours (1 to 21).</summary>
    public static float Contrast(Color a, Color b)
    {
        // The 0.05 keeps the divisor above zero: white on black gives 1.05 / 0.05 = 21, and equal
        // colours give 1.
        var la = Luminance(a) + 0.05f;
        var lb = Luminance(b) + 0.05f;
        return MathF.Max(la, lb) / MathF.Min(la, lb);
    }

    /// <summary>
    /// Relative luminance: each sRGB channel is made linear, then weighted by how bright the eye
    /// finds it. The weights add up to 1, so white gives 1.
    /// </summary>
    private static float Luminance(Color c)
    {
        static float Lin(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Lin(c.R) + 0.7152f * Lin(c.G) + 0.0722f * Lin(c.B);
    }

    private static (float, float, List<(float X, float Y, float R, float B, Color Fill)>)? Load(string picture)
    {
        if (Cache.TryGetValue(picture, out var cached)) return cached;
        var file = Directory.EnumerateFiles(Path.Combine(Engine.App.DataPaths.FindContentDirectory(), "art"), picture + ".svg", SearchOption.AllDirectories).FirstOrDefault();
        (float, float, List<(float X, float Y, float R, float B, Color Fill)>)? result = null;
        if (file != null)
        {
            var doc = XDocument.Load(file);
            var root = doc.Root!;
            var shapes = new List<(float X, float Y, float R, float B, Color Fill)>();
            foreach (var e in root.Descendants())
            {
                var fill = (string?)e.Attribute("fill");
                // Takes only fills written as # and six digits, on elements without an opacity
                // attribute of their own. Named colours, gradients and see-through shapes are
                // passed over, so the colour found is that of a solid shape beneath them.
                if (fill == null || !fill.StartsWith('#') || fill.Length != 7 || e.Attribute("fill-opacity") != null || e.Attribute("opacity") != null) continue;
                var color = Color.FromHex(fill);
                switch (e.Name.LocalName)
                {
                    case "rect":
                        var x = F(e, "x"); var y = F(e, "y");
                        shapes.Add((x, y, x + F(e, "width"), y + F(e, "height"), color));
                        break;
                    case "circle":
                        var cx = F(e, "cx"); var cy = F(e, "cy"); var r = F(e, "r");
                        shapes.Add((cx - r, cy - r, cx + r, cy + r, color));
                        break;
                    case "polygon":
                        // The numbers alternate between x and y: "0,0 10,0 10,20" gives xs 0, 10,
                        // 10 and ys 0, 0, 20, so the box runs from 0,0 to 10,20.
                        var pts = ((string?)e.Attribute("points") ?? "").Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries).Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
                        var xs = pts.Where((_, i) => i % 2 == 0).ToArray();
                        var ys = pts.Where((_, i) => i % 2 == 1).ToArray();
                        // Min and Max throw on an empty array, so a polygon without points is left
                        // out.
                        if (xs.Length > 0) shapes.Add((xs.Min(), ys.Min(), xs.Max(), ys.Max(), color));
                        break;
                }
            }
            result = (F(root, "width"), F(root, "height"), shapes);
        }
        Cache[picture] = result;
        return result;
    }

    /// <summary>
    /// A missing or unreadable attribute counts as 0, which is also SVG's default for x, y, cx and
    /// cy. The invariant culture keeps the decimal point independent of the machine.
    /// </summary>
    private static float F(XElement e, string name) =>
        float.TryParse((string?)e.Attribute(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
}
