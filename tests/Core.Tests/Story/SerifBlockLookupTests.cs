/*
 * Pins the range that SerifBlockLookup.Find returns: the index of the key row and the index one
 * past the end row, with 0 for whatever is not found.
 */
using Core.Story;

namespace Core.Tests.Story;

public sealed class SerifBlockLookupTests
{
    private static List<List<string>> Rows(params string[] firsts) => firsts.Select(f => new List<string> { f, "x" }).ToList();

    /// <summary>
    /// "F" shows that the last row with a repeated key wins, "G" that an end row before the key is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("A", 1, 5, new[] { "key", "A", "", "", "終了", "B", "終了" })]
    [InlineData("B", 5, 7, new[] { "key", "A", "", "", "終了", "B", "終了" })]
    [InlineData("C", 1, 4, new[] { "key", "C", "", "ステージクリア", "" })]
    [InlineData("D", 0, 0, new[] { "key", "A", "終了" })]
    [InlineData("E", 2, 0, new[] { "key", "", "E", "" })]
    [InlineData("F", 3, 5, new[] { "key", "F", "", "F", "終了" })]
    [InlineData("G", 3, 5, new[] { "key", "終了", "", "G", "終了" })]
    public void Blocks_run_from_their_key_row_to_the_next_end_row(string key, int start, int end, string[] firsts)
    {
        Assert.Equal((start, end), SerifBlockLookup.Find(Rows(firsts), key));
    }
}
