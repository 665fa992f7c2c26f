/*
 * Pins down the text rules for package paths: turning a caller's path into a key, trimming
 * trailing separators, joining two paths and matching wildcards. The methods under test are static
 * and work on strings alone, so the class needs neither an engine nor a package.
 */
using zindari;

namespace Framework.Tests.Package;

public sealed class PathRulesTests
{
    /// <summary>
    /// Empty and "." segments vanish and ".." removes the segment before it: "x/y/../../a.txt" goes
    /// down two, up two and ends as "/a.txt". Names made of more than dots alone, and "..." itself,
    /// are ordinary. The flag adds a missing final slash, but false does not remove one that is
    /// there.
    /// </summary>
    [Theory]
    [InlineData("a", false, "/a")]
    [InlineData("a", true, "/a/")]
    [InlineData("/a.txt", false, "/a.txt")]
    [InlineData("a//b", false, "/a/b")]
    [InlineData("a/./b", false, "/a/b")]
    [InlineData("./a.txt", false, "/a.txt")]
    [InlineData("a/../b", false, "/b")]
    [InlineData("x/y/../../a.txt", false, "/a.txt")]
    [InlineData("a/..", false, "/")]
    [InlineData("dir//", true, "/dir/")]
    [InlineData("dir/", false, "/dir/")]
    [InlineData("\"quoted.txt\"", false, "/quoted.txt")]
    [InlineData("...", false, "/...")]
    [InlineData("a.../.b", false, "/a.../.b")]
    [InlineData("..x", false, "/..x")]
    [InlineData("a\\b", false, "/a\\b")]
    [InlineData("DIR/File.TXT", false, "/DIR/File.TXT")]
    public void Relative_paths_become_keys(string path, bool trailing, string key) =>
        Assert.Equal(key, PathUtil.NormalizeRelativePath(path, trailing));

    /// <summary>
    /// The depth is checked along the way, not just at the end: "a/../../b" drops below the root at
    /// its second "..", although b follows. A leading slash gives no extra level.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../a.txt")]
    [InlineData("a/../../b")]
    [InlineData("/..")]
    public void Climbing_above_the_root_fails(string path) =>
        Assert.Equal("AAA", Assert.Throws<IOException>(() => PathUtil.NormalizeRelativePath(path)).Message);

    /// <summary>
    /// One surrounding pair of quotes is allowed, so a quote inside the pair still fails. The
    /// message repeats the path as it was passed, outer quotes included.
    /// </summary>
    [Theory]
    [InlineData("a?.txt")]
    [InlineData("*.txt")]
    [InlineData("a\"b")]
    [InlineData("c:x")]
    [InlineData("a|b")]
    [InlineData("a<b>")]
    [InlineData("tab\there")]
    [InlineData("\"a\"b\"")]
    [InlineData("\"\"")]
    public void Invalid_characters_fail_naming_the_whole_path(string path) =>
        Assert.Equal("Invalid characters:" + path, Assert.Throws<IOException>(() => PathUtil.NormalizeRelativePath(path)).Message);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_path_is_an_argument_error(string? path)
    {
        // Assert.Throws needs the exact type, so null must give a plain ArgumentException here and
        // not ArgumentNullException.
        var e = Assert.Throws<ArgumentException>(() => PathUtil.NormalizeRelativePath(path));
        Assert.Equal("relative", e.ParamName);
    }

    /// <summary>
    /// The last character decides which separator survives: "dir\/" becomes "dir/" and "dir/\\"
    /// becomes "dir\".
    /// </summary>
    [Theory]
    [InlineData("dir//", "dir/")]
    [InlineData("dir\\/", "dir/")]
    [InlineData("dir/\\\\", "dir\\")]
    [InlineData("//", "/")]
    [InlineData("dir/", "dir/")]
    [InlineData("/", "/")]
    public void Repeated_trailing_separators_collapse_to_the_last(string path, string fixedPath) =>
        Assert.Equal(fixedPath, PathUtil.FixTrailingDirectorySeparators(path));

    /// <summary>
    /// A second path that starts with a slash replaces the first, and a backslash at the end of the
    /// first already counts as a separator.
    /// </summary>
    [Theory]
    [InlineData("a", "b", "a/b")]
    [InlineData("a/", "b", "a/b")]
    [InlineData("a\\", "b", "a\\b")]
    [InlineData("a", "/b", "/b")]
    [InlineData("", "b", "b")]
    [InlineData("a", "", "a")]
    public void Paths_combine_with_one_slash(string a, string b, string combined) =>
        Assert.Equal(combined, PathUtil.CombineSlash(a, b));

    [Fact]
    public void Combining_with_null_names_the_side()
    {
        // The number tells which argument was null. Only part of the message is compared because
        // the runtime may add the parameter name to it.
        Assert.Contains("CombineSlash null error 0", Assert.Throws<ArgumentNullException>(() => PathUtil.CombineSlash(null, "b")).Message);
        Assert.Contains("CombineSlash null error 1", Assert.Throws<ArgumentNullException>(() => PathUtil.CombineSlash("a", null)).Message);
    }

    /// <summary>
    /// "*" stands for any run of characters and "?" for exactly one, so "a?.png" misses "a.png".
    /// Everything else is literal, including characters that have a meaning in a regular
    /// expression.
    /// </summary>
    [Theory]
    [InlineData("*.TXT", "a.txt", true)]
    [InlineData("*.txt", "a.txt.bak", false)]
    [InlineData("a?.png", "ab.png", true)]
    [InlineData("a?.png", "a.png", false)]
    [InlineData("(x)+.txt", "(x)+.txt", true)]
    [InlineData("a.b", "axb", false)]
    public void Wildcards_match_whole_names_ignoring_case(string pattern, string name, bool match) =>
        Assert.Equal(match, PathUtil.WildcardToRegex(pattern).IsMatch(name));
}
