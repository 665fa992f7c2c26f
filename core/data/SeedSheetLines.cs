namespace Core.Data;

/// <summary>
/// The plain line reading of the seed sheets: lines end at CR, LF or CR LF, fields split at every comma
/// (quotes give no protection), and quotes at either end of a field are dropped.
/// </summary>
public static class SeedSheetLines
{
    /// <summary>The lines of the text; a terminator at the very end yields no further line.</summary>
    public static List<string> Lines(string text)
    {
        var lines = new List<string>();
        using var reader = new StringReader(text);
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine()) lines.Add(line);
        return lines;
    }

    /// <summary>The fields of one line, each with its outer quotes removed.</summary>
    public static string[] Fields(string line)
    {
        var fields = line.Split(',');
        for (var i = 0; i < fields.Length; i++) fields[i] = StripQuotes(fields[i]);
        return fields;
    }

    /// <summary>
    /// Drops every double quote at the start and then at the end. A field of exactly two quotes stays as
    /// it is: it stands for one quote, which reading <c>trigger_data</c> turns it into.
    /// </summary>
    public static string StripQuotes(string field) => field == "\"\"" ? field : field.TrimStart('"').TrimEnd('"');
}
