using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Prefs;

namespace zindari;

/// <summary>The framework's JSON helpers and the player id.</summary>
public static class FrameworkUtils
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    private static readonly JsonSerializerOptions Reading = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    /// <summary>The object's public fields and readable properties as JSON, indented when asked.</summary>
    public static string JsonSerialize(object inputClass, bool isIntend) =>
        JsonSerializer.Serialize(inputClass, inputClass.GetType(), isIntend ? Indented : Compact);

    /// <summary>
    /// Parses the text (a byte-order mark at either end ignored) into a new T; null for an empty text or
    /// a JSON null. A parse error reaches the caller.
    /// </summary>
    public static T? JsonDeserialize<T>(string json) where T : class
    {
        var text = json.Trim('\uFEFF');
        if (string.IsNullOrWhiteSpace(text)) return null;
        return JsonSerializer.Deserialize<T>(text, Reading);
    }

    /// <summary>Compact JSON as standard Base64 of its UTF-8 bytes; empty on any failure.</summary>
    public static string JsonSerializeWithBase64(object inputClass)
    {
        try { return Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerialize(inputClass, false))); }
        catch (Exception) { return ""; }
    }

    /// <summary>The reverse of <see cref="JsonSerializeWithBase64"/>; null on any failure.</summary>
    public static T? JsonDeserializeWithBase64<T>(string b) where T : class
    {
        try { return JsonDeserialize<T>(Encoding.UTF8.GetString(Convert.FromBase64String(b.Trim('\uFEFF')))); }
        catch (Exception) { return null; }
    }

    /// <summary>The player's random id, made once and kept in the engine preference "player-uuid".</summary>
    public static string GetRandomUserId()
    {
        var id = PlayerPrefs.GetString("player-uuid", "");
        if (string.IsNullOrEmpty(id))
        {
            var prefix = NativeClasses.IsAndroid ? "android" : "player";
            id = prefix + Guid.NewGuid().ToString("N");
            PlayerPrefs.SetString("player-uuid", id);
            PlayerPrefs.Save();
            return id;
        }
        Log.Info(id);
        return id;
    }
}
