using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>
/// Reads WAV files of 16-bit PCM samples, mono or stereo, at any sample rate, into clips. Anything else
/// is an <see cref="InvalidDataException"/> that names the file and what is wrong with it.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads the file; the clip is named after the file without its extension.</summary>
    public static AudioClip Read(string path) =>
        Parse(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), Path.GetFileName(path));

    /// <summary>Parses WAV bytes; <paramref name="source"/> names the file in errors.</summary>
    public static AudioClip Parse(ReadOnlySpan<byte> data, string name, string source)
    {
        if (data.Length < 12 || Tag(data, 0) != "RIFF" || Tag(data, 8) != "WAVE")
            throw Bad(source, "not a RIFF WAVE file");
        int channels = 0, rate = 0, bits = 0;
        var haveFormat = false;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = Tag(data, offset);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(offset + 4)..]);
            var body = offset + 8;
            var available = data.Length - body;
            if (id == "fmt ")
            {
                if (size < 16 || available < 16) throw Bad(source, "the format chunk is too short");
                var format = BinaryPrimitives.ReadUInt16LittleEndian(data[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(data[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 14)..]);
                if (format == FormatExtensible && size >= 26 && available >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 24)..]);
                if (format != FormatPcm) throw Bad(source, $"sample format {format} is not PCM; only 16-bit PCM is supported");
                if (bits != 16) throw Bad(source, $"{bits}-bit samples; only 16-bit PCM is supported");
                if (channels is not (1 or 2)) throw Bad(source, $"{channels} channels; only mono and stereo are supported");
                if (rate <= 0) throw Bad(source, $"sample rate {rate} is not valid");
                haveFormat = true;
            }
            else if (id == "data")
            {
                if (!haveFormat) throw Bad(source, "the data chunk comes before the format chunk");
                // Writers that stream sometimes leave the size too large; take what the file holds.
                var length = (int)Math.Min(size, (uint)available);
                length -= length % (2 * channels);
                return new AudioClip(name, data.Slice(body, length).ToArray(), rate, channels);
            }
            offset = (int)Math.Min((long)body + size + (size & 1), data.Length);
        }
        throw Bad(source, haveFormat ? "it has no data chunk" : "it has no format chunk");
    }

    private static string Tag(ReadOnlySpan<byte> data, int at) => Encoding.ASCII.GetString(data.Slice(at, 4));

    private static InvalidDataException Bad(string source, string why) => new($"Sound file '{source}' cannot be read: {why}.");
}
