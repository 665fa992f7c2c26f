using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Prefs;
using Engine.Timing;

namespace zindari;

// Reading and writing "xplayerprefs.sav": "SAVE", "DATA", the body's CRC-32, the body's length (both
// little-endian int32), then the body. Every write first leaves a Base64 copy of the whole image in
// the engine's preferences, which is read when the file does not check out.
public sealed partial class XPlayerPrefsSaveModel
{
    private const int HeaderSize = 16;
    private const string MissingBackup = "JTdCJTdE";

    // Set when the file exists but neither it nor the backup could be read. The store then starts
    // empty and nothing is written until something is stored, and the unreadable file is kept aside
    // before the first write, so a failed load never turns into an empty store over the player's data.
    private bool loadFailed;
    private string? unreadableFile;

    /// <summary>True when the last load found a file it could not read, nor its backup.</summary>
    public bool LoadFailed => loadFailed;

    /// <summary>Loads the pools from the file; a file that does not check out falls back to the backup.</summary>
    public void LoadFromData(string path, string fileName)
    {
        isChanged = true;
        var file = Path.Combine(path, fileName);
        if (!File.Exists(file)) return;
        bool fromFile;
        try
        {
            var bytes = File.ReadAllBytes(file);
            fromFile = bytes.Length >= HeaderSize && TryTakeImage(bytes);
        }
        catch (Exception e)
        {
            // A bad length field or a body that does not parse: the backup may still be good.
            Log.Error($"The preferences file {file} could not be read, trying its backup: {e.Message}");
            fromFile = false;
        }
        if (fromFile) return;
        isLoaded = true;
        if (LoadFromBackup(path, fileName)) return;
        loadFailed = true;
        unreadableFile = file;
        isChanged = false;
        Log.Warning($"The preferences file {file} and its backup could not be read; the settings start empty and the file is kept until new settings are saved.");
    }

    /// <summary>Loads the pools from the backup copy in the engine's preferences; true when it was valid.</summary>
    public bool LoadFromBackup(string path, string fileName)
    {
        isChanged = true;
        try
        {
            var text = PlayerPrefs.GetString(fileName + BK_SUFFIX, MissingBackup);
            if (string.IsNullOrEmpty(text)) return false;
            var bytes = DecodeBase64(text);
            if (bytes.Length >= HeaderSize && TryTakeImage(bytes)) return true;
            isLoaded = true;
            return false;
        }
        catch (Exception e)
        {
            Log.Warning($"The backup of {fileName} could not be read: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Writes the file (and its backup) when something changed since the last write and its content
    /// differs from what was last written; runs <paramref name="onComplete"/> unless nothing was to do.
    /// </summary>
    public void Save(string path, string fileName, Action? onComplete)
    {
        if (!isChanged || inFSWrite) return;
        isChanged = false;
        savePath = path;
        saveName = fileName;
        inFSWrite = true;
        try
        {
            var body = PrefsBody.Write(this);
            var crc = CRC32.GetCrc32(body);
            if (crc == lastCrc)
            {
                inFSWrite = false;
                onComplete?.Invoke();
                return;
            }
            var image = BuildImage(crc, body);
            chunkdata = image;
            Directory.CreateDirectory(savePath);
            KeepUnreadableFileAside();
            PlayerPrefs.SetString(saveName + BK_SUFFIX, EncodeBase64(image));
            PlayerPrefs.Save();
            // Through a temporary file and a rename: a write that fails part-way (a full disk) leaves the
            // old file whole, next to its backup.
            ReplacingWrite.Write(Path.Combine(savePath, saveName), image);
            lastCrc = crc;
            inFSWrite = false;
            onComplete?.Invoke();
        }
        catch (Exception e)
        {
            // Kept as changed, so the next save tries again.
            Log.Error($"The preferences could not be written to {Path.Combine(path, fileName)}: {e.Message}");
            isChanged = true;
            inFSWrite = false;
        }
    }

    /// <summary>The complete file image of a body: header, CRC, length, body.</summary>
    internal static byte[] BuildImage(int crc, byte[] body)
    {
        var image = new byte[HeaderSize + body.Length];
        Encoding.ASCII.GetBytes("SAVE", image.AsSpan(0, 4));
        Encoding.ASCII.GetBytes("DATA", image.AsSpan(4, 4));
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(8, 4), crc);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(12, 4), body.Length);
        body.CopyTo(image, HeaderSize);
        return image;
    }

    /// <summary>Takes over the pools of a checked image; false for a wrong header or CRC. A body that does not parse throws.</summary>
    private bool TryTakeImage(byte[] bytes)
    {
        var first = Encoding.UTF8.GetString(bytes, 0, 4);
        var second = Encoding.UTF8.GetString(bytes, 4, 4);
        var storedCrc = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8, 4));
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12, 4));
        if (length < 0) throw new InvalidDataException($"The preferences file gives a negative body length ({length}).");
        var available = Math.Min(length, bytes.Length - HeaderSize);
        var body = bytes.AsSpan(HeaderSize, available).ToArray();
        if (first != "SAVE" || second != "DATA" || CRC32.GetCrc32(body) != storedCrc) return false;
        var fresh = new XPlayerPrefsSaveModel();
        PrefsBody.Read(PrefsBody.Decode(body, body.Length), fresh);
        strPool = fresh.strPool;
        floatPool = fresh.floatPool;
        intPool = fresh.intPool;
        boolPool = fresh.boolPool;
        vector2Pool = fresh.vector2Pool;
        vector3Pool = fresh.vector3Pool;
        return true;
    }

    private void KeepUnreadableFileAside()
    {
        if (unreadableFile == null) return;
        if (File.Exists(unreadableFile))
        {
            var stamp = Time.Wall.GetUtcNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            var aside = unreadableFile + ".unreadable-" + stamp;
            File.Copy(unreadableFile, aside, overwrite: true);
            Log.Warning($"The unreadable preferences file is kept as {aside}.");
        }
        unreadableFile = null;
    }
}
