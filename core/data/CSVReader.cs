using System.Text;

namespace Core.Data;

/// <summary>
/// The quoted-CSV parser of the dialogue, hint and step sheets: a sheet text becomes rows of fields.
/// Holds no state between calls.
/// </summary>
/// <remarks>
/// Quotes open quoting wherever they stand, also in the middle of a field, and are not kept; a doubled
/// quote inside quotes is one quote; commas and line breaks inside quotes stay in the field. Leading
/// whitespace after a line break is dropped, so blank lines give no rows and the first field of a row
/// loses its leading whitespace. Rows may differ in length.
/// </remarks>
public sealed class CSVReader
{
    /// <summary>The parser's state while it walks the text.</summary>
    public enum ParsingMode
    {
        None = 0,
        OutQuote = 1,
        InQuote = 2,
    }

    /// <summary>Parses the sheet text into rows of field texts, in the order of the text.</summary>
    public List<List<string>> ParseCSV(string src)
    {
        var rows = new List<List<string>>();
        if (string.IsNullOrEmpty(src)) return rows;

        var row = new List<string>();
        var buffer = new StringBuilder();
        var mode = ParsingMode.OutQuote;
        var skipWhitespace = false;
        var last = src.Length - 1;

        for (var i = 0; i <= last; i++)
        {
            var c = src[i];
            if (skipWhitespace && char.IsWhiteSpace(c)) continue;
            if (i == last)
            {
                EndOfText(c, mode, row, buffer, rows);
                break;
            }
            var n = src[i + 1];
            if (mode == ParsingMode.OutQuote)
            {
                if (c == '"') mode = ParsingMode.InQuote;
                else if (c == ',') TakeField(row, buffer);
                else if (c == '\r' || c == '\n')
                {
                    TakeField(row, buffer);
                    rows.Add(row);
                    row = new List<string>();
                    if (c == '\r' && n == '\n') i++;
                    skipWhitespace = true;
                    continue;
                }
                else buffer.Append(c);
            }
            else if (c == '"' && n == '"')
            {
                buffer.Append('"');
                i++;
            }
            else if (c == '"') mode = ParsingMode.OutQuote;
            else buffer.Append(c);
            skipWhitespace = false;
        }
        return rows;
    }

    private static void EndOfText(char c, ParsingMode mode, List<string> row, StringBuilder buffer, List<List<string>> rows)
    {
        if (mode == ParsingMode.InQuote)
        {
            if (c != '"') buffer.Append(c);
            TakeField(row, buffer);
            rows.Add(row);
            return;
        }
        if (c == ',')
        {
            TakeField(row, buffer);
            row.Add("");
            rows.Add(row);
            return;
        }
        // A final line break only ends the row.
        if (c != '\r' && c != '\n') buffer.Append(c);
        if (row.Count == 0 && string.IsNullOrWhiteSpace(buffer.ToString())) return;
        TakeField(row, buffer);
        rows.Add(row);
    }

    private static void TakeField(List<string> row, StringBuilder buffer)
    {
        row.Add(buffer.ToString());
        buffer.Clear();
    }
}
