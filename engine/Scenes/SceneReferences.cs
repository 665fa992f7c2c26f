/*
 * Turns a reference string into a live object or component while a scene file is being read. Both
 * entry points split off the text after '#', then walk the remaining path from either the file's
 * top-level objects or the context's owner. Whatever cannot be matched ends in an error built by
 * the context, so a caller receives an object or an exception, not null.
 */
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Resolves references of a scene file: "@/Top/Child" from the file's top-level objects, "@./child" or
/// "@../sibling" from the object being filled, and an optional "#TypeName" that picks a component.
/// References reach every object of the scene being built, across its part files; a prefab's stay inside it.
/// </summary>
internal static class SceneReferences
{
    public static SceneObject ResolveObject(string reference, SceneReadContext context)
    {
        var (path, typeName) = Split(reference, context);
        if (typeName != null) throw context.Error($"'{reference}' names a component, but the field holds an object.");
        return Walk(path, reference, context);
    }

    public static Component ResolveComponent(string reference, Type type, SceneReadContext context)
    {
        var (path, typeName) = Split(reference, context);
        var target = Walk(path, reference, context);
        var wanted = type;
        if (typeName != null)
        {
            wanted = ComponentFactory.FindType(typeName)
                ?? throw context.Error($"'{reference}' names the unknown component type '{typeName}'.");
            // Checked before the lookup, so a wrong type name is reported as a misfit with the
            // field rather than as a missing component. A subtype or an implementation of the
            // field's interface passes and narrows the search.
            if (!type.IsAssignableFrom(wanted))
                throw context.Error($"'{reference}' names a {wanted.Name}, which does not fit a field of type {type.Name}.");
        }
        return target.GetComponent(wanted)
            ?? throw context.Error($"'{reference}' resolves to '{target.Path}', which has no {wanted.Name} component.");
    }

    private static (string Path, string? TypeName) Split(string reference, SceneReadContext context)
    {
        if (!reference.StartsWith('@'))
            throw context.Error($"'{reference}' is not a reference; write \"@/Top/Child\" or \"@./child\".");
        var body = reference[1..];
        // The last '#' divides, so "@/A#1#Lamp" gives path "/A#1" and type "Lamp". An object whose
        // name holds a '#' therefore needs a type suffix too, or the tail of its name is taken for
        // the type.
        var hash = body.LastIndexOf('#');
        if (hash < 0) return (body, null);
        var typeName = body[(hash + 1)..];
        if (typeName.Length == 0) throw context.Error($"'{reference}' has an empty component type after '#'.");
        return (body[..hash], typeName);
    }

    private static SceneObject Walk(string path, string reference, SceneReadContext context)
    {
        var tops = context.State.Tops;
        SceneObject? current;
        IEnumerable<string> steps;
        if (path.StartsWith('/'))
        {
            var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) throw context.Error($"'{reference}' names no object.");
            // Names compare case-sensitively, and the first of several equal top-level names wins.
            current = tops.FirstOrDefault(t => t.Name == parts[0]);
            steps = parts.Skip(1);
        }
        else if (path == "." || path == ".." || path.StartsWith("./", StringComparison.Ordinal) || path.StartsWith("../", StringComparison.Ordinal))
        {
            // The leading "." or ".." stays in the steps and is handled by the loop like any later
            // one.
            current = context.Owner;
            steps = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        }
        else throw context.Error($"'{reference}' must start with \"@/\" (from the file's top) or \"@./\" (from this object).");

        foreach (var step in steps)
        {
            if (current == null) break;
            if (step == ".") continue;
            if (step == "..")
            {
                // The climb ends at the file's top level even if that object has a parent, so a
                // reference cannot leave the scene being built; null leads to the error below.
                current = tops.Contains(current) ? null : current.Parent;
                continue;
            }
            current = current.Find(step);
        }
        return current ?? throw context.Error($"'{reference}' does not resolve to an object of this scene.");
    }
}
