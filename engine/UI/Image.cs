using Engine.Core;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// A picture filling its object's rect, tinted by <see cref="Color"/>; with no sprite it is a flat
/// rectangle of the colour. <see cref="OverrideSprite"/>, when set, is shown instead of <see cref="Sprite"/>.
/// It catches taps while <see cref="RaycastTarget"/> is on, even when fully transparent, so invisible
/// blockers work.
/// </summary>
public sealed class Image : Component, IDrawable, IRaycastTarget
{
    // Last frame's command, handed out again while nothing about the picture changed.
    private DrawImage? drawn;

    public Sprite? Sprite { get; set; }

    public Sprite? OverrideSprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Keeps the sprite's proportions, centred in the rect, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The sprite that is drawn.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    bool IRaycastTarget.IsRaycastTarget => RaycastTarget;

    public void Draw(DrawContext context)
    {
        var tint = Color.MultiplyAlpha(context.Alpha);
        if (tint.A <= 0f) return;
        var sprite = ActiveSprite;
        var local = Rect.LocalRect;
        if (PreserveAspect && sprite != null) local = Fit(local, sprite.Size);
        var world = Rect.WorldMatrix;
        if (drawn == null || drawn.Sprite != sprite || drawn.World != world || drawn.Local != local || drawn.Tint != tint)
            drawn = new DrawImage(sprite, world, local, tint);
        context.Add(drawn);
    }

    private static RectF Fit(RectF rect, System.Numerics.Vector2 natural)
    {
        if (natural.X <= 0 || natural.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var scale = MathF.Min(rect.Width / natural.X, rect.Height / natural.Y);
        return RectF.FromCenter(rect.Center, natural * scale);
    }
}
