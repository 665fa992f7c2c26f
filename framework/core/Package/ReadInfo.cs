namespace zindari;

/// <summary>Where to read an indexed package file: the package's path and the entry's place in it.</summary>
public readonly struct ReadInfo
{
    public ReadInfo(string readPath, PartInfo part)
    {
        this.readPath = readPath;
        size = part.size;
        offset = part.offset;
        crc32 = part.crc32;
    }

    public readonly string readPath;
    public readonly long size;
    public readonly long offset;
    public readonly uint crc32;
}
