using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Ready-made tweens of scene objects and faded things. Each is tied to its scene object (or to the
/// faded component), so destroying that ends the tween without callbacks.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Fades the alpha of a canvas group, image or any <see cref="IHasAlpha"/> to <paramref name="end"/>.</summary>
    public static Tweener FadeTo(this IHasAlpha target, float end, float duration) =>
        Tween.To(() => target.Alpha, a => target.Alpha = a, end, duration).SetTarget(target);

    /// <summary>Moves the object's local position (its pivot in the parent's space).</summary>
    public static Tweener MoveLocal(this SceneObject obj, Vector2 end, float duration) =>
        Tween.To(() => obj.Rect.LocalPosition, p => obj.Rect.LocalPosition = p, end, duration).SetTarget(obj);

    /// <summary>Moves the local x only; y stays wherever it is each frame.</summary>
    public static Tweener MoveLocalX(this SceneObject obj, float end, float duration) =>
        Tween.To(() => obj.Rect.LocalPosition.X, x => obj.Rect.LocalPosition = obj.Rect.LocalPosition with { X = x }, end, duration).SetTarget(obj);

    /// <summary>Moves the local y only; x stays wherever it is each frame.</summary>
    public static Tweener MoveLocalY(this SceneObject obj, float end, float duration) =>
        Tween.To(() => obj.Rect.LocalPosition.Y, y => obj.Rect.LocalPosition = obj.Rect.LocalPosition with { Y = y }, end, duration).SetTarget(obj);

    /// <summary>Moves the anchored position (the offset of the pivot from its anchors).</summary>
    public static Tweener MoveAnchored(this SceneObject obj, Vector2 end, float duration) =>
        Tween.To(() => obj.Rect.AnchoredPosition, p => obj.Rect.AnchoredPosition = p, end, duration).SetTarget(obj);

    public static Tweener ScaleTo(this SceneObject obj, Vector2 end, float duration) =>
        Tween.To(() => obj.Rect.Scale, s => obj.Rect.Scale = s, end, duration).SetTarget(obj);

    public static Tweener ScaleTo(this SceneObject obj, float end, float duration) => obj.ScaleTo(new Vector2(end), duration);

    /// <summary>Turns the object to <paramref name="degrees"/> (clockwise on screen) about its pivot.</summary>
    public static Tweener RotateTo(this SceneObject obj, float degrees, float duration) =>
        Tween.To(() => obj.Rect.Rotation, r => obj.Rect.Rotation = r, degrees, duration).SetTarget(obj);

    /// <summary>
    /// Shakes the local position around where it is when the shake starts and puts it back there at the end.
    /// <paramref name="vibrato"/> is swings per second, <paramref name="randomness"/> (0..180 degrees) how far
    /// each swing may stray from straight back, <paramref name="fadeOut"/> shrinks the swings towards the end.
    /// </summary>
    public static Tweener ShakePosition(this SceneObject obj, float duration, float strength = 1, int vibrato = 10,
        float randomness = 90, bool fadeOut = true, Random? random = null) =>
        Tweener.Create(duration, () =>
        {
            var rest = obj.Rect.LocalPosition;
            var path = new ShakePath(duration, strength, vibrato, Math.Clamp(randomness, 0, 180), fadeOut, random ?? Random.Shared);
            return f => obj.Rect.LocalPosition = rest + path.At(f);
        }).SetEase(Ease.Linear).SetTarget(obj);

    /// <summary>Kills the tweens tied to this object; returns how many.</summary>
    public static int KillTweens(this SceneObject obj, bool complete = false) => Tween.KillTarget(obj, complete);
}
