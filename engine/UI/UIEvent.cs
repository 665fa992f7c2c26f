using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// A UI event such as a button's click. Listeners from scene data (<see cref="Persistent"/>) are kept
/// apart from listeners added at run time, so <see cref="RemoveAllListeners"/> leaves the scene's wiring
/// alone. On <see cref="Invoke"/> scene listeners run first, then run-time ones, each in the order added;
/// one that throws is logged and the rest still run. A run-time listener stops with the component it
/// belongs to: the one whose method it is; for a lambda, the one whose members it uses, else the one
/// whose hook, routine, message or listener added it. A lambda that uses no component and was added
/// outside any component's code belongs to no one and keeps running.
/// </summary>
public sealed class UIEvent
{
    private readonly OwnedListeners<Action> listeners = new();

    /// <summary>The listeners written in scene data; the scene loader fills this list.</summary>
    public List<PersistentCall> Persistent { get; } = new();

    /// <summary>How many run-time listeners are attached.</summary>
    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes the run-time listeners only.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var call in Persistent.ToArray()) UIEventGuard.Run(() => call.Invoke(), call.Method);
        foreach (var (listener, owner) in listeners.Live()) UIEventGuard.Run(listener, listener.Method.Name, owner);
    }
}

internal static class UIEventGuard
{
    internal static void Run(Action action, string name, Core.Component? owner = null)
    {
        // A listener destroyed by an earlier one in the same call is skipped too.
        if (owner is { IsAlive: false }) return;
        var outer = Core.HookScope.Enter(owner ?? Core.HookScope.Running);
        try { action(); }
        catch (Exception e) { Log.Error($"UI listener '{name}' failed: {e}"); }
        finally { Core.HookScope.Exit(outer); }
    }
}
