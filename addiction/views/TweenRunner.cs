using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Timing;

namespace Addiction.Views;

/// <summary>
/// Runs one float tween at a time as a routine on a host component (the kit canvas): the value moves
/// linearly from start to target, and the completion runs when it arrives. A tween whose target has
/// gone ends without completion.
/// </summary>
public sealed class TweenRunner
{
    private Component? host;
    private Routine? running;

    /// <summary>One tween: values, duration, clock and the callbacks.</summary>
    public sealed record FloatTween(float StartValue, float TargetValue, float Duration, bool IgnoreTimeScale, Action<float> OnChange,
        Func<bool> TargetValid, Action? OnComplete = null);

    public void Init(Component coroutineContainer) => host = coroutineContainer;

    public bool IsRunning => running is { IsDone: false };

    public void StartTween(FloatTween tween)
    {
        if (host == null || !host.IsAlive)
        {
            Log.Warning("Coroutine container not configured... did you forget to call Init?");
            return;
        }
        StopTween();
        if (!host.SceneObject.ActiveInHierarchy)
        {
            tween.OnChange(tween.TargetValue);
            tween.OnComplete?.Invoke();
            return;
        }
        running = host.StartRoutine(Run(tween));
    }

    public void StopTween()
    {
        if (running != null && host != null && host.IsAlive) host.StopRoutine(running);
        running = null;
    }

    private static IEnumerator Run(FloatTween tween)
    {
        var elapsed = 0f;
        while (elapsed < tween.Duration)
        {
            if (!tween.TargetValid()) yield break;
            elapsed += tween.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
            var ratio = Math.Clamp(elapsed / tween.Duration, 0f, 1f);
            tween.OnChange(tween.StartValue + (tween.TargetValue - tween.StartValue) * ratio);
            if (elapsed >= tween.Duration) break;
            yield return null;
        }
        if (!tween.TargetValid()) yield break;
        tween.OnChange(tween.TargetValue);
        tween.OnComplete?.Invoke();
    }
}
