/*
 * Gives serializer and writer options one shared encoder, so both escape text alike.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Addiction.Core;

/// <summary>The kit's JSON settings: public fields included, no indentation, Chinese text left readable.</summary>
internal static class KitJson
{
    /// <summary>
    /// Must stay declared above the two options: static fields initialize in textual order, and
    /// they would otherwise take a null encoder and escape Chinese text.
    /// </summary>
    public static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.Create(UnicodeRanges.All);

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = Encoder,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static readonly JsonWriterOptions WriterOptions = new() { Encoder = Encoder, Indented = false };
}
