/*
 * Drives the loading of preferences through combinations of damaged file and backup, and checks
 * what the store holds and what stays on disk. WriteFile and WriteBackup prepare the two copies,
 * both made by damaging or replacing an image from Body and Image. They must run before the first
 * XPlayerPrefs call, because that call triggers the load. The counts differ between file and
 * backup, so the number read back tells which copy won.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Diagnostics;
using Engine.Prefs;
using zindari;

namespace Framework.Tests.Prefs;

/// <summary>What a load makes of damaged files and backups: the good one wins, nothing good is written over.</summary>
public sealed class PrefsRecoveryTests : FrameworkTest
{
    private const string BackupKey = "xplayerprefs.sav_bkdata";

    /// <summary>
    /// Short to NegativeLength break the framing around the body or the match between body and
    /// checksum. The two GoodCrc kinds pass the checksum and fail only when the body is decoded or
    /// parsed.
    /// </summary>
    public enum FileKind { Missing, Good, Short, CutBody, WrongCrc, WrongHeader, Garbage, NegativeLength, BadJsonGoodCrc, BadUtf8GoodCrc }
    public enum BackupKind { None, Good, Garbage, NotBase64 }

    // Count is 1 in the good file and 2 in the good backup; 0 means the store started empty.
    [Theory]
    [InlineData(FileKind.Missing, BackupKind.Good, 0, false)]   // a missing file does not consult the backup
    [InlineData(FileKind.Good, BackupKind.Good, 1, false)]
    [InlineData(FileKind.Short, BackupKind.Good, 2, true)]
    [InlineData(FileKind.CutBody, BackupKind.Good, 2, true)]
    [InlineData(FileKind.WrongCrc, BackupKind.Good, 2, true)]
    [InlineData(FileKind.WrongHeader, BackupKind.Good, 2, true)]
    [InlineData(FileKind.Garbage, BackupKind.Good, 2, true)]
    [InlineData(FileKind.NegativeLength, BackupKind.Good, 2, true)]
    [InlineData(FileKind.BadJsonGoodCrc, BackupKind.Good, 2, true)]
    [InlineData(FileKind.BadUtf8GoodCrc, BackupKind.Good, 2, true)]
    [InlineData(FileKind.Short, BackupKind.None, 0, true)]
    [InlineData(FileKind.WrongCrc, BackupKind.Garbage, 0, true)]
    [InlineData(FileKind.BadJsonGoodCrc, BackupKind.NotBase64, 0, true)]
    [InlineData(FileKind.Garbage, BackupKind.None, 0, true)]
    public void A_load_takes_the_good_copy_or_starts_empty(FileKind file, BackupKind backup, int expectedCount, bool expectedIsLoaded)
    {
        var fileBytes = WriteFile(file);
        var backupText = WriteBackup(backup);

        // This read triggers the load, so LoadedModel is fetched after it.
        var count = XPlayerPrefs.GetInt("Count");
        var model = XPlayerPrefs.LoadedModel!;

        Assert.Equal(expectedCount, count);
        Assert.Equal(expectedIsLoaded, model.IsLoaded);
        // A count of 0 has two causes: no file at all, which is a normal first start, or a file
        // and backup that were both rejected. Only the second is a failed load. IsLoaded, by
        // contrast, is true in the rows where an existing file was rejected, even if the backup
        // then saved the day.
        var failed = expectedCount == 0 && file != FileKind.Missing;
        Assert.Equal(failed, model.LoadFailed);
        if (!failed) return;

        // The start-up's and the quit's saves find nothing to write: the player's files stay as they were.
        Assert.Contains(T.LogLines(LogLevel.Warning), l => l.Contains("could not be read"));
        XPlayerPrefs.Save();
        Assert.Equal(fileBytes, File.ReadAllBytes(XPlayerPrefs.GetSavePath()));
        // With no backup written, backupText is null and the key is still unset, so both sides
        // come to the empty string.
        Assert.Equal(backupText ?? "", PlayerPrefs.GetString(BackupKey, ""));

        // A real change is written, the unreadable file kept aside, and the next file tells of the failed load.
        XPlayerPrefs.SetInt("Other", 5);
        XPlayerPrefs.Save();
        // The suffix after the prefix varies, so the copy is found by pattern. Assert.Single also
        // proves that one save sets aside just one copy.
        var aside = Directory.GetFiles(XPlayerPrefs.GetSaveDirectory(), "xplayerprefs.sav.unreadable-*");
        Assert.Equal(fileBytes, File.ReadAllBytes(Assert.Single(aside)));
        Assert.EndsWith("\"IsLoaded\":true}", Encoding.UTF8.GetString(File.ReadAllBytes(XPlayerPrefs.GetSavePath())));
        Restart();
        Assert.Equal(5, XPlayerPrefs.GetInt("Other"));
    }

    [Fact]
    public void A_file_restored_from_the_backup_is_rewritten_with_a_correct_crc_at_the_next_save()
    {
        WriteFile(FileKind.WrongCrc);
        WriteBackup(BackupKind.Good);
        XPlayerPrefs.Init();

        // No setter has run, yet this save must write: a load that fell back to the backup leaves
        // the store with something to save.
        XPlayerPrefs.Save();
        Restart();
        // Deleted after the restart but before the first read, so the load below cannot fall back
        // and hide a bad file.
        PlayerPrefs.DeleteKey(BackupKey); // the file alone must now be good

        Assert.Equal(2, XPlayerPrefs.GetInt("Count"));
        Assert.False(XPlayerPrefs.LoadedModel!.IsLoaded);
    }

    [Fact]
    public void Members_in_another_order_and_unknown_ones_are_read_and_bytes_after_the_body_ignored()
    {
        var body = "{\"Extra\":1,\"IsLoaded\":true,\"intPool\":{\"Count\":{\"Key\":\"Count\",\"Value\":9}},\"strPool\":{}}";
        // The length field covers the body alone, so the reader stops there and never parses the
        // three extra bytes.
        var image = Image(Encoding.UTF8.GetBytes(body)).Concat(new byte[] { 1, 2, 3 }).ToArray();
        File.WriteAllBytes(XPlayerPrefs.GetSavePath(), image);

        Assert.Equal(9, XPlayerPrefs.GetInt("count"));
        Assert.False(XPlayerPrefs.LoadedModel!.LoadFailed);
    }

    /// <summary>
    /// The count is the one thing that varies: 1 goes into the file and 2 into the backup.
    /// </summary>
    private static byte[] Body(int count) =>
        Encoding.UTF8.GetBytes("{\"strPool\":{},\"floatPool\":{},\"intPool\":{\"Count\":{\"Key\":\"Count\",\"Value\":" + count
            + "}},\"boolPool\":{},\"vector2Pool\":{},\"vector3Pool\":{},\"IsLoaded\":false}");

    /// <summary>
    /// The checksum is computed from whatever body is passed in, even a broken one. That is how
    /// malformed JSON or UTF-8 gets past the CRC check.
    /// </summary>
    private static byte[] Image(byte[] body) => XPlayerPrefsSaveModel.BuildImage(CRC32.GetCrc32(body), body);

    private byte[]? WriteFile(FileKind kind)
    {
        // Each damaged kind changes one thing in this image. Short keeps 12 bytes, so the length
        // field is missing; CutBody keeps a length that promises 10 bytes more than remain.
        // WrongCrc flips the lowest bit of the stored checksum at offset 8, and NegativeLength
        // puts -5 at offset 12. WrongHeader swaps the first 8 bytes for others of equal length,
        // leaving the rest valid.
        var good = Image(Body(1));
        byte[]? bytes = kind switch
        {
            FileKind.Missing => null,
            FileKind.Good => good,
            FileKind.Short => good[..12],
            FileKind.CutBody => good[..(good.Length - 10)],
            FileKind.WrongCrc => Patch(good, 8, BinaryPrimitives.ReadInt32LittleEndian(good.AsSpan(8)) ^ 1),
            FileKind.WrongHeader => Encoding.ASCII.GetBytes("LOADDATA").Concat(good[8..]).ToArray(),
            FileKind.Garbage => Enumerable.Range(0, 64).Select(i => (byte)(i * 37 + 11)).ToArray(),
            FileKind.NegativeLength => Patch(good, 12, -5),
            FileKind.BadJsonGoodCrc => Image(Encoding.UTF8.GetBytes("{\"intPool\":{\"Count\":")),
            FileKind.BadUtf8GoodCrc => Image(new byte[] { 0x7b, 0xff, 0xfe, 0x7d }),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        if (bytes != null) File.WriteAllBytes(XPlayerPrefs.GetSavePath(), bytes);
        return bytes;
    }

    private static string? WriteBackup(BackupKind kind)
    {
        // Garbage decodes as Base64 but is no file image, while NotBase64 already fails in
        // decoding because of the exclamation mark. The two reach different failure points in the
        // loader.
        var text = kind switch
        {
            BackupKind.None => null,
            BackupKind.Good => Convert.ToBase64String(Image(Body(2))),
            BackupKind.Garbage => Convert.ToBase64String(Enumerable.Range(0, 40).Select(i => (byte)i).ToArray()),
            BackupKind.NotBase64 => "not base64 at all!",
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        if (text != null) PlayerPrefs.SetString(BackupKey, text);
        return text;
    }

    private static byte[] Patch(byte[] image, int offset, int value)
    {
        // Works on a clone, so the caller's image keeps its bytes. The value overwrites four bytes
        // in little-endian order, as the file stores its integers.
        var copy = (byte[])image.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(offset), value);
        return copy;
    }
}
