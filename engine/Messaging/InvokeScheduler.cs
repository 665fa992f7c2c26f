using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Messaging;

/// <summary>Delayed calls by method name on scaled time, run after the per-frame updates.</summary>
public sealed class InvokeScheduler
{
    private sealed record Pending(Component Target, string Method, double Due);

    private readonly List<Pending> pending = new();
    private readonly GameClock clock;

    internal InvokeScheduler(GameClock clock) => this.clock = clock;

    /// <summary>Calls the target's method of that name (no arguments) after the delay; an unknown name is logged and dropped.</summary>
    public void Schedule(Component target, string method, float delaySeconds)
    {
        if (MethodCalls.Find(target.GetType(), method, 0) == null)
        {
            Log.Error($"{target.GetType().Name} has no method '{method}' to invoke.");
            return;
        }
        pending.Add(new Pending(target, method, clock.Time + Math.Max(0, delaySeconds)));
    }

    /// <summary>Drops the target's pending calls of that name, or all of them without a name.</summary>
    public void Cancel(Component target, string? method) =>
        pending.RemoveAll(p => p.Target == target && (method == null || p.Method == method));

    /// <summary>Whether a call of that name is pending for the target.</summary>
    public bool IsPending(Component target, string method) => pending.Any(p => p.Target == target && p.Method == method);

    internal void Tick()
    {
        if (pending.Count == 0) return;
        // Most frames with a call pending have none due: the list of due calls is made only when one is.
        List<Pending>? due = null;
        foreach (var p in pending)
            if (p.Due <= clock.Time) (due ??= new List<Pending>()).Add(p);
        if (due != null) Run(due);
        pending.RemoveAll(p => !p.Target.IsAlive);
    }

    private void Run(List<Pending> due)
    {
        foreach (var p in due)
        {
            pending.Remove(p);
            if (!p.Target.IsAlive) continue;
            try { MethodCalls.Call(p.Target, MethodCalls.Find(p.Target.GetType(), p.Method, 0)!, Array.Empty<object?>()); }
            catch (Exception e) { Log.Error($"{p.Target.GetType().Name}.{p.Method} invoked on '{p.Target.SceneObject.Path}' failed: {e}"); }
        }
    }
}
