using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Prefs;

/// <summary>
/// The engine's key-value store of ints, floats and texts, kept in a JSON file in the user's data
/// folder. Every change is written through at once (via a temporary file), so a crash loses nothing.
/// A key holds one kind of value; asking for another kind gives the default.
/// </summary>
public sealed class Preferences
{
    private readonly string? file;
    private readonly Func<string, string> readFile;
    private readonly Dictionary<string, JsonNode> values = new(StringComparer.Ordinal);
    // Every change writes the file, so the options are made once rather than per write.
    private static readonly JsonSerializerOptions FileFormat = new() { WriteIndented = true };
    // Changes not yet in the file. Callers often store a value and then save out of habit; the
    // second write would only repeat the first.
    private bool unsaved;

    /// <summary>Opens the store kept in <paramref name="file"/>; without a file it lives in memory only.</summary>
    /// <param name="readFile">How the file's text is read; <see cref="File.ReadAllText(string)"/> unless a test stands in for the disk.</param>
    public Preferences(string? file, Func<string, string>? readFile = null)
    {
        this.file = file;
        this.readFile = readFile ?? File.ReadAllText;
        Load();
    }

    /// <summary>The key's int, or <paramref name="defaultValue"/> when it is missing or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var n) && n is JsonObject o && o["i"] is JsonValue v && v.TryGetValue(out int i) ? i : defaultValue;

    /// <summary>The key's float, or <paramref name="defaultValue"/> when it is missing or holds another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var n) && n is JsonObject o && o["f"] is JsonValue v && v.TryGetValue(out float f) ? f : defaultValue;

    /// <summary>The key's text, or <paramref name="defaultValue"/> when it is missing or holds another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var n) && n is JsonObject o && o["s"] is JsonValue v && v.TryGetValue(out string? s) ? s : defaultValue;

    /// <summary>Stores an int under the key (replacing any kind) and writes the file.</summary>
    public void SetInt(string key, int value) => Set(key, new JsonObject { ["i"] = value });

    /// <summary>Stores a float under the key (replacing any kind) and writes the file.</summary>
    public void SetFloat(string key, float value) => Set(key, new JsonObject { ["f"] = value });

    /// <summary>Stores a text under the key (replacing any kind) and writes the file.</summary>
    public void SetString(string key, string value) => Set(key, new JsonObject { ["s"] = value });

    /// <summary>Whether the key holds a value of any kind.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Removes the key and writes the file.</summary>
    public void DeleteKey(string key)
    {
        if (!values.Remove(key)) return;
        unsaved = true;
        Save();
    }

    /// <summary>Removes every key and writes the file.</summary>
    public void DeleteAll()
    {
        values.Clear();
        unsaved = true;
        Save();
    }

    /// <summary>Every stored key.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Writes the changes not in the file yet; they are written through already, so this matters only after a failed write.</summary>
    public void Save()
    {
        if (file == null || !unsaved) return;
        try
        {
            var root = new JsonObject();
            foreach (var (k, v) in values) root[k] = v.DeepClone();
            ReplacingWrite.Write(file, Encoding.UTF8.GetBytes(root.ToJsonString(FileFormat)));
            unsaved = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be written to {file}: {e.Message}");
        }
    }

    private void Set(string key, JsonNode value)
    {
        values[key] = value;
        unsaved = true;
        Save();
    }

    private void Load()
    {
        if (file == null) return;
        if (Directory.Exists(file))
        {
            // Nothing to read and nothing to set aside: it is not ours to move. Writes fail and say so.
            Log.Warning($"Preferences file {file} is a folder; the store starts empty and cannot be written until the folder is gone.");
            return;
        }
        if (!File.Exists(file)) return;
        try
        {
            if (JsonNode.Parse(readFile(file)) is not JsonObject root) throw new JsonException("not an object");
            foreach (var (k, v) in root) if (v != null) values[k] = v.DeepClone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            values.Clear();
            var aside = file + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            Log.Warning($"Preferences file {file} is unreadable ({e.Message}); it is kept as {aside} and the store starts empty.");
            try { File.Move(file, aside, overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Preferences file {file} could not be set aside ({moveError.Message}); it stays where it is.");
            }
        }
    }
}
