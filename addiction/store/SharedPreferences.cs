using System.Text.Json;
using Addiction.Core;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Addiction.Store;

/// <summary>
/// The kit's own small key-value store (string, integer, float, boolean), kept whole in the scrambled
/// file "aak.dat" of the persistent data folder and rewritten after every change. Lookups ignore the
/// key's case and take the first match; existence tests, updates and deletions compare exactly.
/// </summary>
/// <remarks>
/// A file the system cannot read or write never reaches the caller: it is logged and the store acts as
/// empty for that access, so a broken disk costs the player a new registration, not a crash. Nothing is
/// written while the file cannot be read, so a passing fault loses nothing.
/// </remarks>
public static class SharedPreferences
{
    public const string SaveFileName = "aak.dat";

    private static SharedPreferencesSaveFileModel? cached;
    private static string? cachedPath;

    /// <summary>The store file of the running engine.</summary>
    public static string SaveFilePath => Path.Combine(Runtime.Current.App.Paths.PersistentDataDirectory, SaveFileName);

    // ---- writes ----

    public static void SetString(string key, string? value) => Change(model =>
    {
        if (value == null) model.StringData = [.. model.StringData, new StringItem(key, null)];
        else model.StringData = Upsert(model.StringData, key, i => i.Value = value, () => new StringItem(key, value));
    });

    public static void SetInt(string key, int value) =>
        Change(model => model.IntData = Upsert(model.IntData, key, i => i.Value = value, () => new IntItem(key, value)));

    public static void SetFloat(string key, float value) =>
        Change(model => model.FloatData = Upsert(model.FloatData, key, i => i.Value = value, () => new FloatItem(key, value)));

    public static void SetBool(string key, bool value) =>
        Change(model => model.BoolData = Upsert(model.BoolData, key, i => i.Value = value, () => new BoolItem(key, value)));

    // ---- lookups ----

    public static string? GetString(string key, string? defaultValue = "") => Find(Read().StringData, key) is { } i ? i.Value : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) => Find(Read().IntData, key) is { } i ? i.Value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => Find(Read().FloatData, key) is { } i ? i.Value : defaultValue;

    public static bool GetBool(string key, bool defaultValue = false) => Find(Read().BoolData, key) is { } i ? i.Value : defaultValue;

    public static bool HasKey(string key) => HasKeyForString(key) || HasKeyForInt(key) || HasKeyForFloat(key) || HasKeyForBool(key);

    public static bool HasKeyForString(string key) => Read().StringData.Any(i => i.Key == key);
    public static bool HasKeyForInt(string key) => Read().IntData.Any(i => i.Key == key);
    public static bool HasKeyForFloat(string key) => Read().FloatData.Any(i => i.Key == key);
    public static bool HasKeyForBool(string key) => Read().BoolData.Any(i => i.Key == key);

    /// <summary>Every key: string items, then boolean, float and integer items.</summary>
    public static List<string> Keys()
    {
        var model = Read();
        return [.. model.StringData.Select(i => i.Key), .. model.BoolData.Select(i => i.Key), .. model.FloatData.Select(i => i.Key), .. model.IntData.Select(i => i.Key)];
    }

    // ---- deletions ----

    public static void DeleteKey(string key) => Change(model =>
    {
        model.StringData = model.StringData.Where(i => i.Key != key).ToArray();
        model.IntData = model.IntData.Where(i => i.Key != key).ToArray();
        model.FloatData = model.FloatData.Where(i => i.Key != key).ToArray();
        model.BoolData = model.BoolData.Where(i => i.Key != key).ToArray();
    });

    public static void DeleteString(string key) => Change(m => m.StringData = m.StringData.Where(i => i.Key != key).ToArray());
    public static void DeleteInt(string key) => Change(m => m.IntData = m.IntData.Where(i => i.Key != key).ToArray());
    public static void DeleteFloat(string key) => Change(m => m.FloatData = m.FloatData.Where(i => i.Key != key).ToArray());
    public static void DeleteBool(string key) => Change(m => m.BoolData = m.BoolData.Where(i => i.Key != key).ToArray());

    /// <summary>Writes an empty store and keeps it as the cache.</summary>
    public static void DeleteAll()
    {
        cached = new SharedPreferencesSaveFileModel();
        cachedPath = SaveFilePath;
        Write(cached);
    }

    // ---- whole file ----

    /// <summary>Writes the cached model again.</summary>
    public static void Save() => Change(_ => { });

    /// <summary>Writes the given JSON text (scrambled) as the file and drops the cache.</summary>
    public static void OverwriteLocalSaveFile(string text)
    {
        cached = null;
        cachedPath = null;
        Guard("write", () => SaveFile.Write(SaveFilePath, text, SaveFile.Codeword));
    }

    /// <summary>The file's stored (scrambled) text, creating the file first when it is missing.</summary>
    public static string GetSaveFileAsJson()
    {
        var path = SaveFilePath;
        var text = "";
        Guard("read", () =>
        {
            SaveFile.EnsureExists(path, SaveFile.Codeword);
            text = SaveFile.ReadRaw(path);
        });
        return text;
    }

    /// <summary>The JSON text of a model, as the file holds it before scrambling.</summary>
    public static string ToJson(SharedPreferencesSaveFileModel model) => JsonSerializer.Serialize(model, KitJson.Options);

    // ---- internals ----

    /// <summary>The model for a lookup: the stored one, or an empty one while the file cannot be read.</summary>
    private static SharedPreferencesSaveFileModel Read() => GetSaveFile() ?? new SharedPreferencesSaveFileModel();

    /// <summary>
    /// Applies a change to the stored model and writes it. While the file cannot be read nothing is
    /// written: an empty stand-in written over it would erase every user the file still holds.
    /// </summary>
    private static void Change(Action<SharedPreferencesSaveFileModel> change)
    {
        var model = GetSaveFile();
        if (model == null)
        {
            Log.Warning($"[AntiAddictionKit]The store file {SaveFileName} could not be read; the change is not written, so nothing stored is lost");
            return;
        }
        change(model);
        Write(model);
    }

    /// <summary>The cached model, else the file's; none when the file cannot be read now.</summary>
    private static SharedPreferencesSaveFileModel? GetSaveFile()
    {
        var path = SaveFilePath;
        var codeword = SaveFile.Codeword;
        SharedPreferencesSaveFileModel? model = null;
        var readable = Guard("read", () =>
        {
            SaveFile.EnsureExists(path, codeword);
            if (cached != null && cachedPath == path) { model = cached; return; }
            var text = SaveFile.ReadText(path, codeword);
            SharedPreferencesSaveFileModel? parsed = null;
            string? problem = null;
            try { parsed = JsonSerializer.Deserialize<SharedPreferencesSaveFileModel>(text, KitJson.Options); }
            catch (JsonException e) { problem = e.Message; }
            if (parsed == null)
            {
                // An empty text and a JSON null are no model either; both take the same road as a bad text.
                // The file is set aside before the new empty store takes its place; if that fails the
                // file stays as it is and counts as unreadable.
                Log.Error("SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : " + (problem ?? "the file holds no store"));
                var aside = SaveFile.MoveAside(path, Time.Wall.GetUtcNow());
                Log.Warning($"[AntiAddictionKit]The unreadable store file is kept as {Path.GetFileName(aside)}");
                DeleteAll();
                model = cached;
                return;
            }
            cached = parsed.Normalised();
            cachedPath = path;
            model = cached;
        });
        if (readable) return model;
        return cached != null && cachedPath == path ? cached : null;
    }

    private static void Write(SharedPreferencesSaveFileModel model) =>
        Guard("write", () => SaveFile.Write(SaveFilePath, ToJson(model), SaveFile.Codeword));

    /// <summary>Runs a file action; a file-system failure is logged (the path and reason only) and reported as false.</summary>
    private static bool Guard(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Log.Error($"[AntiAddictionKit]Could not {what} the store file {SaveFileName}, going on with an empty store: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    private static T? Find<T>(T[] items, string key) where T : class, IDataItem =>
        items.FirstOrDefault(i => string.Equals(i.GetKey(), key, StringComparison.OrdinalIgnoreCase));

    private static T[] Upsert<T>(T[] items, string key, Action<T> assign, Func<T> create) where T : class, IDataItem
    {
        var found = false;
        foreach (var item in items)
        {
            if (item.GetKey() != key) continue;
            assign(item);
            found = true;
        }
        return found ? items : [.. items, create()];
    }
}
