using System.Text.Json;

namespace Engine.Scenes;

/// <summary>
/// A parsed scene or prefab file: { "objects": [ ... ] }, each object with "name", "active", "rect",
/// "components" and "children". Parsed once; it can be built any number of times.
/// </summary>
internal sealed class SceneFile
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private SceneFile(string displayName, JsonElement objects)
    {
        DisplayName = displayName;
        Objects = objects;
    }

    /// <summary>The file as errors name it, relative to the content folder.</summary>
    public string DisplayName { get; }

    /// <summary>The JSON array of top-level objects.</summary>
    public JsonElement Objects { get; }

    public int Count => Objects.GetArrayLength();

    public static SceneFile Read(string path, string displayName)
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
        foreach (var p in root.EnumerateObject())
            if (p.Name != "objects") throw new SceneFileException(displayName, null, p.Name, "is not a key of a scene file; only \"objects\" is.");
        if (!root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
            throw new SceneFileException(displayName, null, "objects", "must be a list of objects.");
        return new SceneFile(displayName, objects);
    }
}
