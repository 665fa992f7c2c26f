using System.Numerics;

namespace Desktop.Hosting;

/// <summary>What the mouse did this frame, seen as a finger on the design screen.</summary>
public enum PointerAction
{
    Down,
    Move,
    Up,
}

/// <summary>One pointer event in design pixels.</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position);
