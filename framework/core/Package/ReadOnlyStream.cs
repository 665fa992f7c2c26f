namespace zindari;

/// <summary>
/// A read-only window onto part of another stream, such as one file inside the package. Reads never
/// pass the window's end; positions are relative to the window's start.
/// </summary>
public sealed class ReadOnlyStream : Stream
{
    private readonly long m_offset;
    private readonly bool m_leaveOpen;
    private long? m_length;
    private Stream? m_actualStream;
    private long m_position;

    /// <param name="superStream">The stream the window looks onto; it is sought to the window's start.</param>
    /// <param name="offset">Where the window starts in that stream.</param>
    /// <param name="length">The window's length; null runs it to the end of the stream.</param>
    /// <param name="leaveOpen">Whether disposing the window leaves the underlying stream open.</param>
    public ReadOnlyStream(Stream superStream, long offset, long? length = null, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(superStream);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length));
        m_actualStream = superStream;
        m_offset = offset;
        m_length = length;
        m_leaveOpen = leaveOpen;
        m_position = superStream.Seek(offset, SeekOrigin.Begin);
    }

    public override bool CanRead => m_actualStream?.CanRead ?? false;
    public override bool CanSeek => m_actualStream?.CanSeek ?? false;
    public override bool CanWrite => false;

    public override long Length => m_length ??= Actual.Length - m_offset;

    public override long Position
    {
        get => m_position - m_offset;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        var stream = Actual;
        if (!stream.CanRead) throw new NotSupportedException();
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (offset + count > buffer.Length) throw new ArgumentException("The buffer is too small for the count.", nameof(count));
        if (stream.Position != m_position) stream.Seek(m_position, SeekOrigin.Begin);
        var left = m_offset + Length - m_position;
        if (left <= 0) return 0;
        if (count > left) count = (int)left;
        var read = stream.Read(buffer, offset, count);
        m_position += read;
        return read;
    }

    /// <summary>Moves within the window and returns the new position, relative to the window's start.</summary>
    public override long Seek(long offset, SeekOrigin origin)
    {
        var stream = Actual;
        var target = origin switch
        {
            SeekOrigin.Begin => m_offset + offset,
            SeekOrigin.End => m_offset + Length + offset,
            SeekOrigin.Current => m_position + offset,
            _ => throw new ArgumentOutOfRangeException(nameof(origin)),
        };
        // Before the window lies other data of the package, not part of this file.
        if (target < m_offset) throw new IOException("An attempt was made to move the position before the beginning of the stream.");
        m_position = stream.Seek(target, SeekOrigin.Begin);
        return Position;
    }

    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override void Flush() => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing && m_actualStream != null)
        {
            if (!m_leaveOpen) m_actualStream.Dispose();
            m_actualStream = null;
        }
        base.Dispose(disposing);
    }

    private Stream Actual => m_actualStream ?? throw new ObjectDisposedException(nameof(ReadOnlyStream));
}
