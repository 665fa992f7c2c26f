using System.Numerics;
using Engine.Core;

namespace Engine.Drawing;

/// <summary>One thing to draw this frame, in design-screen pixels; the list is drawn in order.</summary>
public abstract record DrawCommand;

/// <summary>
/// A sprite (or, with none, a flat rectangle of the tint) filling <paramref name="Local"/> in the
/// object's own space, placed on screen by <paramref name="World"/>.
/// </summary>
public sealed record DrawImage(Sprite? Sprite, Matrix3x2 World, RectF Local, Color Tint) : DrawCommand;

/// <summary>A run of text of one size and colour; <paramref name="Origin"/> is the top-left of the run in the object's own space.</summary>
public sealed record DrawText(string Text, Matrix3x2 World, Vector2 Origin, float Size, Color Color) : DrawCommand;

/// <summary>An axis-aligned rectangle of one colour in screen (design) pixels, such as a full-screen tint.</summary>
public sealed record FillRect(RectF Screen, Color Color) : DrawCommand;

/// <summary>Limits the following commands to a screen rectangle until <see cref="PopClip"/>.</summary>
public sealed record PushClip(RectF Screen) : DrawCommand;

public sealed record PopClip : DrawCommand;
