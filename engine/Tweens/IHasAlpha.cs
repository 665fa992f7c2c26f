namespace Engine.Tweens;

/// <summary>
/// Anything with an opacity from 0 (invisible) to 1 (opaque) that a fade can drive: canvas groups and
/// images implement it so <see cref="TweenExtensions.FadeTo"/> works on both.
/// </summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
