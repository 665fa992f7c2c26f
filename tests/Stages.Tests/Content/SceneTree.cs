using System.Text.Json;

namespace Stages.Tests.Content;

/// <summary>One object of a scene file as written: its name, its components (type and raw fields) and its children.</summary>
public sealed record SceneNode(string Name, string Path, IReadOnlyList<(string Type, JsonElement Fields)> Components, IReadOnlyList<SceneNode> Children)
{
    public IEnumerable<SceneNode> Descendants() => Children.SelectMany(c => c.Descendants().Prepend(c));

    public SceneNode? Child(string name) => Children.FirstOrDefault(c => c.Name == name);

    public SceneNode At(string path) =>
        path.Split('/').Aggregate(this, (node, part) => node.Child(part) ?? throw new InvalidOperationException($"No object '{part}' under '{node.Path}'."));

    public bool Has(string type) => Components.Any(c => c.Type == type || c.Type.EndsWith("." + type, StringComparison.Ordinal));

    /// <summary>Reads a scene file; the returned root holds the file's top objects as children.</summary>
    public static SceneNode Load(string file)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var doc = JsonDocument.Parse(File.ReadAllText(file), options);
        var top = doc.RootElement.GetProperty("objects").EnumerateArray().Select(o => Read(o.Clone(), "")).ToList();
        return new SceneNode("", "", Array.Empty<(string, JsonElement)>(), top);
    }

    private static SceneNode Read(JsonElement o, string parent)
    {
        var name = o.GetProperty("name").GetString()!;
        var path = parent.Length == 0 ? name : parent + "/" + name;
        var components = o.TryGetProperty("components", out var cs)
            ? cs.EnumerateArray().Select(c => (c.GetProperty("type").GetString()!, c.TryGetProperty("fields", out var f) ? f : default)).ToList()
            : new List<(string, JsonElement)>();
        var children = o.TryGetProperty("children", out var ch) ? ch.EnumerateArray().Select(c => Read(c, path)).ToList() : new List<SceneNode>();
        return new SceneNode(name, path, components, children);
    }
}
