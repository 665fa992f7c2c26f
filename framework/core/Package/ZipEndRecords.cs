namespace zindari;

/// <summary>
/// Finds the archive's central directory from its end: the end of central directory record, and the
/// Zip64 locator and record when the 32-bit fields are escaped.
/// </summary>
internal static class ZipEndRecords
{
    private const uint EndSignature = 0x06054B50;
    private const uint Zip64LocatorSignature = 0x07064B50;
    private const uint Zip64EndSignature = 0x06064B50;
    private const int EndRecordLength = 22;

    /// <summary>The central directory's offset and the expected number of entries.</summary>
    public static (long Offset, long Entries) Read(BinaryReader reader)
    {
        var stream = reader.BaseStream;
        try
        {
            var end = FindEndRecord(stream);
            stream.Seek(end + 4, SeekOrigin.Begin);
            var disk = reader.ReadUInt16();
            var cdDisk = reader.ReadUInt16();
            var entriesHere = reader.ReadUInt16();
            var entriesTotal = reader.ReadUInt16();
            reader.ReadUInt32(); // size of the central directory
            var cdOffset = reader.ReadUInt32();
            if (disk != cdDisk || entriesHere != entriesTotal) throw new ArchiveException("SplitSpanned");

            long offset = cdOffset, entries = entriesTotal;
            if (disk == 0xFFFF || cdOffset == 0xFFFFFFFF || entriesTotal == 0xFFFF)
                (offset, entries) = ReadZip64(reader, end, offset, entries);
            if (offset > stream.Length) throw new ArchiveException("FieldTooBigOffsetToCD");
            return (offset, entries);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException)
        {
            throw new ArchiveException("CDCorrupt", e);
        }
    }

    private static (long, long) ReadZip64(BinaryReader reader, long end, long offset, long entries)
    {
        var stream = reader.BaseStream;
        var locator = SeekBackwardsToSignature(stream, end - 16, Zip64LocatorSignature);
        if (locator < 0) return (offset, entries);
        stream.Seek(locator + 8, SeekOrigin.Begin);
        var recordOffset = reader.ReadUInt64();
        if (recordOffset > long.MaxValue) throw new ArchiveException("FieldTooBigOffsetToZip64EOCD");
        stream.Seek((long)recordOffset, SeekOrigin.Begin);
        if (reader.ReadUInt32() != Zip64EndSignature) throw new ArchiveException("Zip64EOCDNotWhereExpected");
        reader.ReadUInt64(); // size of the record
        reader.ReadUInt16(); // version made by
        reader.ReadUInt16(); // version needed
        reader.ReadUInt32(); // this disk
        reader.ReadUInt32(); // disk of the central directory
        var entriesHere = reader.ReadUInt64();
        var entriesTotal = reader.ReadUInt64();
        reader.ReadUInt64(); // size of the central directory
        var cdOffset = reader.ReadUInt64();
        if (entriesTotal > long.MaxValue) throw new ArchiveException("FieldTooBigNumEntries");
        if (cdOffset > long.MaxValue) throw new ArchiveException("FieldTooBigOffsetToCD");
        if (entriesTotal != entriesHere) throw new ArchiveException("SplitSpanned");
        return ((long)cdOffset, (long)entriesTotal);
    }

    // The end record nearest the end of the file whose comment runs exactly to the file's end. A
    // comment may itself contain the signature; such a match is not the record and the search goes on.
    private static long FindEndRecord(Stream stream)
    {
        var before = stream.Length - (EndRecordLength - 4);
        while (true)
        {
            var at = SeekBackwardsToSignature(stream, before, EndSignature);
            if (at < 0) throw new ArchiveException("SignatureConstant");
            if (CommentReachesEnd(stream, at)) return at;
            before = at + 3;
        }
    }

    private static bool CommentReachesEnd(Stream stream, long at)
    {
        var commentLength = new byte[2];
        stream.Seek(at + EndRecordLength - 2, SeekOrigin.Begin);
        stream.ReadExactly(commentLength);
        return at + EndRecordLength + (commentLength[0] | commentLength[1] << 8) == stream.Length;
    }

    /// <summary>
    /// Searches backwards, in blocks of 32 bytes, for the little-endian signature lying wholly before
    /// <paramref name="before"/>; returns the offset of the match nearest it, or -1.
    /// </summary>
    internal static long SeekBackwardsToSignature(Stream stream, long before, uint signature)
    {
        var buffer = new byte[32];
        uint value = 0;
        var position = Math.Min(before, stream.Length);
        while (position > 0)
        {
            var count = (int)Math.Min(buffer.Length, position);
            position -= count;
            stream.Seek(position, SeekOrigin.Begin);
            stream.ReadExactly(buffer, 0, count);
            for (var i = count - 1; i >= 0; i--)
            {
                value = value << 8 | buffer[i];
                if (value == signature) return position + i;
            }
        }
        return -1;
    }
}
