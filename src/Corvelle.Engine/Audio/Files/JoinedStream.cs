/*
 * Maps positions in one continuous stream onto two ranges of a shared byte array, so a reader
 * never sees the gap between them. Reads and seeks share a single position, kept between 0 and
 * Length.
 */
namespace Corvelle.Engine.Audio;

/// <summary>The start of a file up to one place, followed by its end from a later place: read only, no copy made.</summary>
internal sealed class JoinedStream(byte[] file, int headEnd, int tailStart) : Stream
{
    private long position;

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    /// <summary>
    /// With 1000 bytes, headEnd 100 and tailStart 500, this is 100 + 500 = 600.
    /// </summary>
    public override long Length { get; } = headEnd + (file.Length - tailStart);

    public override long Position
    {
        get => position;
        set => position = Math.Clamp(value, 0, Length);
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int read = 0;
        // Each pass copies from one side of the join, so a read across it takes two. With headEnd
        // 100 and tailStart 500, position 130 reads file[530]. The result is short only at the
        // end, and 0 once there.
        while (read < buffer.Length && position < Length)
        {
            (int from, int left) = position < headEnd
                ? ((int)position, headEnd - (int)position)
                : ((int)(position - headEnd + tailStart), (int)(Length - position));
            int count = Math.Min(left, buffer.Length - read);
            file.AsSpan(from, count).CopyTo(buffer[read..]);
            (read, position) = (read + count, position + count);
        }

        return read;
    }

    public override long Seek(long offset, SeekOrigin origin) => Position = origin switch
    {
        SeekOrigin.Begin => offset,
        SeekOrigin.Current => position + offset,
        _ => Length + offset,
    };

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
