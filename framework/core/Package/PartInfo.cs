namespace zindari;

/// <summary>One indexed package file: its size, where its data starts in the package, its CRC-32.</summary>
public struct PartInfo
{
    public long size;

    /// <summary>While the index is built, the offset of the entry's local header; afterwards of its data.</summary>
    public long offset;

    public uint crc32;
}
