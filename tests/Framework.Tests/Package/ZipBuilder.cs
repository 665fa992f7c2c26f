/*
 * Entries are collected by chained calls and turned into bytes only in Build, which writes the
 * local headers with their data, then the central directory, the optional Zip64 records and the
 * end record. The offsets noted in the first pass are needed in the second, so the order of the
 * steps is fixed. Methods outside Build choose the compression, the checksum and the extra fields.
 */
using System.IO.Compression;
using System.Text;
using zindari;

namespace Framework.Tests.Package;

/// <summary>
/// Writes small ZIP archives byte by byte, so a test can make exactly the odd archive it needs:
/// compressed entries, Zip64 fields, differing extra fields, comments, truncation.
/// </summary>
public sealed class ZipBuilder
{
    /// <summary>
    /// The order of adding is the order in the archive, both for the data and for the central
    /// directory.
    /// </summary>
    private readonly List<Entry> entries = new();

    /// <summary>
    /// Data holds the uncompressed bytes. MarkCompressed changes only the method number that is
    /// written, while Deflate also compresses the data.
    /// </summary>
    public sealed record Entry(string Name, byte[] Data, bool Deflate, byte[] LocalExtra, byte[] CentralExtra, bool MarkCompressed = false);

    /// <summary>Writes every size and offset as a Zip64 escape with the real values in the extra field, and a Zip64 end record.</summary>
    public bool Zip64 { get; init; }

    /// <summary>
    /// Its length goes into a 16-bit field, so it can have at most 65535 bytes.
    /// </summary>
    public byte[] Comment { get; init; } = Array.Empty<byte>();

    /// <summary>
    /// The two extra fields are separate because a reader must take the data offset from the local
    /// header, whose field may have another length than the central one.
    /// </summary>
    public ZipBuilder Stored(string name, string text, byte[]? localExtra = null, byte[]? centralExtra = null) =>
        Add(new Entry(name, Encoding.UTF8.GetBytes(text), false, localExtra ?? Array.Empty<byte>(), centralExtra ?? Array.Empty<byte>()));

    public ZipBuilder Deflated(string name, string text) =>
        Add(new Entry(name, Encoding.UTF8.GetBytes(text), true, Array.Empty<byte>(), Array.Empty<byte>()));

    /// <summary>An entry marked as compressed whose compressed size equals its size, like one that did not shrink.</summary>
    public ZipBuilder Unshrunk(string name, string text) =>
        Add(new Entry(name, Encoding.UTF8.GetBytes(text), false, Array.Empty<byte>(), Array.Empty<byte>(), MarkCompressed: true));

    public ZipBuilder Add(Entry entry)
    {
        entries.Add(entry);
        return this;
    }

    /// <summary>
    /// Leaves the entries unchanged, so it can be called again. BinaryWriter picks the field width
    /// from the argument's type and writes little-endian as ZIP requires; dropping a cast or suffix
    /// would shift all the bytes after it.
    /// </summary>
    public byte[] Build()
    {
        using var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        var offsets = new List<long>();
        var stored = new List<byte[]>();
        foreach (var e in entries)
        {
            var data = e.Deflate ? Deflate(e.Data) : e.Data;
            stored.Add(data);
            // Noted before the signature is written, since the central directory must point at the
            // start of the local header and not at the data.
            offsets.Add(ms.Position);
            w.Write(0x04034B50u);
            // Flag 0x0800 declares the name to be UTF-8, matching how it is encoded below.
            w.Write((ushort)20); w.Write((ushort)0x0800); w.Write(Method(e));
            w.Write(0u);
            // The checksum covers the uncompressed bytes even for a deflated entry. These sizes
            // stay real 32-bit values when Zip64 is set; the escapes appear only in the central
            // and end records.
            w.Write(Crc(e.Data)); w.Write((uint)data.Length); w.Write((uint)e.Data.Length);
            var name = Encoding.UTF8.GetBytes(e.Name);
            w.Write((ushort)name.Length); w.Write((ushort)e.LocalExtra.Length);
            w.Write(name); w.Write(e.LocalExtra); w.Write(data);
        }
        var cdStart = ms.Position;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var name = Encoding.UTF8.GetBytes(e.Name);
            // The Zip64 field comes first, with any extra field of the entry after it; the length
            // written below covers both.
            var extra = Zip64 ? Zip64Extra(e.Data.Length, stored[i].Length, offsets[i]).Concat(e.CentralExtra).ToArray() : e.CentralExtra;
            w.Write(0x02014B50u);
            w.Write((ushort)45); w.Write((ushort)20); w.Write((ushort)0x0800); w.Write(Method(e));
            w.Write(0u);
            w.Write(Crc(e.Data));
            // All ones in a size or offset field sends the reader to the Zip64 extra field for the
            // real value.
            w.Write(Zip64 ? 0xFFFFFFFFu : (uint)stored[i].Length);
            w.Write(Zip64 ? 0xFFFFFFFFu : (uint)e.Data.Length);
            w.Write((ushort)name.Length); w.Write((ushort)extra.Length); w.Write((ushort)0);
            w.Write((ushort)0); w.Write((ushort)0); w.Write(0u);
            w.Write(Zip64 ? 0xFFFFFFFFu : (uint)offsets[i]);
            w.Write(name); w.Write(extra);
        }
        var cdSize = ms.Position - cdStart;
        if (Zip64)
        {
            var record = ms.Position;
            // The 44 is the size of the record after its signature and this size field: 2 + 2 + 4
            // + 4 + 8 + 8 + 8 + 8.
            w.Write(0x06064B50u); w.Write(44ul); w.Write((ushort)45); w.Write((ushort)45);
            w.Write(0u); w.Write(0u); w.Write((ulong)entries.Count); w.Write((ulong)entries.Count);
            w.Write((ulong)cdSize); w.Write((ulong)cdStart);
            // The locator, 20 bytes long, gives the position of the record just written and must
            // directly precede the end record.
            w.Write(0x07064B50u); w.Write(0u); w.Write((ulong)record); w.Write(1u);
        }
        w.Write(0x06054B50u);
        w.Write((ushort)0); w.Write((ushort)0);
        // The counts and the directory offset are escaped for Zip64, while the directory size
        // keeps its real value.
        w.Write(Zip64 ? (ushort)0xFFFF : (ushort)entries.Count); w.Write(Zip64 ? (ushort)0xFFFF : (ushort)entries.Count);
        w.Write((uint)cdSize); w.Write(Zip64 ? 0xFFFFFFFFu : (uint)cdStart);
        w.Write((ushort)Comment.Length); w.Write(Comment);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>A bare end of central directory record, as raw bytes, for putting inside a comment.</summary>
    public static byte[] FakeEndRecord(ushort entries) =>
        new byte[] { 0x50, 0x4B, 0x05, 0x06, 0, 0, 0, 0 }.Concat(BitConverter.GetBytes(entries)).Concat(BitConverter.GetBytes(entries))
            .Concat(new byte[10]).ToArray();

    /// <summary>An extra field of an unrelated kind, so local and central fields can differ.</summary>
    public static byte[] OtherExtra(int dataLength) =>
        BitConverter.GetBytes((ushort)0x7075).Concat(BitConverter.GetBytes((ushort)dataLength)).Concat(new byte[dataLength]).ToArray();

    /// <summary>
    /// Tag 1 with 24 bytes of data: uncompressed size, compressed size and header offset, in the
    /// fixed order in which the format expects the escaped fields.
    /// </summary>
    private static byte[] Zip64Extra(long uncompressed, long compressed, long offset) =>
        BitConverter.GetBytes((ushort)1).Concat(BitConverter.GetBytes((ushort)24))
            .Concat(BitConverter.GetBytes(uncompressed)).Concat(BitConverter.GetBytes(compressed)).Concat(BitConverter.GetBytes(offset)).ToArray();

    /// <summary>
    /// Method 8 means deflated and 0 stored, so a marked entry claims compression over raw bytes.
    /// </summary>
    private static ushort Method(Entry e) => (ushort)(e.Deflate || e.MarkCompressed ? 8 : 0);

    private static uint Crc(byte[] data) => unchecked((uint)CRC32.GetCrc32(data));

    private static byte[] Deflate(byte[] data)
    {
        using var ms = new MemoryStream();
        // The inner using closes the compressor before the bytes are taken, because its last block
        // is written only then; leaveOpen keeps the memory stream usable afterwards.
        using (var d = new DeflateStream(ms, CompressionLevel.Optimal, leaveOpen: true)) d.Write(data);
        return ms.ToArray();
    }
}
