namespace Engine.Tweens;

/// <summary>Fluent settings of a tween; each returns the tween so calls chain.</summary>
public static class TweenSettings
{
    /// <summary>Waits <paramref name="seconds"/> once before the first round.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: forever), each restarting or reversing.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Steps on real time, ignoring the game's time scale (true), or on scaled time (false).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>Ties the tween to a scene object or component: it ends, silently, when that is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> after the last round; replaces an earlier one.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }
}
