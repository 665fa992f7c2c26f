using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tweens;

/// <summary>
/// A timeline of tweens, pauses and callbacks. <see cref="Append"/> places a step after the last one,
/// <see cref="Join"/> beside it, <see cref="AppendInterval"/> adds a pause (a negative one pulls the
/// next step and the round's end earlier). A sequence is built before it first plays; later changes are
/// refused. Steps play on the sequence's clock; their own time settings are ignored.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Entry(double at, Tween? tween, Action? callback)
    {
        public double At { get; } = at;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Fired { get; set; }
        public double End => At + (Tween?.Span ?? 0);
    }

    private readonly List<Entry> entries = new();
    private double lastStart;
    private double playhead;

    private Sequence() => Ease = Ease.Linear;

    internal static Sequence Create()
    {
        var s = new Sequence();
        Runtime.Current.Tweens.Add(s);
        return s;
    }

    /// <summary>Adds a tween after everything appended so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (!Adopt(tween)) return this;
        lastStart = Duration;
        Place(Duration, tween);
        return this;
    }

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Place(lastStart, tween);
        return this;
    }

    /// <summary>Adds a tween at <paramref name="at"/> seconds into the round.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (!Adopt(tween)) return this;
        Place(Math.Max(0, at), tween);
        return this;
    }

    /// <summary>Adds a pause; a negative pause shortens the round and pulls the next step earlier.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanChange()) return this;
        Duration = (float)Math.Max(0, Duration + seconds);
        return this;
    }

    /// <summary>Adds a callback after everything appended so far.</summary>
    public Sequence AppendCallback(Action callback)
    {
        if (!CanChange()) return this;
        entries.Add(new Entry(Duration, null, callback));
        return this;
    }

    private void Place(double at, Tween tween)
    {
        var entry = new Entry(at, tween, null);
        var index = entries.FindLastIndex(e => e.At <= at) + 1;
        entries.Insert(index, entry);
        Duration = (float)Math.Max(Duration, entry.End);
    }

    private bool CanChange()
    {
        if (!HasStarted && !IsKilled) return true;
        Log.Error("A sequence cannot change once it has started playing.");
        return false;
    }

    private bool Adopt(Tween tween)
    {
        if (!CanChange()) return false;
        if (tween == this || tween.Parent != null || tween.HasStarted || tween.IsKilled)
        {
            Log.Error("Only a fresh tween that belongs to no other sequence can join a sequence.");
            return false;
        }
        if (tween.Loops < 0)
        {
            Log.Warning("A tween that loops forever plays one round inside a sequence.");
            tween.Loops = 1;
        }
        tween.Parent = this;
        Runtime.Current.Tweens.Remove(tween);
        return true;
    }

    protected override void Startup() { }

    protected override void Render(double fraction)
    {
        var to = fraction * Duration;
        if (to >= playhead) PlayForward(to);
        else PlayBackward(to);
        playhead = to;
    }

    private void PlayForward(double to)
    {
        foreach (var e in entries.ToArray())
        {
            if (e.At > to + Epsilon || IsKilled) continue;
            if (e.Callback != null)
            {
                if (e.Fired) continue;
                e.Fired = true;
                RunCallback(e.Callback);
            }
            else if (e.Tween!.TargetAlive && !e.Tween.IsComplete)
                e.Tween.Goto(to - e.At, forward: true);
        }
    }

    private void PlayBackward(double to)
    {
        for (var i = entries.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var e = entries[i];
            if (e.Callback != null)
            {
                // Only callbacks strictly inside the passage fire, so one at a turning point fires once.
                if (!e.Fired && e.At > to + Epsilon && e.At < playhead - Epsilon)
                {
                    e.Fired = true;
                    RunCallback(e.Callback);
                }
            }
            else if (e.Tween!.TargetAlive && e.Tween.HasStarted && e.End >= to - Epsilon)
                e.Tween.Goto(Math.Max(0, to - e.At), forward: false);
        }
    }

    protected override void OnLoopStart(int loop)
    {
        if (LoopType == LoopType.Restart)
        {
            // Rewind last step first, so the earliest step's start values are what remains.
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                var t = entries[i].Tween;
                if (t != null && t.HasStarted && t.TargetAlive) t.Goto(0, forward: false);
            }
            playhead = 0;
        }
        OnReset();
    }

    protected override void OnReset()
    {
        foreach (var e in entries)
        {
            e.Fired = false;
            e.Tween?.ResetForReplay();
        }
    }

    private static void RunCallback(Action callback)
    {
        try { callback(); }
        catch (Exception e) { Log.Error($"A sequence callback failed: {e}"); }
    }
}
