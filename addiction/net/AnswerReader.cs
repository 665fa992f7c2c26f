using System.Text;
using System.Text.Json;

namespace Addiction.Net;

/// <summary>
/// Turns an answer body (Base64 of UTF-8 JSON, one object) into its members. Bad Base64, bytes that are
/// not UTF-8, text that is not one JSON object and members of the wrong JSON type all throw.
/// </summary>
internal sealed class AnswerReader : IDisposable
{
    /// <summary>The notice keys the service may replace; the two titles are not among them.</summary>
    public static readonly string[] MessageKeys =
    [
        "mentionMessage", "unidentifyMessage", "strictLoginMessage", "denyLoginMessage", "strictRemainMessage",
        "strictLimitMessage", "payLimitUnidentify", "payLimitDay8", "payLimitDay15", "payLimitDay17",
        "payLimitMonth15", "payLimitMonth17",
    ];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly JsonDocument document;

    private AnswerReader(JsonDocument document) => this.document = document;

    private JsonElement Root => document.RootElement;

    /// <exception cref="FormatException">Bad Base64 or no JSON object.</exception>
    /// <exception cref="DecoderFallbackException">The bytes are not UTF-8.</exception>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static AnswerReader Open(string base64)
    {
        var bytes = Convert.FromBase64String(base64);
        var text = StrictUtf8.GetString(bytes);
        var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new FormatException("The answer is not a JSON object.");
        }
        return new AnswerReader(document);
    }

    public bool Bool(string name) => Member(name, out var v) ? v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(name, "a boolean"),
    } : false;

    public int Int(string name) => Member(name, out var v) ? (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : throw Wrong(name, "a 32-bit integer")) : 0;

    public long Long(string name) => Member(name, out var v) ? (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var n) ? n : throw Wrong(name, "a 64-bit integer")) : 0;

    /// <summary>The latest Unix second that is still a date (the last second of the year 9999).</summary>
    public const long LastDateSecond = 253402300799;

    /// <summary>
    /// A server time in Unix seconds. One past the last representable date is no time at all; it is a
    /// bad answer rather than something the countdown could start from. Zero or less means "none".
    /// </summary>
    public long UnixSeconds(string name)
    {
        var seconds = Long(name);
        return seconds <= LastDateSecond ? seconds : throw new FormatException($"\"{name}\" of the answer is no date.");
    }

    public string? String(string name) => Member(name, out var v) ? (v.ValueKind == JsonValueKind.String ? v.GetString() : throw Wrong(name, "a string")) : null;

    /// <summary>
    /// The non-empty replacement texts under "Message". A "Message" that is not an object gives none;
    /// other keys and values that are not non-empty strings are dropped.
    /// </summary>
    public Dictionary<string, string> Messages()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Member("Message", out var message)) return texts;
        if (message.ValueKind != JsonValueKind.Object) throw new FormatException("\"Message\" of the answer is not an object.");
        foreach (var key in MessageKeys)
            if (message.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text)
                texts[key] = text;
        return texts;
    }

    public void Dispose() => document.Dispose();

    private bool Member(string name, out JsonElement value) =>
        Root.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;

    private static FormatException Wrong(string name, string expected) => new($"\"{name}\" of the answer is not {expected}.");
}
