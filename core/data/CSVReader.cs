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
    public List<List<string>> ParseCSV(string src) => Parse(src, null);

    /// <summary>
    /// As <see cref="ParseCSV"/>, with the file line (counted from 1) on which each row starts, so a
    /// message about a row can name the line a person finds in an editor.
    /// </summary>
    public (List<List<string>> Rows, List<int> Lines) ParseCSVWithLines(string src)
    {
        var lines = new List<int>();
        return (Parse(src, lines), lines);
    }

    private static List<List<string>> Parse(string src, List<int>? rowLines)
    {
        var rows = new List<List<string>>();
        if (string.IsNullOrEmpty(src)) return rows;
        var lineOf = new LineCounter(src);
        var rowStart = -1;
        void AddRow(List<string> finished)
        {
            rows.Add(finished);
            rowLines?.Add(lineOf.At(Math.Max(rowStart, 0)));
            rowStart = -1;
        }

        var row = new List<string>();
        var buffer = new StringBuilder();
        var mode = ParsingMode.OutQuote;
        var skipWhitespace = false;
        var last = src.Length - 1;

        for (var i = 0; i <= last; i++)
        {
            var c = src[i];
            if (skipWhitespace && char.IsWhiteSpace(c)) continue;
            if (rowStart < 0) rowStart = i;
            if (i == last)
            {
                if (EndOfText(c, mode, row, buffer)) AddRow(row);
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
                    AddRow(row);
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

    // Finishes the last row; false when the text ends without one.
    private static bool EndOfText(char c, ParsingMode mode, List<string> row, StringBuilder buffer)
    {
        if (mode == ParsingMode.InQuote)
        {
            if (c != '"') buffer.Append(c);
            TakeField(row, buffer);
            return true;
        }
        if (c == ',')
        {
            TakeField(row, buffer);
            row.Add("");
            return true;
        }
        // A final line break only ends the row.
        if (c != '\r' && c != '\n') buffer.Append(c);
        if (row.Count == 0 && string.IsNullOrWhiteSpace(buffer.ToString())) return false;
        TakeField(row, buffer);
        return true;
    }

    // The line of a text position, counting CR, LF and CR LF as one break each; positions are asked for in order.
    private sealed class LineCounter(string text)
    {
        private int scanned;
        private int line = 1;

        public int At(int index)
        {
            for (; scanned < index; scanned++)
            {
                var c = text[scanned];
                if (c == '\n' || (c == '\r' && (scanned + 1 >= text.Length || text[scanned + 1] != '\n'))) line++;
            }
            return line;
        }
    }

    private static void TakeField(List<string> row, StringBuilder buffer)
    {
        row.Add(buffer.ToString());
        buffer.Clear();
    }
}
