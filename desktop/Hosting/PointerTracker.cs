using System.Numerics;

namespace Desktop.Hosting;

/// <summary>
/// Turns the polled state of the left mouse button into pointer events on the design screen, as a
/// finger would give them: a press on a black bar is no touch; once pressed, moves and the release
/// are delivered clamped to the screen's edge, so every down has its up.
/// </summary>
public sealed class PointerTracker
{
    private bool pressed;
    private bool wasDown;
    private Vector2? last;

    /// <summary>True between a delivered down and its up.</summary>
    public bool IsPressed => pressed;

    /// <summary>
    /// The events since the previous poll, in order. Hover moves over the screen are reported too, so
    /// the event system can track the pointer without a press.
    /// </summary>
    public IReadOnlyList<PointerEvent> Poll(bool leftDown, Vector2 windowPoint, Letterbox box)
    {
        var events = new List<PointerEvent>(2);
        var onScreen = box.Covers(windowPoint);
        var design = Clamp(box.ToDesign(windowPoint), box.Design);
        if (pressed)
        {
            if (design != last) events.Add(new PointerEvent(PointerAction.Move, design));
            if (!leftDown)
            {
                events.Add(new PointerEvent(PointerAction.Up, design));
                pressed = false;
            }
        }
        else if (onScreen)
        {
            if (design != last) events.Add(new PointerEvent(PointerAction.Move, design));
            if (leftDown && !wasDown)
            {
                events.Add(new PointerEvent(PointerAction.Down, design));
                pressed = true;
            }
        }
        wasDown = leftDown;
        last = onScreen || pressed ? design : null;
        return events;
    }

    /// <summary>Forgets a press in progress, e.g. when the window loses focus, and gives its release.</summary>
    public IReadOnlyList<PointerEvent> Cancel()
    {
        if (!pressed || last == null) return Array.Empty<PointerEvent>();
        pressed = false;
        return new[] { new PointerEvent(PointerAction.Up, last.Value) };
    }

    private static Vector2 Clamp(Vector2 p, Vector2 design) =>
        new(Math.Clamp(p.X, 0, design.X - 1e-3f), Math.Clamp(p.Y, 0, design.Y - 1e-3f));
}
