using System.Reflection;
using System.Runtime.CompilerServices;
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

    internal int Count => entries.Count;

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

internal static class ListenerOwner
{
    // The compiler keeps a lambda's captured `this` in a field of this name on its closure, and links a
    // closure of an inner scope to the outer one through fields named "CS$<>8__locals…".
    private const string CapturedThis = "<>4__this";
    private const string OuterScope = "CS$<>8__locals";
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The component a delegate's target is, or the one its closure captured as <c>this</c>.</summary>
    internal static Component? Of(object? target) => Of(target, depth: 0);

    private static Component? Of(object? target, int depth)
    {
        if (target is Component c) return c;
        if (target == null || depth > 8) return null;
        var type = target.GetType();
        if (!type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) return null;
        foreach (var field in type.GetFields(Fields))
        {
            if (field.Name == CapturedThis) return field.GetValue(target) as Component;
            if (field.Name.StartsWith(OuterScope, StringComparison.Ordinal)
                && Of(field.GetValue(target), depth + 1) is { } outer)
                return outer;
        }
        return null;
    }
}
