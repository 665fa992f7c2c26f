/*
 * Turns parsed scene JSON into scene objects and components, and removes them again if a step
 * fails. Build makes one instance per build, whose lists of top-level objects and waiting fields
 * serve all the files given. CreateAll walks one file, CreateObject recurses through the children,
 * and AddComponents queues each component's fields instead of setting them. Build hands the queue
 * to SceneMembers after the last file, so file order matters to "under" paths but not to
 * references.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Resources;

namespace Engine.Scenes;

/// <summary>
/// Builds the objects of one or more <see cref="SceneFile"/>s (a scene and its parts, in order) as one
/// tree, in two passes: first every object and component of every file, with rects and activity; then
/// every field, so references find whatever they name anywhere in the merged files. No hook runs here.
/// A failure removes what was built and throws a <see cref="SceneFileException"/> naming the file at fault.
/// </summary>
internal sealed class SceneFileBuilder
{
    private static readonly string[] ObjectKeys = { "name", "active", "rect", "components", "children" };
    private static readonly string[] ComponentKeys = { "type", "enabled", "fields" };

    private readonly SceneBuilder builder;
    private readonly ResourceLibrary resources;
    /// <summary>
    /// Each file's state holds this same list as its Tops, so what CreateObject adds through the
    /// state is what Build returns or cleans up.
    /// </summary>
    private readonly List<SceneObject> tops = new();
    /// <summary>
    /// Each entry keeps the context of its own file, because by the second pass the file and state
    /// fields already point at the last one.
    /// </summary>
    private readonly List<(Component Component, JsonElement Fields, SceneReadContext Context)> pending = new();
    /// <summary>
    /// This field and state are null until CreateAll assigns them, and CreateObject and
    /// AddComponents rely on both.
    /// </summary>
    private SceneFile file = null!;
    private SceneFileState state = null!;

    private SceneFileBuilder(SceneBuilder builder, ResourceLibrary resources)
    {
        this.builder = builder;
        this.resources = resources;
    }

    /// <summary>Builds the file's objects as roots of the builder's scene, or under <paramref name="parent"/>.</summary>
    public static IReadOnlyList<SceneObject> Build(SceneFile file, SceneBuilder builder, ResourceLibrary resources, SceneObject? parent = null) =>
        Build(new[] { file }, builder, resources, parent);

    /// <summary>Builds the files in order as one tree: later files may add tops and objects under earlier ones.</summary>
    public static IReadOnlyList<SceneObject> Build(IReadOnlyList<SceneFile> files, SceneBuilder builder, ResourceLibrary resources, SceneObject? parent = null)
    {
        var b = new SceneFileBuilder(builder, resources);
        try
        {
            foreach (var f in files) b.CreateAll(f, parent);
            foreach (var (component, fields, context) in b.pending) SceneMembers.SetAll(component, fields, context);
        }
        catch
        {
            // Destroying the tops is enough: objects made through "under" hang below one of them.
            // A parent passed in is not in the list and stays.
            foreach (var top in b.tops) top.DestroyImmediate();
            throw;
        }
        return b.tops;
    }

    private void CreateAll(SceneFile next, SceneObject? parent)
    {
        file = next;
        state = new SceneFileState(next.DisplayName, resources, tops);
        // Starting from the tops of earlier files makes a part that repeats one of their names
        // fail in CreateObject.
        var names = new HashSet<string>(tops.Select(t => t.Name), StringComparer.Ordinal);
        var i = 0;
        foreach (var element in file.Objects.EnumerateArray())
            CreateObject(element, parent, "", i++, names);
        // These entries run after the file's own objects, so a path may also lead to one just
        // created from "objects".
        foreach (var (path, objects) in file.Under)
        {
            var target = FindBuilt(path)
                ?? throw new SceneFileException(file.DisplayName, null, $"under.{path}", "names no object that the files before this one built.");
            var siblings = new HashSet<string>(target.Children.Select(c => c.Name), StringComparer.Ordinal);
            // Counting starts after the existing children, so that error placeholders show the
            // final position: with three children present, the first new one is "[3]".
            var at = target.Children.Count;
            foreach (var element in objects.EnumerateArray())
                CreateObject(element, target, target.Path, at++, siblings);
        }
    }

    /// <summary>
    /// Searches only objects of this build. For "Screen/Content/Row" it picks the top "Screen" and
    /// asks it for "Content/Row". A path without steps, such as "/", gives null, which CreateAll
    /// turns into an error.
    /// </summary>
    private SceneObject? FindBuilt(string path)
    {
        var steps = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (steps.Length == 0) return null;
        var top = tops.FirstOrDefault(t => t.Name == steps[0]);
        return steps.Length == 1 ? top : top?.Find(string.Join('/', steps.Skip(1)));
    }

    /// <summary>
    /// An empty parentPath marks a top-level object even when parent is given, as for a file built
    /// under an existing object; its path then starts at its own name.
    /// </summary>
    private SceneObject CreateObject(JsonElement element, SceneObject? parent, string parentPath, int index, HashSet<string> siblingNames)
    {
        var placeholderPath = parentPath.Length == 0 ? $"[{index}]" : $"{parentPath}/[{index}]";
        if (element.ValueKind != JsonValueKind.Object)
            throw new SceneFileException(file.DisplayName, placeholderPath, null, $"{SceneValues.Describe(element)} stands where an object belongs.");
        // A missing or non-string name becomes empty and fails the check below. A '/' is refused
        // because paths are split on it.
        var name = element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
        if (name.Length == 0 || name.Contains('/'))
            throw new SceneFileException(file.DisplayName, placeholderPath, "name", "every object needs a name without '/'.");
        var path = parentPath.Length == 0 ? name : $"{parentPath}/{name}";
        foreach (var p in element.EnumerateObject())
            if (!ObjectKeys.Contains(p.Name, StringComparer.Ordinal))
                throw new SceneFileException(file.DisplayName, path, p.Name, $"is not a key of an object; use {string.Join(", ", ObjectKeys)}.");
        if (!siblingNames.Add(name))
            throw new SceneFileException(file.DisplayName, path, "name", "another object of this name already stands beside it; sibling names must be unique.");

        var active = true;
        if (element.TryGetProperty("active", out var a))
        {
            if (a.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                throw new SceneFileException(file.DisplayName, path, "active", $"{SceneValues.Describe(a)} is not true or false.");
            active = a.GetBoolean();
        }

        var obj = parent == null ? builder.CreateRoot(name, active) : builder.CreateChild(parent, name, active);
        // Registered before rect, components and children are read, so that after an error in any
        // of them Build's cleanup still finds the object.
        if (parentPath.Length == 0) state.Tops.Add(obj);
        var context = new SceneReadContext(state, obj, path, null);
        if (element.TryGetProperty("rect", out var rect)) SceneRectReader.Apply(rect, obj.Rect, context.ForField("rect"));
        if (element.TryGetProperty("components", out var components)) AddComponents(obj, components, context);
        if (element.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) throw context.ForField("children").Error("must be a list of objects.");
            var names = new HashSet<string>(StringComparer.Ordinal);
            var i = 0;
            foreach (var child in children.EnumerateArray()) CreateObject(child, obj, path, i++, names);
        }
        return obj;
    }

    private void AddComponents(SceneObject obj, JsonElement components, SceneReadContext context)
    {
        if (components.ValueKind != JsonValueKind.Array) throw context.ForField("components").Error("must be a list of components.");
        var i = 0;
        foreach (var entry in components.EnumerateArray())
        {
            var at = context.ForField($"components[{i++}]");
            if (entry.ValueKind != JsonValueKind.Object) throw at.Error($"{SceneValues.Describe(entry)} stands where a component belongs.");
            foreach (var p in entry.EnumerateObject())
                if (!ComponentKeys.Contains(p.Name, StringComparer.Ordinal))
                    throw at.Error($"'{p.Name}' is not a key of a component; use {string.Join(", ", ComponentKeys)} (field values go under \"fields\").");
            var typeName = entry.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
            if (typeName.Length == 0) throw at.Error("every component needs a \"type\".");
            var type = FindType(typeName, at);
            var component = builder.AddComponent(obj, type);
            // A fresh context drops the "components[0]" prefix, so later errors name the type
            // instead: field "text" of a type "Label" is reported as "Label.text".
            var typed = new SceneReadContext(state, obj, context.ObjectPath, null);
            if (entry.TryGetProperty("enabled", out var enabled))
            {
                if (enabled.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    throw typed.ForField($"{typeName}.enabled").Error($"{SceneValues.Describe(enabled)} is not true or false.");
                component.Enabled = enabled.GetBoolean();
            }
            // The value is queued unread, and SetAll checks later that it is an object. Reading it
            // now could miss referenced objects that are not created yet.
            if (entry.TryGetProperty("fields", out var fields)) pending.Add((component, fields, typed.ForField(typeName)));
        }
    }

    private static Type FindType(string typeName, SceneReadContext at)
    {
        Type? type;
        try { type = ComponentFactory.FindType(typeName); }
        catch (InvalidOperationException e) { throw at.Error(e.Message, e); }
        return type ?? throw at.Error($"there is no component type named '{typeName}'.");
    }
}
