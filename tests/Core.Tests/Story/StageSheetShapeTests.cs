/*
 * Parses the real "STAGE" sheet and walks it row by row, using the same SerifBlockLookup that is
 * tested on small samples. Findings are collected in one list, so a single failing run names all
 * the bad rows.
 */
using Core.Data;
using Core.Story;
using TestSupport;

namespace Core.Tests.Story;

/// <summary>The shipped "STAGE" sheet has the shape the dialogue window reads.</summary>
public sealed class StageSheetShapeTests
{
    [Fact]
    public void Every_block_of_the_shipped_sheet_has_its_own_end_row_whole_rows_and_pauses_with_seconds()
    {
        using var t = new TestRuntime();
        var rows = new CSVReader().ParseCSV(t.Runtime.Resources.LoadText(MainController.BundleName, SerifBlockReader.SheetName)!);
        var problems = new List<string>();
        var seen = new HashSet<string>();
        // Row 0 is the header.
        for (var i = 1; i < rows.Count; i++)
        {
            var first = rows[i][0];
            if (rows[i].Count < SerifBlockReader.FieldCount) problems.Add($"row {i} has {rows[i].Count} fields");
            // The seconds are what follows the four letters of "wait": "wait3" gives "3".
            if (first.StartsWith("wait", StringComparison.Ordinal) && !int.TryParse(first[4..], out _)) problems.Add($"row {i}: '{first}' gives no seconds");
            if (first.Length == 0 || first.StartsWith("wait", StringComparison.Ordinal) || SerifBlockLookup.IsEndRow(first)) continue;
            // Find returns the last row with a key, so an earlier block with the same key could
            // not be reached.
            if (!seen.Add(first)) problems.Add($"row {i}: key '{first}' is used twice");
            var (start, end) = SerifBlockLookup.Find(rows, first);
            if (end == 0) problems.Add($"row {i}: block '{first}' has no end row");
            // Lines inside a block leave the key field empty; a key there means an end row is missing.
            for (var r = start + 1; r < end - 1; r++)
                if (rows[r][0].Length > 0 && !rows[r][0].StartsWith("wait", StringComparison.Ordinal))
                    problems.Add($"row {i}: block '{first}' runs on into row {r} ('{rows[r][0]}')");
        }
        Assert.Empty(problems);
    }
}
