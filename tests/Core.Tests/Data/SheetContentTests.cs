/*
 * Reads the CSV files in the content folder and checks rules that tie one sheet to another, so an
 * edit to the data can fail here without any code change. The seed sheets are split with the seed
 * loader's own line and field helpers, while the hint and dialogue sheets go through CSVReader.
 */
using Core.Data;
using Engine.App;

namespace Core.Tests.Data;

/// <summary>The game's own sheets hang together: steps name records, hint numbers name hint rows, blocks end.</summary>
public sealed class SheetContentTests
{
    private static string Sheet(string name) =>
        File.ReadAllText(Path.Combine(DataPaths.FindContentDirectory(), "bundles", "myresources", name + ".csv"));

    /// <summary>
    /// Drops the header and blank lines, so a position in this list is not a file line number.
    /// </summary>
    private static List<string[]> DataLines(string name) =>
        SeedSheetLines.Lines(Sheet(name)).Skip(1).Where(l => l.Trim().Length > 0).Select(SeedSheetLines.Fields).ToList();

    [Fact]
    public void Twenty_stage_rows_come_first_with_stage_one()
    {
        var stages = DataLines("SAVEDATA").Select(f => int.Parse(f[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(Enumerable.Range(1, 20), stages);
    }

    [Fact]
    public void Every_step_names_an_object_record_and_a_hint_row()
    {
        var names = DataLines("OBJECTDATA").Select(f => f[1]).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        var hints = new CSVReader().ParseCSV(Sheet("HINT"));
        Assert.All(hints, row => Assert.True(row.Count >= 4));
        // Rows with STAGE in the hint column are stage markers, so they need no object or hint.
        foreach (var step in DataLines("PROGRESS").Where(f => f[5] != "STAGE"))
        {
            Assert.Contains(step[0], names);
            // The parsed hints include the header at index 0, so the highest usable number is
            // Count - 1.
            Assert.InRange(int.Parse(step[5], System.Globalization.CultureInfo.InvariantCulture), 1, hints.Count - 1);
        }
    }

    [Fact]
    public void Every_dialogue_block_ends_and_its_rows_carry_nine_fields()
    {
        var rows = new CSVReader().ParseCSV(Sheet("STAGE"));
        // True while inside a block. A new heading before an end row fails at once, and a last
        // block without an end row fails after the loop.
        var open = false;
        foreach (var row in rows.Skip(1))
        {
            Assert.True(row.Count >= 9, string.Join(",", row));
            if (row[0] is "終了" or "ステージクリア") open = false;
            else if (row[0].StartsWith("STAGE", StringComparison.Ordinal) || row[0].EndsWith("共通", StringComparison.Ordinal)) { Assert.False(open, row[0]); open = true; }
        }
        Assert.False(open);
        Assert.Contains(rows, r => r[0] == "STAGE1_ノベル");
    }
}
