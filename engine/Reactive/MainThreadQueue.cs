using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Reactive;

/// <summary>
/// Work posted from any thread, run on the main thread at the start of a later frame, in the order
/// posted. Something posted during a frame never runs in that same frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Queues work for the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>Work queued and not run yet.</summary>
    public int Pending => queue.Count;

    internal void RunPosted()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Log.Error($"Work posted to the main thread failed: {e}"); }
        }
    }
}
