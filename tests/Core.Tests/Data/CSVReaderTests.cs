/*
 * Checks how sheet text is split into rows and fields, and which file line each row is said to
 * start on. Both tests flatten the parser's result into one string, so a single expected value
 * covers the number of rows, the fields and their order.
 */
using Core.Data;

namespace Core.Tests.Data;

public sealed class CSVReaderTests
{
    // Rows are shown as [field|field] joined by " / "; "\n" inside a field stays a line feed.
    [Theory]
    [InlineData("a,b\r\nc,d\r\ne,f", "[a|b] / [c|d] / [e|f]")]
    [InlineData("\"a,b\",c", "[a,b|c]")]
    [InlineData("\"say \"\"hi\"\"\",x", "[say \"hi\"|x]")]
    [InlineData("ab\"c,d\"e,f", "[abc,de|f]")]
    [InlineData("\"line1\nline2\",x\ny", "[line1\nline2|x] / [y]")]
    [InlineData("a\n\n\n  b,c", "[a] / [b|c]")]
    [InlineData("a\r\n \t\r\nb", "[a] / [b]")]
    [InlineData("a, b ,c", "[a| b |c]")]
    [InlineData("a,b,", "[a|b|]")]
    [InlineData("a,b\n", "[a|b]")]
    [InlineData("a,b\r\n", "[a|b]")]
    [InlineData("a,b", "[a|b]")]
    [InlineData("a\rb\nc\r\nd", "[a] / [b] / [c] / [d]")]
    [InlineData("\"abc\"", "[abc]")]
    [InlineData("x,\"ab", "[x|ab]")]
    [InlineData(",", "[|]")]
    [InlineData("\n", "")]
    [InlineData("", "")]
    [InlineData("a\n ", "[a]")]
    public void Parses_the_quoted_sheet_format(string src, string expected)
    {
        var rows = new CSVReader().ParseCSV(src);
        // The brackets and bars keep empty fields apart from absent rows: a lone comma gives
        // "[|]", two empty fields, while empty text gives no row at all.
        Assert.Equal(expected, string.Join(" / ", rows.Select(r => "[" + string.Join("|", r) + "]")));
    }

    // Each row's file line, counted from 1: blank lines and line breaks inside quotes still count.
    [Theory]
    [InlineData("a\nb\nc", "1,2,3")]
    [InlineData("a\r\n\r\n\r\nb\rc\n", "1,4,5")]
    [InlineData("\"one\ntwo\",x\ny\n\n\"p\r\nq\"\nz", "1,3,5,7")]
    [InlineData("a,b,", "1")]
    public void Each_row_knows_the_file_line_it_starts_on(string src, string lines)
    {
        var (rows, at) = new CSVReader().ParseCSVWithLines(src);
        Assert.Equal(rows.Count, at.Count);
        Assert.Equal(lines, string.Join(",", at));
    }
}
