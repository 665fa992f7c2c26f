/*
 * Runs the boot scene on a DataWorld and checks what a first start, a repeated start and an
 * interrupted start leave behind. Start registers the boot and title scenes and loads the first;
 * the test then steps frames and reads the outcome from the active scene, the captured log, the
 * preferences and the database tables. Restart opens a second world on the same folder, which is
 * how a later start is played. Log and PlayerPrefs are reached statically, so what they hold
 * belongs to the latest world and not to a particular variable.
 */
using Core.Data;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Prefs;

namespace Core.Tests.Data;

public sealed class BootTests : IDisposable
{
    /// <summary>
    /// Kept in creation order. The first world owns the temporary folders and deletes them on
    /// disposal; worlds made by Restart share those paths and only close the database.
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

    /// <summary>Starts the game on the world's data: the boot scene as the first scene, a stand-in title.</summary>
    private static void Start(DataWorld world)
    {
        // The builder wires the references by hand: the loader and the boot controller must get
        // the same DbManager, and the controller must get this loader.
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
        // The title is an empty root under the real scene name, enough for the boot's scene change
        // to succeed and be seen.
        world.Runtime.Scenes.Register(BootController.TitleScene, b => b.CreateRoot("Title"));
        world.Runtime.Scenes.LoadSceneNow("Boot");
    }

    private static string Scene(DataWorld w) => w.Runtime.Scenes.ActiveScene.Name;

    /// <summary>
    /// Walks the log once and moves to the next expected prefix only when the current one is found,
    /// so other lines may stand in between. With A and B expected, the lines A, x, B pass, while B,
    /// A stop after A and report B as missing.
    /// </summary>
    private static void AssertInOrder(IReadOnlyList<string> lines, params string[] expected)
    {
        var at = 0;
        foreach (var line in lines)
            if (at < expected.Length && line.StartsWith(expected[at], StringComparison.Ordinal)) at++;
        // The message is built even when the check passes, and then the index equals the length,
        // so the condition keeps it from reading past the array.
        Assert.True(at == expected.Length, $"Missing in order from: {(at < expected.Length ? expected[at] : "")}\n{string.Join("\n", lines)}");
    }

    [Fact]
    public void A_fresh_data_folder_is_seeded_then_the_title_loads_and_a_second_start_goes_straight_there()
    {
        // No sheets are given, so this run reads the repository's own content folder.
        var world = Track(new DataWorld());
        Start(world);
        world.StepSeconds(0.5f);

        Assert.Equal(BootController.TitleScene, Scene(world));
        AssertInOrder(world.Lines(),
            "SaveDataSource Table 作成", "ObjectDataSource Table 作成", "ProgressDataSource Table 作成",
            "AssetBundle読み込みまだです", "アセットバンドル読み込んだ", "AssetBundle読み込完了",
            "ViewCSV === stage,", "ViewCSV === name_jp,", "ViewCSV === object_name,", "SyokaiSave",
            "isSavedatasource インサート終了", "isObjectdatasource インサート終了", "isProgressdatasource インサート終了",
            "Scene 'TitleScene' loaded.");
        Assert.Contains(world.Lines(), l => l.StartsWith("ViewCSV === ", StringComparison.Ordinal) && l.EndsWith("sourcename === ProgressDataSource", StringComparison.Ordinal));
        Assert.Equal(("YES", "OFF"), (PlayerPrefs.GetString("CREATETABLE"), PlayerPrefs.GetString("MUTESETTING")));
        Assert.Equal(20, world.Db.CountRows<SaveDataSource>());
        Assert.Equal(1, world.Db.Query<SaveDataSource>("SELECT * FROM SaveDataSource ORDER BY id").First().stage);
        // Loading the title must have taken the boot objects down, otherwise the controller would
        // still be found.
        Assert.Empty(world.Runtime.Scenes.FindAll<BootController>());

        // A new world clears the captured log, so the lines checked below come from the second
        // start alone.
        var again = Track(world.Restart());
        Start(again);
        // One frame is enough here, because a seeded start waits neither for the bundle nor for
        // the inserts.
        again.Step(1);
        Assert.Equal(BootController.TitleScene, Scene(again));
        Assert.DoesNotContain(again.Lines(), l => l.Contains("Table 作成", StringComparison.Ordinal) || l.StartsWith("ViewCSV", StringComparison.Ordinal));
        Assert.Equal(20, again.Db.CountRows<SaveDataSource>());
    }

    [Fact]
    public void The_boot_waits_for_the_bundle_polling_every_tenth_of_a_second()
    {
        // Without its bundle folder the settings object cannot load the sheets, and the boot keeps asking.
        var world = Track(new DataWorld(Sheets.All()));
        Directory.Delete(world.SheetFolder, recursive: true);
        Start(world);
        world.StepSeconds(1f);
        var polls = world.Lines().Count(l => l == "AssetBundle読み込みまだです");
        // One second at a tenth per poll gives about ten polls; the range leaves room for the
        // first poll and for rounding to whole frames.
        Assert.InRange(polls, 9, 12);
        Assert.Equal("Boot", Scene(world));
        Assert.NotEqual("YES", PlayerPrefs.GetString("CREATETABLE"));
    }

    [Fact]
    public void A_start_killed_mid_seed_keeps_nothing_and_the_next_start_seeds_cleanly()
    {
        // The last sheet fails on its last line: the first two sheets were already inserted in the same
        // transaction when it stops, exactly like a start that dies there.
        var broken = Sheets.Progress + "dog,GET,9,9,9,5\n";
        var world = Track(new DataWorld(Sheets.All(progress: broken)));
        Start(world);
        world.StepSeconds(0.5f);

        Assert.Equal("Boot", Scene(world));
        Assert.NotEqual("YES", PlayerPrefs.GetString("CREATETABLE"));
        Assert.Contains(world.Lines(), l => l.Contains("\"PROGRESS\", line 10, field stage_no", StringComparison.Ordinal));
        // Counts cannot be negative, so a sum of zero proves that all three tables are empty.
        Assert.Equal(0, world.Db.CountRows<SaveDataSource>() + world.Db.CountRows<ObjectDataSource>() + world.Db.CountRows<ProgressDataSource>());
        Assert.DoesNotContain(world.Lines(), l => l.Contains("インサート終了", StringComparison.Ordinal));

        // The good sheet must be on disk before the next start reads its bundle.
        world.WriteSheet("PROGRESS", Sheets.Progress);
        var next = Track(world.Restart());
        Start(next);
        next.StepSeconds(0.5f);

        Assert.Equal(BootController.TitleScene, Scene(next));
        Assert.Equal(20, next.Db.CountRows<SaveDataSource>());
        // The ids begin at 1 again, so the rows that were rolled back used up no numbers.
        Assert.Equal(Enumerable.Range(1, 8), next.Db.Query<ProgressDataSource>("SELECT id FROM ProgressDataSource ORDER BY id").Select(p => p.id));
    }

    [Fact]
    public void An_empty_step_table_beside_full_ones_is_seeded_alone_and_the_progress_stays()
    {
        // What a start of an older build that seeded table by table could leave: the stages and the
        // objects in, the steps not, and no "CREATETABLE".
        var world = Track(new DataWorld(Sheets.All()));
        // A sheet with only a header line creates its table but inserts no rows, and Seed leaves
        // the preference unset.
        world.Seed(Sheets.Save(), Sheets.Objects, "h\n");
        // This flag is the marker for kept progress: seeding the stages again would bring back the
        // sheet's own value.
        world.Queries().SetStageClearFlg(1);
        var next = Track(world.Restart());
        Start(next);
        next.StepSeconds(0.5f);

        Assert.Equal(BootController.TitleScene, Scene(next));
        Assert.Equal(1, next.Queries().GetStageClearFlg(1));
        // Six is the number of objects in the sheet; a second insert would show up here as more
        // rows.
        Assert.Equal(6, next.Db.CountRows<ObjectDataSource>());
        Assert.Equal(Enumerable.Range(1, 8), next.Db.Query<ProgressDataSource>("SELECT id FROM ProgressDataSource ORDER BY id").Select(p => p.id));
        Assert.Equal("YES", PlayerPrefs.GetString("CREATETABLE"));
        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Warning && e.Message.StartsWith("ProgressDataSource is empty", StringComparison.Ordinal));
    }

    /// <summary>
    /// A seeded world must reach the title within one frame, while an empty one gets thirty frames
    /// because it has to load the bundle and insert the sheets first.
    /// </summary>
    [Theory]
    [InlineData(true, "TitleScene", 1)]
    [InlineData(false, "TitleScene", 30)]
    public void An_unknown_CREATETABLE_value_is_logged_and_the_tables_decide(bool seededBefore, string scene, int frames)
    {
        var world = Track(new DataWorld(Sheets.All()));
        if (seededBefore) world.Seed(Sheets.Save(), Sheets.Objects, Sheets.Progress);
        // Seed itself runs ViewCSV, and the lines it logs would otherwise look like seeding done
        // by the boot in the check below.
        Log.ClearCaptured();
        PlayerPrefs.SetString("CREATETABLE", "MAYBE");
        Start(world);
        world.Step(frames);

        Assert.Equal(scene, Scene(world));
        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Warning && e.Message.Contains("\"MAYBE\"", StringComparison.Ordinal));
        // Both sides must agree: a world seeded before shows no ViewCSV line, and an empty one
        // shows at least one.
        Assert.Equal(seededBefore, !world.Lines().Any(l => l.StartsWith("ViewCSV", StringComparison.Ordinal)));
        Assert.Equal(20, world.Db.CountRows<SaveDataSource>());
        Assert.Equal("YES", PlayerPrefs.GetString("CREATETABLE"));
    }

    [Fact]
    public void The_insert_events_chain_the_three_sheets_in_order_inside_one_step()
    {
        var world = Track(new DataWorld(Sheets.All()));
        Start(world);
        world.StepSeconds(0.5f);
        // Keeps what follows the last "=== " of each line, the 4 being the length of that marker,
        // so a line ending in "sourcename === ProgressDataSource" gives "ProgressDataSource".
        var order = world.Lines().Where(l => l.StartsWith("ViewCSV", StringComparison.Ordinal))
            .Select(l => l[(l.LastIndexOf("=== ", StringComparison.Ordinal) + 4)..]).ToList();
        Assert.Equal(new[] { "SaveDataSource", "ObjectDataSource", "ProgressDataSource" }, order);
        Assert.Equal("SAVEDATA", HttpCsvLoader.SHEET_NAME);
    }

    [Fact]
    public void A_release_build_writes_no_info_lines_and_still_seeds()
    {
        var world = Track(new DataWorld(Sheets.All()));
        // The world's constructor has just set this to true, so it must be changed after
        // construction and before the boot reads it.
        world.Runtime.App.IsDebugBuild = false;
        Start(world);
        world.StepSeconds(0.5f);
        Assert.False(Log.Enabled);
        Assert.Equal(BootController.TitleScene, Scene(world));
        Assert.DoesNotContain(Log.Captured, e => e.Level == LogLevel.Info && e.Message.Contains("作成", StringComparison.Ordinal));
        // The switch is static and outlives this world, so it is turned on again for whatever runs
        // next.
        Log.Enabled = true;
    }
}
