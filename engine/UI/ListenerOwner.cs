using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.UI;

/// <summary>Finds the component a listener delegate belongs to by what it is or what it captured.</summary>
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
