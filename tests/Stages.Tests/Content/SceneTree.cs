/*
 * Turns a scene file and its parts into a read-only tree that tests can query without running the
 * game. Load first has MergedObjects graft the parts together on mutable JSON nodes, then Read
 * converts each top object, recursively, into a SceneNode that knows its full path.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stages.Tests.Content;

/// <summary>One object of a scene file as written: its name, its components (type and raw fields) and its children.</summary>
public sealed record SceneNode(string Name, string Path, IReadOnlyList<(string Type, JsonElement Fields)> Components, IReadOnlyList<SceneNode> Children)
{
    /// <summary>
    /// Depth first with each parent ahead of its children, and without this node itself: a root
    /// holding A (with child B) and C yields A, B, C.
    /// </summary>
    public IEnumerable<SceneNode> Descendants() => Children.SelectMany(c => c.Descendants().Prepend(c));

    public SceneNode? Child(string name) => Children.FirstOrDefault(c => c.Name == name);

    /// <summary>
    /// The path is relative to this node, and a missing step throws with the place it stopped, so
    /// callers never get null.
    /// </summary>
    public SceneNode At(string path) =>
        path.Split('/').Aggregate(this, (node, part) => node.Child(part) ?? throw new InvalidOperationException($"No object '{part}' under '{node.Path}'."));

    /// <summary>
    /// Accepts a full type name or its last part: "Button" matches "Engine.UI.Button", but the
    /// added dot keeps it from matching "Engine.UI.ImageButton".
    /// </summary>
    public bool Has(string type) => Components.Any(c => c.Type == type || c.Type.EndsWith("." + type, StringComparison.Ordinal));

    /// <summary>Reads a scene file merged with its parts; the returned root holds the scene's top objects as children.</summary>
    public static SceneNode Load(string file)
    {
        var top = MergedObjects(file).Select(o => Read(JsonSerializer.SerializeToElement(o), "")).ToList();
        return new SceneNode("", "", Array.Empty<(string, JsonElement)>(), top);
    }

    /// <summary>
    /// The scene's top objects as the game builds them: the file's own, then each listed part's tops and
    /// the objects it adds under an earlier object's path, appended in order.
    /// </summary>
    public static JsonArray MergedObjects(string file)
    {
        var root = Parse(file);
        // Cloned because a JsonNode can have only one parent; adding a node still attached to its
        // own document would throw.
        var tops = (JsonArray?)root["objects"]?.DeepClone() ?? new JsonArray();
        // Cuts the file name at its first dot, so the parts of "Game.scene.json" are read from the
        // folder "Game" beside it.
        var folder = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(file)!, System.IO.Path.GetFileName(file).Split('.')[0]);
        foreach (var part in root["parts"]?.AsArray() ?? new JsonArray())
        {
            var partRoot = Parse(System.IO.Path.Combine(folder, part!.GetValue<string>() + ".part.json"));
            foreach (var o in partRoot["objects"]?.AsArray() ?? new JsonArray()) tops.Add(o!.DeepClone());
            foreach (var (path, objects) in partRoot["under"]?.AsObject() ?? new JsonObject())
            {
                // The search runs on the list merged so far, so a path may lead to an object from
                // this part's own tops or an earlier part, but not from a later one.
                var parent = Find(tops, path);
                // A parent without children gets a new array that is attached before it is filled,
                // so the additions below land in the tree.
                if (parent["children"] is not JsonArray children) parent["children"] = children = new JsonArray();
                foreach (var o in objects!.AsArray()) children.Add(o!.DeepClone());
            }
        }
        return tops;
    }

    private static JsonObject Find(JsonArray tops, string path)
    {
        JsonArray? level = tops;
        JsonObject? found = null;
        foreach (var name in path.Split('/'))
        {
            found = level?.OfType<JsonObject>().FirstOrDefault(o => o["name"]?.GetValue<string>() == name)
                ?? throw new InvalidOperationException($"No object '{path}' for a part to add to.");
            // Becomes null for an object without children, which makes any further step of the
            // path throw above.
            level = found["children"] as JsonArray;
        }
        return found!;
    }

    private static JsonObject Parse(string file) =>
        JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject();

    private static SceneNode Read(JsonElement o, string parent)
    {
        var name = o.GetProperty("name").GetString()!;
        var path = parent.Length == 0 ? name : parent + "/" + name;
        // A component without "fields" gets a default JsonElement whose ValueKind is Undefined, so
        // callers must check the kind before enumerating it.
        var components = o.TryGetProperty("components", out var cs)
            ? cs.EnumerateArray().Select(c => (c.GetProperty("type").GetString()!, c.TryGetProperty("fields", out var f) ? f : default)).ToList()
            : new List<(string, JsonElement)>();
        var children = o.TryGetProperty("children", out var ch) ? ch.EnumerateArray().Select(c => Read(c, path)).ToList() : new List<SceneNode>();
        return new SceneNode(name, path, components, children);
    }
}
