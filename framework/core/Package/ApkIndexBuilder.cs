using System.Text;

namespace zindari;

/// <summary>
/// Reads the package's central directory once and keeps the files stored under "assets/" without
/// compression, sorted by key ignoring case, with the offset of each file's data.
/// </summary>
internal static class ApkIndexBuilder
{
    private const uint CentralHeaderSignature = 0x02014B50;
    private const uint LocalHeaderSignature = 0x04034B50;
    private const ushort Zip64ExtraTag = 0x0001;
    private const ushort StoredMethod = 0;
    private const string AssetsPrefix = "assets/";
    private const string EngineDataPrefix = "assets/bin/";

    public static (string[] Paths, PartInfo[] Parts) Build(string packageFile)
    {
        using var file = new FileStream(packageFile, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: false);
        if (!file.CanRead || !file.CanSeek) throw new ArgumentException("The package must be a readable, seekable file.", nameof(packageFile));

        var (cdOffset, expected) = ZipEndRecords.Read(reader);
        var keys = new List<string>();
        var parts = new List<PartInfo>();
        file.Seek(cdOffset, SeekOrigin.Begin);
        long read = 0;
        while (ReadCentralHeader(reader) is { } header)
        {
            read++;
            if (!ShouldIndex(header)) continue;
            var key = header.Name[(AssetsPrefix.Length - 1)..];
            var at = BinarySearch(keys, key);
            if (at >= 0) throw new InvalidOperationException("Paths duplicate! " + key);
            at = ~at;
            keys.Insert(at, key);
            parts.Insert(at, new PartInfo { size = header.UncompressedSize, offset = header.LocalHeaderOffset, crc32 = header.Crc32 });
        }
        if (read != expected) throw new ArchiveException("Number of entries does not match");

        var result = parts.ToArray();
        for (var i = 0; i < result.Length; i++) result[i].offset = SkipLocalHeader(reader, result[i].offset);
        return (keys.ToArray(), result);
    }

    /// <summary>Binary search of a key in keys sorted ordinally ignoring case; the complement of the insertion point when absent.</summary>
    internal static int BinarySearch(IReadOnlyList<string> keys, string key)
    {
        int lo = 0, hi = keys.Count - 1;
        while (lo <= hi)
        {
            var mid = lo + (hi - lo) / 2;
            var c = string.Compare(keys[mid], key, StringComparison.OrdinalIgnoreCase);
            if (c == 0) return mid;
            if (c < 0) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    // Only files stored as they are can be read straight from the package. The method decides, not
    // the sizes: a compressed file that did not shrink still holds compressed bytes. Folder entries
    // are not files; indexed, they would hide their folder from the directory lookup.
    private static bool ShouldIndex(CentralHeader h) =>
        h.Method == StoredMethod && h.CompressedSize == h.UncompressedSize
        && h.Name.StartsWith(AssetsPrefix, StringComparison.Ordinal)
        && !h.Name.StartsWith(EngineDataPrefix, StringComparison.Ordinal)
        && !h.Name.EndsWith('/');

    private static CentralHeader? ReadCentralHeader(BinaryReader r)
    {
        try
        {
            if (r.ReadUInt32() != CentralHeaderSignature) return null;
            r.ReadBytes(6); // versions and flags
            var method = r.ReadUInt16();
            r.ReadUInt32(); // time and date
            var crc = r.ReadUInt32();
            long compressed = r.ReadUInt32();
            long uncompressed = r.ReadUInt32();
            var nameLength = r.ReadUInt16();
            var extraLength = r.ReadUInt16();
            var commentLength = r.ReadUInt16();
            long disk = r.ReadUInt16();
            r.ReadBytes(6); // attributes
            long localOffset = r.ReadUInt32();
            var name = ReadExactly(r, nameLength);
            var extra = ReadExactly(r, extraLength);
            ReadExactly(r, commentLength);
            var header = new CentralHeader(Encoding.UTF8.GetString(name), method, crc, compressed, uncompressed, localOffset, disk);
            return ApplyZip64(header, extra);
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    private static byte[] ReadExactly(BinaryReader r, int count)
    {
        var bytes = r.ReadBytes(count);
        if (bytes.Length != count) throw new EndOfStreamException();
        return bytes;
    }

    // Escaped 32-bit sizes and offset (and the 16-bit disk number) come from the Zip64 extra field,
    // in this order, each present only when escaped.
    private static CentralHeader ApplyZip64(CentralHeader h, byte[] extra)
    {
        bool u = h.UncompressedSize == 0xFFFFFFFF, c = h.CompressedSize == 0xFFFFFFFF, o = h.LocalHeaderOffset == 0xFFFFFFFF, d = h.Disk == 0xFFFF;
        if (!(u || c || o || d)) return h;
        for (var at = 0; at + 4 <= extra.Length;)
        {
            var tag = BitConverter.ToUInt16(extra, at);
            var size = BitConverter.ToUInt16(extra, at + 2);
            var data = at + 4;
            at = data + size;
            if (tag != Zip64ExtraTag || at > extra.Length) continue;
            var p = data;
            if (u) h = h with { UncompressedSize = Take64(extra, ref p, at, "FieldTooBigUncompressedSize", h.UncompressedSize) };
            if (c) h = h with { CompressedSize = Take64(extra, ref p, at, "FieldTooBigCompressedSize", h.CompressedSize) };
            if (o) h = h with { LocalHeaderOffset = Take64(extra, ref p, at, "FieldTooBigLocalHeaderOffset", h.LocalHeaderOffset) };
            if (d && p + 4 <= at)
            {
                var disk = BitConverter.ToUInt32(extra, p);
                if (disk > int.MaxValue) throw new ArchiveException("FieldTooBigStartDiskNumber");
                h = h with { Disk = disk };
            }
            break;
        }
        return h;
    }

    private static long Take64(byte[] extra, ref int p, int end, string tooBig, long fallback)
    {
        if (p + 8 > end) return fallback;
        var value = BitConverter.ToUInt64(extra, p);
        p += 8;
        if (value > long.MaxValue) throw new ArchiveException(tooBig);
        return (long)value;
    }

    // The local header's own name and extra field may differ from the central directory's; only its
    // lengths tell where the data starts.
    private static long SkipLocalHeader(BinaryReader r, long headerOffset)
    {
        var s = r.BaseStream;
        try
        {
            s.Seek(headerOffset, SeekOrigin.Begin);
            if (r.ReadUInt32() != LocalHeaderSignature || s.Length - s.Position < 22) throw new ArchiveException("Local file header corrupt");
            s.Seek(22, SeekOrigin.Current);
            var nameLength = r.ReadUInt16();
            var extraLength = r.ReadUInt16();
            if (s.Length - s.Position < nameLength + extraLength) throw new ArchiveException("Local file header corrupt");
            return s.Seek(nameLength + extraLength, SeekOrigin.Current);
        }
        catch (Exception e) when (e is IOException)
        {
            throw new ArchiveException("Local file header corrupt", e);
        }
    }

    private sealed record CentralHeader(string Name, ushort Method, uint Crc32, long CompressedSize, long UncompressedSize, long LocalHeaderOffset, long Disk);
}
