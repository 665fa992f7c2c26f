/*
 * Checks the questions callers ask of an indexed package: whether a file or directory exists, what
 * a directory lists and what a read returns. The tests first write a small archive and index it,
 * then pass paths in the forms a caller might use. Paths are normalised to keys with a leading
 * slash and looked up in a list sorted without regard to case. Directories have no entries of
 * their own and exist only through the files below them.
 */
using System.Text;
using zindari;

namespace Framework.Tests.Package;

public sealed class PackageQueryTests : PackageTest
{
    /// <summary>
    /// Normalising works on the text alone, so "x/../a.txt" is found although there is no folder x.
    /// A backslash is not a separator, and a directory is not a file.
    /// </summary>
    [Theory]
    [InlineData("a.txt", true)]
    [InlineData("A.TXT", true)]
    [InlineData("/a.txt", true)]
    [InlineData("./a.txt", true)]
    [InlineData("x/../a.txt", true)]
    [InlineData("\"a.txt\"", true)]
    [InlineData("dir/x.txt", true)]
    [InlineData("DIR\\x.txt", false)]
    [InlineData("dir", false)]
    [InlineData("b.txt", false)]
    public void Files_are_found_through_the_normalised_key_ignoring_case(string path, bool exists)
    {
        Index("/a.txt", "/dir/x.txt");
        Assert.Equal(exists, StreamingAssetStream.FileExists(path));
    }

    [Fact]
    public void File_queries_pass_path_errors_on()
    {
        Index("/a.txt");
        // A malformed path throws instead of counting as a missing file, so callers of FileExists
        // must expect IOException.
        Assert.Equal("AAA", Assert.Throws<IOException>(() => StreamingAssetStream.FileExists("..")).Message);
        Assert.Equal("Invalid characters:a?.txt", Assert.Throws<IOException>(() => StreamingAssetStream.FileExists("a?.txt")).Message);
    }

    /// <summary>
    /// A name that merely starts the same is not enough: "/dirx/y" and "/dir.txt" sort on either
    /// side of "/dir/" but neither lies below it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "/dir/x" }, "dir", true)]
    [InlineData(new[] { "/dir/x" }, "DIR", true)]
    [InlineData(new[] { "/dir/x" }, "/dir/", true)]
    [InlineData(new[] { "/dir/sub/x" }, "dir", true)]
    [InlineData(new[] { "/dir" }, "dir", false)]
    [InlineData(new[] { "/dirx/y" }, "dir", false)]
    [InlineData(new[] { "/a", "/dirx/y", "/dir.txt" }, "dir", false)]
    [InlineData(new string[0], "dir", false)]
    [InlineData(new[] { "/a" }, "/", true)]
    public void Directories_exist_when_a_file_lies_below_them(string[] keys, string path, bool exists)
    {
        Index(keys);
        Assert.Equal(exists, StreamingAssetStream.DirectoryExists(path));
    }

    [Fact]
    public void The_first_key_looked_up_as_a_directory_is_a_file_not_a_directory()
    {
        Index("/a.txt", "/b/c");
        // The keys are "/a.txt" at 0 and "/b/c" at 1. A file's own key gives -1, "/b/" gives the
        // first key below it, and "/c/" gives 2, one past the last key. A result of zero or more
        // is therefore only a position, not proof that the directory exists.
        Assert.Equal(-1, ApkImpl.GetDirectoryIndex("/A.TXT"));
        Assert.Equal(1, ApkImpl.GetDirectoryIndex("/b/"));
        Assert.Equal(2, ApkImpl.GetDirectoryIndex("/c/"));
    }

    /// <summary>
    /// Results keep the caller's spelling, so "Dir/Sub" yields "Dir/Sub/c.txt", while "/" yields
    /// "top.txt" without a slash. The pattern must match the whole file name, which is why "b"
    /// finds nothing although b.png is there.
    /// </summary>
    [Theory]
    [InlineData("dir", "*.TXT", SearchOption.TopDirectoryOnly, "dir/a.txt")]
    [InlineData("dir", "*.TXT", SearchOption.AllDirectories, "dir/a.txt dir/sub/c.txt")]
    [InlineData("dir", null, SearchOption.TopDirectoryOnly, "dir/a.txt dir/b.png")]
    [InlineData("dir", "*", SearchOption.AllDirectories, "dir/a.txt dir/b.png dir/sub/c.txt")]
    [InlineData("dir", "B.PNG", SearchOption.TopDirectoryOnly, "dir/b.png")]
    [InlineData("dir", "b", SearchOption.TopDirectoryOnly, "")]
    [InlineData("dir//", null, SearchOption.TopDirectoryOnly, "dir/a.txt dir/b.png")]
    [InlineData("/dir", "?.txt", SearchOption.TopDirectoryOnly, "/dir/a.txt")]
    [InlineData("/", null, SearchOption.TopDirectoryOnly, "top.txt")]
    [InlineData("Dir/Sub", null, SearchOption.TopDirectoryOnly, "Dir/Sub/c.txt")]
    public void Directory_listings_join_the_callers_path_with_each_file_below(string path, string? pattern, SearchOption option, string expected)
    {
        Index("/dir/a.txt", "/dir/b.png", "/dir/sub/c.txt", "/top.txt");
        // Joining with spaces is unambiguous because no test name contains one, and it also fixes
        // the order of the results.
        Assert.Equal(expected, string.Join(" ", StreamingAssetStream.GetFiles(path, pattern, option)));
    }

    [Fact]
    public void Listing_a_file_or_a_missing_directory_fails()
    {
        Index("/dir/a.txt");
        Assert.Throws<ArgumentNullException>(() => StreamingAssetStream.GetFiles(null!));
        // A file's path is refused like a missing directory; neither gives an empty list.
        Assert.Throws<DirectoryNotFoundException>(() => StreamingAssetStream.GetFiles("dir/a.txt"));
        Assert.Throws<DirectoryNotFoundException>(() => StreamingAssetStream.GetFiles("none"));
    }

    [Fact]
    public void Reads_fail_clearly_on_bad_paths()
    {
        Index("/a.txt");
        Assert.Equal("path", Assert.Throws<ArgumentNullException>(() => StreamingAssetStream.OpenRead(null!)).ParamName);
        Assert.Equal("path", Assert.Throws<ArgumentException>(() => StreamingAssetStream.OpenRead("")).ParamName);
        // The exception carries the path as the caller wrote it, not the normalised key "/b.txt".
        Assert.Equal("b.txt", Assert.Throws<FileNotFoundException>(() => StreamingAssetStream.OpenRead("b.txt")).FileName);
        Assert.Throws<FileNotFoundException>(() => StreamingAssetStream.ReadAllBytes("b.txt"));
        Assert.Throws<ArgumentException>(() => StreamingAssetStream.ReadAllBytes(""));
    }

    [Fact]
    public void Text_reads_honour_the_byte_order_mark_and_split_lines()
    {
        // The first character is encoded as the three bytes of a UTF-8 byte order mark, which the
        // text reads must consume and not return. The mixed line endings split alike in
        // ReadAllLines but stay untouched in ReadAllText.
        UsePackage(new ZipBuilder().Stored("assets/t.txt", "\uFEFFone\r\ntwo\nthree").Stored("assets/u.txt", "next").Build());
        StreamingAssetStream.Initialize();

        Assert.Equal(new[] { "one", "two", "three" }, StreamingAssetStream.ReadAllLines("t.txt"));
        Assert.Equal("one\r\ntwo\nthree", StreamingAssetStream.ReadAllText("t.txt"));
        using var stream = StreamingAssetStream.OpenRead("u.txt");
        // The archive goes on after this entry with its central directory, so the length of 4
        // shows that the stream ends with the entry.
        Assert.Equal(4, stream.Length);
        Assert.Equal("next", new StreamReader(stream, Encoding.UTF8).ReadToEnd());
    }

    [Fact]
    public void A_file_cut_off_by_the_end_of_the_package_is_an_end_of_stream_error()
    {
        var archive = new ZipBuilder().Stored("assets/a.txt", "0123456789").Build();
        var file = UsePackage(archive);
        StreamingAssetStream.Initialize();
        // The data starts at 30 + 12 = 42, so a file of 40 bytes has none of it left. The index
        // was built from the intact file and still promises ten bytes, and the read must fail
        // rather than return a short array.
        File.WriteAllBytes(file, archive[..40]);

        Assert.Throws<EndOfStreamException>(() => StreamingAssetStream.ReadAllBytes("a.txt"));
    }
}
