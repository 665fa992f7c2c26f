using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Reactive;

/// <summary>
/// Per-frame watches of a value: the callback fires once when the watch starts and then in every
/// frame in which the value differs from the last one seen. A watch ends with its owner.
/// </summary>
public sealed class ValueWatches
{
    private readonly List<IWatch> watches = new();
    private List<IWatch>? spareSnapshot;

    private interface IWatch
    {
        bool Alive { get; }
        void Check();
        void Cancel();
    }

    /// <summary>Watches <paramref name="read"/> for <paramref name="owner"/>; dispose the result to stop.</summary>
    public IDisposable Watch<T>(Component owner, Func<T> read, Action<T> changed)
    {
        var w = new ValueWatch<T>(owner, read, changed);
        watches.Add(w);
        w.Fire();
        return w;
    }

    /// <summary>Watches the window size; fires at once and whenever the size changes.</summary>
    public IDisposable WatchScreenSize(Component owner, Action<System.Numerics.Vector2> changed) =>
        Watch(owner, () => Runtime.Current.Screen.WindowSize, changed);

    internal void Tick()
    {
        if (watches.Count == 0) return;
        // A snapshot, since a callback may add watches; reused from frame to frame.
        var snapshot = spareSnapshot ?? new List<IWatch>();
        spareSnapshot = null;
        snapshot.AddRange(watches);
        try
        {
            for (var i = 0; i < snapshot.Count; i++)
                if (snapshot[i].Alive) snapshot[i].Check();
        }
        finally
        {
            snapshot.Clear();
            spareSnapshot = snapshot;
        }
        watches.RemoveAll(w => !w.Alive);
    }

    private sealed class ValueWatch<T>(Component owner, Func<T> read, Action<T> changed) : IWatch, IDisposable
    {
        private bool cancelled;
        private T last = default!;

        public bool Alive => !cancelled && owner.IsAlive;

        public void Fire()
        {
            last = read();
            Call(last);
        }

        public void Check()
        {
            var now = read();
            if (EqualityComparer<T>.Default.Equals(now, last)) return;
            last = now;
            Call(now);
        }

        private void Call(T value)
        {
            try { changed(value); }
            catch (Exception e) { Log.Error($"A value watch of {owner} failed: {e}"); }
        }

        public void Cancel() => cancelled = true;
        public void Dispose() => cancelled = true;
    }
}
