using System.Numerics;

namespace Desktop.Hosting;

/// <summary>One pointer event in design pixels.</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position);
