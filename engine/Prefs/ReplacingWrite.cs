namespace Engine.Prefs;

/// <summary>
/// Writes a whole file so that it is never half written: the bytes go to a temporary file beside it,
/// which is then renamed over the old one. A failure part-way (a full disk, a folder that refuses the
/// write) leaves the old file as it was, and the temporary file is removed.
/// </summary>
public static class ReplacingWrite
{
    /// <summary>The temporary twin of <paramref name="path"/>.</summary>
    public static string TempPath(string path) => path + "~";

    /// <summary>Writes <paramref name="bytes"/> as the whole content of <paramref name="path"/>, creating its folder.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temp = TempPath(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // On the disk before the rename, so a power cut cannot leave the new name on empty blocks.
                stream.Flush(flushToDisk: true);
            }
            // One replacing rename: there is no moment without the file, not even between a delete and a move.
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (Exception) { }
            throw;
        }
    }
}
