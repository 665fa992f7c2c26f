using Engine.Diagnostics;

namespace Core.Story;

/// <summary>
/// Turns the rows of one dialogue block into the entries the window shows, one per row. Text rows become
/// rich text in their colour; pause, end and clear rows stay commands.
/// </summary>
/// <remarks>
/// A block's rows carry nine fields. A shorter row is a sheet mistake: it is logged with the sheet, the
/// block and the row, and its missing fields read as empty, so the player still gets the rest of the
/// dialogue instead of a stuck window.
/// </remarks>
public static class SerifBlockReader
{
    public const string SheetName = "STAGE";
    public const int FieldCount = 9;
    public const string DefaultColor = "#ffffff";

    private const int FaceField = 4;
    private const int EventField = 5;
    private const int TextField = 6;
    private const int ColorField = 7;

    /// <summary>The entries of the rows from <paramref name="start"/> to <paramref name="end"/> - 1, in order.</summary>
    /// <param name="lines">The file line of each row, counted from 1; without it a row's line is its index plus 1.</param>
    public static List<SerifEntry> Read(IReadOnlyList<IReadOnlyList<string>> rows, string key, int start, int end, IReadOnlyList<int>? lines = null)
    {
        var entries = new List<SerifEntry>();
        for (var i = start; i < end && i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Count < FieldCount)
                Log.Error($"{Where(key, LineOf(lines, i))} has {row.Count} fields where a dialogue row needs {FieldCount}; the missing ones read as empty.");
            var first = Field(row, 0);
            var color = Field(row, ColorField) is { Length: > 0 } c ? c : DefaultColor;
            if (first.StartsWith("wait", StringComparison.Ordinal))
                entries.Add(new SerifEntry(first, i, "wait", "wait"));
            else if (first == SerifBlockLookup.ClearKey)
                entries.Add(new SerifEntry(SerifBlockLookup.ClearKey, i, "clear", "clear"));
            else if (first == SerifBlockLookup.EndKey)
                entries.Add(new SerifEntry(SerifBlockLookup.EndKey, i, OrNone(Field(row, EventField)), OrNone(Field(row, FaceField))));
            else
            {
                var text = "<color=" + color + ">" + Field(row, TextField) + "</color>";
                Log.Info(text);
                entries.Add(new SerifEntry(text, i, OrNone(Field(row, EventField)), OrNone(Field(row, FaceField))));
            }
        }
        return entries;
    }

    /// <summary>Names a row of the sheet for a log line: sheet, file line (from 1) and block key.</summary>
    public static string Where(string key, int line) => $"Sheet \"{SheetName}\" line {line} (block \"{key}\")";

    /// <summary>The file line of a parsed row: from the parser's list when it has one, else the row index plus 1.</summary>
    public static int LineOf(IReadOnlyList<int>? lines, int row) => lines != null && row >= 0 && row < lines.Count ? lines[row] : row + 1;

    private static string Field(IReadOnlyList<string> row, int index) => index < row.Count ? row[index] : "";

    private static string OrNone(string value) => value.Length == 0 ? "none" : value;
}
