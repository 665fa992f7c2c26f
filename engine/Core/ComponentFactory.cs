using System.Reflection;

namespace Engine.Core;

/// <summary>Creates components by type, and finds component types by their short name.</summary>
public static class ComponentFactory
{
    // Every concrete component type by short and by full name, built from each assembly once. A name
    // that is not in it makes the assemblies loaded since then join; nothing is scanned twice.
    private static readonly Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> indexed = new();
    private static readonly object gate = new();

    /// <summary>Makes a component of a concrete component type, through its parameterless constructor (public or not).</summary>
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
            if (!byName.ContainsKey(name)) IndexNewAssemblies();
            if (!byName.TryGetValue(name, out var types)) return null;
            if (types.Count > 1)
                throw new InvalidOperationException($"Component name '{name}' is ambiguous: {types[0].FullName} and {types[1].FullName}.");
            return types[0];
        }
    }

    /// <summary>Forgets cached look-ups, for tests that load assemblies late.</summary>
    public static void ClearCache()
    {
        lock (gate)
        {
            byName.Clear();
            indexed.Clear();
        }
    }

    private static void IndexNewAssemblies()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic || !indexed.Add(assembly)) continue;
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var t in types)
            {
                if (t.IsAbstract || !typeof(Component).IsAssignableFrom(t)) continue;
                Add(t.Name, t);
                if (t.FullName is { } full && full != t.Name) Add(full, t);
            }
        }
    }

    private static void Add(string name, Type type)
    {
        if (!byName.TryGetValue(name, out var types)) byName[name] = types = new List<Type>(1);
        if (!types.Contains(type)) types.Add(type);
    }
}
