using Engine.Tweens;
using Engine.UI;

namespace Core.App;

/// <summary>Alpha fades of images and canvas groups, tied to the faded component.</summary>
public static class AlphaTweens
{
    /// <summary>Fades the image's alpha to <paramref name="end"/>, linearly.</summary>
    public static Tweener Fade(this Image image, float end, float seconds) =>
        Tween.To(() => image.Alpha, a => image.Alpha = a, end, seconds).SetEase(Ease.Linear).SetTarget(image);

    /// <summary>Fades the group's alpha to <paramref name="end"/>, linearly.</summary>
    public static Tweener Fade(this CanvasGroup group, float end, float seconds) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, end, seconds).SetEase(Ease.Linear).SetTarget(group);
}
