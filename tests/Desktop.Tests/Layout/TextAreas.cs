using System.Numerics;
using Engine.Core;

namespace Desktop.Tests.Layout;

/// <summary>
/// Where a picture leaves room for text, in its own pixels: the plain parts that the art leaves for
/// labels (the chapter card's cream band, the result's ribbon and white box, ...). A label on one of
/// these pictures must sit inside one of its areas; on any other picture, inside the picture.
/// </summary>
internal static class TextAreas
{
    private static readonly Dictionary<string, (Vector2 Size, RectF[] Areas)> Table = new(StringComparer.Ordinal)
    {
        ["ui_chapter"] = (new(1080, 420), new[] { new RectF(140, 106, 800, 188) }),
        ["ui_result"] = (new(900, 1000), new[] { new RectF(190, 40, 520, 100), new RectF(110, 450, 680, 360), new RectF(28, 160, 844, 280), new RectF(28, 810, 844, 150) }),
        ["ui_hint_window"] = (new(960, 1200), new[] { new RectF(180, 118, 600, 80), new RectF(60, 300, 840, 580), new RectF(28, 880, 904, 292) }),
        ["ui_serif_window"] = (new(1040, 420), new[] { new RectF(28, 68, 984, 320) }),
        ["ui_dialog"] = (new(820, 520), new[] { new RectF(28, 28, 764, 454) }),
        ["ui_menu_window"] = (new(900, 1100), new[] { new RectF(28, 28, 844, 1044) }),
        ["ui_btn_next"] = (new(360, 130), new[] { new RectF(20, 14, 260, 96) }),
        ["ui_itembar"] = (new(1080, 260), new[] { new RectF(20, 40, 1040, 200) }),
    };

    /// <summary>The screen rectangles where text may go on this picture drawn over <paramref name="bounds"/>.</summary>
    public static IReadOnlyList<RectF> On(string? picture, RectF bounds)
    {
        if (picture == null || !Table.TryGetValue(picture, out var entry)) return new[] { bounds };
        var sx = bounds.Width / entry.Size.X;
        var sy = bounds.Height / entry.Size.Y;
        return entry.Areas.Select(a => new RectF(bounds.X + a.X * sx, bounds.Y + a.Y * sy, a.Width * sx, a.Height * sy)).ToList();
    }

    /// <summary>Pictures that hold other pictures: whatever sits on them stays inside their inner area.</summary>
    public static bool IsContainer(string? picture) => picture is "ui_itembar" or "ui_itembox" or "ui_itembox_focus_on" or "ui_itembox_focus_off";
}
