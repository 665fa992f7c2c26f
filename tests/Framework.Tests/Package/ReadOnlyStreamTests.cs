/*
 * Checks the stream that exposes a section of another stream as if it were a whole one. Tests open
 * a window at an offset into a source whose bytes equal their own positions, so each value read
 * tells where in the source it came from.
 */
using zindari;

namespace Framework.Tests.Package;

public sealed class ReadOnlyStreamTests
{
    /// <summary>
    /// Stays at 200 bytes so that every position fits in one byte without wrapping.
    /// </summary>
    private static MemoryStream Source() => new(Enumerable.Range(0, 200).Select(i => (byte)i).ToArray());

    [Fact]
    public void A_window_never_reads_past_its_end()
    {
        using var window = new ReadOnlyStream(Source(), 100, 10);
        var buffer = new byte[64];

        // The read asks for 64 bytes but only 100 to 109 belong to the window, so it gets 10, and
        // the next read returns 0 as at any stream's end.
        Assert.Equal(10, window.Read(buffer, 0, 64));
        Assert.Equal(0, window.Read(buffer, 0, 64));
        Assert.Equal(100, buffer[0]);
        Assert.Equal(109, buffer[9]);
        Assert.Equal(10, window.Position);
    }

    [Fact]
    public void Seeks_are_relative_to_the_window()
    {
        using var window = new ReadOnlyStream(Source(), 100, 10);

        Assert.Equal(9, window.Seek(-1, SeekOrigin.End));
        Assert.Equal(9, window.Position);
        // Position 9 in a window that starts at 100 is source byte 109.
        Assert.Equal(109, window.ReadByte());
        Assert.Equal(3, window.Seek(3, SeekOrigin.Begin));
        Assert.Equal(5, window.Seek(2, SeekOrigin.Current));
        Assert.Throws<IOException>(() => window.Seek(-1, SeekOrigin.Begin));
    }

    [Fact]
    public void A_moved_underlying_stream_is_sought_back_before_reading()
    {
        var source = Source();
        using var window = new ReadOnlyStream(source, 50, 5, leaveOpen: true);
        window.ReadByte();
        // Simulates another user of the shared source. The window keeps its own position, 1 after
        // the first read, and must return to 50 + 1 = 51 by itself.
        source.Position = 0;

        Assert.Equal(51, window.ReadByte());
    }

    [Fact]
    public void Without_a_length_the_window_runs_to_the_end()
    {
        using var window = new ReadOnlyStream(Source(), 190);
        // The source has 200 bytes, which leaves 200 - 190 = 10.
        Assert.Equal(10, window.Length);
    }

    [Fact]
    public void The_window_is_read_only_and_closes_its_stream_unless_told_otherwise()
    {
        var kept = Source();
        var closed = Source();
        var window = new ReadOnlyStream(closed, 0, 4);
        Assert.False(window.CanWrite);
        Assert.Throws<NotSupportedException>(() => window.Write(new byte[1], 0, 1));
        // Position can be read but not set; moving goes through Seek.
        Assert.Throws<NotSupportedException>(() => window.Position = 1);
        Assert.Throws<NotSupportedException>(() => window.SetLength(1));

        window.Dispose();
        new ReadOnlyStream(kept, 0, 4, leaveOpen: true).Dispose();

        // Disposal must block the window itself and, unless leaveOpen is set, close the source
        // with it.
        Assert.Throws<ObjectDisposedException>(() => window.Read(new byte[1], 0, 1));
        Assert.False(closed.CanRead);
        Assert.True(kept.CanRead);
    }

    [Fact]
    public void Bad_arguments_are_refused()
    {
        Assert.Equal("superStream", Assert.Throws<ArgumentNullException>(() => new ReadOnlyStream(null!, 0, 1)).ParamName);
        Assert.Equal("offset", Assert.Throws<ArgumentOutOfRangeException>(() => new ReadOnlyStream(Source(), -1, 1)).ParamName);
        // A negative length is an error and not another way to ask for the rest of the source;
        // leaving the argument out does that.
        Assert.Equal("length", Assert.Throws<ArgumentOutOfRangeException>(() => new ReadOnlyStream(Source(), 0, -1)).ParamName);
    }
}
