using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using Engine.Diagnostics;
using Engine.Drawing;

namespace Engine.Resources;

/// <summary>
/// Rasterised pictures kept on disk, so a later start reads pixels instead of drawing every SVG again.
/// One file per picture name and size asked for, holding the SVG's hash, the pixel size and the
/// compressed pixels, and a hash over all of that. An entry whose SVG hash differs (the art was changed) is
/// stale, one that does not read back whole is damaged: either way the picture is drawn from the SVG
/// again and the entry rewritten, so the cache never shows an old or broken picture.
/// </summary>
internal sealed class RasterCache(string directory)
{
    private const uint Magic = 0x43524843; // "CHRC"
    private const int Version = 1;
    private const int HashSize = 32;
    private const int HeaderSize = 4 + 4 + HashSize + 4 + 4 + 4 + HashSize;
    private bool writeFailed;

    public string Directory { get; } = directory;

    /// <summary>The file of the entry for that picture name and requested size.</summary>
    public string EntryFile(string name, int width, int height) => Path.Combine(Directory, $"{name}.{width}x{height}.px");

    /// <summary>The hash the entries are keyed by: of the SVG file's bytes.</summary>
    public static byte[] HashOf(byte[] svg) => SHA256.HashData(svg);

    /// <summary>The cached picture, named <paramref name="pictureName"/>, when the entry is there, of this SVG and whole; null otherwise.</summary>
    public Picture? TryLoad(string name, int width, int height, byte[] svgHash, string pictureName)
    {
        var file = EntryFile(name, width, height);
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return null;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return Read(pictureName, bytes, svgHash);
    }

    /// <summary>Writes the entry; a disk that refuses it costs a warning once and only later starts' time.</summary>
    public void Store(string name, int width, int height, byte[] svgHash, Picture picture)
    {
        var file = EntryFile(name, width, height);
        var temporary = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var payload = Compress(picture.Rgba);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(Header(svgHash, picture.Width, picture.Height, payload));
                stream.Write(payload);
            }
            // Readers see the old entry or the new one, never half of one.
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            if (writeFailed) return;
            writeFailed = true;
            Log.Warning($"Rasterised pictures cannot be kept in '{Directory}' ({e.Message}); they are drawn again at every start.");
        }
    }

    private static Picture? Read(string name, byte[] bytes, byte[] svgHash)
    {
        if (bytes.Length < HeaderSize) return null;
        var span = bytes.AsSpan();
        if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != Version) return null;
        if (!span.Slice(8, HashSize).SequenceEqual(svgHash)) return null;
        var at = 8 + HashSize;
        var width = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 4)..]);
        var length = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 8)..]);
        if (length != bytes.Length - HeaderSize) return null;
        // The hash covers the size too, so a damaged size is found before anything is made of it.
        if (!Integrity(span[..(at + 12)], span[HeaderSize..]).AsSpan().SequenceEqual(span.Slice(at + 12, HashSize))) return null;
        if (width <= 0 || height <= 0 || (long)width * height * 4 > Array.MaxLength) return null;
        // Only the compressed pixels are kept; the hash has shown they are the ones written, and the
        // renderer unpacks them straight into its texture.
        var payload = bytes[HeaderSize..];
        return new Picture(name, width, height, () => new ZLibStream(new MemoryStream(payload, writable: false), CompressionMode.Decompress));
    }

    private static byte[] Header(byte[] svgHash, int width, int height, byte[] payload)
    {
        var header = new byte[HeaderSize];
        var span = header.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Version);
        svgHash.CopyTo(span[8..]);
        var at = 8 + HashSize;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], width);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 4)..], height);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 8)..], payload.Length);
        Integrity(span[..(at + 12)], payload).CopyTo(span[(at + 12)..]);
        return header;
    }

    private static byte[] Integrity(ReadOnlySpan<byte> fields, ReadOnlySpan<byte> payload)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(fields);
        hash.AppendData(payload);
        return hash.GetHashAndReset();
    }

    private static byte[] Compress(byte[] rgba)
    {
        using var buffer = new MemoryStream();
        using (var deflate = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(rgba);
        return buffer.ToArray();
    }
}
