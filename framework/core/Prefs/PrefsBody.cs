/*
 * Converts the preferences model to UTF-8 JSON bytes and back. Write sends each pool through
 * WritePool, which makes an object keyed by the dictionary's keys, while a lambda per pool writes
 * the entry's fields. Read mirrors this with ReadPool and a lambda that builds each entry, so the
 * property names on both sides must stay the same. Decode turns body bytes into the text that Read
 * takes, and the float helpers let non-finite values survive the round trip.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace zindari;

/// <summary>
/// The JSON body of the preferences file: one compact object with the pools in a fixed order, then
/// "IsLoaded". Floats always carry a decimal point (1.0). The reader takes members in any order and
/// ignores what it does not know.
/// </summary>
internal static class PrefsBody
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(XPlayerPrefsSaveModel m)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so this block must end, and flush it, before ToArray
        // copies the stream.
        using (var w = new Utf8JsonWriter(stream, WriterOptions))
        {
            w.WriteStartObject();
            WritePool(w, "strPool", m.strPool, (e) => { w.WriteString("Key", e.Key); w.WriteString("Value", e.Value); });
            WritePool(w, "floatPool", m.floatPool, (e) => { w.WriteString("Key", e.Key); WriteFloat(w, "Value", e.Value); });
            WritePool(w, "intPool", m.intPool, (e) => { w.WriteString("Key", e.Key); w.WriteNumber("Value", e.Value); });
            WritePool(w, "boolPool", m.boolPool, (e) => { w.WriteString("Key", e.Key); w.WriteBoolean("Value", e.Value); });
            WritePool(w, "vector2Pool", m.vector2Pool, (e) =>
            {
                w.WriteString("Key", e.Key);
                WriteFloat(w, "ValueX", e.ValueX);
                WriteFloat(w, "ValueY", e.ValueY);
            });
            WritePool(w, "vector3Pool", m.vector3Pool, (e) =>
            {
                w.WriteString("Key", e.Key);
                WriteFloat(w, "ValueX", e.ValueX);
                WriteFloat(w, "ValueY", e.ValueY);
                WriteFloat(w, "ValueZ", e.ValueZ);
            });
            w.WriteBoolean("IsLoaded", m.isLoaded);
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>Parses a body into fresh pools of <paramref name="into"/>; throws on text that is not such a body.</summary>
    public static void Read(string text, XPlayerPrefsSaveModel into)
    {
        // A leading byte order mark would make the parser fail, so it is trimmed first.
        using var doc = JsonDocument.Parse(text.Trim('\uFEFF'));
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The preferences body is not a JSON object.");
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            // Unlisted names fall through, "IsLoaded" among them, so reading leaves the model's
            // isLoaded untouched. Pools are filled as they are met; if a later one throws, the
            // earlier entries stay in the model.
            switch (member.Name)
            {
                // A JSON null value becomes an empty string, but a missing "Value" throws.
                case "strPool": ReadPool(member.Value, into.strPool, (k, e) => new UString(KeyOf(k, e), e.GetProperty("Value").GetString() ?? "")); break;
                case "floatPool": ReadPool(member.Value, into.floatPool, (k, e) => new UFloat(KeyOf(k, e), ReadFloat(e, "Value"))); break;
                case "intPool": ReadPool(member.Value, into.intPool, (k, e) => new UInteger(KeyOf(k, e), e.GetProperty("Value").GetInt32())); break;
                case "boolPool": ReadPool(member.Value, into.boolPool, (k, e) => new UBoolean(KeyOf(k, e), e.GetProperty("Value").GetBoolean())); break;
                case "vector2Pool": ReadPool(member.Value, into.vector2Pool, (k, e) => new UVector2(KeyOf(k, e), ReadFloat(e, "ValueX"), ReadFloat(e, "ValueY"))); break;
                case "vector3Pool": ReadPool(member.Value, into.vector3Pool, (k, e) => new UVector3(KeyOf(k, e), ReadFloat(e, "ValueX"), ReadFloat(e, "ValueY"), ReadFloat(e, "ValueZ"))); break;
            }
        }
    }

    /// <summary>The float as JSON number text with a decimal point; not-a-number and infinities as strings.</summary>
    internal static string FloatText(float value)
    {
        if (float.IsNaN(value) || float.IsInfinity(value)) return "\"" + value.ToString(CultureInfo.InvariantCulture) + "\"";
        var s = value.ToString("R", CultureInfo.InvariantCulture);
        // 1 gives "1" and becomes "1.0"; 0.5 stays "0.5", and 1E+20 stays as it is because a
        // suffix after the exponent would not be valid JSON.
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }

    private static void WritePool<T>(Utf8JsonWriter w, string name, Dictionary<string, T> pool, Action<T> writeEntry)
    {
        w.WriteStartObject(name);
        foreach (var (key, entry) in pool)
        {
            w.WriteStartObject(key);
            writeEntry(entry);
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter w, string name, float value)
    {
        w.WritePropertyName(name);
        // Written raw because WriteNumber would drop the ".0" that FloatText adds.
        w.WriteRawValue(FloatText(value), skipInputValidation: true);
    }

    private static void ReadPool<T>(JsonElement pool, Dictionary<string, T> into, Func<string, JsonElement, T> read)
    {
        if (pool.ValueKind != JsonValueKind.Object) throw new JsonException("A preferences pool is not a JSON object.");
        // The first entry under a name wins: a repeated name, or one already in the pool, is not
        // replaced. The entry is still parsed before that check, so a malformed duplicate throws
        // too.
        foreach (var entry in pool.EnumerateObject()) into.TryAdd(entry.Name, read(entry.Name, entry.Value));
    }

    /// <summary>
    /// The entry's own "Key" wins over the member name, which is used when "Key" is missing or not
    /// a string. The dictionary is indexed by the member name either way.
    /// </summary>
    private static string KeyOf(string poolKey, JsonElement entry) =>
        entry.TryGetProperty("Key", out var k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : poolKey;

    private static float ReadFloat(JsonElement entry, string name)
    {
        var v = entry.GetProperty(name);
        // FloatText writes NaN and the infinities as strings, so text is parsed here under the
        // same invariant culture.
        return v.ValueKind == JsonValueKind.String
            ? float.Parse(v.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
            : v.GetSingle();
    }

    /// <summary>
    /// Decodes only the first count bytes, so the array may be longer than the body. Invalid UTF-8
    /// throws instead of turning into replacement characters.
    /// </summary>
    public static string Decode(byte[] body, int count) => new UTF8Encoding(false, true).GetString(body, 0, count);
}
