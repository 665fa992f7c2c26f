using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Run-time listeners, each with the component it belongs to: the component whose method it is, or
/// for a lambda the component whose code added it. A listener whose component was destroyed is
/// skipped and dropped; one added outside any component's code belongs to nobody and always runs.
/// </summary>
internal sealed class OwnedListeners<TDelegate> where TDelegate : Delegate
{
    private readonly List<(TDelegate Listener, Component? Owner)> entries = new();

    internal int Count => entries.Count;

    internal void Add(TDelegate listener) =>
        entries.Add((listener, listener.Target as Component ?? HookScope.Running));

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
