/*
 * Checks the Distinct extension with a key selector, here the first character of each string.
 */
using Core.App;

namespace Core.Tests.App;

public sealed class DistinctTests
{
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "a1", "b1", "a2" }, "a1 b1")]
    [InlineData(new[] { "c1", "c2", "c3", "d1" }, "c1 d1")]
    public void Keeps_the_first_element_of_each_key_in_source_order(string[] items, string expected) =>
        Assert.Equal(expected, string.Join(" ", items.Distinct(s => s[0])));

    [Fact]
    public void Is_evaluated_when_enumerated()
    {
        var source = new List<string> { "a1" };
        var distinct = source.Distinct(s => s[0]);
        // Added after Distinct was called yet expected in the result, so the source must not be
        // read before enumeration.
        source.Add("b1");
        Assert.Equal(new[] { "a1", "b1" }, distinct);
    }
}
