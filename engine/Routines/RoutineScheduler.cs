using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Resumes routines once per frame, after the per-frame updates. A routine's first step runs inside
/// <see cref="Start"/>. Yielding null waits one frame; <see cref="WaitSeconds"/> and
/// <see cref="WaitRealSeconds"/> wait scaled or real time; <see cref="IWait"/> waits for a condition;
/// <see cref="WaitEndOfFrame"/> resumes after drawing; an enumerator runs nested (its first step at once);
/// a <see cref="Routine"/> waits for that routine. A step that throws is logged and ends its routine.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private readonly GameClock clock;
    private List<Routine>? spareSnapshot;

    internal RoutineScheduler(GameClock clock) => this.clock = clock;

    /// <summary>Routines still running.</summary>
    public int Count => running.Count;

    /// <summary>Starts a routine owned by <paramref name="owner"/> and runs its first step; an inactive or destroyed owner starts nothing.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on '{owner.SceneObject.Path}': the object is inactive or destroyed.");
            routine.IsDone = true;
            return routine;
        }
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Ends the routine where it is.</summary>
    public void Stop(Routine routine)
    {
        routine.IsDone = true;
        running.Remove(routine);
    }

    /// <summary>Ends every routine the component owns.</summary>
    public void StopAll(Component owner) => StopWhere(r => r.Owner == owner);

    internal void StopWhereOwnerDead() => StopWhere(r => !r.Owner.IsAlive);

    internal void StopAllOn(SceneObject obj) => StopWhere(r => r.Owner.SceneObject == obj);

    private void StopWhere(Predicate<Routine> match)
    {
        foreach (var r in running) if (match(r)) r.IsDone = true;
        running.RemoveAll(match);
    }

    /// <summary>Resumes every routine whose wait is over; called once per frame after the updates.</summary>
    internal void Tick() => ResumeWhere(endOfFrame: false);

    /// <summary>Resumes the routines that waited for the end of this frame.</summary>
    internal void TickEndOfFrame() => ResumeWhere(endOfFrame: true);

    private void ResumeWhere(bool endOfFrame)
    {
        // A snapshot, since a step may start and stop routines; reused from call to call (twice a
        // frame), and a fresh one when a step makes a frame run inside this one.
        var snapshot = spareSnapshot ?? new List<Routine>();
        spareSnapshot = null;
        snapshot.AddRange(running);
        try
        {
            for (var i = 0; i < snapshot.Count; i++)
            {
                var routine = snapshot[i];
                if (routine.IsDone) continue;
                if (!routine.Owner.IsAlive) { Stop(routine); continue; }
                if (IsReady(routine, endOfFrame)) Advance(routine);
            }
        }
        finally
        {
            snapshot.Clear();
            spareSnapshot = snapshot;
        }
    }

    private bool IsReady(Routine r, bool endOfFrame)
    {
        var wait = r.Waiting;
        if (wait is WaitEndOfFrame) return endOfFrame;
        if (endOfFrame) return false;
        if (clock.FrameCount <= r.YieldFrame) return false;
        return wait switch
        {
            null => true,
            WaitSeconds => clock.Time >= r.ResumeAt,
            WaitRealSeconds => clock.UnscaledTime >= r.ResumeAt,
            Routine other => other.IsDone,
            IWait custom => !custom.KeepWaiting,
            _ => true,
        };
    }

    private void Advance(Routine r)
    {
        while (r.Stack.Count > 0 && !r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            var outer = HookScope.Enter(r.Owner);
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"A routine on '{r.Owner.SceneObject.Path}' failed: {e}");
                Stop(r);
                return;
            }
            finally { HookScope.Exit(outer); }
            if (r.IsDone) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            r.Waiting = yielded;
            r.YieldFrame = clock.FrameCount;
            r.ResumeAt = yielded switch
            {
                WaitSeconds s => clock.Time + s.Seconds,
                WaitRealSeconds s => clock.UnscaledTime + s.Seconds,
                _ => 0,
            };
            return;
        }
        if (!r.IsDone) Stop(r);
    }
}
