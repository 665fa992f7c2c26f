using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tweens;

/// <summary>
/// Something that plays over time: a value tween (<see cref="Tweener"/>), a timeline of them
/// (<see cref="Sequence"/>) or a delayed call. It starts stepping in the frame after the one it was made
/// in, on scaled time unless <see cref="TweenSettings.SetUnscaled{T}"/> says otherwise.
/// </summary>
/// <remarks>
/// A tween waits its delay once, then plays its rounds (<see cref="Loops"/>; -1 plays forever) and runs
/// its completion callback after the last one. Start values are read when the tween first plays, after
/// its delay, so a tween in a sequence starts from wherever the earlier steps left the value. A tween
/// whose target (a scene object or a component) is destroyed is dropped without any further callback.
/// </remarks>
public abstract class Tween
{
    internal const double Epsilon = 1e-6;

    private Action? onComplete;
    private double elapsed;
    private int currentLoop = -1;
    private bool startedUp;

    public float Delay { get; internal set; }

    /// <summary>Length of one round in seconds.</summary>
    public float Duration { get; protected set; }

    /// <summary>Number of rounds; -1 repeats forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>True when the tween steps on real time, ignoring the game's time scale.</summary>
    public bool Unscaled { get; internal set; }

    /// <summary>The scene object or component whose destruction ends the tween; may be any object or none.</summary>
    public object? Target { get; internal set; }

    /// <summary>True once the last round ended (or the tween was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True while the tween can still play: not complete, not killed, its target alive.</summary>
    public bool IsActive => !IsKilled && !IsComplete && TargetAlive;

    internal bool IsKilled { get; private set; }

    internal Sequence? Parent { get; set; }

    internal long CreatedFrame { get; set; }

    internal bool HasStarted => startedUp;

    /// <summary>Time from the tween's start to the end of its last round; infinite for endless loops.</summary>
    internal double Span => Loops < 0 ? double.PositiveInfinity : Delay + Duration * (double)Loops;

    internal bool TargetAlive => Target switch
    {
        SceneObject o => o.IsAlive,
        Component c => c.IsAlive,
        _ => true,
    };

    internal void SetOnComplete(Action? action) => onComplete = action;

    // ---- making tweens ----

    /// <summary>Tweens any float from its value when the tween starts to <paramref name="end"/>.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Tweener.Create(duration, () =>
        {
            var from = getter();
            return f => setter((float)(from + (end - from) * f));
        });

    /// <summary>Tweens any vector from its value when the tween starts to <paramref name="end"/>.</summary>
    public static Tweener To(Func<System.Numerics.Vector2> getter, Action<System.Numerics.Vector2> setter, System.Numerics.Vector2 end, float duration) =>
        Tweener.Create(duration, () =>
        {
            var from = getter();
            return f => setter(from + (end - from) * (float)f);
        });

    /// <summary>Calls <paramref name="action"/> once <paramref name="seconds"/> have passed, on scaled or real time.</summary>
    public static Tweener DelayedCall(float seconds, Action action, bool unscaled = false)
    {
        var t = Tweener.Create(seconds, () => _ => { });
        t.Ease = Ease.Linear;
        t.Unscaled = unscaled;
        t.onComplete = action;
        return t;
    }

    /// <summary>An empty timeline to fill with <see cref="Sequence.Append"/> and its kin.</summary>
    public static Sequence NewSequence() => Sequence.Create();

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int KillTarget(object target, bool complete = false) => Runtime.Current.Tweens.Kill(target, complete);

    // ---- control ----

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end state and runs its
    /// completion callback (unless its target is gone).
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (Parent != null)
        {
            Log.Warning("A tween inside a sequence cannot be killed on its own; kill the sequence.");
            return;
        }
        if (complete && !IsComplete && TargetAlive)
        {
            if (!startedUp) { startedUp = true; Startup(); }
            var even = Loops > 0 && Loops % 2 == 0;
            Render(Easing.Evaluate(Ease, LoopType == LoopType.Yoyo && even ? 0 : 1));
            Finish();
        }
        IsKilled = true;
    }

    // ---- playing ----

    /// <summary>Advances a top-level tween by <paramref name="seconds"/>.</summary>
    internal void Step(double seconds)
    {
        elapsed += seconds;
        Goto(elapsed, forward: true);
    }

    /// <summary>Shows the tween as it stands <paramref name="position"/> seconds after its start (delay included).</summary>
    internal void Goto(double position, bool forward)
    {
        if (IsKilled) return;
        if (!startedUp && position < Delay - Epsilon) return;
        if (!startedUp) { startedUp = true; Startup(); }
        var t = Math.Max(0, position - Delay);
        var done = false;
        int loop;
        double local;
        if (Duration <= Epsilon)
        {
            loop = Math.Max(0, Loops - 1);
            local = 0;
            done = true;
        }
        else if (Loops > 0 && t >= Duration * (double)Loops - Epsilon)
        {
            loop = Loops - 1;
            local = Duration;
            done = true;
        }
        else
        {
            loop = (int)Math.Floor(t / Duration + Epsilon);
            local = Math.Max(0, t - loop * (double)Duration);
        }
        if (currentLoop >= 0 && loop > currentLoop)
        {
            // Close the round we were in before opening the next, so nothing at its end is skipped.
            Render(Fraction(currentLoop, Duration));
            OnLoopStart(loop);
        }
        currentLoop = loop;
        Render(Fraction(loop, local));
        if (done && forward && !IsComplete) Finish();
    }

    /// <summary>Called when a sequence this tween belongs to starts a new round: it may complete again.</summary>
    internal void ResetForReplay()
    {
        IsComplete = false;
        currentLoop = -1;
        OnReset();
    }

    private double Fraction(int loop, double local)
    {
        var f = Duration <= Epsilon ? 1 : local / Duration;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) f = 1 - f;
        return Easing.Evaluate(Ease, f);
    }

    private void Finish()
    {
        IsComplete = true;
        if (onComplete == null || !TargetAlive) return;
        try { onComplete(); }
        catch (Exception e) { Log.Error($"A tween's completion callback failed: {e}"); }
    }

    /// <summary>Reads the start values; runs once, when the tween first plays.</summary>
    protected abstract void Startup();

    /// <summary>Shows the tween at eased progress <paramref name="fraction"/> of a round.</summary>
    protected abstract void Render(double fraction);

    /// <summary>A new round begins (after the previous one was shown at its end).</summary>
    protected virtual void OnLoopStart(int loop) { }

    protected virtual void OnReset() { }
}
