/*
 * Each test begins with PlayedSave or a fresh world, and most then spoil a file and call Restart
 * to start again on the same folder. Start builds the boot scene and steps half a second, so the
 * outcome is ready when it returns. The preferences file only holds a flag that can be rebuilt
 * from the tables, so losing it must cost nothing, whereas a ruined database must be moved aside
 * and replaced. Log, PlayerPrefs and the current database are static and follow the latest world,
 * so checks on them come after the restart they belong to.
 */
using Core.Data;
using Engine.Diagnostics;
using Engine.Prefs;
using Platform.Utility;

namespace Core.Tests.Data;

/// <summary>
/// A save with progress, then its files damaged between two starts the way disks and people damage
/// them; the next start must keep the progress or, where the save itself is gone, keep the damaged
/// file aside, start over and say so.
/// </summary>
public sealed class SaveDamageTests : IDisposable
{
    /// <summary>
    /// Disposed in creation order: the first world deletes the folders, and the restarted ones
    /// sharing them have only the database to close.
    /// </summary>
    private readonly List<DataWorld> worlds = new();

    public void Dispose()
    {
        foreach (var w in worlds) w.Dispose();
    }

    private DataWorld Track(DataWorld w)
    {
        worlds.Add(w);
        return w;
    }

    private static void Start(DataWorld world)
    {
        world.Runtime.Scenes.Register("Boot", b =>
        {
            var obj = b.CreateRoot("Boot");
            var db = b.AddComponent<DbManager>(obj);
            var loader = b.AddComponent<HttpCsvLoader>(obj);
            loader.dbManager = db;
            var boot = b.AddComponent<BootController>(obj);
            boot.dbManager = db;
            boot.httpcsvloader = loader;
        });
        world.Runtime.Scenes.Register(BootController.TitleScene, b => b.CreateRoot("Title"));
        world.Runtime.Scenes.LoadSceneNow("Boot");
        // Half a second covers loading the bundle and inserting the sheets, so callers can check
        // the result without stepping further.
        world.StepSeconds(0.5f);
    }

    /// <summary>A first run, stage 1 cleared and its first hint bought: the progress the player would lose.</summary>
    private DataWorld PlayedSave()
    {
        var world = Track(new DataWorld(Sheets.All()));
        Start(world);
        Assert.Equal(BootController.TitleScene, world.Runtime.Scenes.ActiveScene.Name);
        var q = world.Queries();
        // Two marks in two tables, the stage flag in SaveDataSource and the hint in
        // ProgressDataSource, so a loss in either one shows.
        q.SetStageClearFlg(1);
        q.UpdProgressHint(1);
        return world;
    }

    private static void AssertProgressKept(DataWorld world)
    {
        var q = world.Queries();
        Assert.Equal(1, q.GetStageClearFlg(1));
        Assert.Equal(1, q.GetProgressHint(1));
        // Twenty rows also rules out a second seeding on top of the kept one.
        Assert.Equal(20, world.Db.CountRows<SaveDataSource>());
    }

    // Tests run as root, and root reads a file even after chmod 000; so the next run reads its
    // preferences through a reader that fails exactly as opening a file without read permission does.
    private static readonly Func<string, string> NoReadPermission =
        path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

    /// <summary>
    /// Each name needs a case in the switch of the test below; a name without one would restart on
    /// an undamaged file and prove nothing.
    /// </summary>
    public static TheoryData<string> PreferenceStates => new() { "missing", "empty", "truncated", "garbage", "null", "a folder", "no read permission" };

    [Theory]
    [MemberData(nameof(PreferenceStates))]
    public void A_lost_or_unreadable_preferences_file_never_stops_the_start_nor_loses_progress(string state)
    {
        var played = PlayedSave();
        var prefs = played.Paths.PreferencesFile;
        Func<string, string>? reader = null;
        switch (state)
        {
            case "missing": File.Delete(prefs); break;
            case "empty": File.WriteAllBytes(prefs, []); break;
            case "truncated":
                var text = File.ReadAllBytes(prefs);
                // Keeps the first half of the bytes, as a write that was cut short would.
                File.WriteAllBytes(prefs, text[..(text.Length / 2)]);
                break;
            case "garbage": File.WriteAllBytes(prefs, [0x00, 0xFF, 0x13, 0x37, 0xC3, 0x28, 0x7B]); break;
            case "null": File.WriteAllText(prefs, "null"); break;
            case "a folder":
                // The file has to go first, since a folder cannot be created under a name that a
                // file still holds.
                File.Delete(prefs);
                Directory.CreateDirectory(prefs);
                break;
            case "no read permission": reader = NoReadPermission; break;
        }

        // The reader is null in all states but the last, and then the file is read from disk as
        // usual.
        var next = Track(played.Restart(reader));
        Start(next);

        Assert.Equal(BootController.TitleScene, next.Runtime.Scenes.ActiveScene.Name);
        AssertProgressKept(next);
        // No ViewCSV line means that no sheet was inserted again.
        Assert.DoesNotContain(next.Lines(), l => l.StartsWith("ViewCSV", StringComparison.Ordinal));
        // Trouble with the preferences must not make the boot move a good database aside.
        Assert.Empty(Directory.GetFiles(next.Paths.DataDirectory, "save.db.broken-*"));
        // A folder where the file belongs cannot be written over; everywhere else the flag is back.
        if (state != "a folder") Assert.Equal("YES", PlayerPrefs.GetString(BootController.CreateTableKey));
        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Warning && e.Message.Contains("is a finished first run, it is kept", StringComparison.Ordinal));
    }

    /// <summary>
    /// As with the preference states, each name must match a case in the switch that uses it.
    /// </summary>
    public static TheoryData<string> Damages => new() { "garbage", "truncated", "a dropped table", "zero bytes", "missing", "a folder", "too few stages" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_broken_save_is_kept_aside_a_fresh_one_works_and_the_player_is_told(string damage)
    {
        var played = PlayedSave();
        var db = played.Paths.DatabaseFile;
        // Closes the database so that its file can be read, cut or deleted as a finished whole.
        SaveDatabase.CloseAll();
        // Stays null when the case changes the database or its path itself; an empty array still
        // counts as damage and is written below.
        byte[]? damaged = null;
        switch (damage)
        {
            case "garbage": damaged = "This is not a database, only words where pages belong."u8.ToArray(); break;
            case "truncated":
                var bytes = File.ReadAllBytes(db);
                damaged = bytes[..(bytes.Length / 2)];
                break;
            // Runs on the database again after the close above, which is why a second close
            // follows the switch.
            case "a dropped table": played.Db.Execute("DROP TABLE ProgressDataSource"); break;
            case "zero bytes": damaged = []; break;
            case "missing": File.Delete(db); break;
            case "a folder":
                File.Delete(db);
                Directory.CreateDirectory(db);
                break;
            case "too few stages": played.Db.Execute("DELETE FROM SaveDataSource WHERE stage > 5"); break;
        }
        if (damaged != null) File.WriteAllBytes(db, damaged);
        SaveDatabase.CloseAll();
        // Taken after the damage, as this is what must be found aside. It is null when there is no
        // file: for the missing save and for the folder.
        var kept = File.Exists(db) ? File.ReadAllBytes(db) : null;

        var next = Track(played.Restart());
        // Must come before Start, because the notice is raised while the boot runs.
        next.ShowNativeDialogs();
        Start(next);

        Assert.Equal(BootController.TitleScene, next.Runtime.Scenes.ActiveScene.Name);
        var notice = Assert.Single(next.Runtime.Scenes.FindAll<DialogOverlay>());
        Assert.Equal((SaveNotice.Title, SaveNotice.ProgressLost), (notice.Title, notice.Text));
        // The -wal and -shm files are SQLite's companions to a database; without them exactly one
        // entry should remain.
        var aside = Directory.GetFileSystemEntries(next.Paths.DataDirectory, "save.db.broken-*").Where(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal)).ToList();
        // Three outcomes: a missing save leaves nothing to keep, a file must be kept byte for
        // byte, and a folder must still be a folder under its new name.
        if (damage == "missing") Assert.Empty(aside);
        else if (kept != null) Assert.Equal(kept, File.ReadAllBytes(Assert.Single(aside)));
        else Assert.True(Directory.Exists(Assert.Single(aside)));

        var q = next.Queries();
        // All twenty stages read 9, so the stage cleared in PlayedSave is really gone and the
        // notice tells the truth.
        Assert.Equal(Enumerable.Repeat(9, 20), q.GetAllStageClearFlg());
        Assert.Equal("", q.GetObjectData("b_stove"));
        // A write and a read show that the new database is usable and not merely present.
        q.UpdObjectData("b_stove", "OPEN");
        Assert.Equal("OPEN", q.GetObjectData("b_stove"));
        Assert.Equal("YES", PlayerPrefs.GetString(BootController.CreateTableKey));
    }

    [Fact]
    public void A_good_save_is_never_replaced_and_nothing_is_said()
    {
        var played = PlayedSave();
        var next = Track(played.Restart());
        // Dialogs are routed to the overlay here too, otherwise finding none would not show that
        // the boot kept silent.
        next.ShowNativeDialogs();
        Start(next);

        AssertProgressKept(next);
        Assert.Empty(next.Runtime.Scenes.FindAll<DialogOverlay>());
        Assert.Empty(Directory.GetFileSystemEntries(next.Paths.DataDirectory, "save.db.broken-*"));
    }

    [Fact]
    public void A_disk_that_fills_up_during_the_first_run_is_reported_and_nothing_half_made_is_kept()
    {
        // Steps enough to need many pages, on a database that may not grow past a few.
        var many = Sheets.Progress + string.Concat(Enumerable.Range(0, 3000).Select(i => $"dog,STEP{i},9,9,9,5,3\n"));
        var world = Track(new DataWorld(Sheets.All(progress: many)));
        world.ShowNativeDialogs();
        // Set on the open database before Start, so that the tables are created and filled under
        // the limit; a restart would close this connection and lose it.
        world.Db.Scalar<int>("PRAGMA max_page_count = 8");
        Start(world);

        Assert.Equal("Boot", world.Runtime.Scenes.ActiveScene.Name);
        // Looks for the notice among the dialogs shown and does not demand that it is the only
        // one.
        Assert.Contains(world.Runtime.Scenes.FindAll<DialogOverlay>(), d => d.Text == SaveNotice.CannotWrite);
        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Error && e.Message.Contains("full", StringComparison.Ordinal));
        Assert.NotEqual("YES", PlayerPrefs.GetString(BootController.CreateTableKey));
        // The stages are inserted before the steps that overflow the limit, so zero rows there
        // shows that the whole transaction was undone.
        Assert.Equal(0, world.Db.CountRows<SaveDataSource>() + world.Db.CountRows<ProgressDataSource>());
    }
}
