using System.Globalization;
using Core.Data;

namespace Core.Story;

/// <summary>
/// Holds the dialogue sheet to what the window can show: a row has no more fields than the header, its
/// face is one the window knows, and its "end" field is a whole number.
/// </summary>
public static class SerifSheetCheck
{
    /// <summary>The faces the window shows or hides; an empty face reads as "none".</summary>
    public static readonly IReadOnlySet<string> Faces = new HashSet<string>(StringComparer.Ordinal) { "", "boku", "oba", "none", "tofuya", "inu" };

    private const int FaceField = 4;
    private const int EndField = 8;

    /// <summary>The first fault of the parsed sheet (header in row 0), or null when every row is sound.</summary>
    /// <param name="lines">The file line of each row, counted from 1.</param>
    public static SheetFormatException? FirstFault(IReadOnlyList<IReadOnlyList<string>> rows, IReadOnlyList<int> lines)
    {
        if (rows.Count == 0) return null;
        var header = rows[0];
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            var line = i < lines.Count ? lines[i] : i + 1;
            if (row.Count > header.Count)
                return new SheetFormatException(SerifBlockReader.SheetName, line, (header.Count + 1).ToString(CultureInfo.InvariantCulture),
                    $"the row has {row.Count} fields and the header {header.Count}");
            if (row.Count > FaceField && !Faces.Contains(row[FaceField]))
                return new SheetFormatException(SerifBlockReader.SheetName, line, Name(header, FaceField),
                    $"\"{row[FaceField]}\" is not a face the window knows ({string.Join(", ", Faces.Where(f => f.Length > 0))}, or empty)");
            if (row.Count > EndField && !HttpCsvLoader.TryParseWhole(row[EndField], out _))
                return new SheetFormatException(SerifBlockReader.SheetName, line, Name(header, EndField), $"\"{row[EndField]}\" is not a whole number");
        }
        return null;
    }

    private static string Name(IReadOnlyList<string> header, int field) =>
        field < header.Count && header[field].Length > 0 ? header[field] : (field + 1).ToString(CultureInfo.InvariantCulture);
}
