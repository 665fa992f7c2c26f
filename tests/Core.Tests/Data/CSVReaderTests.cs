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
        Assert.Equal(expected, string.Join(" / ", rows.Select(r => "[" + string.Join("|", r) + "]")));
    }
}
