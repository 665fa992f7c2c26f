/*
 * Runs faulty sheets through the two places that refuse them. Seed faults go through a real boot:
 * a world is built with one sheet replaced, the Boot scene is loaded, and the log, tables and
 * preferences are inspected. Dialogue faults go through a DialogueWorld, whose construction
 * already logs the refusal. The final test runs the same dialogue check on the game's own sheet
 * and expects no fault.
 */
using Core.Data;
using Core.Story;
using Core.Tests.Story;
using Engine.Diagnostics;
using Engine.Prefs;

namespace Core.Tests.Data;

/// <summary>
/// Sheets edited wrongly, as a person with a spreadsheet does: the first run refuses them naming the
/// sheet, the file line (from 1) and the field, and keeps nothing of the seed; the dialogue window
/// refuses a faulty dialogue sheet the same way and shows none of it.
/// </summary>
public sealed class SheetFaultTests : IDisposable
{
    /// <summary>
    /// Worlds are collected here so that Dispose releases them even when an assertion fails midway.
    /// </summary>
    private readonly List<DataWorld> worlds = new();

    public void Dispose()
    {
        foreach (var w in worlds) w.Dispose();
    }

    private static string Without(string sheet, string line) => sheet.Replace(line + "\n", "", StringComparison.Ordinal);

    public static TheoryData<string, string, string, int, string> SeedFaults => new()
    {
        // sheet, its text, then the sheet, line and field the refusal names
        { "PROGRESS", Sheets.Progress + "ghost,OPEN,9,9,9,7,3\n", "PROGRESS", 10, "object_name" },
        { "OBJECTDATA", Sheets.Objects + "ストーブ２,b_stove,,B,Win,\n", "OBJECTDATA", 8, "name" },
        { "SAVEDATA", Sheets.Save().Replace("\n2,9,", "\n1,9,", StringComparison.Ordinal), "SAVEDATA", 3, "stage" },
        { "SAVEDATA", Without(Sheets.Save(), "5,9,9,9,9,9,9,9,9,9,9,9"), "SAVEDATA", 6, "stage" },
        { "SAVEDATA", Without(Sheets.Save(), "20,9,9,9,9,9,9,9,9,9,9,9"), "SAVEDATA", 21, "stage" },
        { "OBJECTDATA", Sheets.Objects.Replace("トイレ,d_wc", "\"ト,イレ\",d_wc", StringComparison.Ordinal), "OBJECTDATA", 5, "7" },
    };

    [Theory]
    [MemberData(nameof(SeedFaults))]
    public void A_seed_sheet_fault_stops_the_first_run_naming_sheet_line_and_field_and_keeps_nothing(
        string sheet, string text, string expectedSheet, int line, string field)
    {
        var sheets = Sheets.All();
        sheets[sheet] = text;
        var world = new DataWorld(sheets);
        worlds.Add(world);
        world.Runtime.Scenes.Register("Boot", b => b.AddComponent<BootController>(b.CreateRoot("Boot")));
        // The title scene is registered so that a boot that went through would have somewhere to
        // go; still being in Boot then shows that it stopped.
        world.Runtime.Scenes.Register(BootController.TitleScene, b => b.CreateRoot("Title"));
        world.Runtime.Scenes.LoadSceneNow("Boot");
        world.StepSeconds(0.5f);

        Assert.Equal("Boot", world.Runtime.Scenes.ActiveScene.Name);
        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Error && e.Message.Contains($"Sheet \"{expectedSheet}\", line {line}, field {field}:", StringComparison.Ordinal));
        Assert.Equal(0, world.Db.CountRows<SaveDataSource>() + world.Db.CountRows<ObjectDataSource>() + world.Db.CountRows<ProgressDataSource>());
        // A refusal must leave neither rows nor the YES mark under this key.
        Assert.NotEqual("YES", PlayerPrefs.GetString(BootController.CreateTableKey));
    }

    private const string Good = SerifSheet.Header + "顔,1,,,boku,none,顔の行,,0\n終了,2,,,none,none,,,0\n";

    public static TheoryData<string, int, string> DialogueFaults => new()
    {
        { Good.Replace(",boku,", ",kitsune,", StringComparison.Ordinal), 2, "face" },
        { Good.Replace("顔の行,,0\n", "顔の行,,zero\n", StringComparison.Ordinal), 2, "end" },
        { Good + "\n\n,3,,,boku,none,\"後から, 足した\",,0,extra\n", 6, "10" },
    };

    [Theory]
    [MemberData(nameof(DialogueFaults))]
    public void A_dialogue_sheet_fault_is_refused_naming_sheet_line_and_field_and_none_of_it_shows(string text, int line, string field)
    {
        using var w = new DialogueWorld(text);
        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Error
            && e.Message.StartsWith($"The dialogue sheet is refused: Sheet \"{SerifBlockReader.SheetName}\", line {line}, field {field}:", StringComparison.Ordinal));
        // In the last case the 顔 block itself is sound, yet it is not found either: one bad row
        // makes the whole sheet unusable.
        w.Serif.SerifEvent("顔");
        Assert.False(w.WindowOpen);
        Assert.Contains(Log.Captured, e => e.Message == "CSVに顔が見つかりません");
    }

    [Fact]
    public void The_shipped_dialogue_sheet_passes_the_check()
    {
        using var t = new TestSupport.TestRuntime();
        var (rows, lines) = new CSVReader().ParseCSVWithLines(t.Runtime.Resources.LoadText(MainController.BundleName, SerifBlockReader.SheetName)!);
        // Guards against a pass on an empty parse, in which no row could be at fault.
        Assert.True(rows.Count > 1);
        Assert.Null(SerifSheetCheck.FirstFault(rows, lines));
    }
}
