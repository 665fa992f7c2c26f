using System.Text.Json;

namespace Engine.Scenes;

/// <summary>
/// A parsed scene, scene part or prefab file: { "objects": [ ... ] }, each object with "name", "active",
/// "rect", "components" and "children". A scene may also list "parts" (files merged into it, in order),
/// and a part may add objects "under" objects that earlier files built. Parsed once; it can be built any
/// number of times.
/// </summary>
internal sealed class SceneFile
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private static readonly JsonElement NoObjects = JsonDocument.Parse("[]").RootElement.Clone();

    private SceneFile(string displayName, JsonElement objects, IReadOnlyList<(string Parent, JsonElement Objects)> under, IReadOnlyList<string> parts)
    {
        DisplayName = displayName;
        Objects = objects;
        Under = under;
        Parts = parts;
    }

    /// <summary>The file as errors name it, relative to the content folder.</summary>
    public string DisplayName { get; }

    /// <summary>The JSON array of top-level objects.</summary>
    public JsonElement Objects { get; }

    /// <summary>Objects to append under an object built by an earlier file, by that object's path.</summary>
    public IReadOnlyList<(string Parent, JsonElement Objects)> Under { get; }

    /// <summary>The names of the part files merged after this file's own objects, in order.</summary>
    public IReadOnlyList<string> Parts { get; }

    public int Count => Objects.GetArrayLength();

    /// <summary>What a file may hold besides its objects.</summary>
    public enum Kind { Prefab, Scene, Part }

    public static SceneFile Read(string path, string displayName, Kind kind = Kind.Prefab)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (IOException e) { throw new SceneFileException(displayName, null, null, $"cannot be read: {e.Message}", e); }
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            root = doc.RootElement.Clone();
        }
        catch (JsonException e) { throw new SceneFileException(displayName, null, null, $"is not valid JSON: {e.Message}", e); }

        if (root.ValueKind != JsonValueKind.Object)
            throw new SceneFileException(displayName, null, null, "must hold one JSON object with an \"objects\" list.");
        var keys = kind switch { Kind.Scene => new[] { "objects", "parts" }, Kind.Part => new[] { "objects", "under" }, _ => new[] { "objects" } };
        foreach (var p in root.EnumerateObject())
            if (!keys.Contains(p.Name, StringComparer.Ordinal))
                throw new SceneFileException(displayName, null, p.Name, $"is not a key of this file; only {string.Join(" and ", keys.Select(k => $"\"{k}\""))} {(keys.Length == 1 ? "is" : "are")}.");

        var objects = NoObjects;
        if (root.TryGetProperty("objects", out var o))
        {
            if (o.ValueKind != JsonValueKind.Array) throw new SceneFileException(displayName, null, "objects", "must be a list of objects.");
            objects = o;
        }
        else if (kind == Kind.Prefab) throw new SceneFileException(displayName, null, "objects", "must be a list of objects.");
        return new SceneFile(displayName, objects, ReadUnder(root, displayName), ReadParts(root, displayName));
    }

    private static List<(string, JsonElement)> ReadUnder(JsonElement root, string displayName)
    {
        var under = new List<(string, JsonElement)>();
        if (!root.TryGetProperty("under", out var u)) return under;
        if (u.ValueKind != JsonValueKind.Object)
            throw new SceneFileException(displayName, null, "under", "must map object paths to lists of objects, e.g. { \"Screen/Content\": [ ... ] }.");
        foreach (var p in u.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Array)
                throw new SceneFileException(displayName, null, $"under.{p.Name}", "must be a list of objects.");
            under.Add((p.Name, p.Value));
        }
        return under;
    }

    private static List<string> ReadParts(JsonElement root, string displayName)
    {
        var parts = new List<string>();
        if (!root.TryGetProperty("parts", out var ps)) return parts;
        if (ps.ValueKind != JsonValueKind.Array) throw new SceneFileException(displayName, null, "parts", "must be a list of part names.");
        var i = 0;
        foreach (var p in ps.EnumerateArray())
        {
            var name = p.ValueKind == JsonValueKind.String ? p.GetString()! : "";
            if (!Resources.ResourceLibrary.IsSafeName(name))
                throw new SceneFileException(displayName, null, $"parts[{i}]", $"{SceneValues.Describe(p)} is not a part name: a file name in the scene's folder, without '/' or '\\'.");
            if (parts.Contains(name, StringComparer.Ordinal))
                throw new SceneFileException(displayName, null, $"parts[{i}]", $"the part '{name}' is listed twice.");
            parts.Add(name);
            i++;
        }
        return parts;
    }
}
