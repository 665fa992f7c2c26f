/*
 * Exercises the preferences store through its public calls: setting, reading, deleting, saving and
 * loading again after a restart. Setters change memory and Save brings the changes to disk, while
 * Restart makes the next read come from the file. Several tests then obstruct or inspect the save
 * path on disk to show when a save writes, skips or fails. The last ones cover the listener that
 * saves on application events and the start without a file.
 */
using System.Numerics;
using zindari;

namespace Framework.Tests.Prefs;

public sealed class PrefsStoreTests : FrameworkTest
{
    /// <summary>
    /// Counts saves that ran to the end, not file writes: a save that finds the body unchanged logs
    /// this line too. A save with nothing pending, or one that failed, does not.
    /// </summary>
    private int SavedLines() => T.LogLines().Count(l => l == "XPlayerPref Data saved.");

    [Fact]
    public void Values_of_every_kind_survive_a_restart_under_case_insensitive_keys()
    {
        XPlayerPrefs.SetInt("Count", 3);
        XPlayerPrefs.SetFloat("Vol", 0.75f);
        XPlayerPrefs.SetBool("On", true);
        XPlayerPrefs.SetString("名前", "花子");
        XPlayerPrefs.SetVector2("Pos", new Vector2(1, 2));
        XPlayerPrefs.SetVector3("Rot", new Vector3(1, 2, 3));
        XPlayerPrefs.Save();
        Restart();

        Assert.Equal(3, XPlayerPrefs.GetInt("count")); // the first call loads the file
        Assert.Equal(0.75f, XPlayerPrefs.GetFloat("VOL"));
        Assert.Equal("花子", XPlayerPrefs.GetString("名前"));
        Assert.Equal(new Vector2(1, 2), XPlayerPrefs.GetVector2("pos"));
        Assert.Equal(new Vector3(1, 2, 3), XPlayerPrefs.GetVector3("rot"));
        Assert.Equal(Vector3.Zero, XPlayerPrefs.GetVector3("missing"));
        // HasKey takes no kind, so it finds the key although it sits in the bool pool only.
        Assert.True(XPlayerPrefs.HasKey("on"));
        Assert.Equal(7, XPlayerPrefs.GetInt("missing", 7));
    }

    [Fact]
    public void A_later_store_in_another_case_keeps_the_first_key_text_for_scalars_but_not_for_vectors()
    {
        XPlayerPrefs.SetInt("Count", 3);
        XPlayerPrefs.SetInt("COUNT", 4);
        XPlayerPrefs.SetVector2("Pos", new Vector2(1, 1));
        XPlayerPrefs.SetVector2("POS", new Vector2(2, 2));
        XPlayerPrefs.Save();

        var text = File.ReadAllText(XPlayerPrefs.GetSavePath());
        // For a scalar the existing entry is updated in place, so "Count" stays in both spots and
        // only the value becomes 4.
        Assert.Contains("\"Count\":{\"Key\":\"Count\",\"Value\":4}", text);
        // For a vector the entry is replaced under the old pool key. The outer name stays "Pos"
        // while the Key member inside becomes "POS".
        Assert.Contains("\"Pos\":{\"Key\":\"POS\",\"ValueX\":2.0,\"ValueY\":2.0}", text);
    }

    [Fact]
    public void Pools_are_separate_and_deleting_a_key_empties_it_in_all_of_them()
    {
        XPlayerPrefs.SetInt("k", 1);
        // The same key in another pool and another case neither overwrites the int nor hides it.
        XPlayerPrefs.SetString("K", "one");
        Assert.Equal(1, XPlayerPrefs.GetInt("k"));
        Assert.Equal("one", XPlayerPrefs.GetString("k"));

        XPlayerPrefs.DeleteKey("k");

        Assert.False(XPlayerPrefs.HasKey("k"));
        Assert.Equal("", XPlayerPrefs.GetString("k"));
    }

    [Fact]
    public void DeleteAll_saves_at_once_and_a_restart_finds_an_empty_store()
    {
        XPlayerPrefs.SetInt("APPSTART_TIMES", 5);
        // Puts the value on disk first. If DeleteAll cleared memory alone, the restart would bring
        // the 5 back.
        XPlayerPrefs.Save();
        XPlayerPrefs.DeleteAll();
        Restart();

        Assert.False(XPlayerPrefs.HasKey("APPSTART_TIMES"));
    }

    [Fact]
    public void Saves_without_changes_do_nothing_and_an_unchanged_body_is_not_written_again()
    {
        XPlayerPrefs.SetInt("n", 1);
        XPlayerPrefs.Save();
        XPlayerPrefs.Save();
        Assert.Equal(1, SavedLines());

        // With the file gone, a later write would be visible as a new file.
        File.Delete(XPlayerPrefs.GetSavePath());
        XPlayerPrefs.SetInt("n", 1); // same value: the body's CRC is the last one written
        XPlayerPrefs.Save();

        // The setter marked the store as changed, so the save ran and logged its line, but the
        // matching CRC kept it from writing.
        Assert.Equal(2, SavedLines());
        Assert.False(File.Exists(XPlayerPrefs.GetSavePath()));
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_next_save_tries_again()
    {
        // A directory at the target path makes the write fail on any platform, without touching
        // permissions.
        Directory.CreateDirectory(XPlayerPrefs.GetSavePath()); // a folder where the file should go
        XPlayerPrefs.SetInt("n", 1);
        XPlayerPrefs.Save();
        Assert.NotEmpty(T.LogLines(Engine.Diagnostics.LogLevel.Error));
        Assert.Equal(0, SavedLines());

        Directory.Delete(XPlayerPrefs.GetSavePath());
        // No setter runs in between, so this succeeds only because the failed save left the change
        // pending.
        XPlayerPrefs.Save();

        Assert.Equal(1, SavedLines());
        Restart();
        Assert.Equal(1, XPlayerPrefs.GetInt("n"));
    }

    [Fact]
    public void A_save_replaces_the_file_whole_instead_of_writing_over_it()
    {
        XPlayerPrefs.SetInt("n", 1);
        XPlayerPrefs.Save();
        var path = XPlayerPrefs.GetSavePath();
        var before = File.ReadAllBytes(path);
        // Whoever holds the old file still reads it whole: a write in place would change it under
        // them, and a write cut short by a full disk would leave it empty.
        using var holder = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // The handle above shares delete access as well; without that flag Windows would refuse to
        // replace a file that is still open.
        XPlayerPrefs.SetInt("n", 2);
        XPlayerPrefs.Save();

        // The buffer is 64 bytes larger than the old file, so content that had grown would show up
        // as well.
        var held = new byte[before.Length + 64];
        Assert.Equal(before, held[..holder.Read(held)]);
        // A finished save leaves no temporary file behind.
        Assert.False(File.Exists(Engine.Prefs.ReplacingWrite.TempPath(path)));
        Restart();
        Assert.Equal(2, XPlayerPrefs.GetInt("n"));
    }

    [Fact]
    public void A_save_that_cannot_finish_leaves_the_last_file_readable()
    {
        XPlayerPrefs.SetInt("n", 1);
        XPlayerPrefs.Save();
        var path = XPlayerPrefs.GetSavePath();
        // The new content goes to the temporary path first, so blocking that path stops the save
        // before the real file is touched.
        Directory.CreateDirectory(Engine.Prefs.ReplacingWrite.TempPath(path)); // the write cannot be completed
        XPlayerPrefs.SetInt("n", 2);
        XPlayerPrefs.Save();
        Assert.NotEmpty(T.LogLines(Engine.Diagnostics.LogLevel.Error));

        // Without this, a damaged file could be covered up by a load from the backup.
        Engine.Prefs.PlayerPrefs.DeleteKey("xplayerprefs.sav_bkdata"); // the file alone must still be good
        Restart();
        Assert.Equal(1, XPlayerPrefs.GetInt("n"));
    }

    [Fact]
    public void The_listener_saves_at_quit_and_when_the_app_goes_to_the_background()
    {
        XPlayerPrefs.Init();
        T.Step();
        var listener = XPlayerPrefsAppListener.Instance;
        Assert.True(listener.SceneObject.Scene.IsPersistent);

        // A change must be pending here, or the missing save on focus loss would prove nothing.
        XPlayerPrefs.SetInt("n", 1);
        T.Runtime.Lifecycle.Focus(false); // plain focus loss: no save
        Assert.Equal(0, SavedLines());
        T.Runtime.Lifecycle.Focus(true);

        T.Runtime.Lifecycle.Minimised(true);
        Assert.Equal(1, SavedLines());

        // A new change is needed, because a save with nothing pending logs no line and the count
        // would stay at 1.
        XPlayerPrefs.SetInt("n", 2);
        T.Runtime.Lifecycle.Quit();
        Assert.Equal(2, SavedLines());
    }

    [Fact]
    public void A_missing_file_gives_an_empty_store_and_IsLoaded_false()
    {
        XPlayerPrefs.Init();
        Assert.False(XPlayerPrefs.LoadedModel!.IsLoaded);
        // Unlike after a failed load, a save with no setter call does write here: the next line
        // reads the new file.
        XPlayerPrefs.Save();
        Assert.EndsWith("\"IsLoaded\":false}", File.ReadAllText(XPlayerPrefs.GetSavePath()));
    }
}
