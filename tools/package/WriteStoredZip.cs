/*
 * An MSBuild task that lists the source files, then writes for each a local header followed by its
 * bytes, while noting name, checksum, size and offset. From those notes it writes the central
 * directory and, last, the end record that says where the directory lies. Common writes the run of
 * fields that both kinds of header share, and Crc32 supplies the checksum by way of Table. The
 * archive is built in a .tmp file beside the output and copied over it when complete.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

// Writes every file of a folder into a ZIP archive, stored without compression, in ordinal name order
// and with a fixed time stamp, so the same content always makes the same package.
public sealed class WriteStoredZip : Task
{
    /// <summary>
    /// Give it without a trailing separator, since entry names are cut at the root's length plus
    /// one.
    /// </summary>
    [Required] public string SourceDirectory { get; set; } = "";
    /// <summary>
    /// Put in front of each relative path as it is, so a folder prefix needs its own closing slash.
    /// </summary>
    [Required] public string EntryPrefix { get; set; } = "";
    [Required] public string OutputFile { get; set; } = "";

    private static readonly uint[] Table = MakeTable();

    public override bool Execute()
    {
        var root = Path.GetFullPath(SourceDirectory);
        // A missing folder counts as an empty one and yields an archive with no entries.
        var files = Directory.Exists(root)
            ? Directory.GetFiles(root, "*", SearchOption.AllDirectories)
                .Select(f => (Name: EntryPrefix + f.Substring(root.Length + 1).Replace('\\', '/'), Path: f))
                .OrderBy(f => f.Name, StringComparer.Ordinal).ToList()
            : new List<(string Name, string Path)>();
        Directory.CreateDirectory(Path.GetDirectoryName(OutputFile)!);
        // A failure while writing leaves an earlier OutputFile untouched, because only the .tmp
        // file is open here.
        using (var output = new FileStream(OutputFile + ".tmp", FileMode.Create, FileAccess.Write))
        using (var w = new BinaryWriter(output))
        {
            var central = new List<(byte[] Name, uint Crc, uint Size, uint Offset)>();
            foreach (var (name, path) in files)
            {
                var data = File.ReadAllBytes(path);
                var nameBytes = Encoding.UTF8.GetBytes(name);
                var crc = Crc32(data);
                // Taken before the signature is written, as the central directory must point at
                // the start of the local header.
                var offset = (uint)output.Position;
                w.Write(0x04034B50u);
                Common(w, crc, (uint)data.Length, nameBytes.Length);
                w.Write((ushort)0); // extra field
                w.Write(nameBytes);
                w.Write(data);
                central.Add((nameBytes, crc, (uint)data.Length, offset));
            }
            var cdStart = (uint)output.Position;
            foreach (var e in central)
            {
                w.Write(0x02014B50u);
                w.Write((ushort)20); // made by
                Common(w, e.Crc, e.Size, e.Name.Length);
                w.Write((ushort)0); // extra field
                w.Write((ushort)0); // comment
                w.Write((ushort)0); // disk
                w.Write((ushort)0); // internal attributes
                w.Write(0u);        // external attributes
                w.Write(e.Offset);
                w.Write(e.Name);
            }
            var cdSize = (uint)output.Position - cdStart;
            // End record: two disk numbers, the entry count twice, the directory's size and
            // offset, and an empty comment. The counts are 16-bit and the offsets 32-bit, which
            // bounds what a package can hold.
            w.Write(0x06054B50u);
            w.Write((ushort)0); w.Write((ushort)0);
            w.Write((ushort)central.Count); w.Write((ushort)central.Count);
            w.Write(cdSize); w.Write(cdStart);
            w.Write((ushort)0);
        }
        // Runs after the using block has closed the stream, so the copy sees all the bytes.
        File.Copy(OutputFile + ".tmp", OutputFile, overwrite: true);
        File.Delete(OutputFile + ".tmp");
        Log.LogMessage(MessageImportance.Normal, "Packed " + files.Count + " file(s) into " + OutputFile);
        return true;
    }

    // Version needed, UTF-8 names, stored, a fixed time of 1980-01-01 00:00, CRC, both sizes, name length.
    private static void Common(BinaryWriter w, uint crc, uint size, int nameLength)
    {
        w.Write((ushort)10);
        w.Write((ushort)0x0800);
        w.Write((ushort)0);
        w.Write((ushort)0);
        // The date packs years since 1980, month and day as 0 << 9 | 1 << 5 | 1 = 0x21.
        w.Write((ushort)0x0021);
        w.Write(crc);
        // Written twice because the compressed and uncompressed sizes are equal for stored data.
        w.Write(size);
        w.Write(size);
        w.Write((ushort)nameLength);
    }

    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        // The low byte of the running value, mixed with the next data byte, picks the table entry.
        // Empty data skips the loop and gives 0.
        foreach (var b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Works through the eight bits of n, lowest first. For n = 128, seven shifts leave 1
            // and the eighth step gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
