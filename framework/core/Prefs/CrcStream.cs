/*
 * Passes bytes unchanged between the caller and the wrapped stream while CRC32.Update folds each
 * block into one register. Reads and writes share that register, so Crc covers both in the order
 * they happened. Seeking and length changes are refused, since the sum holds only for bytes taken
 * in sequence.
 */
namespace zindari;

/// <summary>A stream wrapper that keeps a running CRC-32 of every byte read from or written through it.</summary>
public sealed class CrcStream(Stream inner, bool leaveOpen = false) : Stream
{
    /// <summary>
    /// Kept uninverted so it can go on running; Crc inverts a copy. Before any byte has passed, Crc
    /// is 0.
    /// </summary>
    private uint register = 0xFFFFFFFFu;

    /// <summary>The CRC-32 of the bytes so far, in its signed 32-bit form.</summary>
    public int Crc => unchecked((int)~register);

    public override bool CanRead => inner.CanRead;
    public override bool CanSeek => false;
    public override bool CanWrite => inner.CanWrite;
    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => throw new NotSupportedException("A running checksum cannot seek.");
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        var read = inner.Read(buffer, offset, count);
        // Only the bytes actually delivered count, which may be fewer than asked for; at the end
        // of the stream the register stays as it is.
        register = CRC32.Update(register, buffer.AsSpan(offset, read));
        return read;
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        inner.Write(buffer, offset, count);
        register = CRC32.Update(register, buffer.AsSpan(offset, count));
    }

    public override void Flush() => inner.Flush();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException("A running checksum cannot seek.");
    public override void SetLength(long value) => throw new NotSupportedException("A running checksum cannot change the length.");

    protected override void Dispose(bool disposing)
    {
        if (disposing && !leaveOpen) inner.Dispose();
        base.Dispose(disposing);
    }
}
