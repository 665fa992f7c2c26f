using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Addiction.Countdown;

/// <summary>
/// A timer of the kit's own per-frame timer service: it calls its update action once per interval and its
/// completion action after its duration (again and again when looped), on the real-time clock or the game
/// clock. It lives until done, cancelled, or its owner is gone.
/// </summary>
public sealed partial class Timer
{
    private static TimerManager? manager;

    private readonly Action? onComplete;
    private readonly Action<float>? onUpdate;
    private readonly Component? autoDestroyOwner;
    private readonly bool hasAutoDestroyOwner;
    private float startTime;
    private float lastUpdateTime;
    private float? timeElapsedBeforeCancel;
    private float? timeElapsedBeforePause;
    private float cur_interval;

    private Timer(float duration, Action? onComplete, Action<float>? onUpdate, float interval, bool isLooped, bool usesRealTime, Component? autoDestroyOwner)
    {
        this.duration = duration;
        this.onComplete = onComplete;
        this.onUpdate = onUpdate;
        this.interval = interval;
        this.isLooped = isLooped;
        this.usesRealTime = usesRealTime;
        this.autoDestroyOwner = autoDestroyOwner;
        hasAutoDestroyOwner = autoDestroyOwner != null;
        startTime = lastUpdateTime = WorldTime;
        cur_interval = interval;
    }

    public float interval { get; }
    public float duration { get; }
    public bool isLooped { get; set; }
    public bool isCompleted { get; private set; }
    public bool usesRealTime { get; }
    public SceneObject? bindedGameObject { get; private set; }
    public bool IsBinded { get; private set; }

    public bool isPaused => timeElapsedBeforePause.HasValue;
    public bool isCancelled => timeElapsedBeforeCancel.HasValue;
    public bool isOwnerDestroyed => hasAutoDestroyOwner && (autoDestroyOwner == null || !autoDestroyOwner.IsAlive);
    public bool isDone => isCompleted || isCancelled || isOwnerDestroyed;

    /// <summary>True when no object is bound or the bound object still exists.</summary>
    public bool IsGameObjectAlive => !IsBinded || (bindedGameObject != null && bindedGameObject.IsAlive);

    private float WorldTime => usesRealTime ? (float)Time.RealtimeSinceStartup : (float)Time.TimeSinceStart;

    private float FireTime => startTime + duration;

    /// <summary>Registers a timer on the frame-driven manager; its first update call comes one interval later.</summary>
    public static Timer Register(float duration, Action? onComplete, Action<float>? onUpdate = null, float interval = 0f,
        bool isLooped = false, bool useRealTime = false, Component? autoDestroyOwner = null)
    {
        if (manager == null || !manager.IsAlive)
        {
            manager = Runtime.Current.Scenes.FindFirst<TimerManager>();
            if (manager == null)
            {
                var host = new SceneObject(TimerManager.ObjectName);
                host.MarkPersistent();
                manager = host.AddComponent<TimerManager>();
            }
        }
        Log.Info("Timer: Register timer");
        var timer = new Timer(duration, onComplete, onUpdate, interval, isLooped, useRealTime, autoDestroyOwner);
        manager.RegisterTimer(timer);
        return timer;
    }

    public static void Cancel(Timer? timer) => timer?.Cancel();

    public static void Pause(Timer? timer) => timer?.Pause();

    public static void Resume(Timer? timer) => timer?.Resume();

    public static void CancelAllRegisteredTimers() => Live?.CancelAllTimers();

    public static void PauseAllRegisteredTimers() => Live?.PauseAllTimers();

    public static void ResumeAllRegisteredTimers() => Live?.ResumeAllTimers();

    private static TimerManager? Live => manager != null && manager.IsAlive ? manager : null;

    /// <summary>Forgets the manager of an earlier engine (tests run many engines in one process).</summary>
    internal static void ResetManager() => manager = null;

    public void Cancel()
    {
        if (isDone) return;
        timeElapsedBeforeCancel = GetTimeElapsed();
        timeElapsedBeforePause = null;
    }

    public void Pause()
    {
        if (isPaused || isDone) return;
        timeElapsedBeforePause = GetTimeElapsed();
    }

    public void Resume()
    {
        if (!isPaused || isDone) return;
        timeElapsedBeforePause = null;
    }

    public void BindGameObject(SceneObject? obj)
    {
        bindedGameObject = obj;
        IsBinded = obj != null;
    }

    public float GetTimeElapsed()
    {
        if (isCompleted || WorldTime >= FireTime) return duration;
        return timeElapsedBeforeCancel ?? timeElapsedBeforePause ?? WorldTime - startTime;
    }

    public float GetTimeRemaining() => duration - GetTimeElapsed();

    public float GetRatioComplete() => GetTimeElapsed() / duration;

    public float GetRatioRemaining() => GetTimeRemaining() / duration;

    /// <summary>One frame of the timer: the manager calls it for every active timer.</summary>
    private void Update()
    {
        if (isDone) return;
        if (isPaused)
        {
            startTime += WorldTime - lastUpdateTime;
            lastUpdateTime = WorldTime;
            return;
        }
        lastUpdateTime = WorldTime;
        if (onUpdate != null && cur_interval <= 0f)
        {
            cur_interval = interval;
            onUpdate(GetTimeElapsed());
        }
        if (WorldTime >= FireTime)
        {
            onComplete?.Invoke();
            if (isLooped) startTime = WorldTime;
            else isCompleted = true;
        }
        cur_interval -= Time.UnscaledDeltaTime;
    }
}
