namespace zindari;

/// <summary>
/// The standard CRC-32 (reflected polynomial 0xEDB88320, register preset to all ones, result inverted),
/// the one zip archives use, from a table built once.
/// </summary>
public static class CRC32
{
    public const int BUFFER_SIZE = 8192;

    private static readonly uint[] Table = BuildTable();

    /// <summary>The CRC of the bytes, in its signed 32-bit form.</summary>
    public static int GetCrc32(byte[] data) => GetCrc32(data, 0, data.Length);

    /// <summary>The CRC of a slice of the bytes, in its signed 32-bit form.</summary>
    public static int GetCrc32(byte[] data, int offset, int count)
    {
        var crc = 0xFFFFFFFFu;
        for (var start = offset; start < offset + count; start += BUFFER_SIZE)
            crc = Update(crc, data.AsSpan(start, Math.Min(BUFFER_SIZE, offset + count - start)));
        return unchecked((int)~crc);
    }

    /// <summary>The CRC of everything read from the stream; copies what it reads to <paramref name="copyTo"/> when given.</summary>
    public static int GetCrc32(Stream input, Stream? copyTo = null)
    {
        var buffer = new byte[BUFFER_SIZE];
        var crc = 0xFFFFFFFFu;
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            crc = Update(crc, buffer.AsSpan(0, read));
            copyTo?.Write(buffer, 0, read);
        }
        return unchecked((int)~crc);
    }

    /// <summary>Feeds bytes into a running register (preset 0xFFFFFFFF; invert it for the result).</summary>
    public static uint Update(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
