/*
 * Assembles a RIFF file in memory, with parameters for unusual or faulty layouts. The format
 * fields are built first, the local Chunk function then appends each chunk to the body, and the
 * finished body's length goes into the RIFF header.
 */
using System.Text;

namespace Engine.Tests.Audio;

/// <summary>Builds small WAV files for the tests.</summary>
public static class Wav
{
    public static byte[] Make(int channels = 1, int rate = 8000, int frames = 800, short format = 1, short bits = 16,
        bool dataFirst = false, byte[]? extraChunk = null, int? declaredDataSize = null)
    {
        var data = new byte[frames * channels * (bits / 8)];
        // The value wraps at 256, giving 0, 7, 14 and so on, so a test can tell from one byte
        // where reading began.
        for (var i = 0; i < data.Length; i++) data[i] = (byte)(i * 7);
        var fmt = new MemoryStream();
        var w = new BinaryWriter(fmt);
        w.Write(format); w.Write((short)channels); w.Write(rate);
        w.Write(rate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write(bits);
        // The extensible form adds a size field and the 22 bytes it announces: 2 for valid bits, 4
        // for the speaker mask and 16 for the sub-format.
        if (format == unchecked((short)0xFFFE))
        {
            w.Write((short)22); w.Write(bits); w.Write(channels == 1 ? 4 : 3);
            w.Write((short)1); w.Write(new byte[14]); // sub-format: PCM
        }
        var body = new MemoryStream();
        body.Write(Encoding.ASCII.GetBytes("WAVE"));
        void Chunk(string id, byte[] bytes, int? size = null)
        {
            body.Write(Encoding.ASCII.GetBytes(id));
            body.Write(BitConverter.GetBytes(size ?? bytes.Length));
            body.Write(bytes);
            // RIFF chunks start on even offsets; the padding byte is not counted in the chunk's
            // size.
            if (bytes.Length % 2 == 1) body.WriteByte(0);
        }
        if (dataFirst) Chunk("data", data);
        Chunk("fmt ", fmt.ToArray());
        if (extraChunk != null) Chunk("LIST", extraChunk);
        // The declared size changes only the header, not the bytes written, and has no effect when
        // the data comes first.
        if (!dataFirst) Chunk("data", data, declaredDataSize);
        var file = new MemoryStream();
        file.Write(Encoding.ASCII.GetBytes("RIFF"));
        file.Write(BitConverter.GetBytes((int)body.Length));
        file.Write(body.ToArray());
        return file.ToArray();
    }
}
