using Engine.Core;

namespace Desktop.Rendering;

/// <summary>
/// Nested clip rectangles in design pixels: each push limits drawing to its rectangle and to every
/// rectangle around it; the scissor is the intersection in whole target pixels.
/// </summary>
public sealed class ClipStack(int targetWidth, int targetHeight)
{
    private readonly Stack<(int X, int Y, int W, int H)> stack = new();

    public int Depth => stack.Count;

    /// <summary>The current scissor rectangle, or the whole target when nothing is pushed.</summary>
    public (int X, int Y, int W, int H) Current => stack.Count > 0 ? stack.Peek() : (0, 0, targetWidth, targetHeight);

    public void Push(RectF screen)
    {
        var outer = Current;
        // Pixels partly inside the clip are kept, so an edge at a fraction never eats a visible column.
        var left = Math.Max(outer.X, (int)MathF.Floor(screen.X));
        var top = Math.Max(outer.Y, (int)MathF.Floor(screen.Y));
        var right = Math.Min(outer.X + outer.W, (int)MathF.Ceiling(screen.Right));
        var bottom = Math.Min(outer.Y + outer.H, (int)MathF.Ceiling(screen.Bottom));
        stack.Push((left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)));
    }

    /// <summary>Removes the innermost clip; false when there was none (an unbalanced pop).</summary>
    public bool Pop() => stack.TryPop(out _);

    public void Clear() => stack.Clear();
}
