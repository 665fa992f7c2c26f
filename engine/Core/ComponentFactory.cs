using System.Reflection;

namespace Engine.Core;

/// <summary>Creates components by type, and finds component types by their short name.</summary>
public static class ComponentFactory
{
    private static readonly Dictionary<string, Type?> byName = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    public static Component Create(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.FullName}' is not a concrete component type.", nameof(type));
        return (Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new InvalidOperationException($"Could not create '{type.FullName}'."));
    }

    /// <summary>
    /// The concrete component type whose short name (or full name) is <paramref name="name"/>, searched in
    /// every loaded assembly; null when there is none. Two types of one short name are an error.
    /// </summary>
    public static Type? FindType(string name)
    {
        lock (gate)
        {
            if (byName.TryGetValue(name, out var cached)) return cached;
            Type? found = null;
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (assembly.IsDynamic) continue;
                Type[] types;
                try { types = assembly.GetTypes(); }
                catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
                foreach (var t in types)
                {
                    if (t.IsAbstract || !typeof(Component).IsAssignableFrom(t)) continue;
                    if (t.Name != name && t.FullName != name) continue;
                    if (found != null && found != t)
                        throw new InvalidOperationException($"Component name '{name}' is ambiguous: {found.FullName} and {t.FullName}.");
                    found = t;
                }
            }
            if (found != null) byName[name] = found;
            return found;
        }
    }

    /// <summary>Forgets cached look-ups, for tests that load assemblies late.</summary>
    public static void ClearCache() { lock (gate) byName.Clear(); }
}
