/*
 * Checks Preferences against a prefs.json in a temporary folder that each test gets and deletes,
 * opening further stores on the same path to see what reached the disk.
 */
using Engine.Prefs;

namespace Engine.Tests.Prefs;

public class PreferencesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("prefs").FullName;
    private string File_ => Path.Combine(dir, "prefs.json");

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Values_persist_by_kind_and_a_wrong_kind_reads_as_the_default()
    {
        var p = new Preferences(File_);
        p.SetInt("CREATETABLE", 1);
        p.SetFloat("vol", 0.5f);
        p.SetString("name", "外婆");
        // Save has not been called, so the setters themselves must have written the file by now.
        var again = new Preferences(File_);
        Assert.Equal(1, again.GetInt("CREATETABLE"));
        Assert.Equal(0.5f, again.GetFloat("vol"));
        Assert.Equal("外婆", again.GetString("name"));
        Assert.Equal(7, again.GetInt("name", 7));
        again.DeleteKey("vol");
        Assert.False(new Preferences(File_).HasKey("vol"));
    }

    [Fact]
    public void A_save_without_changes_does_not_write_over_what_another_store_wrote()
    {
        var first = new Preferences(File_);
        var stale = new Preferences(File_);
        first.SetString("CREATETABLE", "YES");
        // This store was loaded before the key existed and has no changes of its own; writing out
        // its empty content would erase "YES".
        stale.Save();
        Assert.Equal("YES", new Preferences(File_).GetString("CREATETABLE"));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_the_store_starts_empty()
    {
        File.WriteAllText(File_, "{ not json");
        var p = new Preferences(File_);
        Assert.Empty(p.Keys);
        Assert.Single(Directory.GetFiles(dir, "prefs.json.broken-*"));
    }
}
