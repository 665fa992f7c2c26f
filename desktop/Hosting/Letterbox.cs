using System.Numerics;
using Engine.Core;

namespace Desktop.Hosting;

/// <summary>
/// Where the design screen sits inside a window: as large as fits with its aspect kept, centred, in
/// whole window pixels, with black bars on the two spare sides.
/// </summary>
public readonly record struct Letterbox(RectF Viewport, Vector2 Design)
{
    /// <summary>Window pixels per design pixel.</summary>
    public float Scale => Viewport.Width / Design.X;

    /// <summary>Fits <paramref name="design"/> into a window of <paramref name="window"/> pixels.</summary>
    public static Letterbox Fit(Vector2 window, Vector2 design)
    {
        if (!(design.X > 0 && design.Y > 0)) throw new ArgumentOutOfRangeException(nameof(design), "The design screen needs a positive size.");
        // A minimised window reports zero size; keep one pixel so mapping never divides by zero.
        var w = MathF.Max(1, window.X);
        var h = MathF.Max(1, window.Y);
        var scale = MathF.Min(w / design.X, h / design.Y);
        var width = Math.Clamp(MathF.Round(design.X * scale), 1, w);
        var height = Math.Clamp(MathF.Round(design.Y * scale), 1, h);
        var x = MathF.Floor((w - width) / 2);
        var y = MathF.Floor((h - height) / 2);
        return new Letterbox(new RectF(x, y, width, height), design);
    }

    /// <summary>A window pixel position in design pixels; points on the bars land outside the design screen.</summary>
    public Vector2 ToDesign(Vector2 windowPoint) =>
        (windowPoint - Viewport.Position) * Design / Viewport.Size;

    /// <summary>True when the window point lies on the design screen rather than on a bar.</summary>
    public bool Covers(Vector2 windowPoint) =>
        windowPoint.X >= Viewport.X && windowPoint.X < Viewport.Right && windowPoint.Y >= Viewport.Y && windowPoint.Y < Viewport.Bottom;
}
