using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Tweens;

/// <summary>
/// Steps every running tween and delayed call once per frame, after the routines. A tween made during
/// a frame plays from the next frame on; one whose target was destroyed is dropped without callbacks.
/// </summary>
public sealed class TweenManager
{
    private readonly GameClock clock;
    private readonly List<Tween> running = new();
    private List<Tween>? spareSnapshot;

    internal TweenManager(GameClock clock) => this.clock = clock;

    internal GameClock Clock => clock;

    /// <summary>Top-level tweens still playing.</summary>
    public int Count => running.Count(t => t.IsActive);

    internal void Add(Tween tween)
    {
        tween.CreatedFrame = clock.FrameCount;
        running.Add(tween);
    }

    internal void Remove(Tween tween) => running.Remove(tween);

    /// <summary>Kills the running tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var count = 0;
        foreach (var t in running.ToArray())
        {
            if (!t.IsActive || !Equals(t.Target, target)) continue;
            t.Kill(complete);
            count++;
        }
        running.RemoveAll(t => !t.IsActive);
        return count;
    }

    /// <summary>Kills every running tween.</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var t in running.ToArray()) t.Kill(complete);
        running.Clear();
    }

    internal void Tick()
    {
        if (running.Count == 0) return;
        // A snapshot, since a step may start or kill tweens; reused from frame to frame, and a fresh
        // one when a step makes a frame run inside this one.
        var snapshot = spareSnapshot ?? new List<Tween>();
        spareSnapshot = null;
        snapshot.AddRange(running);
        try
        {
            for (var i = 0; i < snapshot.Count; i++)
            {
                var t = snapshot[i];
                if (!t.IsActive || t.CreatedFrame == clock.FrameCount) continue;
                var seconds = t.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
                try { t.Step(seconds); }
                catch (Exception e)
                {
                    Log.Error($"A tween failed and was stopped: {e}");
                    t.Kill();
                }
            }
        }
        finally
        {
            snapshot.Clear();
            spareSnapshot = snapshot;
        }
        running.RemoveAll(t => !t.IsActive);
    }
}
