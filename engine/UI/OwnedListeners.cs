using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Run-time listeners, each with the component it belongs to. A listener whose component was destroyed
/// is skipped and dropped; one that belongs to no component always runs.
/// </summary>
/// <remarks>
/// The owner, in this order: the component whose method the listener is; for a lambda, the component
/// whose members it uses (its captured <c>this</c>); otherwise the component whose code added it (a
/// hook, routine, message or listener). A lambda that uses no component and was added outside any
/// component's code belongs to no one.
/// </remarks>
internal sealed class OwnedListeners<TDelegate> where TDelegate : Delegate
{
    private readonly List<(TDelegate Listener, Component? Owner)> entries = new();

    /// <summary>The listeners that would still run.</summary>
    internal int Count
    {
        get
        {
            var live = 0;
            foreach (var e in entries) if (e.Owner is not { IsAlive: false }) live++;
            return live;
        }
    }

    internal void Add(TDelegate listener) =>
        entries.Add((listener, ListenerOwner.Of(listener.Target) ?? HookScope.Running));

    internal void Remove(TDelegate listener)
    {
        var i = entries.FindIndex(e => e.Listener.Equals(listener));
        if (i >= 0) entries.RemoveAt(i);
    }

    internal void Clear() => entries.Clear();

    /// <summary>The listeners to call now, in the order added, with their owners.</summary>
    internal (TDelegate Listener, Component? Owner)[] Live()
    {
        entries.RemoveAll(e => e.Owner is { IsAlive: false });
        return entries.ToArray();
    }
}
