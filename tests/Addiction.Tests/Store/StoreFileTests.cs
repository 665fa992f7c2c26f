/*
 * Checks how SharedPreferences keeps its data in the file aak.dat: format, scrambling, recovery
 * and behaviour when the file cannot be read. Tests either prepare the file on disk before the
 * first lookup, which is when the store loads it, or write through the store and unscramble the
 * result. Scrambler.Apply with the same codeword both hides and restores the text, so the helpers
 * use it in both directions. A temporary file with a trailing tilde sits beside the main one.
 */
using System.Text;
using Addiction.Core;
using Addiction.Store;
using Addiction.Tests.Support;
using Engine.Diagnostics;

namespace Addiction.Tests.Store;

public sealed class StoreFileTests : KitTestBase
{
    private const string EmptyJson = "{\"StringData\":[],\"IntData\":[],\"FloatData\":[],\"BoolData\":[]}";
    /// <summary>
    /// Only the start of the log line is compared, as the text after the colon is not part of the
    /// check.
    /// </summary>
    private const string FormatError = "SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : ";

    private string FilePath => Path.Combine(T.Paths.PersistentDataDirectory, "aak.dat");
    private string TempPath => FilePath + "~";

    /// <summary>
    /// The exact JSON of a store with a single string under the key k. The order of the lists and
    /// the lack of spaces matter, because it is compared as text.
    /// </summary>
    private static string ModelWith(string value) => $"{{\"StringData\":[{{\"Key\":\"k\",\"Value\":\"{value}\"}}],\"IntData\":[],\"FloatData\":[],\"BoolData\":[]}}";

    /// <summary>
    /// Written without a byte order mark, since a mark would stand ahead of the scrambled text.
    /// </summary>
    private static void WriteScrambled(string path, string json) =>
        File.WriteAllText(path, Scrambler.Apply(json, KitSettings.DefaultEncryptionCodeword), new UTF8Encoding(false));

    private string ReadUnscrambled() => Scrambler.Apply(File.ReadAllText(FilePath, new UTF8Encoding(false)), KitSettings.DefaultEncryptionCodeword);

    /// <summary>
    /// A null fileAfter stands for a store holding the expected value. A lone temporary file is
    /// taken over as the main file, but beside a main file it is neither read nor removed. With no
    /// file at all an empty store is written without an error, whereas an existing file of zero
    /// length counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("none", "default", EmptyJson, false, false)]
    [InlineData("only the temporary file", "temp", null, false, false)]
    [InlineData("both files", "main", null, true, false)]
    [InlineData("garbage", "default", EmptyJson, false, true)]
    [InlineData("empty", "default", EmptyJson, false, true)]
    public void The_first_lookup_settles_the_files(string state, string expected, string? fileAfter, bool tempRemains, bool formatError)
    {
        switch (state)
        {
            case "only the temporary file":
                WriteScrambled(TempPath, ModelWith("temp"));
                break;
            case "both files":
                WriteScrambled(FilePath, ModelWith("main"));
                WriteScrambled(TempPath, ModelWith("temp"));
                break;
            case "garbage":
                File.WriteAllBytes(FilePath, [0xFF, 0x00, 0xC3, 0x28, 0x7B, 0x22, 0x80, 0x41]);
                break;
            case "empty":
                File.WriteAllBytes(FilePath, []);
                break;
        }

        // This lookup triggers the load, so the files may be checked only after it.
        Assert.Equal(expected, SharedPreferences.GetString("k", "default"));
        Assert.True(File.Exists(FilePath));
        Assert.Equal(tempRemains, File.Exists(TempPath));
        Assert.Equal(fileAfter ?? ModelWith(expected), ReadUnscrambled());
        Assert.Equal(formatError, T.LogLines(LogLevel.Error).Any(l => l.StartsWith(FormatError, StringComparison.Ordinal)));
        // What could not be read is kept aside, byte for byte, before the empty store replaces it.
        var aside = Directory.GetFiles(T.Paths.PersistentDataDirectory, "aak.dat.unreadable-*");
        Assert.Equal(formatError ? 1 : 0, aside.Length);
        if (formatError) Assert.Equal(state == "empty" ? [] : new byte[] { 0xFF, 0x00, 0xC3, 0x28, 0x7B, 0x22, 0x80, 0x41 }, File.ReadAllBytes(aside[0]));
    }

    /// <summary>
    /// The length check shows one byte per character for this ASCII text and no byte order mark.
    /// Keys() does not follow the file: it lists strings, booleans, floats and then integers, hence
    /// a, t, f, n.
    /// </summary>
    [Fact]
    public void The_file_is_the_scrambled_json_of_the_model_in_member_order()
    {
        SharedPreferences.SetString("a", "b");
        SharedPreferences.SetInt("n", 3);
        SharedPreferences.SetFloat("f", 1.5f);
        SharedPreferences.SetBool("t", true);

        const string json = "{\"StringData\":[{\"Key\":\"a\",\"Value\":\"b\"}],\"IntData\":[{\"Key\":\"n\",\"Value\":3}],\"FloatData\":[{\"Key\":\"f\",\"Value\":1.5}],\"BoolData\":[{\"Key\":\"t\",\"Value\":true}]}";
        Assert.Equal(json, ReadUnscrambled());
        Assert.Equal(json.Length, new FileInfo(FilePath).Length);
        Assert.Equal(json, Scrambler.Apply(Scrambler.Apply(json, KitSettings.DefaultEncryptionCodeword), KitSettings.DefaultEncryptionCodeword));
        Assert.Equal(["a", "t", "f", "n"], SharedPreferences.Keys());
    }

    /// <summary>
    /// A value scrambled with another codeword would not unscramble to the expected JSON. The
    /// settings object rejects lower-case hex digits at construction, before any file is touched.
    /// </summary>
    [Fact]
    public void The_codeword_comes_from_the_settings()
    {
        const string codeword = "00112233445566778899AABBCCDDEEFF";
        KitSettings.Current = new KitSettings { ServiceUrl = Service.Url, EncryptionCodeword = codeword };
        SharedPreferences.SetString("k", "v");

        Assert.Equal(ModelWith("v"), Scrambler.Apply(File.ReadAllText(FilePath), codeword));
        Assert.Throws<ArgumentException>(() => new KitSettings { EncryptionCodeword = "00112233445566778899aabbccddeeff" });
    }

    /// <summary>
    /// GetString takes the first entry that matches without regard to case, while HasKey, SetString
    /// and DeleteKey compare exactly. Setting the upper-case key therefore adds a second entry that
    /// stays hidden behind the first, and deleting the first makes it visible under either
    /// spelling.
    /// </summary>
    [Fact]
    public void Lookups_ignore_case_while_existence_and_updates_do_not()
    {
        SharedPreferences.SetString("aak.userToken", "first");

        Assert.Equal("first", SharedPreferences.GetString("AAK.USERTOKEN"));
        Assert.False(SharedPreferences.HasKey("AAK.USERTOKEN"));
        SharedPreferences.SetString("AAK.USERTOKEN", "second");
        Assert.Equal("first", SharedPreferences.GetString("aak.usertoken"));
        Assert.Equal(["aak.userToken", "AAK.USERTOKEN"], SharedPreferences.Keys());

        SharedPreferences.DeleteKey("aak.userToken");
        Assert.Equal("second", SharedPreferences.GetString("aak.userToken"));
    }

    [Fact]
    public void A_store_file_that_cannot_be_read_is_logged_and_the_store_acts_empty()
    {
        // A directory with the file's name makes the read fail on the path itself, which is a
        // different case from a file with damaged content.
        Directory.CreateDirectory(FilePath);

        Assert.Equal("default", SharedPreferences.GetString("k", "default"));
        SharedPreferences.SetString("k", "v");
        Assert.Contains(T.LogLines(LogLevel.Error), l => l.Contains("Could not read the store file aak.dat"));
        Assert.Contains(T.LogLines(LogLevel.Warning), l => l.Contains("the change is not written"));
        // The change is not written, so whatever stands at the path is left alone.
        Assert.True(Directory.Exists(FilePath));
    }

    /// <summary>
    /// A failed read must not lead to an empty store being written over good data. While the file
    /// is locked the earlier user looks absent and the two changes are not written; once it is
    /// free, the store reads the file again.
    /// </summary>
    [Fact]
    public void A_failed_read_then_a_write_leaves_the_earlier_user_readable()
    {
        const string earlier = "0123456789abcdef0123456789abcdef";
        const string other = "fedcba9876543210fedcba9876543210";
        // The file is prepared directly and not through the store, so nothing is in memory when
        // the lock is taken.
        WriteScrambled(FilePath, SharedPreferences.ToJson(new SharedPreferencesSaveFileModel
        {
            StringData = [new StringItem(UserService.UserKeyPrefix + earlier, new UserData(earlier) { AccountType = 2, Age = 12 }.ToJson()), new StringItem(UserService.LatestTokenKey, earlier)],
        }));

        // Another program holds the file for a moment: the read fails, and the kit goes on writing.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Null(UserService.getUserData(earlier));
            UserService.setCurrentToken(other);
            UserService.saveUser(new UserData(other) { AccountType = 4, Age = 30 });
        }

        Assert.Equal((2, 12), (UserService.getUserData(earlier)!.AccountType, UserService.getUserData(earlier)!.Age));
        // The token set during the lock is gone and the one from the file counts again. The next
        // set, with the file readable, does last and keeps the earlier user's record.
        Assert.Equal(earlier, UserService.getLastestToken());
        UserService.setCurrentToken(other);
        Assert.Equal(other, UserService.getLastestToken());
        Assert.NotNull(UserService.getUserData(earlier));
    }

    /// <summary>
    /// The file is not removed but rewritten with four empty lists, and a lookup without a default
    /// then gives an empty string.
    /// </summary>
    [Fact]
    public void Deleting_all_leaves_an_empty_store_in_the_file()
    {
        SharedPreferences.SetString("k", "v");
        AntiAddictionKit.DeleteData();

        Assert.Equal(EmptyJson, ReadUnscrambled());
        Assert.Equal("", SharedPreferences.GetString("k"));
    }

    /// <summary>
    /// The second listener gives way by destroying its own scene object, which shows only after a
    /// step.
    /// </summary>
    [Fact]
    public void The_quit_listener_stays_single_and_saves_on_focus_changes()
    {
        var first = new Engine.Core.SceneObject("StoreSaver");
        first.AddComponent<SharedPreferencesQuitListener>();
        var second = new Engine.Core.SceneObject("StoreSaver2");
        second.AddComponent<SharedPreferencesQuitListener>();
        T.Step();
        Assert.True(first.IsAlive);
        Assert.False(second.IsAlive);

        SharedPreferences.SetString("k", "v");
        // With the file gone, its return after the focus loss proves that the listener writes out
        // the store held in memory.
        File.Delete(FilePath);
        T.Runtime.Lifecycle.Focus(false);
        Assert.Equal(ModelWith("v"), ReadUnscrambled());
    }
}
