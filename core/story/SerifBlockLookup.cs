namespace Core.Story;

/// <summary>
/// Finds a dialogue block in the parsed "STAGE" sheet: it starts at the row whose first field is the key
/// and ends at the next row whose first field is "終了" or "ステージクリア".
/// </summary>
public static class SerifBlockLookup
{
    public const string EndKey = "終了";
    public const string ClearKey = "ステージクリア";

    /// <summary>
    /// The block's start row index and its end position (the end row's index plus 1). Either stays 0 when
    /// it is not found. A second key row before the end row moves the start to it.
    /// </summary>
    public static (int Start, int End) Find(IReadOnlyList<IReadOnlyList<string>> rows, string key)
    {
        var start = 0;
        var end = 0;
        var inside = false;
        for (var i = 0; i < rows.Count; i++)
        {
            var first = rows[i].Count > 0 ? rows[i][0] : "";
            if (first == key)
            {
                start = i;
                inside = true;
            }
            if (!inside) continue;
            if (first == EndKey || first == ClearKey)
            {
                end = i + 1;
                break;
            }
        }
        return (start, end);
    }

    /// <summary>Whether a first field is a block's end row.</summary>
    public static bool IsEndRow(string first) => first == EndKey || first == ClearKey;
}
