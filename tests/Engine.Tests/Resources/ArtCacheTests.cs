/*
 * Plays several starts of the game in one test: Start builds a new ResourceLibrary over the same
 * content and cache folders, so pixels pass from one start to the next only through the cache
 * files. The expected pixels come from Drawn, which loads the same SVG through a library that is
 * given no cache directory. Whether a start rewrote an entry is read from its time stamp, which
 * AgeEntry first sets back to LongAgo.
 */
using Engine.Diagnostics;
using Engine.Resources;
using TestSupport;

namespace Engine.Tests.Resources;

/// <summary>
/// Rasterised pictures kept between starts: a later start shows exactly what drawing the SVG shows,
/// an entry of older art or a damaged one is drawn again and rewritten, and a cache that cannot be
/// written costs only time.
/// </summary>
public sealed class ArtCacheTests : IDisposable
{
    private const string Red = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"6\" height=\"3\"><rect width=\"6\" height=\"3\" fill=\"#ff0000\"/><rect width=\"2\" height=\"1\" fill=\"#0000ff80\"/></svg>";
    private const string Green = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"6\" height=\"3\"><rect width=\"6\" height=\"3\" fill=\"#00ff00\"/></svg>";
    private static readonly DateTime LongAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly TestRuntime t = new();
    private readonly ContentFolder content = new();
    private readonly string cache;

    public ArtCacheTests()
    {
        content.Write("art/sub/sign.svg", Red);
        cache = Path.Combine(t.Paths.DataDirectory, "art-cache");
    }

    public void Dispose()
    {
        content.Dispose();
        t.Dispose();
    }

    /// <summary>One start of the game: a fresh library over the same content and cache.</summary>
    private ResourceLibrary Start() => new(content.Root) { ArtCacheDirectory = cache };

    /// <summary>
    /// The temporary folder is deleted on return, but the pixel array is already in memory. With
    /// width left at 0 the result matches a LoadPicture call that names no width.
    /// </summary>
    private static byte[] Drawn(string svg, int width = 0)
    {
        using var content = new ContentFolder();
        content.Write("art/sign.svg", svg);
        return new ResourceLibrary(content.Root).LoadPicture("sign", width).Rgba;
    }

    /// <summary>
    /// Assert.Single also returns the item it finds, so this fails the test when the cache holds no
    /// file or more than one.
    /// </summary>
    private string Entry() => Assert.Single(Directory.GetFiles(cache));

    /// <summary>Marks the entry old, so that a start that rewrites it shows in its time stamp.</summary>
    private string AgeEntry()
    {
        var entry = Entry();
        File.SetLastWriteTimeUtc(entry, LongAgo);
        return entry;
    }

    [Fact]
    public void A_later_start_reads_the_same_pixels_without_writing_again_and_each_size_has_its_own_entry()
    {
        var first = Start().LoadPicture("sign");
        Assert.Equal(Drawn(Red), first.Rgba);
        var entry = AgeEntry();

        var later = Start().LoadPicture("sign");
        Assert.False(later.IsPlaceholder);
        Assert.Equal((6, 3), (later.Width, later.Height));
        Assert.Equal(first.Rgba, later.Rgba);
        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(entry));

        Assert.Equal(Drawn(Red, 12), Start().LoadPicture("sign", 12).Rgba);
        // One file is for the picture's own 6 by 3 size and one for the width of 12; the load
        // after this finds its entry already there.
        Assert.Equal(2, Directory.GetFiles(cache).Length);
        Assert.Equal(Drawn(Red, 12), Start().LoadPicture("sign", 12).Rgba);
    }

    [Fact]
    public void Changed_art_is_drawn_again_at_the_next_start_and_replaces_the_old_entry()
    {
        Start().LoadPicture("sign");
        var entry = AgeEntry();
        content.Write("art/sub/sign.svg", Green);

        Assert.Equal(Drawn(Green), Start().LoadPicture("sign").Rgba);
        // The new stamp on the same path shows that the entry was overwritten, and the AgeEntry
        // call below fails if a second file was added beside it.
        Assert.NotEqual(LongAgo, File.GetLastWriteTimeUtc(entry));
        AgeEntry();
        Assert.Equal(Drawn(Green), Start().LoadPicture("sign").Rgba);
        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(Entry()));
    }

    /// <summary>
    /// These names must match the arms of the switch in the test below. "another file" has no arm
    /// of its own and is handled by the default one, as a misspelt name would be.
    /// </summary>
    public static TheoryData<string> Damage => new() { "empty", "cut short", "a pixel byte flipped", "the size flipped", "width and height swapped", "the last byte gone", "a byte added", "another file" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_entry_is_drawn_again_and_rewritten_whole(string damage)
    {
        Start().LoadPicture("sign");
        var entry = Entry();
        var bytes = File.ReadAllBytes(entry);
        // The swap exchanges the four bytes at 40 with the four at 44 and keeps the file length. A
        // 6 by 3 picture read as 3 by 6 still has 18 pixels, or 72 bytes, so a check of length
        // alone would not notice it.
        byte[] damaged = damage switch
        {
            "empty" => Array.Empty<byte>(),
            "cut short" => bytes[..(bytes.Length / 2)],
            "a pixel byte flipped" => Flip(bytes, bytes.Length - 3),
            "the size flipped" => Flip(bytes, 40),
            "width and height swapped" => [.. bytes[..40], .. bytes[44..48], .. bytes[40..44], .. bytes[48..]],
            "the last byte gone" => bytes[..^1],
            "a byte added" => [.. bytes, 0],
            _ => "<svg/>"u8.ToArray(),
        };
        File.WriteAllBytes(entry, damaged);
        File.SetLastWriteTimeUtc(entry, LongAgo);
        // Drops what the first start logged, so the check for warnings at the end covers only the
        // start that meets the damage.
        Log.ClearCaptured();

        var shown = Start().LoadPicture("sign");
        Assert.False(shown.IsPlaceholder);
        Assert.Equal(Drawn(Red), shown.Rgba);
        // The whole file must match, so writing the same art again has to give the same bytes.
        Assert.Equal(bytes, File.ReadAllBytes(entry));
        Assert.Empty(t.LogLines(LogLevel.Warning));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_warns_once_and_the_pictures_are_still_drawn()
    {
        content.Write("art/other.svg", Green);
        Directory.CreateDirectory(t.Paths.DataDirectory);
        // A plain file at this path keeps the cache folder from being created. The data directory
        // has to exist first, or this write itself would fail.
        File.WriteAllText(cache, "a file where the cache folder would be");

        var library = Start();
        Assert.Equal(Drawn(Red), library.LoadPicture("sign").Rgba);
        Assert.Equal(Drawn(Green), library.LoadPicture("other").Rgba);
        // Two pictures could not be stored, but the library reports it once.
        Assert.Single(t.LogLines(LogLevel.Warning), l => l.Contains("drawn again at every start", StringComparison.Ordinal));
    }

    /// <summary>
    /// Works on a clone because the caller still needs the intact bytes for its final comparison.
    /// XOR with a nonzero mask changes the byte whatever its value.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }
}
